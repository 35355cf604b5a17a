using System.Globalization;

namespace Daywage.Server;

/// <summary>The refusal that every service gives a banned account, so that no way in gets round a ban.</summary>
internal static class Bans
{
    public const int Banned = 10004;

    /// <summary>Refuses a banned account with the reason and how long the ban still lasts.</summary>
    public static long RequireUnbanned(this Backend backend, long accountId) => backend.Live.Bans.TryGetValue(accountId, out var ban)
        ? throw new Refusal(Banned, "This account has been banned.")
        {
            Details = new Dictionary<string, string>
            {
                ["uid"] = Digits(accountId),
                ["reason"] = ban.Reason,
                ["timeLeft"] = ban.Left is { } left ? Digits((long)left.TotalSeconds) : "-1",
            },
        }
        : accountId;

    private static string Digits(long number) => number.ToString(CultureInfo.InvariantCulture);
}

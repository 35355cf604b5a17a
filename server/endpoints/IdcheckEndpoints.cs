using System.Collections.Concurrent;
using System.Globalization;

namespace Daywage.Server;

/// <summary>The identity check: a name against an identity number, kept for the account that sent it. Neither is ever logged.</summary>
internal static class IdcheckEndpoints
{
    private static readonly int[] Weights = [7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2];
    private const string CheckCharacters = "10X98765432";
    private const int MaxNameLength = 64;

    public static void Map(Router router, Backend backend)
    {
        var identities = new ConcurrentDictionary<long, object>();
        router.PostForAccount("/Idcheck/Validate", call =>
        {
            var account = Caller(call);
            var request = call.Body<ValidateBody>();
            // The name is kept for the account, so a longer one than any person bears is refused like a missing one.
            if (string.IsNullOrWhiteSpace(request.Name) || request.Name.Length > MaxNameLength || BirthOf(request.Idcard) is not { } birth)
            {
                return new { status = "REJECT" };
            }

            var user = new
            {
                name = request.Name,
                gender = request.Idcard![16] % 2 == 1 ? "male" : "female",
                birthday = new { seconds = new DateTimeOffset(birth, TimeSpan.Zero).ToUnixTimeSeconds(), nacos = 0 },
                province = request.Idcard[..2],
                city = request.Idcard[2..4],
                status = "PASS",
                changes = 0,
            };
            identities[account] = user;
            return new { status = "PASS", user };
        });
        router.PostForAccount("/Idcheck/GetIdentity", call => identities.TryGetValue(Caller(call), out var user)
            ? new { user }
            : throw new Refusal(Refusal.NotFound, "Nobody is on record.", 404));
        router.PostForAccount("/Idcheck/NotifyUserSession", Accept);
        router.PostForAccount("/Idcheck/SessionHeartBeat", Accept);
        router.PostForAccount("/Idcheck/GetPurchasedAmount", call =>
        {
            Caller(call);
            return new { amount = 0f };
        });

        // A banned account is refused here as at login, so that the ban holds while a game that logged in before it runs.
        long Caller(Call call) => backend.RequireUnbanned(call.RequireAccount());

        object Accept(Call call)
        {
            Caller(call);
            return Router.Done;
        }
    }

    /// <summary>The birth date of a well-formed 18-character number whose check character matches; null for any other.</summary>
    internal static DateTime? BirthOf(string? number)
    {
        if (number is not { Length: 18 } || !number[..17].All(char.IsAsciiDigit))
        {
            return null;
        }

        var sum = Enumerable.Range(0, 17).Sum(i => (number[i] - '0') * Weights[i]);
        if (char.ToUpperInvariant(number[17]) != CheckCharacters[sum % 11])
        {
            return null;
        }

        return DateTime.TryParseExact(number[6..14], "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var birth)
            ? birth
            : null;
    }

    private sealed record ValidateBody(string? Idcard, string? Name, int Waitms);
}

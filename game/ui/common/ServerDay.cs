using System.Globalization;
using System.Reactive.Linq;
using System.Reactive.Threading.Tasks;

namespace Daywage.Game;

/// <summary>Daily allowances follow the server's clock, read in the player's time zone. Times are Unix milliseconds.</summary>
public static class ServerDay
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>Null when the server does not answer in time.</summary>
    public static async Task<long?> NowAsync()
    {
        try
        {
            var core = WendrakeSDK.instance.GetWendrakeService().Core;
            return (await core.GetUtcDateTimeFromRemoteServer().Timeout(Patience).ToTask()).ToUnixTimeMilliseconds();
        }
        catch (Exception error)
        {
            Log.Warning($"The server's time is unknown: {error.Message}");
            return null;
        }
    }

    /// <summary>How the log names the last time: the daily reward that was claimed, or the allowance that was renewed.</summary>
    public const string LastClaimed = "上次领取奖励时间:{0}";
    public const string LastRenewed = "上次刷新奖励时间:{0}";

    private const string ServerTimeLine = "服务器时间:{0}";

    public static bool IsNewDay(long lastMs, long nowMs, string lastLine) => IsNewDay(lastMs, nowMs, App.Clock.LocalTimeZone, lastLine);

    /// <summary>Whether <paramref name="nowMs"/> falls on a later calendar day than <paramref name="lastMs"/> in that zone.</summary>
    public static bool IsNewDay(long lastMs, long nowMs, TimeZoneInfo zone, string lastLine)
    {
        var (last, now) = (Local(lastMs, zone), Local(nowMs, zone));
        Log.Info(string.Format(CultureInfo.InvariantCulture, ServerTimeLine, now.ToString("s", CultureInfo.InvariantCulture)));
        Log.Info(string.Format(CultureInfo.InvariantCulture, lastLine, last.ToString("s", CultureInfo.InvariantCulture)));
        return now.Date > last.Date;
    }

    private static DateTimeOffset Local(long unixMs, TimeZoneInfo zone) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(unixMs), zone);
}

/*
 * Converts between Unix seconds, local DateTime values and day numbers, and words durations for
 * display. The current time and the epoch both take their zone from App.Clock. Durations have two
 * separate paths: GetTimeMaxUnitFromDay2Minute keeps only the largest unit, which GetUnitStr then
 * words, while ToReadableString joins days, hours and minutes.
 */
using System.Globalization;

namespace Daywage.Sdk.Common;

/// <summary>The unit of a duration text.</summary>
public enum TimeUnit { Invalid, Millsecond, Second, Minute, Hour, Day, Week, Month, Year }

/// <summary>Unix seconds, day numbers from 2000-01-01 and short duration texts, all in local time.</summary>
public static class TimeUtil
{
    public static readonly CultureInfo EnCultureInfo = new("en");

    private static readonly DateTime StartDay = new(2000, 1, 1);

    public static DateTime Now => App.Clock.GetLocalNow().DateTime;

    /// <summary>
    /// ToDateTime and Unix both count from this one value, so whole seconds survive a round trip.
    /// </summary>
    private static DateTime LocalEpoch => TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch, App.Clock.LocalTimeZone);

    public static DateTime ToDateTime(long unixSeconds) => LocalEpoch.AddSeconds(unixSeconds);

    public static long Unix(DateTime dateTime) => (dateTime - LocalEpoch).Ticks / TimeSpan.TicksPerSecond;

    public static DateTime Add2000_01_01Day(int dayIndex) => StartDay.AddDays(dayIndex);

    /// <summary>
    /// Only whole days count: 2000-01-02 23:59 gives 1.
    /// </summary>
    public static int Subtract2000_01_01Day(DateTime dateTime) => (dateTime - StartDay).Days;

    public static int Subtract2000_01_01Day(long unixSeconds) => Subtract2000_01_01Day(ToDateTime(unixSeconds));

    /// <summary>
    /// Night runs from 22:00 to 07:59.
    /// </summary>
    public static bool AtNight(DateTime dateTime) => dateTime.Hour is > 21 or < 8;

    public static DateTime StartOfDay(DateTime date) => date.Date;

    /// <summary>
    /// One tick before the next midnight, so the result still belongs to the same date.
    /// </summary>
    public static DateTime EndOfDay(DateTime date) => date.Date.AddDays(1).AddTicks(-1);

    public static (TimeUnit Unit, int Count) GetTimeMaxUnitFromDay2Minute(long seconds) =>
        GetTimeMaxUnitFromDay2Minute(TimeSpan.FromSeconds(seconds));

    /// <summary>
    /// The arms run from large to small and the remainder is dropped: 25 hours give (Day, 1) and 90
    /// minutes (Hour, 1). A positive span under a minute is raised to (Minute, 1).
    /// </summary>
    public static (TimeUnit Unit, int Count) GetTimeMaxUnitFromDay2Minute(TimeSpan span) => span switch
    {
        { Ticks: <= 0 } => (TimeUnit.Invalid, 0),
        { Days: > 0 } => (TimeUnit.Day, span.Days),
        { Hours: > 0 } => (TimeUnit.Hour, span.Hours),
        _ => (TimeUnit.Minute, Math.Max(span.Minutes, 1)),
    };

    public static string GetTimeMaxUnitFromDay2MinuteStr(long seconds) => GetUnitStr(GetTimeMaxUnitFromDay2Minute(seconds));

    /// <summary>
    /// The switch binds tighter than the plus, so the count comes before its word. The (Invalid, 0)
    /// of an empty span takes the last arm and reads 0分钟.
    /// </summary>
    public static string GetUnitStr((TimeUnit Unit, int Count) time) => time.Count + time.Unit switch
    {
        TimeUnit.Millsecond => "毫秒",
        TimeUnit.Second => "秒",
        TimeUnit.Hour => "小时",
        TimeUnit.Day => "日",
        TimeUnit.Month => "月",
        TimeUnit.Year => "年",
        _ => "分钟",
    };

    public static string ToReadableAgeString(TimeSpan span) => (span.Days / 365.25).ToString("0", CultureInfo.InvariantCulture);

    public static string ToReadableString(TimeSpan span) => ToReadableString(span, DurationWords.Chinese);

    /// <summary>Days, hours and minutes, the minute rounded up past half of it; seconds only when there is nothing else.</summary>
    public static string ToReadableString(TimeSpan span, DurationWords words)
    {
        // 1 min 31 s becomes 2 minutes, but 45 s stays at 0 minutes and so reaches the seconds
        // text below.
        var minutes = span.Minutes + (span is { Minutes: > 0, Seconds: > 30 } ? 1 : 0);
        var text = Component(span.Days, words.Day) + Component(span.Hours, words.Hour) + Component(minutes, words.Minute);
        // An empty span gives 0秒; Trim removes the blank that a format may leave at the end.
        return (text == "" ? string.Format(CultureInfo.InvariantCulture, words.Second, span.Seconds) : text).Trim();

        static string Component(int count, string format) => count == 0 ? "" : string.Format(CultureInfo.InvariantCulture, format, count);
    }
}

/// <summary>The unit words of a duration text, each a format of its count; a blank that ends one separates it from the next.</summary>
public sealed record DurationWords(string Day, string Hour, string Minute, string Second)
{
    public static DurationWords Chinese { get; } = new("{0}天", "{0}小时", "{0}分钟", "{0}秒");
}

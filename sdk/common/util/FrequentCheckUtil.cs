using Newtonsoft.Json;

namespace Daywage.Sdk.Common;

/// <summary>The click limits of one button.</summary>
/// <param name="FreezeTime">Seconds that the first lock lasts.</param>
/// <param name="Factorial">Seconds added after every lock.</param>
/// <param name="ThrottleMillSeconds">How long a burst lasts from its first click.</param>
/// <param name="CheckLockCount">The most clicks that a burst may hold.</param>
/// <param name="CacheCount">How many clicks are kept when the history is trimmed.</param>
public readonly record struct FrequentCheckConfig(
    float FreezeTime, float Factorial, int ThrottleMillSeconds, int CheckLockCount, int CacheCount);

/// <summary>Locks a button that is pressed too often. The clicks are stored, so a restart does not lift the limit.</summary>
public sealed class FrequentCheckUtil(IDataAgent storage, ILog log)
{
    private const string KeyPrefix = "FrequentCheckCache_";

    private readonly Dictionary<string, List<DateTime>> clickData = [];
    private readonly Dictionary<string, FrequentCheckConfig> FrequentCheckConfigDic = [];
    private readonly Dictionary<string, float> FreezeTimeDic = [];
    private readonly Dictionary<string, DateTime> UnFreezeTimeDic = [];

    /// <summary>The limiter of the shared libraries.</summary>
    public static FrequentCheckUtil Instance { get; } = new(DataHelper.Instance, LogHelper.Instance);

    /// <summary>Groups times into bursts, each measured from its first time.</summary>
    public static List<List<DateTime>> Throttle(IEnumerable<DateTime> dateTimes, int millisecond)
    {
        List<List<DateTime>> bursts = [[]];
        foreach (var time in dateTimes)
        {
            if (bursts[^1] is [var first, ..] && (time - first).TotalMilliseconds > millisecond)
            {
                bursts.Add([]);
            }

            bursts[^1].Add(time);
        }

        return bursts;
    }

    public static List<List<long>> Throttle(IEnumerable<long> unixSeconds, int millisecond) =>
        Throttle(unixSeconds.Select(TimeUtil.ToDateTime), millisecond).ConvertAll(burst => burst.ConvertAll(TimeUtil.Unix));

    public static void ClearDateCache(List<DateTime> data, int cacheCount)
    {
        // A negative count keeps nothing rather than failing.
        var keep = Math.Max(cacheCount, 0);
        if (data.Count > 2 * keep)
        {
            KeepLast(data, keep);
        }
    }

    /// <summary>Registers a tag, which must precede its first click, and resets its freeze time.</summary>
    public void FreshFreezeTime(string tag, float freezeTime, float factorial, int millSeconds, int checkLockCount, int cache)
    {
        FrequentCheckConfigDic[tag] = new FrequentCheckConfig(freezeTime, factorial, millSeconds, checkLockCount, cache);
        FreezeTimeDic[tag] = freezeTime;
    }

    /// <summary>Records a click now and decides on it.</summary>
    public (bool Locked, float FreezeSeconds) CheckFrequent(string tag)
    {
        var config = FrequentCheckConfigDic[tag];
        var now = TimeUtil.Now;
        var history = AddDateCache(tag, now);
        log.Log($"clickData  {string.Join(",", history)}, add value is-{now.ToString(TimeUtil.EnCultureInfo)}");
        ClearDateCache(history, config.CacheCount);

        var bursts = Throttle(history, config.ThrottleMillSeconds);
        log.Log($"{tag} throttleData is {string.Join(" ", bursts.Select(burst => burst.Count))}");
        var locked = bursts.Any(burst => burst.Count > config.CheckLockCount);
        if (locked)
        {
            KeepLast(history, config.CheckLockCount);
            log.Log($"{tag} saveData is {string.Join(" ", history)}");
        }

        storage.SetObject(KeyPrefix + tag, history);
        var seconds = GetFreezeTime(tag, addFactorial: locked);
        UnFreezeTimeDic[tag] = now.AddSeconds(seconds);
        return (locked, locked ? seconds : 0);
    }

    public List<DateTime> GetDateCache(string tag) => clickData.TryGetValue(tag, out var history) ? history : clickData[tag] = Load(tag);

    public List<DateTime> AddDateCache(string tag, DateTime dateTime)
    {
        var history = GetDateCache(tag);
        history.Add(dateTime);
        return history;
    }

    public float GetFreezeTime(string tag, bool addFactorial = false)
    {
        var seconds = FreezeTimeDic[tag];
        if (addFactorial)
        {
            FreezeTimeDic[tag] += FrequentCheckConfigDic[tag].Factorial;
        }

        return seconds;
    }

    public (bool Found, DateTime Time) GetUnFreezeTime(string tag) => (UnFreezeTimeDic.TryGetValue(tag, out var time), time);

    /// <summary>The last <paramref name="n"/> elements of a sequence, or all of them when it has fewer.</summary>
    public static List<T> TakeLast<T>(IEnumerable<T> source, int n) => Enumerable.TakeLast(source, n).ToList();

    private static void KeepLast(List<DateTime> history, int count) => history.RemoveRange(0, Math.Max(history.Count - count, 0));

    private List<DateTime> Load(string tag)
    {
        try
        {
            log.Log($"{tag} cache is {storage.GetString(KeyPrefix + tag)}");
            return storage.GetObject<List<DateTime>>(KeyPrefix + tag) ?? [];
        }
        catch (JsonException error)
        {
            log.LogWarning($"The click history of {tag} is damaged and starts afresh: {error.Message}");
            return [];
        }
    }
}

namespace Daywage.Sdk.Common;

/// <summary>The limits and the running state of one throttle. Times are milliseconds of <see cref="ThrottleUtils.GetTime"/>.</summary>
public sealed class ThrottleConfig
{
    public string Tag { get; set; } = "";

    /// <summary>The length of one counting window.</summary>
    public int DetectTimes { get; set; }

    /// <summary>The calls allowed in one window.</summary>
    public int LimitCounts { get; set; }

    /// <summary>The length of the lock in force, or of the last one.</summary>
    public int LockTimes { get; set; }

    /// <summary>How much longer each lock is than the one before.</summary>
    public int DeltaTimes { get; set; }

    public int HasLockedCounts { get; set; }
    public int CurrentCounts { get; set; }
    public int LastLockedTime { get; set; }
    public bool IsLocked { get; set; }
    public int CurrentLifeStartTime { get; set; } = -1;
    public int BaseLockTime { get; set; }
}

/// <summary>Both end the lock and the count; <see cref="Complete"/> also forgets earlier locks.</summary>
public enum ReFreshThrottleType { Current, Complete }

/// <summary>Named limits on how often an agent may repeat a call. Main thread only.</summary>
public static class ThrottleUtils
{
    private static readonly Dictionary<string, ThrottleConfig> _throttleConfigs = [];

    public static int GetTime() => (int)(Time.RealNow * 1000);

    public static void AddThrottleMethod(ThrottleConfig config) => _throttleConfigs[config.Tag] = config;

    public static void RemoveThrottleMethod(string tag) => _throttleConfigs.Remove(tag);

    /// <summary>Counts one call and says whether it may run.</summary>
    public static bool CanExecute(string tag)
    {
        if (!_throttleConfigs.TryGetValue(tag, out var throttle))
        {
            return true;
        }

        var now = GetTime();
        if (throttle.IsLocked)
        {
            if (now - throttle.LastLockedTime < throttle.LockTimes)
            {
                return false;
            }

            ReFreshThrottleMethod(tag, ReFreshThrottleType.Current);
        }

        if (throttle.CurrentCounts++ == 0)
        {
            throttle.CurrentLifeStartTime = now;
        }

        if (throttle.CurrentCounts <= throttle.LimitCounts)
        {
            return true;
        }

        throttle.IsLocked = true;
        throttle.HasLockedCounts++;
        throttle.LockTimes = throttle.BaseLockTime + throttle.DeltaTimes * throttle.HasLockedCounts;
        throttle.LastLockedTime = now;
        return false;
    }

    public static void ReFreshThrottleMethod(string tag, ReFreshThrottleType freshThrottleType)
    {
        if (!_throttleConfigs.TryGetValue(tag, out var throttle) || !Enum.IsDefined(freshThrottleType))
        {
            return;
        }

        throttle.IsLocked = false;
        throttle.CurrentCounts = 0;
        if (freshThrottleType == ReFreshThrottleType.Complete)
        {
            throttle.HasLockedCounts = 0;
        }
    }

    public static void StartNewLife(ThrottleConfig config) => (config.CurrentCounts, config.CurrentLifeStartTime) = (0, GetTime());

    /// <summary>Renews the windows that have run out. The agent hub calls this at every fixed step.</summary>
    public static void Update()
    {
        var now = GetTime();
        foreach (var throttle in _throttleConfigs.Values)
        {
            var lockIsOver = throttle.LockTimes < now - throttle.LastLockedTime;
            if (lockIsOver && throttle.CurrentLifeStartTime > 0 && throttle.DetectTimes < now - throttle.CurrentLifeStartTime)
            {
                StartNewLife(throttle);
            }
        }
    }
}

using Daywage.Sdk.Common;

namespace Daywage.Sdk.Net.Framed;

/// <summary>Keeps the login server's time beside the local clock, fetched at start and every half hour.</summary>
public class TimeFixer : Singleton<TimeFixer>, ILifeCycle
{
    private const uint RunLocalIntervalSecond = 1;
    private const uint FixLocalTimeIntervalSecond = 1800;

    /// <summary>The network time of the last good fetch and the local reading taken with it.</summary>
    public (DateTime Net, DateTime Local)? Net2LocalTime { get; private set; }

    private readonly Action<Exception?> exp;
    private ITimer? RunLocalTimer;
    private ITimer? FixLocalTimer;
    private long passSeconds;

    protected TimeFixer() => exp = error => LogHelper.Instance.Log($"Reflesh NetTime fail: {error}");

    /// <summary>The local clock; readers of the current time go through here.</summary>
    public virtual DateTime Time => TimeUtil.Now;

    public ulong PassSeconds => (ulong)Interlocked.Read(ref passSeconds);

    /// <summary>Returns at its first wait; the timers start once the first fetch has ended.</summary>
    public virtual void Start() => _ = StartAsync();

    public virtual void Update()
    {
    }

    /// <summary>The timers keep running.</summary>
    public virtual void Destroy()
    {
    }

    internal async Task StartAsync()
    {
        // Without a first answer there is nothing to keep up to date.
        if (!await RefetchAsync())
        {
            return;
        }

        var second = TimeSpan.FromSeconds(RunLocalIntervalSecond);
        RunLocalTimer = App.Clock.CreateTimer(_ => Interlocked.Add(ref passSeconds, RunLocalIntervalSecond), null, second, second);
        var refetch = TimeSpan.FromSeconds(FixLocalTimeIntervalSecond);
        FixLocalTimer = App.Clock.CreateTimer(_ => _ = RefetchAsync(), null, refetch, refetch);
    }

    internal async Task<(bool Ok, DateTime Time)> GetNetTime()
    {
        var (ok, time) = await BaseApi.Instance.GetNetTimeByLoginSvr(exp, 2);
        LogHelper.Instance.Log($"Reflesh NetTime result {ok}  {time.ToString(TimeUtil.EnCultureInfo)} ");
        if (!ok)
        {
            return (false, TimeUtil.Now);
        }

        Net2LocalTime = (time, TimeUtil.Now);
        return (true, time);
    }

    /// <summary>False, after logging it, when the fetch failed outright; a refused answer leaves the time as it was.</summary>
    private async Task<bool> RefetchAsync()
    {
        try
        {
            await GetNetTime();
            return true;
        }
        catch (Exception error)
        {
            LogHelper.Instance.LogError($"Reflesh NetTime fail: {error}");
            return false;
        }
    }
}

namespace Daywage.Game.Framework;

/// <summary>Hands out pooled timers.</summary>
public sealed class TimerSystem : MonoSingleton<TimerSystem>
{
    private const string LOG_CALLBACK_NULL = "Timer callback is null.";

    private readonly ObjectPool<TimerObject> m_TimerPool;

    public TimerSystem() => m_TimerPool = new(() => Node.Add<TimerObject>(), timer => timer.Stop(), Take, timer => timer.Enabled = false);

    /// <summary>See <see cref="TimerObject"/> for the arguments. A timer started paused waits for its `Restart`.</summary>
    public static TimerObject Start(
        Action<object?> timerCallback, bool pause, float time, float interval = 0, int count = 0, object? arg = null)
    {
        if (timerCallback == null)
        {
            Log.Error(LOG_CALLBACK_NULL);
            return null!;
        }

        var timer = instance.m_TimerPool.Get();
        timer.StartTimer(timerCallback, pause, time, interval, count, arg);
        return timer;
    }

    public static void Clear() => instance.m_TimerPool.Clear();

    protected override void OnDestroyed() => m_TimerPool.Clear();

    private void Take(TimerObject timer)
    {
        timer.onStopEvent += OnTimerStop;
        timer.Enabled = true;
    }

    /// <summary>A pooled timer that has run its course goes back to the pool.</summary>
    private void OnTimerStop(TimerObject timer) => m_TimerPool.Remove(timer);
}

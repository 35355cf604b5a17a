namespace Daywage.Game.Framework;

/// <summary>A real-time timer that ticks on a worker thread and has <see cref="Core"/> run its callback on the main one.</summary>
public sealed class Timer
{
    private const float MinTime = 0.0001f;

    /// <summary>Raised on the thread that stops the timer.</summary>
    public event Action? OnStopEvent;

    public int count { get; private set; }

    private readonly ITimer _timer;
    private readonly Action<object?> _callback;
    private readonly object? _arg;
    private int _count;
    private float _interval;

    /// <summary>A count of 0 or less never ends; <paramref name="invoke"/> also calls back at once.</summary>
    public Timer(Action<object?> timerCallback, float interval = 0, int count = 1, object? arg = null, bool invoke = false)
    {
        (_callback, _arg, _count) = (timerCallback, arg, count);
        _timer = App.Clock.CreateTimer(_ => OnElapsed(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        Restart(interval, count, invoke);
    }

    /// <summary>A negative interval or count keeps the configured one.</summary>
    public void Restart(float interval = -1, int count = -1, bool invoke = false)
    {
        _interval = interval < 0 ? _interval : interval;
        this.count = _count = count < 0 ? _count : count;
        if (invoke)
        {
            _callback(_arg);
        }

        // The system's timers count whole milliseconds and take a period of none to mean "once".
        var period = TimeSpan.FromMilliseconds(Math.Ceiling(Math.Max(_interval, MinTime) * 1000));
        _timer.Change(period, period);
    }

    public void Stop(bool invoke = false)
    {
        _timer.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        if (invoke)
        {
            _callback(_arg);
        }

        OnStopEvent?.Invoke();
    }

    private void OnElapsed()
    {
        if (!Core.Invoke(_callback, _arg) || (count > 0 && --count == 0))
        {
            Stop();
        }
    }
}

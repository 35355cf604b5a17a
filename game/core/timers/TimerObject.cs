namespace Daywage.Game.Framework;

/// <summary>A timer in scaled time. Unlike a tween's delay, it outlives a reset that kills all tweens.</summary>
public sealed class TimerObject : Component
{
    private double _due = double.PositiveInfinity;

    // Counts the users, so that a callback which hands the timer on does not spend the next user's calls.
    private int _use;

    /// <summary>Raised once, when the timer stops without being destroyed.</summary>
    public event Action<TimerObject>? onStopEvent;

    public Action<object?>? timerCallback { get; private set; }
    public object? arg { get; private set; }

    /// <summary>Seconds until the first call.</summary>
    public float time { get; private set; }

    /// <summary>Seconds between later calls; 0 for a single call.</summary>
    public float interval { get; private set; }

    /// <summary>Calls left; 0 makes one call and a negative count never ends.</summary>
    public int count { get; private set; }
    public bool isPlaying { get; private set; }

    public void StartTimer(Action<object?> timerCallback, bool pause, float time, float interval = 0, int count = 0, object? arg = null)
    {
        (this.timerCallback, this.arg, this.time, this.interval, this.count) = (timerCallback, arg, time, interval, count);
        _use++;
        if (!pause)
        {
            Restart();
        }
    }

    /// <summary>Starts counting afresh. A negative argument keeps the stored value.</summary>
    public void Restart(float time = -1, float interval = -1, int count = -1)
    {
        this.time = time < 0 ? this.time : time;
        this.interval = interval < 0 ? this.interval : interval;
        this.count = count < 0 ? this.count : count;
        isPlaying = true;
        _due = Time.Now + this.time;
    }

    public void Pause()
    {
        isPlaying = false;
        _due = double.PositiveInfinity;
    }

    /// <summary>Calls back now instead of later.</summary>
    public void Complete()
    {
        _due = double.PositiveInfinity;
        timerCallback?.Invoke(arg);
    }

    /// <summary>A pooled timer goes back to its pool: let go of it afterwards.</summary>
    public void Stop(bool destroy = false)
    {
        (timerCallback, arg) = (null, null);
        _use++;
        Pause();
        if (destroy)
        {
            Destroy();
            return;
        }

        var stopped = onStopEvent;
        onStopEvent = null;
        stopped?.Invoke(this);
    }

    protected override void Step()
    {
        if (Time.Now >= _due && Time.Delta > 0)
        {
            _due = interval > 0 ? _due + interval : double.PositiveInfinity;
            OnTimerCallback();
        }
    }

    private void OnTimerCallback()
    {
        var use = _use;
        try
        {
            timerCallback?.Invoke(arg);
        }
        finally
        {
            if (use == _use && (count == 0 || (count > 0 && --count == 0)))
            {
                Stop();
            }
        }
    }
}

namespace Daywage.Server;

/// <summary>Counts attempts per key over a window of the services' clock, and says how long a key that used them all must wait.</summary>
/// <remarks>
/// It holds at most <see cref="MaxKeys"/> keys. Keys with nothing left in the window are let go of, and while all that it holds
/// are in use a key it does not hold is refused until one of them runs out: forgetting one instead would hand its attempts back.
/// </remarks>
internal sealed class Throttle(TimeProvider clock, Func<int> limit, TimeSpan window)
{
    public const int MaxKeys = 10_000;

    public Throttle(TimeProvider clock, int limit, TimeSpan window)
        : this(clock, () => limit, window)
    {
    }

    // Keys with nothing left in the window are dropped once this many are held, so made-up keys cannot fill the memory.
    private const int SweepAbove = 4096;

    private readonly Lock _lock = new();
    private readonly Dictionary<string, Queue<DateTimeOffset>> _attempts = new(StringComparer.OrdinalIgnoreCase);

    // The next sweep waits until the keys held have doubled, and none is tried while every key held is in use, so that a
    // storm of new keys costs no sweep of them all each time.
    private int _sweepAt = SweepAbove;
    private DateTimeOffset _fullUntil;

    /// <summary>The keys held, in use or not yet let go of.</summary>
    internal int Held
    {
        get
        {
            lock (_lock)
            {
                return _attempts.Count;
            }
        }
    }

    /// <summary>
    /// Null while the key has attempts left, else the time until it has one again, which is never longer than the window.
    /// </summary>
    public TimeSpan? Wait(string key)
    {
        lock (_lock)
        {
            return WaitOf(key, clock.GetUtcNow());
        }
    }

    /// <summary>Counts an attempt, unless the key is new and there is no room for it.</summary>
    public void Count(string key)
    {
        lock (_lock)
        {
            var now = clock.GetUtcNow();
            if (_attempts.ContainsKey(key) || HasRoom(now, out _))
            {
                Add(key, now);
            }
        }
    }

    /// <summary>
    /// Counts an attempt unless the key has used them all, in one step, so attempts made side by side cannot all pass the
    /// check before any of them is counted. Null when the attempt may go ahead; else the wait, as <see cref="Wait"/> gives it.
    /// </summary>
    public TimeSpan? Take(string key)
    {
        lock (_lock)
        {
            var now = clock.GetUtcNow();
            if (WaitOf(key, now) is { } wait)
            {
                return wait;
            }

            Add(key, now);
            return null;
        }
    }

    /// <summary>Gives back the key's latest attempt, for one that was turned away before it was made.</summary>
    public void Return(string key)
    {
        lock (_lock)
        {
            if (_attempts.TryGetValue(key, out var times) && times.Count > 0)
            {
                var kept = times.SkipLast(1).ToList();
                times.Clear();
                kept.ForEach(times.Enqueue);
            }
        }
    }

    public void Forget(string key)
    {
        lock (_lock)
        {
            _attempts.Remove(key);
        }
    }

    private TimeSpan? WaitOf(string key, DateTimeOffset now)
    {
        if (limit() <= 0)
        {
            return window;
        }

        if (Recent(key, now) is { } times)
        {
            return times.Count >= limit() ? times.Peek() + window - now : null;
        }

        return HasRoom(now, out var wait) ? null : wait;
    }

    private bool HasRoom(DateTimeOffset now, out TimeSpan wait)
    {
        wait = _fullUntil - now;
        if (_attempts.Count < MaxKeys)
        {
            return true;
        }

        // A clock set back would otherwise hold new keys off for longer than the window.
        if (now < _fullUntil && _fullUntil - now <= window)
        {
            return false;
        }

        Sweep(now);
        if (_attempts.Count < MaxKeys)
        {
            return true;
        }

        // Every key held has an attempt in the window; the first to have none left makes room.
        _fullUntil = _attempts.Values.Min(times => times.Last()) + window;
        wait = _fullUntil - now;
        return false;
    }

    private void Add(string key, DateTimeOffset now)
    {
        if (_attempts.Count >= _sweepAt)
        {
            Sweep(now);
        }

        (Recent(key, now) ?? (_attempts[key] = new Queue<DateTimeOffset>())).Enqueue(now);
    }

    private void Sweep(DateTimeOffset now)
    {
        foreach (var stale in _attempts.Keys.Where(other => Recent(other, now) is not { Count: > 0 }).ToList())
        {
            _attempts.Remove(stale);
        }

        _sweepAt = Math.Max(SweepAbove, _attempts.Count * 2);
    }

    private Queue<DateTimeOffset>? Recent(string key, DateTimeOffset now)
    {
        if (!_attempts.TryGetValue(key, out var times))
        {
            return null;
        }

        while (times.TryPeek(out var oldest) && oldest + window <= now)
        {
            times.Dequeue();
        }

        // A clock set back leaves attempts in its future, which would hold the key for longer than the window: they count as
        // made now. The times stay in order, as the latest are the ones moved.
        if (times.Count > 0 && times.Max() > now)
        {
            var kept = times.Select(time => time > now ? now : time).ToList();
            times.Clear();
            kept.ForEach(times.Enqueue);
        }

        return times;
    }
}

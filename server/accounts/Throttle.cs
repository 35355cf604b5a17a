namespace Daywage.Server;

/// <summary>Counts attempts per key over a window of the services' clock, and says how long a key that used them all must wait.</summary>
internal sealed class Throttle(TimeProvider clock, int limit, TimeSpan window)
{
    // Keys with nothing left in the window are dropped once this many are held, so made-up keys cannot fill the memory.
    private const int SweepAbove = 4096;

    private readonly Lock _lock = new();
    private readonly Dictionary<string, Queue<DateTimeOffset>> _attempts = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Null while the key has attempts left, else the time until its oldest one leaves the window, which is never longer than
    /// the window.
    /// </summary>
    public TimeSpan? Wait(string key)
    {
        lock (_lock)
        {
            var now = clock.GetUtcNow();
            return Recent(key, now) is { Count: var count } times && count >= limit ? times.Peek() + window - now : null;
        }
    }

    public void Count(string key)
    {
        lock (_lock)
        {
            Add(key, clock.GetUtcNow());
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
            if (Recent(key, now) is { Count: var count } times && count >= limit)
            {
                return times.Peek() + window - now;
            }

            Add(key, now);
            return null;
        }
    }

    public void Forget(string key)
    {
        lock (_lock)
        {
            _attempts.Remove(key);
        }
    }

    private void Add(string key, DateTimeOffset now)
    {
        if (_attempts.Count >= SweepAbove)
        {
            foreach (var stale in _attempts.Keys.Where(other => Recent(other, now) is not { Count: > 0 }).ToList())
            {
                _attempts.Remove(stale);
            }
        }

        (Recent(key, now) ?? (_attempts[key] = new Queue<DateTimeOffset>())).Enqueue(now);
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

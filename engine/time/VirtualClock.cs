/*
 * Gives code that takes a TimeProvider a time that moves only by Advance. That call raises one
 * tick counter, from which the timestamp and, with an offset added, the date are read, then fires
 * due alarms until none is left. CreateTimer hands out an Alarm, which is in the clock's list only
 * while armed. One lock guards the list and the due times, but callbacks run outside it.
 */
namespace Daywage.Engine;

/// <summary>A clock that moves only with the frames, so that a scripted game runs faster than real time and the same each time.</summary>
public sealed class VirtualClock(DateTimeOffset start, TimeZoneInfo? zone = null) : TimeProvider
{
    private readonly Lock _lock = new();
    private readonly List<Alarm> _alarms = [];
    private long _ticks;
    /// <summary>
    /// The UTC ticks of the date at which the counter stood, or would have stood, at 0.
    /// </summary>
    private long _calendarOffset = start.UtcTicks;

    public override TimeZoneInfo LocalTimeZone { get; } = zone ?? TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Volatile.Read(ref _ticks);

    public override DateTimeOffset GetUtcNow() => new(Volatile.Read(ref _calendarOffset) + GetTimestamp(), TimeSpan.Zero);

    /// <summary>Sets the calendar without any time passing for timers.</summary>
    public void SetDate(DateTimeOffset now) => Volatile.Write(ref _calendarOffset, now.UtcTicks - GetTimestamp());

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        Alarm alarm = new(this, () => callback(state));
        alarm.Change(dueTime, period);
        return alarm;
    }

    /// <summary>Moves time on and fires the timers that fall due, earliest first, on the calling thread.</summary>
    public void Advance(TimeSpan time)
    {
        // The counter jumps the whole way first, so a callback reads the end time and not its own
        // due time.
        Interlocked.Add(ref _ticks, time.Ticks);
        while (TakeDue() is { } alarm)
        {
            Log.Guard(alarm.Callback);
        }
    }

    private Alarm? TakeDue()
    {
        lock (_lock)
        {
            Alarm? first = null;
            foreach (var alarm in _alarms)
            {
                // Only a strictly earlier alarm replaces the first, so equal due times fire in
                // list order.
                first = alarm.Due <= _ticks && (first == null || alarm.Due < first.Due) ? alarm : first;
            }

            // Rearming comes before the callback, so a Change or Dispose made inside the callback
            // has the last word.
            first?.Rearm();
            return first;
        }
    }

    private sealed class Alarm(VirtualClock clock, Action callback) : ITimer
    {
        private long _period;

        public Action Callback => callback;

        public long Due { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock._lock)
            {
                clock._alarms.Remove(this);
                (Due, _period) = (clock._ticks + dueTime.Ticks, period.Ticks);
                // An infinite due time leaves the timer unlisted, which is how Dispose stops it. A
                // zero one fires at the next Advance, not here.
                if (dueTime != Timeout.InfiniteTimeSpan)
                {
                    clock._alarms.Add(this);
                }
            }

            return true;
        }

        public void Rearm()
        {
            // Counts from the last due time, not from now: with a period of 3 s, one advance of 10
            // s fires at 3, 6 and 9 s and leaves 12 s due.
            Due += _period;
            if (_period <= 0)
            {
                clock._alarms.Remove(this);
            }
        }

        public void Dispose() => Change(Timeout.InfiniteTimeSpan, TimeSpan.Zero);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return default;
        }
    }
}

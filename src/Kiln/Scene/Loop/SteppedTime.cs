/*
 * Keeps time as a tick count that Advance moves, and derives both the timestamp and the UTC time
 * from it. Timers wait in one list, which is also the lock for their due times. Advance moves the
 * count first, then takes due timers one by one and fires each on the calling thread.
 */
namespace Kiln;

/// <summary>A clock that moves only when told to. Its timers fire inside <see cref="Advance"/>. Safe from any thread.</summary>
public sealed class SteppedTime(DateTimeOffset start, TimeZoneInfo? zone = null) : TimeProvider
{
    private readonly List<Timer> _timers = [];
    private long _ticks;

    /// <summary>Starts at noon UTC on a Wednesday in summer.</summary>
    public SteppedTime() : this(new DateTimeOffset(2025, 6, 11, 12, 0, 0, TimeSpan.Zero))
    {
    }

    public override TimeZoneInfo LocalTimeZone => zone ?? TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Volatile.Read(ref _ticks);

    public override DateTimeOffset GetUtcNow() => start.ToUniversalTime().AddTicks(GetTimestamp());

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>
    /// The clock is at its new time before any callback runs. A timer due at 1 s with a period of 1
    /// s fires three times in Advance(3.5), reads 3.5 s each time and is next due at 4 s.
    /// </summary>
    public void Advance(double seconds)
    {
        long now = Interlocked.Add(ref _ticks, (long)Math.Round(seconds * TimeSpan.TicksPerSecond));
        // Searching again after each callback takes in timers that it added, changed or disposed.
        // Callbacks run outside the lock.
        while (TakeDue(now) is { } timer)
            timer.Fire();
    }

    private Timer? TakeDue(long now)
    {
        lock (_timers)
        {
            Timer? first = null;
            foreach (Timer timer in _timers)
            {
                // The earliest due goes first; on a tie, the one that was set first.
                if (timer.Due <= now && (first == null || timer.Due < first.Due))
                    first = timer;
            }

            // A period of zero or the negative infinite one makes a one-shot timer, which leaves
            // the list before it fires.
            if (first is { Period: > 0 })
                first.Due += first.Period;
            else if (first != null)
                _timers.Remove(first);
            return first;
        }
    }

    private sealed class Timer(SteppedTime clock, TimerCallback callback, object? state) : ITimer
    {
        public long Due { get; set; }

        public long Period { get; private set; }

        public void Fire() => callback(state);

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock._timers)
            {
                // Removing first keeps a timer from being listed twice when it is set again.
                clock._timers.Remove(this);
                Due = clock.GetTimestamp() + dueTime.Ticks;
                Period = period.Ticks;
                if (dueTime != Timeout.InfiniteTimeSpan)
                    clock._timers.Add(this);
            }

            return true;
        }

        public void Dispose() => Change(Timeout.InfiniteTimeSpan, TimeSpan.Zero);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}

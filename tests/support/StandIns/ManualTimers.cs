/*
 * Provides a clock and timers that stand still until a test advances them. Advance repeatedly
 * picks the earliest due timer, sets the time to its due moment and runs its callback, then
 * settles on the requested end. One lock guards the time and the list of armed timers, which the
 * nested timers share with their owner.
 */
namespace Tamu.Testing;

/// <summary>Timers that fire only when the test moves their time on; they fire on the thread that moves it.</summary>
/// <example><c>var timers = new ManualTimers(); Host.Timers = timers; ... timers.Advance(TimeSpan.FromMinutes(2));</c></example>
public sealed class ManualTimers : TimeProvider
{
    readonly Lock guard = new();
    readonly List<ManualTimer> timers = [];
    TimeSpan now;

    public override DateTimeOffset GetUtcNow() => new DateTimeOffset(2025, 6, 21, 12, 0, 0, TimeSpan.Zero) + Now;

    public override long GetTimestamp() => Now.Ticks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    TimeSpan Now
    {
        get
        {
            lock (guard)
                return now;
        }
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new ManualTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Moves time on, and fires every timer that falls due meanwhile, in order.</summary>
    public void Advance(TimeSpan time)
    {
        TimeSpan end;
        lock (guard)
            end = now + time;
        // Searching afresh each round lets callbacks add, change or stop timers. A one-minute
        // periodic timer advanced by 2.5 minutes fires at 1 and 2, and is next due at 3.
        while (NextDue(end) is { } timer)
            timer.Fire();
        lock (guard)
            now = end;
    }

    ManualTimer? NextDue(TimeSpan end)
    {
        lock (guard)
        {
            var due = timers.Where(timer => timer.Due <= end).MinBy(timer => timer.Due);
            // The callback therefore sees its own due time as the present, not the end of the
            // advance.
            if (due is not null)
                now = due.Due!.Value;
            return due;
        }
    }

    sealed class ManualTimer(ManualTimers owner, TimerCallback callback, object? state) : ITimer
    {
        TimeSpan period;

        public TimeSpan? Due { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (owner.guard)
            {
                owner.timers.Remove(this);
                this.period = period;
                // A zero due time is due at once but still waits for the next Advance to fire.
                Due = dueTime == Timeout.InfiniteTimeSpan ? null : owner.now + dueTime;
                if (Due is not null)
                    owner.timers.Add(this);
            }
            return true;
        }

        public void Fire()
        {
            lock (owner.guard)
            {
                owner.timers.Remove(this);
                // A zero or infinite period (negative ticks) makes the timer fire once.
                Due = period is { Ticks: > 0 } ? owner.now + period : null;
                if (Due is not null)
                    owner.timers.Add(this);
            }
            // Called outside the lock, so a callback that waits for another thread using these
            // timers does not block it.
            callback(state);
        }

        public void Dispose() => Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}

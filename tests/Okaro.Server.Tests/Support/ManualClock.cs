/*
 * Gives tests a TimeProvider whose time is a millisecond count that Advance moves. Advance first
 * jumps to the new time and then fires due timers one by one, earliest first, so callbacks see the
 * final time and not their own due time. The list of armed timers also serves as the lock for
 * their due times and periods.
 */
namespace Okaro.Server.Tests;

/// <summary>
/// A clock that moves only when told to, its timestamps too. It starts at ten in the morning of a global mission's
/// first day. Its timers fire as it moves past them, on the thread that moves it.
/// </summary>
public sealed class ManualClock : TimeProvider
{
    private readonly List<ManualTimer> timers = [];
    private long milliseconds = new DateTimeOffset(2026, 1, 1, 10, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();

    public double Now => Volatile.Read(ref milliseconds) / 1000.0;

    public void Advance(double seconds)
    {
        // Fractions below a millisecond are cut off: 0.6 seconds adds 600, 0.0004 adds nothing.
        var now = Interlocked.Add(ref milliseconds, (long)(seconds * 1000));
        // The list is searched anew after each callback, because a callback may arm, change or
        // dispose timers.
        while (NextDue(now) is { } timer)
            timer.Fire(now);
    }

    public override long TimestampFrequency => 1000;

    public override long GetTimestamp() => Volatile.Read(ref milliseconds);

    public override DateTimeOffset GetUtcNow() =>
        DateTimeOffset.FromUnixTimeMilliseconds(Volatile.Read(ref milliseconds));

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new ManualTimer(this, () => callback(state));
        timer.Change(dueTime, period);
        return timer;
    }

    private ManualTimer? NextDue(long now)
    {
        lock (timers)
            return timers.Where(timer => timer.Due <= now).MinBy(timer => timer.Due);
    }

    private sealed class ManualTimer(ManualClock clock, Action callback) : ITimer
    {
        private long period;

        /// <summary>When it fires next, in the clock's milliseconds.</summary>
        public long Due { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.timers)
            {
                clock.timers.Remove(this);
                // An infinite due time leaves the timer off the list, and so disarmed until the
                // next Change. A due time of zero does not fire here but at the next Advance.
                if (dueTime == Timeout.InfiniteTimeSpan)
                    return true;
                (Due, this.period) = (
                    Volatile.Read(ref clock.milliseconds) + (long)dueTime.TotalMilliseconds,
                    (long)period.TotalMilliseconds
                );
                clock.timers.Add(this);
                return true;
            }
        }

        public void Fire(long now)
        {
            lock (clock.timers)
            {
                clock.timers.Remove(this);
                // Zero and the infinite period, which is -1 milliseconds, both mean a single
                // firing.
                if (period > 0)
                {
                    // Due 5000 with period 1000 and now 9500 gives 9501, not 6000. Missed periods
                    // are merged into one firing, and a due time past now lets the loop in Advance
                    // end.
                    Due = Math.Max(Due + period, now + 1);
                    clock.timers.Add(this);
                }
            }
            // Called after the lock is released, so other threads can use their timers while it
            // runs.
            callback();
        }

        public void Dispose()
        {
            lock (clock.timers)
                clock.timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}

/*
 * Fires timers from Tick, by comparing each one's due time with the supplied clock, read as
 * 100-nanosecond ticks. CreateTimer arms a timer before handing it to the list through
 * MainThread.Send. Disposing only raises a flag, which stops the timer from firing and lets the
 * sweep at the end of Tick remove it.
 */
namespace Cindermoor.Engine;

/// <summary>A time provider whose timers fire during frames.</summary>
internal sealed class LoopTimeProvider(Func<double> clock) : TimeProvider
{
    private readonly List<LoopTimer> timers = [];

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => (long)Math.Round(clock() * TimeSpan.TicksPerSecond);
    public override DateTimeOffset GetUtcNow() => Time.UtcNow;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new LoopTimer(this, () => callback(state));
        timer.Change(dueTime, period);
        MainThread.Send(() => timers.Add(timer));
        return timer;
    }

    public void Clear() => timers.Clear();

    public void Tick()
    {
        var now = GetTimestamp();
        for (int i = 0, count = timers.Count; i < count; i++)
            timers[i].Tick(now);
        timers.RemoveAll(static timer => timer.IsDisposed);
    }

    private sealed class LoopTimer(TimeProvider clock, Action callback) : ITimer
    {
        private const long Never = long.MaxValue;

        private long due = Never;
        private TimeSpan period;

        public bool IsDisposed { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan newPeriod)
        {
            // A due time of zero makes the timer due at once, but it still fires only in a Tick.
            due = dueTime == Timeout.InfiniteTimeSpan ? Never : clock.GetTimestamp() + dueTime.Ticks;
            period = newPeriod;
            return !IsDisposed;
        }

        public void Tick(long now)
        {
            // Catches up on missed periods: with due at 10, a period of 10 and now at 35, it fires
            // three times and leaves due at 40.
            while (!IsDisposed && due <= now)
            {
                var repeats = period > TimeSpan.Zero;
                // Set before the callback runs, so that a Change made inside the callback is not
                // overwritten.
                due = repeats ? due + period.Ticks : Never;
                Log.Guard(callback);
                if (!repeats)
                    return;
            }
        }

        public void Dispose() => IsDisposed = true;

        public ValueTask DisposeAsync()
        {
            Dispose();
            return default;
        }
    }
}

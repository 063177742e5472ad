/*
 * Polls a list of timers: CreateTimer adds to it, and FireDue compares each timer with a single
 * reading of the clock. Dispose only marks a timer. FireDue drops the marked ones after its loop,
 * so callbacks may create or dispose timers without shifting its indexes.
 */
namespace Larkspur.Engine.Streams;

/// <summary>Timers that fire on the main thread, each at most once a frame and never in the frame that set it.</summary>
internal sealed class FrameTimers(Func<double> seconds) : TimeProvider
{
    private readonly List<FrameTimer> _timers = [];

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <summary>
    /// Counts in TimeSpan ticks, so due times and periods add to it unconverted.
    /// </summary>
    public override long GetTimestamp() => (long)(seconds() * TimeSpan.TicksPerSecond);

    public override DateTimeOffset GetUtcNow() => Time.UtcNow;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new FrameTimer(this, () => callback(state));
        timer.Change(dueTime, period);
        _timers.Add(timer);
        return timer;
    }

    public void FireDue()
    {
        var now = GetTimestamp();
        for (int i = 0, count = _timers.Count; i < count; i++)
            _timers[i].FireIfDue(now);
        _timers.RemoveAll(static timer => timer.IsDisposed);
    }

    private sealed class FrameTimer(FrameTimers clock, Action fire) : ITimer
    {
        private const long Never = long.MaxValue;
        private long _due, _period;
        private int _setInFrame;

        public bool IsDisposed { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            _due = dueTime == Timeout.InfiniteTimeSpan ? Never : clock.GetTimestamp() + dueTime.Ticks;
            (_period, _setInFrame) = (period.Ticks, Time.Frame);
            return !IsDisposed;
        }

        public void FireIfDue(long now)
        {
            if (IsDisposed || now < _due || _setInFrame == Time.Frame)
                return;
            // Counts from the due time, not from now: due at 10 s with a 1 s period and fired at
            // 10.4 s, it is next due at 11 s. A zero or infinite (-1 ms) period fires once. Set
            // before the callback runs, so a Change made there stands.
            _due = _period > 0 ? _due + _period : Never;
            Guard.Run(fire);
        }

        public void Dispose() => IsDisposed = true;

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}

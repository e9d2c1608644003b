/*
 * Lets stream timers count in Time.Elapsed rather than in system time. CreateTimer arms a
 * FrameTimer, which registers itself with the frame provider; the provider then calls MoveNext,
 * which compares the due time with Time.Elapsed and runs the callback. A timer leaves the provider
 * when MoveNext returns false, and a later Change registers it again.
 */
using R3;

namespace Korvan.Engine;

/// <summary>Timers that run on scaled frame time and fire on the main thread, at most once a frame.</summary>
internal sealed class FrameTimeProvider(FrameProvider frames) : TimeProvider
{
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => (long)(Time.Elapsed * TimeSpan.TicksPerSecond);

    public override DateTimeOffset GetUtcNow() => Clock.Provider.GetUtcNow();

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new FrameTimer(frames, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    private sealed class FrameTimer(FrameProvider frames, TimerCallback callback, object? state) : ITimer, IFrameRunnerWorkItem
    {
        private double? _due;
        private double _period;
        private bool _isRegistered;
        private bool _isDisposed;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            if (_isDisposed)
            {
                return false;
            }

            _due = dueTime == Timeout.InfiniteTimeSpan ? null : Time.Elapsed + dueTime.TotalSeconds;
            _period = period.TotalSeconds;
            if (_due is not null && !_isRegistered)
            {
                _isRegistered = true;
                frames.Register(this);
            }

            return true;
        }

        public bool MoveNext(long frameCount)
        {
            // A null _due makes this comparison false, so a disposed or unarmed timer skips its
            // callback and is dropped below.
            if (Time.Elapsed + Wait.Tolerance >= _due)
            {
                // Set before the callback, so that a Change or Dispose made inside it is kept.
                // Missed periods are not made up: due at 1.0 with period 0.1 but seen at 1.35, the
                // timer is next due at 1.35, not 1.1.
                _due = _period > 0 ? Math.Max(_due.Value + _period, Time.Elapsed) : null;
                callback(state);
            }

            return _isRegistered = _due is not null;
        }

        public void Dispose() => (_isDisposed, _due) = (true, null);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}

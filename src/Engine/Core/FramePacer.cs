namespace Korvan.Engine;

/// <summary>Keeps a loop at its frame rate: small delays are made up by the next frames, and a stall is forgotten.</summary>
public sealed class FramePacer(TimeProvider clock)
{
    private readonly long _origin = clock.GetTimestamp();
    private TimeSpan _lastStart;
    private TimeSpan _due;

    private TimeSpan Now => clock.GetElapsedTime(_origin);

    /// <summary>The seconds since the last frame began.</summary>
    public float BeginFrame()
    {
        var previous = _lastStart;
        _lastStart = Now;
        return (float)(_lastStart - previous).TotalSeconds;
    }

    /// <summary>How long to sleep until the next frame is due.</summary>
    public TimeSpan EndFrame(int framesPerSecond)
    {
        var period = TimeSpan.FromSeconds(1.0 / Math.Max(framesPerSecond, 1));
        var now = Now;
        _due = now - _due > 2 * period ? now : _due + period;
        return _due > now ? _due - now : TimeSpan.Zero;
    }

    /// <summary>Leaves out the time since the last frame, as after a stay in the background.</summary>
    public void Restart() => _lastStart = _due = Now;
}

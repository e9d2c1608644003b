namespace Korvan.Engine;

/// <summary>A position in a clip. Advancing fires the marks on the way; seeking does not.</summary>
internal sealed class Playhead(Clip clip)
{
    private const float Tolerance = 1e-5f;

    private bool _marksHereAreDue = true;
    private int _interruptions;

    public Clip Clip => clip;

    public float Time { get; private set; }

    public bool IsAtEnd => !clip.Loop && !_marksHereAreDue && Time >= clip.Duration;

    public void Seek(float time)
    {
        Interrupt();
        Time = Math.Clamp(time, 0, clip.Duration);
        _marksHereAreDue = true;
        clip.Pose(Time);
    }

    /// <summary>Drops the rest of an advance that is under way, when one of its marks stops or moves playback.</summary>
    public void Interrupt() => _interruptions++;

    public void Advance(float seconds)
    {
        var target = Time + seconds;
        var reachesEnd = target + Tolerance >= clip.Duration;
        if (PlayTo(reachesEnd ? clip.Duration : target) && reachesEnd && clip is { Loop: true, Duration: > 0 })
        {
            Time = 0;
            _marksHereAreDue = true;
            PlayTo(Math.Max(target - clip.Duration, 0) % clip.Duration);
        }
    }

    private bool PlayTo(float target)
    {
        var (from, includeFrom, interruptions) = (Time, _marksHereAreDue, _interruptions);
        Time = target;
        _marksHereAreDue = false;
        clip.Pose(target);
        foreach (var (time, action, track) in clip.MarksInOrder())
        {
            var isPassed = time <= target && (time > from || (includeFrom && time == from));
            if (isPassed && track?.Muted != true && interruptions == _interruptions)
            {
                Guard.Run(action);
            }
        }

        return interruptions == _interruptions;
    }
}

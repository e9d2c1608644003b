namespace Korvan.Lumaret;

/// <summary>Runs a <see cref="CallbackTimeline"/> on a clock of its own, for timed actions that have no composition.</summary>
public sealed class CallbackTimelinePlayer(CallbackTimeline timeline, float frameRate) : IDisposable
{
    private readonly bool _timelineIsMine;
    private CallbackTimeline? _timeline = timeline;

    /// <summary>Plays a new timeline, which <see cref="Add"/> fills.</summary>
    public CallbackTimelinePlayer(float frameRate)
        : this(new CallbackTimeline(), frameRate) => _timelineIsMine = true;

    public float frame { get; private set; }

    public CallbackTimelinePlayer Add(int atFrame, Action callback)
    {
        Debug.Assert(_timelineIsMine, "a shared timeline cannot be added to through a player");
        if (_timelineIsMine)
        {
            _timeline?.Add(atFrame, callback);
        }

        return this;
    }

    /// <summary>Jumps without running what lies between.</summary>
    public void SetFrame(float target) => frame = target;

    public void UpdatePerFrame(float deltaTime)
    {
        var current = frame + frameRate * deltaTime;
        _timeline?.Execute(frame, current);
        frame = current;
    }

    public void Dispose() => _timeline = null;

    public bool IsDisposed() => _timeline is null;
}

namespace Korvan.Engine;

/// <summary>Plays one staged <see cref="Engine.Clip"/>, and says when it has stopped. The last pose stays.</summary>
public sealed class Director : Component
{
    [NotCopied]
    private Playhead _playhead = new(new Clip());

    /// <summary>Raised at the end of the clip and by <see cref="Stop"/>, but not when the node is switched off.</summary>
    public event Action<Director>? Stopped;

    public enum PlayState
    {
        Stopped,
        Playing,
        Paused,
    }

    public Clip Clip
    {
        get => _playhead.Clip;
        set => _playhead = new Playhead(value);
    }

    public PlayState State { get; private set; }

    public bool IsPlaying => State == PlayState.Playing;

    public bool PlayOnEnable { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>Seconds into the clip.</summary>
    public float Position => _playhead.Time;

    /// <summary>Resumes after a pause or a seek, and otherwise starts from the beginning.</summary>
    public void Play()
    {
        if (State == PlayState.Stopped)
        {
            _playhead.Seek(0);
        }

        State = PlayState.Playing;
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            State = PlayState.Paused;
        }
    }

    public void Stop()
    {
        if (State != PlayState.Stopped)
        {
            Halt();
            Stopped?.Invoke(this);
        }
    }

    /// <summary>Shows this moment at once, without firing the marks in between.</summary>
    public void Seek(float seconds)
    {
        if (State == PlayState.Stopped)
        {
            State = PlayState.Paused;
        }

        _playhead.Seek(seconds);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Halt();

    protected override void OnUpdate()
    {
        if (!IsPlaying)
        {
            return;
        }

        _playhead.Advance(Time.DeltaTime * Speed);
        if (_playhead.IsAtEnd)
        {
            Stop();
        }
    }

    private void Halt()
    {
        State = PlayState.Stopped;
        _playhead.Interrupt();
    }
}

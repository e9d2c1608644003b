namespace Korvan.Lumaret;

/// <summary>The component that plays a composition, one step in each frame of the game at most.</summary>
public abstract class AfterEffectsAnimation : Component
{
    public const int Infinity = AfterEffectsUtil.Infinity;

    private const int NeverUpdated = -int.MaxValue;

    private int _lastUpdateFrame;
    private Action? _loopCallback;
    private Action? _endCallback;

    /// <summary>Whether it plays from the start whenever it is enabled.</summary>
    public bool _enablePlay { get; set; } = true;

    /// <summary>While false it moves only through <see cref="UpdateManually"/>.</summary>
    public bool updateEnabled { get; set; } = true;

    [field: NotCopied]
    public AfterEffectsInstance? instance { get; private set; }

    public string name => GetType().Name;

    public bool isInitialized => instance is not null;

    public bool isPlaying => instance is { isPlaying: true };

    public float currentFrame => instance?.currentFrame ?? 0;

    public string currentCutName => Initialize().currentCutName;

    public abstract void SetFirstFrame();

    public abstract void SetEndFrame();

    public AfterEffectsInstance Initialize()
    {
        if (instance is null)
        {
            _lastUpdateFrame = NeverUpdated;
            instance = new AfterEffectsInstance(GetResource());
            InitializeInstance(instance);
        }

        return instance;
    }

    /// <summary>Starts the named cut, or the current one, and shows its first frame at once.</summary>
    public void Play(string? cutName = null)
    {
        var playing = Initialize();
        playing.Rewind(cutName, _endCallback, _loopCallback);
        OnPlay();
        playing.Play();
        UpdateManually(0);
    }

    /// <summary>Plays from the first pose over and over.</summary>
    public void PlayEndlessly()
    {
        SetEndCallback(Restart);
        Restart();

        void Restart()
        {
            // The end comes within this frame's step. Without a second one, what the first pose hides would blink.
            _lastUpdateFrame = NeverUpdated;
            SetFirstFrame();
            Play();
        }
    }

    public void Pause() => instance?.Pause();

    /// <summary>Takes effect with the next <see cref="Play"/>.</summary>
    public AfterEffectsAnimation SetEndCallback(Action? action)
    {
        _endCallback = action;
        return this;
    }

    /// <summary>Takes effect with the next <see cref="Play"/>.</summary>
    public AfterEffectsAnimation SetLoopCallback(Action? action)
    {
        _loopCallback = action;
        return this;
    }

    public void AddCallback(int frame, Action action) => Initialize().AddCallback(frame, action);

    public void SetNormalizedTime(float normalizedTime) => Initialize().normalizedTime = normalizedTime;

    public virtual void UpdateManually(float deltaTime)
    {
        if (instance is { isPlaying: true } playing && _lastUpdateFrame < Time.FrameCount)
        {
            _lastUpdateFrame = Time.FrameCount;
            OnPreUpdate(deltaTime);
            playing.UpdatePerFrame(deltaTime);
            OnPostUpdate(deltaTime);
        }
    }

    public virtual void Dispose() => instance = null;

    public bool IsDisposed() => instance is null;

    protected abstract void InitializeInstance(AfterEffectsInstance instance);

    protected abstract AfterEffectsResource GetResource();

    protected virtual void OnPlay()
    {
    }

    protected virtual void OnPreUpdate(float deltaTime)
    {
    }

    protected virtual void OnPostUpdate(float deltaTime)
    {
    }

    protected override void OnEnable()
    {
        if (_enablePlay)
        {
            Play();
        }
    }

    protected override void OnUpdate()
    {
        if (updateEnabled)
        {
            UpdateManually(Time.DeltaTime);
        }
    }
}

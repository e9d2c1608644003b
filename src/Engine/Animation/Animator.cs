namespace Korvan.Engine;

/// <summary>Named states, each a clip, and the parameters that move between them. Enabling it starts the first state.</summary>
public sealed class Animator : Component
{
    [NotCopied]
    private readonly OrderedDictionary<string, State> _states = [];

    [NotCopied]
    private readonly List<Transition> _transitions = [];

    [NotCopied]
    private readonly Dictionary<string, float> _parameters = [];

    [NotCopied]
    private readonly HashSet<string> _triggers = [];

    [NotCopied]
    private Playhead? _playhead;

    [NotCopied]
    private Predicate<Transition>? _isDue;

    public float Speed { get; set; } = 1;

    public string? CurrentState { get; private set; }

    /// <summary>How much of the current state's clip has played, from 0 to 1.</summary>
    public float Progress => _playhead is { Clip.Duration: > 0 } playhead ? playhead.Time / playhead.Clip.Duration : 1;

    /// <summary>Adds a state. When its clip ends, <paramref name="next"/> follows; without one the last pose stays.</summary>
    public Animator AddState(string name, Clip clip, string? next = null)
    {
        _states.Add(name, new State(clip, next));
        return this;
    }

    /// <summary>Goes to a state, from a given one or any other, as soon as the condition holds.</summary>
    public Animator AddTransition(string to, Func<Animator, bool> when, string? from = null)
    {
        _transitions.Add(new Transition(from, to, when));
        return this;
    }

    /// <summary>Goes to a state when the trigger is set, and uses the trigger up.</summary>
    public Animator AddTransition(string to, string trigger, string? from = null) =>
        AddTransition(to, animator => animator._triggers.Remove(trigger), from);

    /// <summary>Starts a state, or starts it over, at a fraction of its clip.</summary>
    public void Play(string state, float progress = 0)
    {
        var clip = _states[state].Clip;
        _playhead?.Interrupt();
        _playhead = new Playhead(clip);
        CurrentState = state;
        _playhead.Seek(progress * clip.Duration);
    }

    /// <summary>Goes back to the beginning of the first state.</summary>
    public void Restart()
    {
        if (_states.Count > 0)
        {
            Play(_states.GetAt(0).Key);
        }
    }

    public void SetTrigger(string name) => _triggers.Add(name);

    public void SetNumber(string name, float value) => _parameters[name] = value;

    public float GetNumber(string name) => _parameters.GetValueOrDefault(name);

    public void SetBool(string name, bool value) => SetNumber(name, value ? 1 : 0);

    public bool GetBool(string name) => GetNumber(name) != 0;

    protected override void OnEnable() => StartIfIdle();

    protected override void OnDisable()
    {
        _playhead?.Interrupt();
        _playhead = null;
    }

    protected override void OnUpdate()
    {
        StartIfIdle();
        if (_transitions.Find(_isDue ??= IsDue) is { } transition)
        {
            Play(transition.To);
        }

        _playhead?.Advance(Time.DeltaTime * Speed);
        if (_playhead is { IsAtEnd: true } && _states[CurrentState!].Next is { } next)
        {
            Play(next);
        }
    }

    private void StartIfIdle()
    {
        if (_playhead is null)
        {
            Restart();
        }
    }

    private bool IsDue(Transition transition) =>
        (transition.From is null ? transition.To != CurrentState : transition.From == CurrentState) && transition.When(this);

    private sealed record State(Clip Clip, string? Next);

    private sealed record Transition(string? From, string To, Func<Animator, bool> When);
}

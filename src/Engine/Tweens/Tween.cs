namespace Korvan.Engine;

/// <summary>A change over time. It plays by itself from the next step, ends with its target, and a routine can wait for it.</summary>
public abstract class Tween : IOperation
{
    public const int Forever = -1;

    // Six frames of a thirtieth of a second must add up to 0.2 s.
    private const double Tolerance = 1e-5;
    private const double NotBegun = -1;

    private double _elapsed;
    private double _time = NotBegun;
    private int _cycle;
    private bool _hasStarted;

    private protected Tween(EngineObject? target)
    {
        Target = target;
        Tweens.Add(this);
    }

    /// <summary>The length of one pass, in seconds.</summary>
    public float Duration { get; private protected set; }

    /// <summary>True once it has completed or been killed.</summary>
    public bool IsDone { get; private set; }

    public bool IsPaused { get; set; }

    public bool IsPlaying => !IsDone && !IsPaused;

    internal EngineObject? Target { get; set; }

    internal bool IsInSequence { get; set; }

    internal Func<float, float>? Curve { get; set; }

    internal float Delay { get; set; }

    internal int Passes { get; set; } = 1;

    internal bool Yoyo { get; set; }

    internal bool UsesRealTime { get; set; }

    internal Listeners Started { get; } = new();

    internal Listeners Updated { get; } = new();

    internal Listeners Completed { get; } = new();

    internal double TotalDuration => Delay + Length;

    internal virtual bool HasLostTarget => Target is { IsDestroyed: true };

    private double Length => Passes == Forever && Duration > 0 ? double.PositiveInfinity : (double)Duration * Math.Max(Passes, 1);

    /// <summary>Runs a number from one value to another and hands each step to <paramref name="apply"/>.</summary>
    public static Tween Value(float from, float to, float seconds, Action<float> apply) =>
        new PropertyTween<float>(null, seconds, () => from, (start, t) => apply(float.Lerp(start, to, t)));

    /// <summary>Calls back after a wait.</summary>
    public static Tween After(float seconds, Action action) => new Sequence().AppendWait(seconds).OnComplete(action);

    /// <summary>Stops where it is, without the completion callback.</summary>
    public void Kill() => IsDone = true;

    /// <summary>Jumps to the end and runs the callbacks on the way. An endless tween has no end and just stops.</summary>
    public void Complete()
    {
        if (!IsDone && !HasLostTarget && double.IsFinite(Length))
        {
            Seek(TotalDuration);
        }

        Kill();
    }

    internal virtual bool Animates(EngineObject target) => Target == target;

    internal void Step()
    {
        if (HasLostTarget)
        {
            Kill();
        }
        else if (IsPlaying)
        {
            _elapsed += UsesRealTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
            Seek(_elapsed);
        }
    }

    internal void Seek(double elapsed)
    {
        if (elapsed + Tolerance < Delay)
        {
            Unwind();
            return;
        }

        var isAtEnd = elapsed + Tolerance >= TotalDuration;
        var time = isAtEnd ? Length : Math.Max(elapsed - Delay, 0);
        if (time == _time)
        {
            return;
        }

        _time = time;
        StartOnce();
        Show(time, isAtEnd);
        Updated.Invoke();
        if (isAtEnd && !IsDone)
        {
            IsDone = !IsInSequence;
            Completed.Invoke();
        }
    }

    /// <summary>Goes back to before the first step, so that a looping sequence can play it again.</summary>
    internal void Unwind()
    {
        if (_time != NotBegun)
        {
            _time = NotBegun;
            _cycle = 0;
            Rewind();
        }
    }

    private protected abstract void Apply(float seconds);

    private protected virtual void Begin()
    {
    }

    private protected virtual void Rewind() => Apply(0);

    private void StartOnce()
    {
        if (!_hasStarted)
        {
            _hasStarted = true;
            Started.Invoke();
            Begin();
        }
    }

    private void Show(double time, bool isAtEnd)
    {
        var cycle = isAtEnd ? Math.Max(Passes, 1) - 1 : (int)(time / Duration);
        if (cycle > _cycle)
        {
            ShowPass(Duration);
            if (!Yoyo)
            {
                Rewind();
            }
        }

        _cycle = cycle;
        ShowPass(isAtEnd ? Duration : (float)(time - (double)cycle * Duration));
    }

    private void ShowPass(float seconds) => Apply(Yoyo && _cycle % 2 == 1 ? Duration - seconds : seconds);
}

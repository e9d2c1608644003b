/*
 * Moves a frame counter through a cut of an AfterEffectsResource and writes the sampled curves to
 * nodes, graphics and groups. The Bind methods look a curve up by name and store a writer in
 * _bindings, sorted by Stage. Rewind picks the cut and the callbacks, Play lets time run, and
 * UpdatePerFrame then applies the frame, advances it, fires frame callbacks, wraps loops and
 * handles the end of the cut. Rewind leaves isPlaying alone, so it takes a Play to start.
 */
using static Korvan.Lumaret.AfterEffectsCurveSet;
using CurveKind = Korvan.Lumaret.AfterEffectsCurveSet.ValueType;

namespace Korvan.Lumaret;

/// <summary>One showing of a composition: where it has got to, and which curve drives which part of the screen.</summary>
public class AfterEffectsInstance(AfterEffectsResource resource) : IDisposable
{
    /// <summary>An ending cut stops this far short of its end, where a visibility window that lasts to the end is still open.</summary>
    private const float _endTimeEpsilon = 1f / 128;

    private readonly List<(Stage Stage, Action<float> Write)> _bindings = [];
    private AfterEffectsResource _resource = resource;
    /// <summary>
    /// Reading defaultCut adds a cut over the present keys when the resource has none, so the
    /// curves must be in the resource by now.
    /// </summary>
    private AfterEffectsResource.Cut _cut = resource.defaultCut;
    private CallbackTimeline? _callbackTimeline;
    private Action? _onEnd;
    private Action? _onLoop;
    private int _currentLoopCount;
    private bool _nextIsEnd;
    private float _lastAppliedFrame = float.MinValue;

    // The order of writing. Objects are switched on last, so that what starts with them finds itself posed.
    private enum Stage
    {
        Scale,
        Rotation,
        Position,
        Size,
        GraphicOpacity,
        GroupOpacity,
        GraphicVisibility,
        ObjectVisibility,
    }

    public float speed { get; set; } = 1;

    public bool isPlaying { get; private set; }

    public bool IsDisposed { get; private set; }

    public float currentFrame { get; set; }

    public string currentCutName => _cut.name;

    public float normalizedTime
    {
        get => (currentFrame - _cut.start) / _cut.duration;
        set => currentFrame = _cut.duration * value + _cut.start;
    }

    /// <summary>
    /// A scale curve is either one number for both axes or a pair. A name that is neither falls
    /// through to BindVector, which logs it.
    /// </summary>
    public AfterEffectsInstance BindScale(Node transform, string name) =>
        _resource.FindIndex(CurveKind.Float, name) != INVALID_INDEX
            ? BindFloat(Stage.Scale, name, scale => transform.Scale = new Vector2(scale))
            : BindVector(Stage.Scale, name, scale => transform.Scale = scale);

    /// <summary>
    /// Curves turn clockwise with y pointing down, so the angle here and the y in BindPosition are
    /// negated.
    /// </summary>
    public AfterEffectsInstance BindRotation(Node transform, string name) =>
        BindFloat(Stage.Rotation, name, degrees => transform.Rotation = -degrees);

    public AfterEffectsInstance BindPosition(Node transform, string name) =>
        BindVector(Stage.Position, name, position => transform.AnchoredPosition = new Vector2(position.X, -position.Y));

    public AfterEffectsInstance BindSize(Node transform, string name) => BindVector(Stage.Size, name, size => transform.SizeDelta = size);

    public AfterEffectsInstance BindOpacity(Graphic graphic, string name) =>
        BindFloat(Stage.GraphicOpacity, name, alpha => graphic.RendererAlpha = alpha);

    public AfterEffectsInstance BindOpacity(CanvasGroup canvasGroup, string name) =>
        BindFloat(Stage.GroupOpacity, name, alpha => canvasGroup.Alpha = alpha);

    public AfterEffectsInstance BindVisibility(Graphic graphic, string name) =>
        BindBool(Stage.GraphicVisibility, name, isOn => graphic.Enabled = isOn);

    public AfterEffectsInstance BindVisibility(Node scenode, string name) => BindBool(Stage.ObjectVisibility, name, scenode.SetActive);

    /// <summary>Goes to the start of the named cut, or of the current one.</summary>
    public void Rewind(string? cutName, Action? onEnd, Action? onLoop)
    {
        if (cutName is not null)
        {
            // An unknown name is logged and the current cut is rewound instead.
            _cut = FindCut(cutName, "Rewind failed. ") ?? _cut;
        }

        (_nextIsEnd, currentFrame, _currentLoopCount, _onEnd, _onLoop) = (false, _cut.start, 0, onEnd, onLoop);
    }

    public void Play() => isPlaying = !IsDisposed;

    public void Pause() => isPlaying = false;

    public void AddCallback(int frame, Action action) => (_callbackTimeline ??= new CallbackTimeline()).Add(frame, action);

    /// <summary>
    /// Writers already bound read the new resource but keep their old indices, so its curves must
    /// lie in the same order. The current cut stays as well.
    /// </summary>
    public void SetResource(AfterEffectsResource resource) => _resource = resource;

    /// <summary>Shows the current frame and then moves on, so the end is reported only after the last frame was shown.</summary>
    public virtual void UpdatePerFrame(float deltaTime)
    {
        if (!isPlaying)
        {
            return;
        }

        Apply();
        if (_nextIsEnd)
        {
            (isPlaying, _nextIsEnd) = (false, false);
            // The flags are cleared before this call, so a callback that plays again is not
            // stopped afterwards.
            _onEnd?.Invoke();
            return;
        }

        var previous = currentFrame;
        currentFrame = previous + _resource.frameRate * deltaTime * speed;
        // Callbacks get the step as it was made, before a loop or the end of the cut changes
        // currentFrame.
        _callbackTimeline?.Execute(previous, currentFrame);
        WrapLoops();
        PassEndOfCut();
    }

    public void Dispose()
    {
        (IsDisposed, isPlaying, _onEnd, _onLoop, _callbackTimeline) = (true, false, null, null, null);
        _bindings.Clear();
    }

    private void Apply()
    {
        // Play shows the first frame with a step of zero, so the next update finds the same frame
        // and need not write it again.
        if (currentFrame == _lastAppliedFrame)
        {
            return;
        }

        _lastAppliedFrame = currentFrame;
        for (var i = 0; i < _bindings.Count; i++)
        {
            _bindings[i].Write(_lastAppliedFrame);
        }
    }

    private void WrapLoops()
    {
        var loopEnd = _cut.loopStart + _cut.loopDuration;
        // A long step may cross several loops, hence the while. With a loop of 32 frames from 0,
        // frame 70 becomes 38 and then 6, if two loops are left. AddCut refuses a loop without
        // length, so each pass moves back.
        while (currentFrame > loopEnd && _currentLoopCount < _cut.loopCount)
        {
            currentFrame -= _cut.loopDuration;
            _onLoop?.Invoke();
            _currentLoopCount++;
        }
    }

    private void PassEndOfCut()
    {
        var end = _cut.start + _cut.duration;
        if (currentFrame <= end)
        {
            return;
        }

        // The overrun carries into the next cut: passing an end of 10 at 10.5 enters a cut that
        // starts at 40 at 40.5. If the name is not found, this cut simply ends.
        if (_cut.nextCutName is not null && FindCut(_cut.nextCutName, "auto transition failed. ") is { } next)
        {
            (currentFrame, _cut, _currentLoopCount) = (next.start + (currentFrame - end), next, 0);
            return;
        }

        (_nextIsEnd, currentFrame) = (true, end - _endTimeEpsilon);
    }

    private AfterEffectsResource.Cut? FindCut(string name, string failure)
    {
        // The resource logs a miss too; the second message tells which operation failed.
        var cut = _resource.FindCut(name);
        if (cut is null)
        {
            Debug.LogError(failure + name + " is not found.");
        }

        return cut;
    }

    /// <summary>
    /// The index is looked up once, at binding; the writer samples by it in each frame.
    /// </summary>
    private AfterEffectsInstance BindBool(Stage stage, string name, Action<bool> write) =>
        Bind(stage, CurveKind.Bool, name, index => frame => write(_resource.GetBool(index, frame)));

    private AfterEffectsInstance BindFloat(Stage stage, string name, Action<float> write) =>
        Bind(stage, CurveKind.Float, name, index => frame => write(_resource.GetFloat(index, frame)));

    private AfterEffectsInstance BindVector(Stage stage, string name, Action<Vector2> write) =>
        Bind(stage, CurveKind.Vector2, name, index => frame => write(_resource.GetVector2(index, frame)));

    private AfterEffectsInstance Bind(Stage stage, CurveKind kind, string name, Func<int, Action<float>> writerOf)
    {
        var index = _resource.FindIndex(kind, name);
        if (index == INVALID_INDEX)
        {
            Debug.LogError(name + " not found in CurveSet");
            return this;
        }

        // Inserts after the last binding of the same or an earlier stage, so the list stays sorted
        // and equal stages keep their binding order. In an empty list, -1 + 1 gives position 0.
        _bindings.Insert(_bindings.FindLastIndex(binding => binding.Stage <= stage) + 1, (stage, writerOf(index)));
        return this;
    }
}

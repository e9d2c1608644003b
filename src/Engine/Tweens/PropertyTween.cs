/*
 * Moves one value by closures: the base class calls Begin once, when the delay has passed, to read
 * the start, and each Apply then writes from that start, so a rewind or a further pass begins at
 * the same value.
 */
namespace Korvan.Engine;

/// <summary>Changes one value, starting from whatever it is when the tween's delay has passed.</summary>
internal sealed class PropertyTween<T> : Tween where T : struct
{
    private readonly Func<T> _read;
    private readonly Action<T, float> _write;
    private T _start;

    public PropertyTween(EngineObject? target, float seconds, Func<T> read, Action<T, float> write) : base(target)
    {
        Duration = Math.Max(seconds, 0);
        _read = read;
        _write = write;
    }

    private protected override void Begin() => _start = _read();

    private protected override void Rewind() => _write(_start, 0);

    private protected override void Apply(float seconds)
    {
        // A tween of no length goes straight to its end, which also avoids dividing by zero.
        var fraction = Duration > 0 ? seconds / Duration : 1;
        // The start and the eased fraction go out together, and the write closure does the mixing.
        // Without a curve the easing is OutQuad.
        _write(_start, Curve?.Invoke(fraction) ?? Ease.OutQuad.Evaluate(fraction));
    }
}

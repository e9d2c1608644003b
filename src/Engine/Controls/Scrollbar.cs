/*
 * Show stores the view, axis, size and value that pointer input then works from. A press picks the
 * grip and runs the drag code, which moves the view's content; the handle follows when the view
 * next calls Show.
 */
namespace Korvan.Engine;

/// <summary>Shows where a scroll view stands, and moves it when dragged. It hides while all the content fits.</summary>
public sealed class Scrollbar : Control, IDragHandler
{
    private const float MinHandleShare = 0.1f;

    private ScrollView? _view;
    private int _axis;
    private float _size = 1;
    private float _value;
    private float _grip;

    /// <summary>Stretched over the visible share of its parent, which is the track.</summary>
    public Node? Handle { get; set; }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        // With size 0.25 and value 0.5 the handle starts at 0.375, so a press at 0.5 grips it at
        // 0.125.
        var fromHandleStart = ShareAt(pointer) - _value * (1 - _size);
        _grip = fromHandleStart >= 0 && fromHandleStart <= _size ? fromHandleStart : _size / 2;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsUsable && _view.IsAlive() && _size < 1)
        {
            _view.StopMovement();
            // The handle's start travels only 1 - _size of the track, hence the division; the
            // check for _size < 1 keeps it from dividing by zero.
            _view.SetNormalizedPosition(_axis, Math.Clamp((ShareAt(pointer) - _grip) / (1 - _size), 0, 1));
        }
    }

    internal void Show(ScrollView view, int axis, float visibleShare)
    {
        (_view, _axis) = (view, axis);
        _size = Math.Clamp(visibleShare, MinHandleShare, 1);
        _value = Math.Clamp(view.NormalizedPosition[axis], 0, 1);
        // Tests the raw share, since _size is held to at least a tenth.
        Node.SetActive(visibleShare < 0.999f);
        if (Handle is not null)
        {
            var (min, max) = (Vector2.Zero, Vector2.One);
            min[axis] = _value * (1 - _size);
            max[axis] = min[axis] + _size;
            (Handle.AnchorMin, Handle.AnchorMax) = (min, max);
        }
    }

    private float ShareAt(PointerEvent pointer)
    {
        var track = Handle?.Parent ?? Node;
        return ((track.ScreenToLocal(pointer.Position) - track.Rect.Min) / track.Rect.Size)[_axis];
    }
}

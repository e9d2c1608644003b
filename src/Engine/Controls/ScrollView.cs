namespace Korvan.Engine;

/// <summary>Moves a content node behind a viewport by drag, wheel and inertia.</summary>
public class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float SpeedKeptPerSecond = 0.135f;
    private const float SpringRate = 14;
    private const float RestSpeed = 4;

    [NotCopied]
    private PointerEvent? _drag;

    private Vector2 _dragOrigin;
    private Vector2 _contentAtDragStart;
    private Vector2 _lastPosition;
    private (Rect Content, Rect View) _reported;

    /// <summary>Raised with the normalised position, late in any frame in which the content moved or changed size.</summary>
    public Listeners<Vector2> Scrolled { get; } = new();

    /// <summary>The node that moves, a child of the viewport.</summary>
    public Node Content { get; set; } = null!;

    public Node Viewport => Content.Parent ?? Node;

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content can be pulled past its ends and springs back; otherwise it stops there.</summary>
    public bool Elastic { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>Units moved by one notch of the wheel.</summary>
    public float WheelStep { get; set; } = 72;

    public Scrollbar? HorizontalScrollbar { get; set; }

    public Scrollbar? VerticalScrollbar { get; set; }

    /// <summary>Units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => _drag is { IsDown: true };

    /// <summary>From (0, 0), showing the content's lower left, to (1, 1), showing its upper right.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(GetNormalizedPosition(0), GetNormalizedPosition(1));
        set
        {
            SetNormalizedPosition(0, value.X);
            SetNormalizedPosition(1, value.Y);
        }
    }

    public float HorizontalPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(0, value);
    }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(1, value);
    }

    /// <summary>1 on each axis that scrolls, 0 on the other.</summary>
    protected Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    // In the viewport's space. Content smaller than the view counts as grown to fill it, away from its pivot.
    private Rect ContentBounds
    {
        get
        {
            var size = Vector2.Max(Content.Rect.Size * Vector2.Abs(Content.Scale), Viewport.Rect.Size);
            var min = Content.LocalPosition - size * Content.Pivot;
            return new Rect(min.X, min.Y, size.X, size.Y);
        }
    }

    public void StopMovement() => Velocity = default;

    /// <summary>Scrolls by the least that brings a node inside the content into view.</summary>
    public void Reveal(Node node)
    {
        var view = Viewport.Rect;
        var (min, max) = (Viewport.ToLocal(node.WorldRect.Min), Viewport.ToLocal(node.WorldRect.Max));
        MoveWithinBounds(Vector2.Max(view.Min - min, Vector2.Zero) + Vector2.Min(view.Max - max, Vector2.Zero));
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        _drag = pointer;
        _dragOrigin = Viewport.ScreenToLocal(pointer.Position - pointer.Delta);
        _contentAtDragStart = _lastPosition = Content.AnchoredPosition;
        StopMovement();
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (pointer != _drag)
        {
            return;
        }

        Content.AnchoredPosition = _contentAtDragStart + (Viewport.ScreenToLocal(pointer.Position) - _dragOrigin) * Axes;
        var back = WayBackIntoBounds();
        Content.AnchoredPosition += Elastic ? back - Resist(back) : back;
    }

    public virtual void OnEndDrag(PointerEvent pointer) => _drag = null;

    public virtual void OnScroll(PointerEvent pointer)
    {
        var notches = pointer.ScrollDelta;
        MoveWithinBounds(WheelStep * new Vector2(Vertical ? -notches.X : notches.Y - notches.X, -notches.Y));
    }

    internal void SetNormalizedPosition(int axis, float value)
    {
        var (bounds, view, shift, velocity) = (ContentBounds, Viewport.Rect, Vector2.Zero, Velocity);
        shift[axis] = (view.Min - value * (bounds.Size - view.Size) - bounds.Min)[axis];
        velocity[axis] = 0;
        Content.AnchoredPosition += shift;
        Velocity = velocity;
    }

    protected override void OnDisable()
    {
        _drag = null;
        StopMovement();
    }

    protected override void OnLateUpdate()
    {
        var seconds = Time.UnscaledDeltaTime;
        if (!Content.IsAlive() || seconds <= 0)
        {
            return;
        }

        if (IsDragging)
        {
            var speed = (Content.AnchoredPosition - _lastPosition) / seconds;
            Velocity = Inertia ? Vector2.Lerp(Velocity, speed, Math.Min(seconds * 15, 1)) : default;
        }
        else
        {
            Coast(seconds);
        }

        _lastPosition = Content.AnchoredPosition;
        ReportChange();
    }

    private float GetNormalizedPosition(int axis)
    {
        var (bounds, view) = (ContentBounds, Viewport.Rect);
        var hidden = (bounds.Size - view.Size)[axis];
        return hidden > 0.01f ? (view.Min - bounds.Min)[axis] / hidden : Content.Pivot[axis];
    }

    private Vector2 WayBackIntoBounds()
    {
        var (bounds, view) = (ContentBounds, Viewport.Rect);
        return (Vector2.Min(view.Min - bounds.Min, Vector2.Zero) + Vector2.Max(view.Max - bounds.Max, Vector2.Zero)) * Axes;
    }

    // The further the pull, the less it gives, and never a whole view.
    private Vector2 Resist(Vector2 pull) =>
        pull * 0.55f / (Vector2.One + Vector2.Abs(pull) * 0.55f / Vector2.Max(Viewport.Rect.Size, Vector2.One));

    private void MoveWithinBounds(Vector2 distance)
    {
        StopMovement();
        Content.AnchoredPosition += distance * Axes;
        Content.AnchoredPosition += WayBackIntoBounds();
    }

    private void Coast(float seconds)
    {
        if (Velocity != default)
        {
            Content.AnchoredPosition += Velocity * Axes * seconds;
            Velocity = Velocity.Length() < RestSpeed ? default : Velocity * MathF.Pow(SpeedKeptPerSecond, seconds);
        }

        var back = WayBackIntoBounds();
        if (back.Length() > 0.01f)
        {
            var slackKept = Elastic && back.Length() > 0.5f ? MathF.Exp(-SpringRate * seconds) : 0;
            Content.AnchoredPosition += back * (1 - slackKept);
            Velocity *= new Vector2(back.X == 0 ? 1 : slackKept * slackKept, back.Y == 0 ? 1 : slackKept * slackKept);
        }
    }

    private void ReportChange()
    {
        var now = (Content: ContentBounds, View: Viewport.Rect);
        if (now != _reported)
        {
            _reported = now;
            HorizontalScrollbar?.Show(this, 0, now.View.Width / Math.Max(now.Content.Width, 1));
            VerticalScrollbar?.Show(this, 1, now.View.Height / Math.Max(now.Content.Height, 1));
            Scrolled.Invoke(NormalizedPosition);
        }
    }
}

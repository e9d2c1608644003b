namespace Korvan.Common.UI;

/// <summary>
/// Moves its object to a place of its own while the screen is taller than the base screen by at least <see cref="Room"/>, for a part that
/// has to share the base screen's height with another and need not on a taller screen. It goes back when the room is gone.
/// </summary>
public sealed class TallScreenPlacement : Component
{
    private (Vector2 Min, Vector2 Max, Vector2 Pivot, Vector2 Position, Vector2 Scale, int? Columns, Vector2 Size, Sprite? Sprite)? _laidOut;
    private bool _isTall;

    /// <summary>The height beyond the base screen's, in canvas units, that the other place needs.</summary>
    public float Room { get; init; }

    /// <summary>The point of the parent, and of the object, that the other place is measured from; none where the object stays put.</summary>
    public Anchor? Anchor { get; init; }

    /// <summary>The offset from <see cref="Anchor"/>, right and up.</summary>
    public Vector2 Position { get; init; }

    /// <summary>How much larger the object is drawn in the other place.</summary>
    public float Scale { get; init; } = 1;

    /// <summary>The columns of the object's grid in the other place, if it is a grid and they change.</summary>
    public int? Columns { get; init; }

    /// <summary>The object's size in the other place, if it changes.</summary>
    public Vector2? Size { get; init; }

    /// <summary>The picture that the object's image shows in the other place, if it changes.</summary>
    public Sprite? Sprite { get; init; }

    protected override void OnLateUpdate()
    {
        if (Node.GetInParent<Canvas>() is not { } canvas)
        {
            return;
        }

        var (grid, image) = (Node.Get<GridLayout>(), Node.Get<Image>());
        _laidOut ??= (Node.AnchorMin, Node.AnchorMax, Node.Pivot, Node.AnchoredPosition, Node.Scale, grid?.Columns, Node.SizeDelta, image?.Sprite);
        var isTall = canvas.Node.Rect.Height - Screen.BaseHeight >= Room;
        if (isTall == _isTall)
        {
            return;
        }

        _isTall = isTall;
        if (isTall)
        {
            if (Anchor is { } anchor)
            {
                Node.Anchored(anchor, Position.X, Position.Y);
            }

            Node.Scale = _laidOut.Value.Scale * Scale;
            grid?.Columns = Columns ?? grid.Columns;
            if (Size is { } size)
            {
                Node.SetSize(size);
            }

            image?.Sprite = Sprite ?? image.Sprite;
        }
        else
        {
            var laidOut = _laidOut.Value;
            if (Anchor is not null)
            {
                (Node.AnchorMin, Node.AnchorMax, Node.Pivot, Node.AnchoredPosition) = (laidOut.Min, laidOut.Max, laidOut.Pivot, laidOut.Position);
            }

            Node.Scale = laidOut.Scale;
            if (Columns is not null)
            {
                grid?.Columns = laidOut.Columns;
            }

            if (Size is not null)
            {
                Node.SizeDelta = laidOut.Size;
            }

            if (Sprite is not null)
            {
                image?.Sprite = laidOut.Sprite;
            }
        }
    }
}

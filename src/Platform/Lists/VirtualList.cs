namespace Korvan.Platform;

/// <summary>A line of equal items on its node's <see cref="ScrollView"/>, of which only those in view have objects.</summary>
public abstract class VirtualList : Component
{
    private Action? _awaitingInitialization;
    private bool _isStale;

    /// <summary>Raised once the list has its size. A late handler is called too, but never within the call that adds it.</summary>
    public event Action Initialized
    {
        add => _awaitingInitialization += value;
        remove => _awaitingInitialization -= value;
    }

    public Template ItemTemplate { get; set; } = null!;

    /// <summary>An item's size along the list. Across it, items fill the view.</summary>
    public float ItemLength { get; set; } = 100;

    public float Spacing { get; set; }

    /// <summary>The room before the first item and after the last.</summary>
    public float Padding { get; set; }

    public int ItemCount { get; private set; }

    public bool IsInitialized { get; private set; }

    public ScrollView View => Node.Require<ScrollView>();

    public Node Content => View.Content;

    private float Pitch => ItemLength + Spacing;

    /// <summary>Changes the count and updates every item in view, before the frame is drawn.</summary>
    public void SetCount(int count, bool keepVelocity = false)
    {
        ItemCount = count;
        _isStale = true;
        var length = Math.Max(count * Pitch - Spacing, 0) + 2 * Padding;
        Content.SizeDelta = View.Horizontal ? Content.SizeDelta with { X = length } : Content.SizeDelta with { Y = length };

        // A list that has shrunk would otherwise be seen springing back from far beyond its end.
        var velocity = keepVelocity ? View.Velocity : default;
        View.NormalizedPosition = Vector2.Clamp(View.NormalizedPosition, Vector2.Zero, Vector2.One);
        View.Velocity = velocity;
    }

    protected override void OnLateUpdate()
    {
        IsInitialized = true;
        var waiting = _awaitingInitialization;
        _awaitingInitialization = null;
        waiting?.Invoke();

        var view = View.Viewport.Rect;
        var start = (View.Horizontal ? -Content.AnchoredPosition.X : Content.AnchoredPosition.Y) - Padding;
        var first = Math.Max((int)MathF.Floor(start / Pitch), 0);
        var end = Math.Min((int)MathF.Ceiling((start + (View.Horizontal ? view.Width : view.Height)) / Pitch), ItemCount);
        Show(first, end, _isStale);
        _isStale = false;
    }

    private protected abstract void Show(int first, int end, bool updateAll);

    private protected void Place(Node item, int index)
    {
        var offset = Padding + index * Pitch;
        _ = View.Horizontal ? item.DockLeft(ItemLength, offset) : item.DockTop(ItemLength, offset);
    }
}

namespace Korvan.Engine;

/// <summary>One touch from press to release, or one turn of the wheel. Positions are screen pixels from the lower left.</summary>
public sealed class PointerEvent(Vector2 position, int pointerId = 0)
{
    public int PointerId { get; } = pointerId;

    public Vector2 PressPosition { get; } = position;

    public Vector2 Position { get; set; } = position;

    /// <summary>The movement in this frame.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Notches of the wheel.</summary>
    public Vector2 ScrollDelta { get; init; }

    /// <summary>The top node under the pointer now.</summary>
    public Node? Hit { get; set; }

    /// <summary>The node that took the press.</summary>
    public Node? Pressed { get; internal set; }

    /// <summary>The node that takes, or would take, the drag.</summary>
    public Node? Dragged { get; internal set; }

    public bool IsDown { get; internal set; }

    public bool IsDragging { get; internal set; }

    internal Node? ClickTarget { get; set; }

    internal List<Node> Entered { get; set; } = [];

    /// <summary>Keeps the release of this touch from clicking.</summary>
    public void CancelClick() => ClickTarget = null;
}

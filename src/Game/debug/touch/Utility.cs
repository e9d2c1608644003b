namespace Korvan.DebugTap;

/// <summary>The steps that the touch simulators share.</summary>
public static class Utility
{
    public static void CreateDebugTap() => _ = (DoubleTap.Instance, SelectTap.Instance, AllTap.Instance);

    /// <summary>A pointer event where the first touch is.</summary>
    public static PointerEvent AtTouch() => new(TouchUtil.GetTouchPosition());

    public static Node? Raycast(PointerEvent pointerEventData) => pointerEventData.Hit = HitTest.Top(pointerEventData.Position)?.Node;

    /// <summary>Whether a touch in its middle would land on it. Its pivot would not do: that often lies on its very edge.</summary>
    public static bool CanTouch(Node? node) =>
        node.IsAlive() && Raycast(new PointerEvent(Camera.WorldToScreen(node.WorldRect.Center))) == node;

    public static void OnBeginDrag(IReadOnlyList<Node?> iDragObjects, PointerEvent iPointEvent) =>
        iDragObjects.ForEach(node => PointerEvents.Bubble<IBeginDragHandler>(node, handler => handler.OnBeginDrag(iPointEvent)));

    public static void OnEndDrag(IReadOnlyList<Node?> iDragObjects, PointerEvent iPointEvent)
    {
        foreach (var node in iDragObjects)
        {
            PointerEvents.Bubble<IEndDragHandler>(node, handler => handler.OnEndDrag(iPointEvent));
            PointerEvents.Bubble<IPointerClickHandler>(node, handler => handler.OnPointerClick(iPointEvent));
        }
    }
}

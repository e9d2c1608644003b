namespace Korvan.Engine;

/// <summary>Converts between screen pixels and a node's own space.</summary>
public static class ScreenPoints
{
    public static Vector2 ScreenToLocal(this Node node, Vector2 screenPoint) => node.ToLocal(Camera.ScreenToWorld(screenPoint));

    public static Rect ScreenRect(this Node node) =>
        Rect.FromCorners(Camera.WorldToScreen(node.WorldRect.Min), Camera.WorldToScreen(node.WorldRect.Max));

    /// <summary>
    /// How long a unit of the node's own space stands across and upright on screen, in the units of a root canvas: the scale
    /// of everything above it, as it would be at the base size whatever the screen's.
    /// </summary>
    public static Vector2 CanvasScale(this Node node)
    {
        var origin = Camera.WorldToScreen(node.ToWorld(Vector2.Zero));
        float Along(Vector2 axis) => Vector2.Distance(Camera.WorldToScreen(node.ToWorld(axis)), origin) / Canvas.PixelsPerUnit;
        return new Vector2(Along(Vector2.UnitX), Along(Vector2.UnitY));
    }
}

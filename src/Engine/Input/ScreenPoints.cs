namespace Korvan.Engine;

/// <summary>Converts between screen pixels and a node's own space.</summary>
public static class ScreenPoints
{
    public static Vector2 ScreenToLocal(this Node node, Vector2 screenPoint) => node.ToLocal(Camera.ScreenToWorld(screenPoint));

    public static Rect ScreenRect(this Node node) =>
        Rect.FromCorners(Camera.WorldToScreen(node.WorldRect.Min), Camera.WorldToScreen(node.WorldRect.Max));
}

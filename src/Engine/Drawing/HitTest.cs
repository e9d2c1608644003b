/*
 * Turns a screen point into world units and carries it down the tree of each shown canvas layer,
 * converting it into each object's own space on the way. Graphics are gathered in drawing order,
 * back to front and parents before children, and the list is reversed once at the end.
 */
namespace Korvan.Engine;

/// <summary>Finds the graphics under a screen point (pixels from the bottom left), front to back.</summary>
public static class HitTest
{
    private static readonly List<Graphic> Scratch = [];

    public static Graphic? Top(Vector2 screenPoint)
    {
        All(screenPoint, Scratch);
        var top = Scratch.FirstOrDefault();
        // Emptied so that the static list does not keep the graphics alive between calls.
        Scratch.Clear();
        return top;
    }

    /// <summary>Replaces the contents of <paramref name="hits"/>.</summary>
    public static void All(Vector2 screenPoint, List<Graphic> hits)
    {
        hits.Clear();
        var world = Camera.ScreenToWorld(screenPoint);
        foreach (var canvas in Canvas.Layers())
        {
            var node = canvas.Node;
            // Collect looks at groups from the canvas's own object downwards, so those above it
            // are asked here.
            if (node.Scene?.InputEnabled != false && CanvasGroup.AllowsTouches(node.Parent))
            {
                Collect(node, canvas, Untransform(world, node.WorldMatrix), hits);
            }
        }

        hits.Reverse();
    }

    private static void Collect(Node node, Canvas layer, Vector2? localPoint, List<Graphic> hits)
    {
        var parts = new NodeParts(node, layer);
        // A nested layer is skipped because All gives it its own turn.
        if (localPoint is not { } point || parts.IsElsewhere || parts.Group is { BlocksTouches: false })
        {
            return;
        }

        if (parts.Graphic is { BlocksTouches: true } graphic && graphic.Contains(point))
        {
            hits.Add(graphic);
        }

        // Masks are tested after the object's own graphic, so they limit only its children.
        if (parts.RectMask?.Opening.Contains(point) == false || (parts.SpriteMask is not null && !node.Rect.Contains(point)))
        {
            return;
        }

        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { ActiveSelf: true } child)
            {
                Collect(child, layer, Untransform(point, child.LocalMatrix), hits);
            }
        }
    }

    // An object scaled to nothing has no inverse, and cannot be hit.
    private static Vector2? Untransform(Vector2 point, Matrix3x2 matrix) =>
        Matrix3x2.Invert(matrix, out var inverse) ? Vector2.Transform(point, inverse) : null;
}

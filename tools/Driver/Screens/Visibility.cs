namespace Korvan.Driver;

/// <summary>What a player could see, worked out from the tree without drawing it.</summary>
public static class Visibility
{
    private static readonly Comparer<Node> DrawingOrder = Comparer<Node>.Create(Compare);

    public static IEnumerable<Node> Roots => Scenes.Loaded.Append(Scenes.Persistent).Distinct().SelectMany(scene => scene.Roots);

    public static List<Node> ActiveNodes()
    {
        List<Node> nodes = [.. Roots.Where(root => root.ActiveSelf)];
        for (var i = 0; i < nodes.Count; i++)
        {
            nodes.AddRange(nodes[i].Children.Where(child => child.ActiveSelf));
        }

        return nodes;
    }

    public static List<Text> Texts() =>
        [.. Node.FindComponents<Text>().Where(text => text.Value != "" && IsVisible(text)).OrderBy(text => text.Node, DrawingOrder)];

    /// <summary>
    /// How tall a text's smallest letters stand, as a font size in pixels of a 1136x640 screenshot, whatever the screen's size:
    /// after shrinking and size tags, and through every scale above the text.
    /// </summary>
    public static float LetterSize(Text text) => text.SmallestLetterSize * text.Node.CanvasScale().Y;

    public static bool IsVisible(Graphic graphic) =>
        graphic.IsActiveAndEnabled
        && graphic.Alpha * graphic.RendererAlpha * CanvasGroup.AlphaOf(graphic.Node) > 0.01f
        && IsOnScreen(graphic.Node);

    public static bool IsOnScreen(Node node) =>
        node.GetInParent<Canvas>() is { IsShown: true } && AreaOf(node) is { Width: > 0, Height: > 0 };

    /// <summary>The screen pixels of a node that the masks above it and the screen's edges leave; it may have no size.</summary>
    public static Rect AreaOf(Node node)
    {
        // A node without a size of its own is still somewhere, and a text there still shows.
        var own = node.ScreenRect();
        var margin = node.WorldScale is { X: not 0, Y: not 0 } ? new Vector2(0.5f) : default;
        var (min, max) = (Vector2.Max(own.Min - margin, Vector2.Zero), Vector2.Min(own.Max + margin, Screen.Size));
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (above.Get<RectMask>() is { Enabled: true } || above.Get<SpriteMask>() is { Enabled: true })
            {
                (min, max) = (Vector2.Max(min, above.ScreenRect().Min), Vector2.Min(max, above.ScreenRect().Max));
            }
        }

        return new Rect(min, Vector2.Max(max - min, Vector2.Zero));
    }

    public static List<Node> BackToFront(IEnumerable<Node> nodes) => [.. nodes.Order(DrawingOrder)];

    public static bool IsBehind(Node node, Node other) => Compare(node, other) < 0;

    private static int Compare(Node a, Node b)
    {
        var byCanvas = SortOrderOf(a).CompareTo(SortOrderOf(b));
        return byCanvas != 0 ? byCanvas : PlaceOf(a).AsSpan().SequenceCompareTo(PlaceOf(b));
    }

    private static int SortOrderOf(Node node) => node.GetInParent<Canvas>()?.SortOrder ?? int.MinValue;

    private static int[] PlaceOf(Node node) =>
        node.Parent is { } parent ? [.. PlaceOf(parent), node.SiblingIndex] : [Roots.TakeWhile(root => root != node).Count()];
}

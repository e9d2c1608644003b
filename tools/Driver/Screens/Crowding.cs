namespace Korvan.Driver;

/// <summary>
/// Where a layout lets a visible box run out of the plate or window that it stands on, or lets two members of one row, column,
/// grid or list overlap, worked out from the tree without drawing it. The driver's <c>legible</c> and the layout tests both ask it.
/// </summary>
public static class Crowding
{
    // Rounding and the half unit of a centred odd size, in units of the base screen.
    private const float Tolerance = 2;

    // The most that a mark set across an edge, as a close corner, a badge or a title bar, may measure across that edge.
    private const float MarkSize = 72;

    // How far a highlight drawn around its parent may reach past it.
    private const float HaloWidth = 8;

    /// <summary>What is wrong with the active trees under these roots, one line each, naming the boxes.</summary>
    public static List<string> Faults(IEnumerable<Node> roots)
    {
        var nodes = ActiveSubtrees(roots);
        var slack = Tolerance * Canvas.PixelsPerUnit;
        var (plates, light) = (PlateSprites(), LightSprites());
        var boxes = nodes.Where(node => IsBox(node) && !IsOneOf(node, light)).ToHashSet();
        var overruns = boxes.Select(box => (box, fault: Overrun(box, plates, slack))).Where(each => each.fault is not null).ToList();

        // What a box holds runs out with it, and is not named again.
        var runOut = overruns.Select(each => each.box).ToHashSet();
        return
        [
            .. overruns.Where(each => !Ancestors(each.box).Any(runOut.Contains)).Select(each => each.fault!),
            .. nodes.SelectMany(node => Overlaps(node, boxes, slack)),
        ];
    }

    /// <summary>
    /// What the boxes on it must keep within: a kit's plate, card or well, a window's or a panel's paper frame, or the band of a page
    /// between the header and the footer.
    /// </summary>
    public static bool IsPlate(Node node) => IsOneOf(node, PlateSprites()) || node.Get<PageBand>() is not null;

    /// <summary>
    /// A node whose graphic draws something that a player could see where it is, or will see when it has slid onto the screen: the
    /// screen's edges do not hide it, as they do for <see cref="Visibility"/>.
    /// </summary>
    public static bool IsBox(Node node) =>
        node.Get<Graphic>() is { IsActiveAndEnabled: true } graphic
        && graphic is not (TouchArea or ParticleEmitter or Text { Value: "" } or Image { Sprite: null, HidesWithoutSprite: true })
        && graphic.Alpha * graphic.RendererAlpha * CanvasGroup.AlphaOf(node) > 0.01f
        && node.GetInParent<Canvas>() is { IsShown: true }
        && AreaOf(node) is { Width: > 0, Height: > 0 };

    /// <summary>The screen pixels of a node that the masks above it leave, wherever the screen's edges are.</summary>
    public static Rect AreaOf(Node node)
    {
        var (min, max) = (node.ScreenRect().Min, node.ScreenRect().Max);
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (above.Get<RectMask>() is { Enabled: true } || above.Get<SpriteMask>() is { Enabled: true })
            {
                (min, max) = (Vector2.Max(min, above.ScreenRect().Min), Vector2.Min(max, above.ScreenRect().Max));
            }
        }

        return new Rect(min, Vector2.Max(max - min, Vector2.Zero));
    }

    private static Sprite[] PlateSprites() =>
        [.. new[] { "plate", "window", "card", "card_selected", "card_dark", "well" }.Select(Kit.Sprite)];

    // The kit's rays and glow are light that spills past whatever it shines behind, so they are no boxes.
    private static Sprite[] LightSprites() => [Kit.Sprite("rays"), Kit.Sprite("glow")];

    private static bool IsOneOf(Node node, Sprite[] sprites) => node.Get<Image>() is { Sprite: { } sprite } && sprites.Contains(sprite);

    private static List<Node> ActiveSubtrees(IEnumerable<Node> roots)
    {
        List<Node> nodes = [.. roots.Where(root => root.ActiveSelf)];
        for (var i = 0; i < nodes.Count; i++)
        {
            nodes.AddRange(nodes[i].Children.Where(child => child.ActiveSelf));
        }

        return nodes;
    }

    private static IEnumerable<Node> Ancestors(Node node)
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            yield return above;
        }
    }

    private static string? Overrun(Node box, Sprite[] plates, float slack)
    {
        if (Ancestors(box).FirstOrDefault(above => IsOneOf(above, plates) || above.Get<PageBand>() is not null) is not { } plate)
        {
            return null;
        }

        var (inner, outer) = (AreaOf(box), AreaOf(plate));
        var edges = Beyond(inner, outer)
            .Where(each => each.By > slack && each.By > Allowance(box, plate, each.Edge, slack) + slack)
            .ToList();
        return edges.Count == 0
            ? null
            : $"{box.Path} runs out of {plate.Path}: "
                + string.Join(", ", edges.Select(each => $"{each.By / Canvas.PixelsPerUnit:0}px past its {each.Edge.ToString().ToLowerInvariant()}"));
    }

    private static (Edge Edge, float By)[] Beyond(Rect inner, Rect outer) =>
    [
        (Edge.Left, outer.XMin - inner.XMin),
        (Edge.Right, inner.XMax - outer.XMax),
        (Edge.Bottom, outer.YMin - inner.YMin),
        (Edge.Top, inner.YMax - outer.YMax),
    ];

    // How far past the plate's edge a box may reach, because it is part of a mark set across an edge on purpose, as a window's title
    // bar, its close corner or a badge is, or of a highlight drawn around its parent. A mark has its centre on the edge, or inside it,
    // and is small across it; a highlight reaches only a little way out. A member of a row or column is placed, not set across.
    private static float Allowance(Node box, Node plate, Edge edge, float slack)
    {
        var (axis, end) = edge switch
        {
            Edge.Left => (0, 0f),
            Edge.Right => (0, 1f),
            Edge.Bottom => (1, 0f),
            _ => (1, 1f),
        };

        var outer = AreaOf(plate);
        var allowed = 0f;
        for (var node = box; node != plate && node.Parent is { } parent; node = parent)
        {
            if (IsPlacedByAGroup(node))
            {
                continue;
            }

            var (min, max, pivot) = (On(node.AnchorMin, axis), On(node.AnchorMax, axis), On(node.Pivot, axis));
            var rect = node.ScreenRect();
            var past = Beyond(rect, outer).Single(each => each.Edge == edge).By;
            var across = axis == 0 ? rect.Width : rect.Height;
            var ppu = Canvas.PixelsPerUnit;
            var isMark = min == end && max == end && pivot == 0.5f && past - across / 2 <= slack && across <= MarkSize * ppu;
            var isHalo = min == 0 && max == 1 && (end == 0 ? On(node.OffsetMin, axis) < 0 : On(node.OffsetMax, axis) > 0)
                && past <= HaloWidth * ppu + slack;
            if (isMark || isHalo)
            {
                allowed = Math.Max(allowed, past);
            }
        }

        return allowed;
    }

    private static float On(Vector2 value, int axis) => axis == 0 ? value.X : value.Y;

    private static bool IsPlacedByAGroup(Node node) =>
        node.Parent?.Get<LayoutGroup>() is { Enabled: true } && node.Get<LayoutItem>() is not { Ignored: true };

    // Members of a row, column or grid that sets them apart, or the cells of a list, each with the boxes that it holds.
    private static IEnumerable<string> Overlaps(Node group, HashSet<Node> boxes, float slack)
    {
        // A negative spacing lays the members over each other on purpose, as a row of stars does, but only by that much.
        Vector2? allowed = group.Get<LayoutGroup>() switch
        {
            { Enabled: true } and LineLayout line => new Vector2(Math.Max(-line.Spacing, 0)),
            { Enabled: true } and GridLayout grid => Vector2.Max(-grid.Spacing, Vector2.Zero),
            _ => group.Get<RecycleGridLayoutGroup>() is not null ? Vector2.Zero : null,
        };
        if (allowed is not { } overlap)
        {
            yield break;
        }

        var (dx, dy) = (overlap.X * Canvas.PixelsPerUnit + slack, overlap.Y * Canvas.PixelsPerUnit + slack);
        var members = group.Children
            .Where(child => child.ActiveSelf && child.Get<LayoutItem>() is not { Ignored: true })
            .Select(child => child.Subtree().Where(boxes.Contains).Select(box => (box, area: AreaOf(box))).ToList())
            .Where(member => member.Count > 0)
            .Select(member => (boxes: member, bounds: member.Select(each => each.area).Aggregate(Union)))
            .ToList();
        for (var i = 0; i < members.Count; i++)
        {
            for (var j = i + 1; j < members.Count; j++)
            {
                if (!Intersect(members[i].bounds, members[j].bounds, dx, dy))
                {
                    continue;
                }

                var crossing = members[i].boxes
                    .SelectMany(a => members[j].boxes.Where(b => Intersect(a.area, b.area, dx, dy)).Select(b => (a.box, b.box)));
                foreach (var (a, b) in crossing.Take(1))
                {
                    yield return $"{Under(a, group)} and {Under(b, group)} overlap in {group.Path}";
                }
            }
        }
    }

    private static string Under(Node node, Node above) => node.Path[(above.Path.Length + 1)..];

    private static Rect Union(Rect a, Rect b) => Rect.FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    private static bool Intersect(Rect a, Rect b, float dx, float dy) =>
        Math.Min(a.XMax, b.XMax) - Math.Max(a.XMin, b.XMin) > dx && Math.Min(a.YMax, b.YMax) - Math.Max(a.YMin, b.YMin) > dy;

    private enum Edge
    {
        Left,
        Right,
        Bottom,
        Top,
    }
}

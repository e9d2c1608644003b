namespace Korvan.Driver;

/// <summary>A press needs a control that answers; a drag only needs the place to be uncovered.</summary>
internal enum Gesture
{
    Press,
    Drag,
}

/// <summary>A screen point at which a touch would really reach a target, or what stands in the way.</summary>
internal readonly record struct Aim(Vector2 Point, string? Obstacle = null)
{
    // The middle first, then nearer the edges, for a target that is partly covered.
    private static readonly Vector2[] Spots =
        [.. from y in new[] { 0.5f, 0.2f, 0.8f } from x in new[] { 0.5f, 0.2f, 0.8f } select new Vector2(x, y)];

    /// <summary>Of several matches, the first that can be reached; failing that, the obstacle of the frontmost.</summary>
    public static Aim At(Target target, Gesture gesture)
    {
        var aim = target.Point is { } point ? new Aim(point) : Blocked($"There is no {target}");
        foreach (var node in target.Point is null ? target.Nodes : [])
        {
            aim = At(node, gesture);
            if (aim.Obstacle is null)
            {
                break;
            }
        }

        return aim;
    }

    public static Aim At(Node node, Gesture gesture)
    {
        // The name may be that of a group around the one control that matters.
        var isGroup = gesture == Gesture.Press && HandlerOf(node) != node;
        var aimed = isGroup && node.GetAllInChildren<Control>() is [var only] ? only.Node : node;
        if (!Visibility.IsOnScreen(aimed))
        {
            return Blocked($"{aimed.Path} is out of view");
        }

        var area = Visibility.AreaOf(aimed);
        var aims = Spots.Select(spot => Try(aimed, area.PointAt(spot), gesture));
        return aims.FirstOrDefault(aim => aim.Obstacle is null, aims.First());
    }

    private static Aim Try(Node node, Vector2 point, Gesture gesture)
    {
        var hit = HitTest.Top(point)?.Node;
        if (!Reaches(hit, node, gesture))
        {
            var isCovered = hit is not null && Visibility.IsBehind(node, hit);
            return Blocked(isCovered ? $"{node.Path} is covered by {hit!.Path}" : $"{node.Path} takes no touches");
        }

        if (InputModule.Current is { } module && !module.Accepts(hit))
        {
            return Blocked($"{node.Path} is shut off by {module.GetType().Name}");
        }

        var isDisabled = gesture == Gesture.Press && HandlerOf(hit)?.Get<Control>() is { IsUsable: false };
        return isDisabled ? Blocked($"{node.Path} is not interactable") : new Aim(point);
    }

    private static bool Reaches(Node? hit, Node node, Gesture gesture)
    {
        var handler = HandlerOf(node);
        if (handler == node && gesture == Gesture.Press)
        {
            return HandlerOf(hit) == node;
        }

        // Something that takes no touches itself, such as a caption, is reached when nothing lies in front of it.
        var isInFront = hit is null || Visibility.IsBehind(hit, node) || (handler is not null && HandlerOf(hit) == handler);
        return (handler != node && isInFront) || hit?.IsWithin(node) == true;
    }

    private static Node? HandlerOf(Node? node) =>
        node is null || node.Get<IPointerClickHandler>() is not null || node.Get<IPointerDownHandler>() is not null
            ? node
            : HandlerOf(node.Parent);

    private static Aim Blocked(string obstacle) => new(default, obstacle);
}

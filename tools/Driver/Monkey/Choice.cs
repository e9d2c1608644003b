/*
 * Lists what a touch could reach at this moment, and gives each find a kind made of the place, the
 * gesture and the names of the node and its parent, so that tries can be counted by kind.
 */
using Korvan.AppBattle;

namespace Korvan.Driver;

/// <summary>Something on screen that a touch can reach. The cells of one list are of one <paramref name="Kind"/>.</summary>
internal sealed record Choice(string Kind, Vector2 Point, Gesture Gesture)
{
    /// <summary>The scenes that are loaded and the frontmost window.</summary>
    public static string Place =>
        string.Join('+', Scenes.Loaded.Select(scene => scene.Name)) + (TopWindow is { } window ? $"/{Plain(window)}" : "");

    public static bool IsInBattle => BattleSceneManager.Instance is { IsUnderWay: true } && TopWindow is null;

    private static Node? TopWindow => Node.FindComponents<ModalBase>().LastOrDefault()?.Node;

    public static List<Choice> OnScreen()
    {
        var place = Place;
        // Union keeps a node that handles both click and press from being listed twice, though one
        // that also takes drags appears again with that gesture.
        var pressed = NodesWith<IPointerClickHandler>().Union(NodesWith<IPointerDownHandler>());
        return [.. Reachable(pressed, Gesture.Press), .. Reachable(NodesWith<IDragHandler>(), Gesture.Drag)];

        IEnumerable<Choice> Reachable(IEnumerable<Node> nodes, Gesture gesture) =>
            from node in nodes
            let aim = Aim.At(node, gesture)
            where aim.Obstacle is null
            select new Choice($"{place}: {gesture} {Plain(node.Parent)}/{Plain(node)}", aim.Point, gesture);
    }

    private static IEnumerable<Node> NodesWith<T>()
        where T : class => Node.FindComponents<T>().Cast<Component>().Where(handler => handler.Enabled).Select(handler => handler.Node);

    /// <summary>
    /// Without digits, "Cell12" and "Cell3" both become "Cell" and so share a kind.
    /// </summary>
    private static string Plain(Node? node) => string.Concat(node?.Name.Replace(Template.CloneSuffix, "").Where(c => !char.IsDigit(c)) ?? "");
}

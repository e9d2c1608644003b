namespace Korvan.Engine;

/// <summary>Runs the layout groups and size fitters whose inputs have changed: widths first, then the heights that follow.</summary>
public static class Layouts
{
    // A new size can change what an outer or inner layout sees, so a few rounds may be needed to settle.
    private const int MaxRounds = 4;

    private static readonly HashSet<LayoutController> Active = [];
    private static readonly List<LayoutController> Stale = [];

    static Layouts() => Statics.OnReset(Active.Clear);

    /// <summary>Lays out everything at and under the object at once, for code that reads the result in the same frame.</summary>
    public static void Rebuild(Node node)
    {
        Arrange(node, Axis.Horizontal, everything: true);
        Arrange(node, Axis.Vertical, everything: true);
    }

    /// <summary>Brings every active layout up to date. The game loop does so after the updates and after the late updates.</summary>
    public static void Update()
    {
        Canvas.FitAllToScreen();
        for (int round = 0; round < MaxRounds && FindStale(); round++)
        {
            foreach (var controller in Stale)
            {
                if (controller.IsActiveAndEnabled && controller.IsStale)
                {
                    var root = RootOf(controller.Node);
                    Arrange(root, Axis.Horizontal, everything: false);
                    Arrange(root, Axis.Vertical, everything: false);
                }
            }
        }

        Stale.Clear();
    }

    /// <summary>The width that the object's layout item, group or graphic asks for.</summary>
    public static float PreferredWidth(Node node) => Preferred(node, Axis.Horizontal);

    /// <summary>The height that the object's layout item, group or graphic asks for.</summary>
    public static float PreferredHeight(Node node) => Preferred(node, Axis.Vertical);

    internal static void Add(LayoutController controller) => Active.Add(controller);

    internal static void Remove(LayoutController controller) => Active.Remove(controller);

    internal static T? Enabled<T>(Node? node)
        where T : Component => node?.Get<T>() is { Enabled: true } component ? component : null;

    internal static float Preferred(Node node, Axis axis)
    {
        var item = Enabled<LayoutItem>(node);
        var graphic = Enabled<Graphic>(node);
        float preferred = item?.Preferred(axis)
            ?? Enabled<LayoutGroup>(node)?.Preferred(axis)
            ?? (axis == Axis.Horizontal ? graphic?.PreferredWidth : graphic?.PreferredHeight)
            ?? 0;
        return Math.Max(preferred, item?.Min(axis) ?? 0);
    }

    private static bool FindStale()
    {
        Stale.Clear();
        foreach (var controller in Active)
        {
            if (controller.IsStale)
            {
                Stale.Add(controller);
            }
        }

        return Stale.Count > 0;
    }

    private static Node RootOf(Node node) => Enabled<LayoutGroup>(node.Parent) is null ? node : RootOf(node.Parent!);

    private static void Arrange(Node node, Axis axis, bool everything)
    {
        var fitter = Enabled<SizeFitter>(node);
        var group = Enabled<LayoutGroup>(node);
        fitter?.Arrange(axis);
        group?.Arrange(axis);
        for (int i = 0; (everything || group is not null) && i < node.Children.Count; i++)
        {
            if (node.Children[i] is { ActiveSelf: true } child)
            {
                Arrange(child, axis, everything);
            }
        }

        if (axis == Axis.Vertical)
        {
            fitter?.MarkArranged();
            group?.MarkArranged();
        }
    }
}

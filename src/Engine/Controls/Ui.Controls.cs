namespace Korvan.Engine;

public static partial class Ui
{
    /// <summary>A masked view of content that hangs from its top edge, or from its left when horizontal, at its own length.</summary>
    public static Node ScrollView(string name, Node content, bool horizontal = false) => ScrollView<ScrollView>(name, content, horizontal);

    public static Node ScrollView<T>(string name, Node content, bool horizontal = false)
        where T : ScrollView, new()
    {
        var docked = horizontal ? content.DockLeft(content.SizeDelta.X) : content.DockTop(content.SizeDelta.Y);
        return Node(name, Layer("Viewport", docked).With<RectMask>())
            .Touchable()
            .With(new T { Content = content, Horizontal = horizontal, Vertical = !horizontal });
    }
}

namespace Korvan;

public static partial class Kit
{
    private const string BodyName = "Body";
    private const string ButtonRowName = "Buttons";
    private const float WindowMargin = 32;

    /// <summary>
    /// The tree that <see cref="ModalBase"/> expects: "BackPanel" dimming the screen and the frame "WindowImage" holding the parts.
    /// The usual parts are <see cref="TitleBar"/>, <see cref="Body"/>, <see cref="ButtonRow"/> and <see cref="CloseCorner"/>.
    /// </summary>
    public static Node Window(WindowSize size, params IEnumerable<Node?> parts)
    {
        var frame = Panel("WindowImage", parts).Size(size.Width, size.Height).At(0, -Gap);
        var bottom = frame.Child(ButtonRowName) is null ? WindowMargin : 104;
        frame.Child(BodyName)?.Stretch(WindowMargin, 44, WindowMargin, bottom);
        return Overlay(frame);
    }

    /// <summary>A window without a frame: its "WindowImage" is as large as the base screen.</summary>
    public static Node BareWindow(params IEnumerable<Node?> parts) => Overlay(Stage("WindowImage", parts));

    /// <summary>The plate on a window's top edge. Its text is the child "Title".</summary>
    public static Node TitleBar(string title = "", float width = 432) =>
        Shape("TitleBar", "title", Label("Title", title, Style.Title).Stretch(58, 0, 58, 4))
            .Width(width).CenteredOn(Anchor.UpperCenter, 0, -4);

    /// <summary>A column that fills a window between its title and its buttons.</summary>
    public static Node Body(params IEnumerable<Node?> children) => Ui.Layer(BodyName, children).AsColumn(Gap);

    /// <summary>The buttons along a window's bottom edge; the main action goes last.</summary>
    public static Node ButtonRow(params IEnumerable<Node?> buttons) => Ui.Node(ButtonRowName, buttons).AsRow(Gap * 3).DockBottom(72, 24);

    /// <summary>
    /// The cross on a window's corner, which the back key presses too. Under its usual name <see cref="ModalBase"/> binds it; any
    /// other needs a handler.
    /// </summary>
    public static Node CloseCorner(string name = "ButtonClose", Action? onTap = null) =>
        RoundButton(name, "close", onTap).CenteredOn(Anchor.UpperRight, -12, -12).AnswersBackKey();

    /// <summary>
    /// Lets a window keep the back key, where no button of it only closes or cancels: every other window names the button that the key
    /// presses with <see cref="AnswersBackKey"/>.
    /// </summary>
    public static Node KeepsBackKey(this Node window) => window.With<BackKey.Kept>();

    private static Node Overlay(Node content) => Ui.Layer("Window", Ui.Image("BackPanel", Palette.Dim).Stretch(), content);
}

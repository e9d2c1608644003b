namespace Korvan;

public static partial class Kit
{
    public const float HeaderHeight = 64;
    public const float FooterHeight = 80;

    /// <summary>The sky behind loading boards and scene changes.</summary>
    public static Sprite NightSky => BuiltInSprite("ui/loading/night");

    /// <summary>An illustration from "ui/backdrops" that covers its parent at any shape of window.</summary>
    public static Node Backdrop(string picture) => Backdrop("Backdrop", BuiltInSprite($"ui/backdrops/{picture}"));

    public static Node Backdrop(string name, Sprite? sprite) => Picture(name, sprite).With<CoverParent>();

    /// <summary>An area as large as the base screen, centred, which is whole at every shape of window.</summary>
    public static Node Stage(string name, params IEnumerable<Node?> children) =>
        Ui.Node(name, children).Size(Screen.BaseWidth, Screen.BaseHeight);

    /// <summary>
    /// An area as wide as the base screen, centred, and as tall as the screen, so that what is pinned to its top or bottom stays at the
    /// screen's edge on a screen taller than the base one.
    /// </summary>
    public static Node Band(string name, params IEnumerable<Node?> children) => Band(name, default, children);

    /// <summary>
    /// The part of a menu screen between the header and the footer, as tall as the screen leaves it: 1136 by 496 at the base shape, and
    /// taller on a taller screen.
    /// </summary>
    public static Node Page(string name, params IEnumerable<Node?> children) =>
        Band(name, new Insets(0, HeaderHeight, 0, FooterHeight), children).With<PageBand>();

    private static Node Band(string name, Insets margin, IEnumerable<Node?> children) =>
        Ui.Node(name, children).Span(new Vector2(0.5f, 0), new Vector2(0.5f, 1), margin).Width(Screen.BaseWidth);

    /// <summary>Gives an object a width, centres it and makes it as tall as its parent but for the margins, so that it grows with a page.</summary>
    public static Node FullHeight(this Node node, float width, float top = 0, float bottom = 0) =>
        node.Span(new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Insets(0, top, 0, bottom)).Width(width);

    /// <summary>A menu screen's name in the top left corner of its page, after a back button if there is one.</summary>
    public static Node PageTitle(string title, Node? backButton = null) =>
        Ui.Row("PageTitle", Gap, backButton, Heading(title, 256).Height(40).Set<Text>(text => text.FontSize = 22))
            .Height(56).Anchored(Anchor.UpperLeft, 16, 0);

    public static Node BackButton(string name, Action? onTap = null) => RoundButton(name, "back", onTap, size: 52);
}

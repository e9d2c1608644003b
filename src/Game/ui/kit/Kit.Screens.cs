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

    /// <summary>The part of a menu screen between the header and the footer: 1136 by 496, centred.</summary>
    public static Node Page(string name, params IEnumerable<Node?> children) =>
        Ui.Node(name, children)
            .Size(Screen.BaseWidth, Screen.BaseHeight - HeaderHeight - FooterHeight)
            .At(0, (FooterHeight - HeaderHeight) / 2);

    /// <summary>A menu screen's name in the top left corner of its page, after a back button if there is one.</summary>
    public static Node PageTitle(string title, Node? backButton = null) =>
        Ui.Row("PageTitle", Gap, backButton, Heading(title, 256).Height(40).Set<Text>(text => text.FontSize = 22))
            .Height(56).Anchored(Anchor.UpperLeft, 16, 0);

    public static Node BackButton(string name, Action? onTap = null) => RoundButton(name, "back", onTap, size: 52);
}

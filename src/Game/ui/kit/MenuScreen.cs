using Korvan.Common.UI;

namespace Korvan;

/// <summary>The frame that every menu scene shares: a backdrop, the scene's own content, the header and the footer.</summary>
public static class MenuScreen
{
    /// <param name="backdrop">The name of a <see cref="Kit.Backdrop(string)"/>.</param>
    /// <param name="content">Usually one <see cref="Kit.Page"/>.</param>
    public static Node Build(string backdrop, params IEnumerable<Node?> content) => Build(Kit.Backdrop(backdrop), content);

    /// <summary>The scene's canvas. Whatever is to cover the header and the footer is appended with <c>Containing</c>.</summary>
    public static Node Build(Node backdrop, params IEnumerable<Node?> content) =>
        Ui.Canvas("Canvas",
            Ui.Layer("Background", backdrop).With<BackgroundCanvas>(),
            Ui.Layer("SafeArea", content).With<AutoScaleSafeArea>()
                .Containing(Ui.Part<GlobalHeader.GlobalHeader>(), Ui.Part<GlobalMenu>(), Ui.Part<GlobalMenuList>()));

    /// <summary>A drawn emblem of "ui/menu", such as "quest", "present" or "diamond".</summary>
    public static Node Emblem(string name, float size) => Kit.Picture("Emblem", Kit.BuiltInSprite($"ui/menu/menu_{name}")).Size(size);
}

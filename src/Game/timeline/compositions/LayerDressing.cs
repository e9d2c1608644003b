namespace Korvan.Lumagen;

/// <summary>How a screen adds its own parts to the layers of a composition.</summary>
public static class LayerDressing
{
    /// <summary>Puts a wrapper in a part's place and the part inside it, so that a screen can move what the timeline moves too.</summary>
    public static Node WrappedIn(this Node part, Node wrapper)
    {
        var place = part.SiblingIndex;
        wrapper.SetParent(part.Parent);
        wrapper.SiblingIndex = place;
        return wrapper.Containing(part);
    }

    /// <summary>Gives a graphic layer children that appear and fade with it, though its curves reach only the graphic itself.</summary>
    public static Node Carrying(this Node part, params IEnumerable<Node?> children) =>
        part.Containing(Ui.Layer("Content", children).Group().With<ShownWithParent>());

    private sealed class ShownWithParent : Component
    {
        protected override void OnLateUpdate() =>
            Node.Require<CanvasGroup>().Alpha = Node.Parent?.Get<Graphic>() is { Enabled: true } graphic ? graphic.RendererAlpha : 0;
    }
}

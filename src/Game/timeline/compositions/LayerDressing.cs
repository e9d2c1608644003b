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

    /// <summary>Makes a layer a button that bounces back to full size, whatever its scale was when it started.</summary>
    public static Node TappableLayer(this Node part, Action? onTap = null) =>
        part.Tappable(onTap).Set<PushEffectButton>(effect => effect.useForceTargetScale = true);

    private sealed class ShownWithParent : Component
    {
        protected override void OnLateUpdate() =>
            Node.Require<CanvasGroup>().Alpha = Node.Parent?.Get<Graphic>() is { Enabled: true } graphic ? graphic.RendererAlpha : 0;
    }
}

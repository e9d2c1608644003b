namespace Korvan.Engine;

/// <summary>The enabled components of an object that matter to drawing and to hit tests, gathered in one pass.</summary>
internal readonly struct NodeParts
{
    public NodeParts(Node node, Canvas layer)
    {
        var components = node.Components;
        for (int i = 0; i < components.Length; i++)
        {
            switch (components[i])
            {
                case Canvas canvas:
                    IsElsewhere = canvas != layer && (canvas.IsLayer || !canvas.Enabled);
                    break;
                case { Enabled: false }:
                    break;
                case Graphic graphic:
                    Graphic = graphic;
                    break;
                case CanvasGroup group:
                    Group = group;
                    break;
                case RectMask mask:
                    RectMask = mask;
                    break;
                case SpriteMask mask:
                    SpriteMask = mask;
                    break;
            }
        }
    }

    /// <summary>The object starts a canvas that is switched off or has its own place in the drawing order.</summary>
    public bool IsElsewhere { get; }

    public Graphic? Graphic { get; }

    public CanvasGroup? Group { get; }

    public RectMask? RectMask { get; }

    public SpriteMask? SpriteMask { get; }
}

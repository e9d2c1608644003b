namespace Korvan;

/// <summary>Scales a quad of one world unit so that it covers the camera's view, once each time it is enabled.</summary>
public sealed class AutoScaleQuad : Component
{
    /// <summary>Whether the quad takes the view's shape or stays square.</summary>
    public enum ScaleType
    {
        Fit,
        Box,
    }

    public Node targetQuad { get; set; } = null!;

    public ScaleType scaleType { get; set; } = ScaleType.Box;

    /// <summary>Keeps the quad's square mask in proportion, and centred.</summary>
    public bool scalableMask { get; set; }

    protected override void OnUpdate()
    {
        var view = Camera.ViewSize;
        targetQuad.Scale = scaleType == ScaleType.Box ? new Vector2(MathF.Max(view.X, view.Y)) : view;
        targetQuad.LocalPosition = Vector2.Zero;
        if (scalableMask && targetQuad.Get<Graphic>()?.Material is ThresholdMaterial material)
        {
            var share = view.Y / view.X;
            material.MaskRegion = new Rect(0, (1 - share) * 0.5f, 1, share);
        }

        Enabled = false;
    }
}

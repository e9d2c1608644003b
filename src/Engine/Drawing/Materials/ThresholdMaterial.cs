namespace Korvan.Engine;

/// <summary>Wipes and cut-offs: uncovers a graphic in the order of a grey mask, its lightest parts first.</summary>
public sealed class ThresholdMaterial : Material
{
    /// <summary>An opaque grey picture, stretched over the graphic. Without one the graphic fades evenly.</summary>
    public Texture? Mask { get; set; }

    /// <summary>At 1 nothing is drawn, at -1 everything.</summary>
    public float Threshold { get; set; } = 1;

    /// <summary>How many shades of the mask, from 0 to 1, the soft edge spans.</summary>
    public float Softness { get; set => field = Math.Clamp(value, 0.004f, 1); } = 0.1f;

    /// <summary>The fraction of the mask that is used, from its bottom left.</summary>
    public Rect MaskRegion { get; set; } = new(0, 0, 1, 1);

    internal override void Draw(Graphic graphic, Painter painter)
    {
        float progress = Math.Clamp((1 - Threshold) / 2, 0, 1);
        if (progress is 0 or 1 || !Mask.IsAlive())
        {
            painter.Tint *= Color.White.WithAlpha(progress);
            graphic.Draw(painter);
            return;
        }

        var rect = graphic.Node.Rect;
        painter.BeginLayer(rect);
        graphic.Draw(painter);
        painter.KeepLighterThan(Mask, MaskRegion, rect, 1 - progress * (1 + Softness), Softness);
        painter.End();
    }
}

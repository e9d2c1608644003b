namespace Korvan;

/// <summary>Lays a background layer out as a strip of screen-sized tiles.</summary>
public sealed class BattleBgAdjuster : Component
{
    public const float CANVAS_WIDTH = 1334;
    public const float CANVAS_HEIGHT = 750;

    /// <summary>The corner by which the strip is placed.</summary>
    public enum AnchorPoint
    {
        UpperLeft,
        LowerLeft,
    }

    public AnchorPoint anchor_point_ { get; set; } = AnchorPoint.LowerLeft;

    /// <summary>The layer's image; by default the one on this object.</summary>
    public Image image_target_graphics_ { get => field ??= Node.Require<Image>(); set; }

    private Node rect_transform_image_ => image_target_graphics_.Node;

    public void Adjust(Vector2 anchored_position, float iImageWidth)
    {
        var (image, strip) = (image_target_graphics_, rect_transform_image_);
        if (image.Sprite is not { } sprite || strip.Parent is null)
        {
            return;
        }

        strip.Pivot = strip.AnchorMin = strip.AnchorMax = anchor_point_ == AnchorPoint.LowerLeft ? Vector2.Zero : Vector2.UnitY;
        strip.SizeDelta = new Vector2(iImageWidth, sprite.Size.Y);
        strip.Scale = new Vector2(CANVAS_WIDTH, CANVAS_HEIGHT) / sprite.Size;
        (image.PreserveAspect, image.Mode) = (false, ImageMode.Tiled);
        SetAnchoredPosition(anchored_position);
    }

    public void SetAnchoredPosition(Vector2 anchored_position) => rect_transform_image_.AnchoredPosition = anchored_position;
}

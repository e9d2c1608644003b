namespace Korvan.Pelvro;

/// <summary>Takes the sprite's pivot, but moved from the point that the artwork stands on to another, by default its middle.</summary>
public sealed class TextureAtlasPivotAttachRebindPivot : TextureAtlasPivotAttach
{
    public static readonly Vector2 kDefaultRebindPivot = new(0.5f);

    public Vector2 RebindPivot { get; set; } = kDefaultRebindPivot;

    public override void AttachPivot()
    {
        if (image_?.Sprite is { } sprite)
        {
            SetPivot(sprite.Pivot * new Vector2(1, RebindPivot.Y) + RebindPivot - PivotBase);
        }
    }
}

namespace Korvan.Pelvro;

/// <summary>Gives an image the pivot stored with its sprite, so that differently trimmed pictures stand on the same point.</summary>
public class TextureAtlasPivotAttach : Component
{
    public static readonly Vector2 kDefaultPivotBase = new(0.5f, 0);

    private bool ignore_pivot_;

    public bool ignore_x_pivot_ { get; set; }

    public bool ignore_y_pivot_ { get; set; }

    /// <summary>The point that the artwork is drawn against.</summary>
    public Vector2 PivotBase { get; init; } = kDefaultPivotBase;

    protected Image? image_ => Node.Get<Image>();

    public static Vector2 GetTrimmedTextureSize(Sprite? spr) => GetTrimmedTextureSize(spr, kDefaultPivotBase);

    /// <summary>The sprite's size in canvas units, with the margin that was trimmed on its pivot's side.</summary>
    public static Vector2 GetTrimmedTextureSize(Sprite? spr, Vector2 pivot) =>
        spr is null ? Vector2.Zero : spr.Size + Vector2.Abs((Vector2.One - pivot) * spr.Pivot * spr.Size);

    public Vector2 GetTrimmedTextureSize() => GetTrimmedTextureSize(image_?.Sprite, PivotBase);

    public void SetIgnoreFlag(bool iIsIgnore) => ignore_pivot_ = iIsIgnore;

    /// <summary>Call this after changing the image's sprite.</summary>
    public virtual void AttachPivot()
    {
        if (!ignore_pivot_ && image_?.Sprite is { } sprite)
        {
            SetPivot(sprite.Pivot);
        }
    }

    protected void SetPivot(Vector2 pivot) =>
        Node.Pivot = new Vector2(ignore_x_pivot_ ? Node.Pivot.X : pivot.X, ignore_y_pivot_ ? Node.Pivot.Y : pivot.Y);
}

using System.Numerics;
using Korvan.Engine;
using SkiaSharp;

namespace Korvan.ContentBuilder.Cast;

/// <summary>A sprite painted from a sketch. <paramref name="Identity"/> must change whenever the sketch does.</summary>
public sealed record Figure(string Identity, Func<Sketch> Draw, Pen Pen) : Recipe(AssetKind.Picture)
{
    /// <summary>Without a size, the picture is trimmed to the figure and its pivot is the sketch's origin.</summary>
    public Vector2? Size { get; init; }

    public float Density { get; init; } = 2;

    public float CornerRadius { get; init; }

    public override string Key(Sources sources) => Identity;

    public override byte[] Bake()
    {
        var sketch = Draw();
        var area = AreaOf(sketch);
        using var bitmap = new SKBitmap((int)(area.Width * Density), (int)(area.Height * Density));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(Density);
        canvas.Translate(-area.Left, -area.Top);
        new CelPainter(canvas, sketch.Palette, Pen).Paint(sketch.Marks);
        RoundCorners(canvas, area);
        var pivot = Size is null ? new Vector2(-area.Left / area.Width, area.Bottom / area.Height) : new Vector2(0.5f);
        var encoded = Picture.Encode(bitmap, isStretched: false);
        return new PackedPicture(bitmap.Width, bitmap.Height, pivot, default, Density, encoded).ToBytes();
    }

    /// <summary>The picture's size in canvas units, without painting it.</summary>
    public SKSize Measure() => Size is { } size ? new SKSize(size.X, size.Y) : AreaOf(Draw()).Size;

    private SKRect AreaOf(Sketch sketch) => Size is { } size
        ? SKRect.Create(size.X, size.Y)
        : SKRectI.Ceiling(SKRect.Inflate(sketch.Bounds, Pen.Contour + 1, Pen.Contour + 1), outwards: true);

    private void RoundCorners(SKCanvas canvas, SKRect area)
    {
        if (CornerRadius > 0)
        {
            using var frame = new SKRoundRect(area, CornerRadius);
            canvas.ClipRoundRect(frame, SKClipOperation.Difference, antialias: true);
            canvas.Clear();
        }
    }
}

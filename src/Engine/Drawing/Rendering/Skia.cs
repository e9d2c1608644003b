/*
 * Maps engine colours, points, rectangles and matrices to Skia's, and sets the pixel format and
 * sampling that drawing code shares.
 */
using SkiaSharp;

namespace Korvan.Engine;

/// <summary>Conversions from the engine's types to Skia's.</summary>
internal static class Skia
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    public static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    public static SKImageInfo Pixels(int width, int height) => new(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);

    /// <summary>An image that takes over the bitmap's pixels without copying them.</summary>
    public static SKImage Freeze(SKBitmap bitmap)
    {
        // FromBitmap shares the pixels only of an immutable bitmap; without this mark it would
        // copy them.
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    public static SKColor ToSkia(this Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static SKPoint ToSkia(this Vector2 point) => new(point.X, point.Y);

    public static SKRect ToSkia(this Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    /// <summary>
    /// Skia's constructor goes row by row for column vectors, so the matrix is passed transposed:
    /// M31 and M32 end each row as the translation.
    /// </summary>
    public static SKMatrix ToSkia(this in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>
    /// The cast truncates, so adding 0.5 rounds to nearest: 0.5 gives 128, and 1 stays at 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}

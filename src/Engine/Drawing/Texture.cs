using System.Runtime.InteropServices;
using SkiaSharp;

namespace Korvan.Engine;

/// <summary>A picture. It stays encoded (PNG or WebP) until it is first drawn, so loading a whole atlas costs little.</summary>
public sealed class Texture : EngineObject
{
    private const int LevelCount = 5;

    // Each level is half the size of the one before, and is made when something is first drawn that small.
    private readonly SKImage?[] _levels = new SKImage?[LevelCount];
    private SKShader? _shader;
    private ReadOnlyMemory<byte> _encoded;

    public Texture(string name, ReadOnlyMemory<byte> encoded, int width, int height)
    {
        Name = name;
        Width = width;
        Height = height;
        _encoded = encoded;
    }

    internal Texture(string name, SKImage pixels)
        : this(name, default, pixels.Width, pixels.Height) => _levels[0] = pixels;

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Whether decoded pixels are in memory.</summary>
    public bool HasPixels => _levels[0] is not null;

    internal SKShader Shader => _shader ??= Level(0).ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Skia.Smooth);

    /// <summary>Reads the picture's size from its header; null when the bytes are not a picture.</summary>
    public static Texture? Decode(ReadOnlyMemory<byte> encoded, string name = "")
    {
        using var data = SKData.CreateCopy(encoded.Span);
        using var codec = SKCodec.Create(data);
        return codec is null ? null : new Texture(name, encoded, codec.Info.Width, codec.Info.Height);
    }

    /// <summary>Makes a picture from the colour of each pixel, counted from the top left.</summary>
    public static Texture Generate(int width, int height, Func<int, int, Color> colorAt, string name = "")
    {
        using var bitmap = new SKBitmap(Skia.Pixels(width, height));
        bitmap.Pixels = [.. Enumerable.Range(0, width * height).Select(i => colorAt(i % width, i / width).ToSkia())];
        return new Texture(name, Skia.Freeze(bitmap));
    }

    /// <summary>The colour of a pixel, counted from the top left.</summary>
    public Color GetPixel(int x, int y)
    {
        using var pixels = Level(0).PeekPixels();
        var color = pixels.GetPixelColor(Math.Clamp(x, 0, Width - 1), Math.Clamp(y, 0, Height - 1));
        return Color.Bytes(color.Red, color.Green, color.Blue, color.Alpha);
    }

    /// <summary>The shares of the height that are wholly clear from the top down, and wholly opaque from the bottom up.</summary>
    public (float ClearTop, float OpaqueBottom) MeasureCover()
    {
        const uint Opaque = 0xFF000000;
        using var map = Level(0).PeekPixels();
        var pixels = MemoryMarshal.Cast<byte, uint>(map.GetPixelSpan());
        var firstSeen = pixels.IndexOfAnyExcept(0u);
        var lastGap = pixels.LastIndexOfAnyExceptInRange(Opaque, uint.MaxValue);
        return (firstSeen < 0 ? 1 : firstSeen / Width / (float)Height, (pixels.Length - 1 - lastGap) / Width / (float)Height);
    }

    public byte[] ToPng()
    {
        using var pixels = Level(0).PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2));
        return png!.ToArray();
    }

    /// <summary>Frees the pixels. Sprites of this texture draw nothing from now on.</summary>
    public void Destroy()
    {
        IsDestroyed = true;
        _encoded = default;
        _shader?.Dispose();
        _shader = null;
        foreach (var level in _levels)
        {
            level?.Dispose();
        }

        Array.Clear(_levels);
    }

    /// <summary>The smallest level that is still sharp at this many screen pixels per texture pixel.</summary>
    internal static int LevelFor(float scale)
    {
        int level = 0;
        for (; scale <= 0.52f && level < LevelCount - 1; scale *= 2)
        {
            level++;
        }

        return level;
    }

    /// <summary>Whether the level is in memory, so that asking for it costs nothing.</summary>
    internal bool HasLevel(int level) => _levels[level] is not null;

    /// <summary>
    /// Decodes the picture now, so that the frame that first shows it need not wait for that: at its full size, and halved as often as
    /// it takes to draw it at the smallest of these screen pixels per picture pixel.
    /// </summary>
    public void DecodeAhead(float smallestScale = 1)
    {
        if (!IsDestroyed)
        {
            Level(LevelFor(smallestScale));
        }
    }

    internal SKImage Level(int level)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        return _levels[level] ??= level == 0 ? DecodePixels() : Halve(Level(level - 1));
    }

    private SKImage DecodePixels()
    {
        using var data = SKData.CreateCopy(_encoded.Span);
        using var codec = SKCodec.Create(data);
        _encoded = default;
        using var bitmap = new SKBitmap(Skia.Pixels(Width, Height));
        if (codec?.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
        {
            Log.Error($"The picture \"{Name}\" cannot be decoded.");
            bitmap.Erase(SKColors.Transparent);
        }

        return Skia.Freeze(bitmap);
    }

    private static SKImage Halve(SKImage source)
    {
        using var bitmap = new SKBitmap(Skia.Pixels((source.Width + 1) / 2, (source.Height + 1) / 2));
        using var canvas = new SKCanvas(bitmap);
        using var shader = source.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Skia.Smooth, SKMatrix.CreateScale(0.5f, 0.5f));
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
        canvas.DrawPaint(paint);
        return Skia.Freeze(bitmap);
    }
}

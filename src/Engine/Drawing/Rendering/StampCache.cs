using SkiaSharp;

namespace Korvan.Engine;

/// <summary>
/// Pictures already scaled, flipped, turned and tinted as they were lately drawn. The CPU copies such a stamp some twenty times
/// faster than it samples the original.
/// </summary>
internal sealed class StampCache : IDisposable
{
    private const long PixelBudget = 24_000_000;
    private const int FramesKept = 90;
    private const long LargePixels = 65_536;

    // Once a frame has made stamps of this many pixels, the rest wait for later frames, so that many pictures arriving at once do not
    // hold one frame up.
    private const long PixelsMadeInFrame = 400_000;

    private readonly Dictionary<Key, (SKImage? Stamp, int LastFrame, int Frames)> _entries = [];
    private long _pixels;
    private long _madeInFrame;
    private int _frame;

    /// <summary>Null in the first so many frames, because something that is growing or changing colour is never asked for again.</summary>
    public SKImage? Find(in Key key, int patience)
    {
        int frames = _entries.TryGetValue(key, out var entry) && entry.LastFrame == _frame ? entry.Frames : entry.Frames + 1;
        long pixels = (long)key.Size.Width * key.Size.Height;

        // Making a stamp costs about as much as drawing the picture, so a large one waits a frame longer to be sure of paying.
        bool recurs = frames > patience + (pixels >= LargePixels ? 1 : 0);
        if (recurs && entry.Stamp is null && pixels <= Math.Min(PixelBudget - _pixels, PixelBudget / 4) && _madeInFrame < PixelsMadeInFrame)
        {
            entry.Stamp = Make(key);
            _pixels += pixels;
            _madeInFrame += pixels;
        }

        _entries[key] = (entry.Stamp, _frame, frames);
        return entry.Stamp;
    }

    public void EndFrame()
    {
        _frame++;
        _madeInFrame = 0;
        foreach (var (key, entry) in _entries)
        {
            if (_frame - entry.LastFrame > FramesKept || key.Image.Handle == 0)
            {
                _entries.Remove(key);
                _pixels -= entry.Stamp is null ? 0 : key.Size.Width * key.Size.Height;
                entry.Stamp?.Dispose();
            }
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            entry.Stamp?.Dispose();
        }
    }

    /// <summary>Draws the picture into a stamp of its own, a large one in bands side by side like a frame.</summary>
    private static SKImage Make(Key key)
    {
        var bitmap = new SKBitmap(Skia.Pixels(key.Size.Width, key.Size.Height));
        var (pixels, rowBytes) = (bitmap.GetPixels(), bitmap.RowBytes);
        int bands = Math.Clamp(key.Size.Height / 64, 1, BandThreads.Count);
        BandThreads.Run(bands, band =>
        {
            int top = key.Size.Height * band / bands;
            int bottom = key.Size.Height * (band + 1) / bands;
            using var surface = SKSurface.Create(Skia.Pixels(key.Size.Width, bottom - top), pixels + top * rowBytes, rowBytes);
            Draw(key, surface.Canvas, top);
        });
        return Skia.Freeze(bitmap);
    }

    private static void Draw(in Key key, SKCanvas canvas, int top)
    {
        using var tint = SKColorFilter.CreateBlendMode(key.Tint, SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = key.Tint == SKColors.White ? null : tint, IsAntialias = key.Turn is not null };
        var whole = SKRect.Create(key.Size.Width, key.Size.Height);
        canvas.Clear();
        if (key.Turn is { } turn)
        {
            // The turned picture's corner lands on the stamp's; where it lands on the screen is rounded to whole pixels.
            var local = SKRect.Create(turn.Local);
            var corner = turn.Linear.MapRect(local).Location;
            canvas.SetMatrix(SKMatrix.CreateTranslation(-corner.X, -corner.Y - top).PreConcat(turn.Linear));
            canvas.DrawImage(key.Image, key.Source, local, Skia.Smooth, paint);
        }
        else
        {
            canvas.SetMatrix(SKMatrix.CreateTranslation(0, -top).PreConcat(key.Flip(whole)));
            canvas.DrawImage(key.Image, key.Source, whole, Skia.Smooth, paint);
        }
    }

    /// <summary>A picture as drawn: its part of the image, its size in pixels, how it is flipped or turned, and its tint.</summary>
    public readonly record struct Key(SKImage Image, SKRect Source, SKSizeI Size, bool FlipsX, bool FlipsY, SKColor Tint, Turned? Turn = null)
    {
        public SKMatrix Flip(SKRect area) => SKMatrix.CreateScale(FlipsX ? -1 : 1, FlipsY ? -1 : 1, area.MidX, area.MidY);
    }

    /// <summary>How a picture that is not upright is turned, sheared and scaled from its size in its own space.</summary>
    public readonly record struct Turned(SKMatrix Linear, SKSize Local);
}

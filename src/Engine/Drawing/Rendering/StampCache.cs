using SkiaSharp;

namespace Korvan.Engine;

/// <summary>
/// Pictures already scaled, flipped and tinted as they were lately drawn. The CPU copies such a stamp some twenty times faster
/// than it samples the original.
/// </summary>
internal sealed class StampCache : IDisposable
{
    private const long PixelBudget = 24_000_000;
    private const int FramesKept = 90;

    private readonly Dictionary<Key, (SKImage? Stamp, int LastFrame, int Frames)> _entries = [];
    private long _pixels;
    private int _frame;

    /// <summary>Null in the first so many frames, because something that is growing or changing colour is never asked for again.</summary>
    public SKImage? Find(in Key key, int patience)
    {
        int frames = _entries.TryGetValue(key, out var entry) && entry.LastFrame == _frame ? entry.Frames : entry.Frames + 1;
        bool recurs = frames > patience;
        long pixels = (long)key.Size.Width * key.Size.Height;
        if (recurs && entry.Stamp is null && pixels <= Math.Min(PixelBudget - _pixels, PixelBudget / 4))
        {
            entry.Stamp = Make(key);
            _pixels += pixels;
        }

        _entries[key] = (entry.Stamp, _frame, frames);
        return entry.Stamp;
    }

    public void EndFrame()
    {
        _frame++;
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

    private static SKImage Make(in Key key)
    {
        using var bitmap = new SKBitmap(Skia.Pixels(key.Size.Width, key.Size.Height));
        using var canvas = new SKCanvas(bitmap);
        using var tint = SKColorFilter.CreateBlendMode(key.Tint, SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = key.Tint == SKColors.White ? null : tint };
        canvas.Clear();
        canvas.SetMatrix(key.Flip(bitmap.Info.Rect));
        canvas.DrawImage(key.Image, key.Source, bitmap.Info.Rect, Skia.Smooth, paint);
        return Skia.Freeze(bitmap);
    }

    public readonly record struct Key(SKImage Image, SKRect Source, SKSizeI Size, bool FlipsX, bool FlipsY, SKColor Tint)
    {
        public SKMatrix Flip(SKRect area) => SKMatrix.CreateScale(FlipsX ? -1 : 1, FlipsY ? -1 : 1, area.MidX, area.MidY);
    }
}

using Korvan.Desktop;
using SkiaSharp;

namespace Korvan.Bench;

/// <summary>The yardstick for drawing: a frame's sprites handed straight to the window's canvas, without tint or text.</summary>
internal sealed class BareLoop(GameWindow window) : IDisposable
{
    private readonly SKPaint _paint = new();
    private readonly List<DrawCommand> _sprites = [];

    /// <summary>How long the sprites of the frame just presented take to draw.</summary>
    public double Milliseconds()
    {
        _sprites.Clear();
        _sprites.AddRange(window.Renderer.Commands.Where(command => command.Kind is not (DrawKind.Glyphs or DrawKind.Fill)));
        return Measure.Milliseconds(() => window.Paint(Draw));
    }

    public void Dispose() => _paint.Dispose();

    private void Draw(SKCanvas canvas)
    {
        canvas.Clear(SKColors.Black);
        foreach (var sprite in _sprites)
        {
            canvas.SetMatrix(sprite.Matrix.ToSkia());
            switch (sprite.Kind)
            {
                case DrawKind.Picture:
                    canvas.DrawImage(sprite.Image, sprite.Source, sprite.Area, sprite.Exact ? Skia.Exact : Skia.Smooth, _paint);
                    break;
                case DrawKind.Clip or DrawKind.Layer:
                    canvas.Save();
                    canvas.ClipRect(sprite.Area);
                    break;
                case DrawKind.MaskLayer:
                    canvas.Save();
                    break;
                case DrawKind.End:
                    canvas.Restore();
                    break;
            }
        }
    }
}

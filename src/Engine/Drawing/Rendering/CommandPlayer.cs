using SkiaSharp;

namespace Korvan.Engine;

/// <summary>Carries out a frame's commands on a Skia canvas, whether that is backed by OpenGL or by memory.</summary>
internal sealed class CommandPlayer : IDisposable
{
    private const int CacheLimit = 1024;

    private static readonly SKRect UnitSquare = new(0, 0, 1, 1);

    private readonly SKPaint _paint = new() { StrokeJoin = SKStrokeJoin.Round };
    private readonly SKRoundRect _roundRect = new();
    private readonly Dictionary<SKColor, SKColorFilter> _tints = [];
    private readonly Dictionary<(SKShader, Matrix3x2), SKShader> _shaders = [];
    private readonly StampCache _stamps = new();
    private bool _onCpu;
    private int _patience;

    public void Play(ReadOnlySpan<DrawCommand> commands, SKCanvas canvas, bool onCpu)
    {
        _onCpu = onCpu;

        // Under an emulated OpenGL a stamp must be uploaded too, so it takes longer to pay.
        _patience = canvas.Context is null ? 1 : 24;
        canvas.Clear(SKColors.Black);
        foreach (ref readonly var command in commands)
        {
            canvas.SetMatrix(command.Matrix.ToSkia());
            Play(command, canvas);
        }

        _stamps.EndFrame();

        // A cached shader would keep an unloaded texture's pixels alive.
        foreach (var (key, shader) in _shaders)
        {
            if (key.Item1.Handle == 0)
            {
                _shaders.Remove(key);
                shader.Dispose();
            }
        }
    }

    public void Dispose()
    {
        _paint.Dispose();
        _roundRect.Dispose();
        _stamps.Dispose();
        Empty(_tints);
        Empty(_shaders);
    }

    private void Play(in DrawCommand command, SKCanvas canvas)
    {
        switch (command.Kind)
        {
            case DrawKind.Fill:
                canvas.DrawRect(command.Area, Solid(command));
                break;
            case DrawKind.Picture when _onCpu && !command.Exact && command.Matrix is { M12: 0, M21: 0 }:
                DrawStamped(command, canvas);
                break;
            case DrawKind.Picture:
                canvas.DrawImage(command.Image, command.Source, command.Area, command.Exact ? Skia.Exact : Skia.Smooth, Tinted(command));
                break;
            case DrawKind.Sector:
                DrawSector(command, canvas);
                break;
            case DrawKind.Mesh:
                DrawMesh(command, canvas);
                break;
            case DrawKind.Glyphs:
                DrawGlyphs(command, canvas);
                break;
            case DrawKind.Threshold:
                ApplyThreshold(command, canvas);
                break;
            case DrawKind.Clip:
                canvas.Save();
                _roundRect.SetRect(command.Area, command.Values.X, command.Values.Y);
                canvas.ClipRoundRect(_roundRect, SKClipOperation.Intersect, command.Antialias);
                break;
            case DrawKind.Layer:
                canvas.SaveLayer(command.Area, Solid(command));
                break;
            case DrawKind.MaskLayer:
                canvas.SaveLayer(Eraser(null));
                break;
            case DrawKind.End:
                canvas.Restore();
                break;
        }
    }

    private void DrawStamped(in DrawCommand command, SKCanvas canvas)
    {
        // Rounding the size up keeps a gap from opening between pictures that lie side by side.
        var bounds = command.Matrix.ToSkia().MapRect(command.Area);
        var size = new SKSizeI((int)MathF.Ceiling(bounds.Width - 0.01f), (int)MathF.Ceiling(bounds.Height - 0.01f));
        var area = SKRect.Create(new SKPoint(MathF.Round(bounds.Left), MathF.Round(bounds.Top)), size);
        var tint = command.Color.WithAlpha(255);
        var key = new StampCache.Key(command.Image!, command.Source, size, command.Matrix.M11 < 0, command.Matrix.M22 < 0, tint);
        if (size is { Width: > 0, Height: > 0 } && _stamps.Find(key, _patience) is { } stamp)
        {
            canvas.ResetMatrix();
            canvas.DrawImage(stamp, area.Location, Skia.Exact, Solid(command));
        }
        else
        {
            canvas.SetMatrix(key.Flip(area));
            canvas.DrawImage(command.Image, command.Source, area, Skia.Smooth, Tinted(command));
        }
    }

    private void DrawSector(in DrawCommand command, SKCanvas canvas)
    {
        var paint = command.Shader is null ? Solid(command) : Shaded(command);
        paint.IsAntialias = true;
        canvas.Save();
        canvas.ClipRect(UnitSquare);
        canvas.DrawArc(SKRect.Inflate(UnitSquare, 0.5f, 0.5f), command.Values.X, command.Values.Y, useCenter: true, paint);
        canvas.Restore();
        paint.Shader = null;
    }

    private void DrawMesh(in DrawCommand command, SKCanvas canvas)
    {
        var paint = Shaded(command);
        canvas.DrawVertices((SKVertices)command.Shape!, command.Shader is null ? SKBlendMode.Dst : SKBlendMode.Modulate, paint);
        paint.Shader = null;
    }

    private void DrawGlyphs(in DrawCommand command, SKCanvas canvas)
    {
        var paint = Solid(command);
        paint.Style = command.Values.X > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        paint.StrokeWidth = command.Values.X * 2;
        canvas.DrawText((SKTextBlob)command.Shape!, 0, 0, paint);
        paint.Style = SKPaintStyle.Fill;
    }

    private void ApplyThreshold(in DrawCommand command, SKCanvas canvas)
    {
        var (level, softness) = (command.Values.X, command.Values.Y);
        Span<float> greyToAlpha = stackalloc float[20];
        greyToAlpha[15] = 1 / softness;
        greyToAlpha[19] = -level / softness;
        using var filter = SKColorFilter.CreateColorMatrix(greyToAlpha);
        canvas.DrawImage(command.Image, command.Source, command.Area, Skia.Smooth, Eraser(filter));
    }

    private SKPaint Solid(in DrawCommand command) => Paint(command.Color, null, Blend(command), command.Antialias);

    private SKPaint Eraser(SKColorFilter? filter) => Paint(SKColors.White, filter, SKBlendMode.DstIn, antialias: false);

    private SKPaint Tinted(in DrawCommand command) =>
        Paint(SKColors.White.WithAlpha(command.Color.Alpha), Tint(command.Color.WithAlpha(255)), Blend(command), command.Antialias);

    private SKPaint Shaded(in DrawCommand command)
    {
        var paint = Tinted(command);
        if (command.Shader is { } source)
        {
            if (!_shaders.TryGetValue((source, command.ShaderMatrix), out var shader))
            {
                shader = Remember(_shaders, (source, command.ShaderMatrix), source.WithLocalMatrix(command.ShaderMatrix.ToSkia()));
            }

            paint.Shader = shader;
        }

        return paint;
    }

    private SKPaint Paint(SKColor color, SKColorFilter? filter, SKBlendMode blend, bool antialias)
    {
        _paint.Color = color;
        _paint.ColorFilter = filter;
        _paint.BlendMode = blend;
        _paint.IsAntialias = antialias;
        return _paint;
    }

    private static SKBlendMode Blend(in DrawCommand command) => command.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;

    private SKColorFilter? Tint(SKColor color) =>
        color == SKColors.White
            ? null
            : _tints.GetValueOrDefault(color) ?? Remember(_tints, color, SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate));

    private static TValue Remember<TKey, TValue>(Dictionary<TKey, TValue> cache, TKey key, TValue value)
        where TKey : notnull
        where TValue : IDisposable
    {
        if (cache.Count >= CacheLimit)
        {
            Empty(cache);
        }

        return cache[key] = value;
    }

    private static void Empty<TKey, TValue>(Dictionary<TKey, TValue> cache)
        where TKey : notnull
        where TValue : IDisposable
    {
        foreach (var value in cache.Values)
        {
            value.Dispose();
        }

        cache.Clear();
    }
}

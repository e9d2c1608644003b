/*
 * Replays a list of draw commands on one Skia canvas. The public Play clears the canvas, then sets
 * the matrix anew for each command, moved up by _top, and the private Play picks the Skia call by
 * the command's kind. Commands and placements are parallel lists, matched by index. The drawing
 * methods share one paint, which Paint refills before each use, and take tint filters and placed
 * shaders from two caches that this object owns and disposes.
 */
using SkiaSharp;

namespace Korvan.Engine;

/// <summary>
/// Carries out a frame's commands on one Skia canvas, which may hold only a band of the frame's rows. Each band has a player of its
/// own, because a player keeps the paint and the tints and shaders that it has lately used.
/// </summary>
internal sealed class CanvasPlayer : IDisposable
{
    private const int CacheLimit = 1024;

    private static readonly SKRect UnitSquare = new(0, 0, 1, 1);

    /// <summary>
    /// Paint resets colour, filter, blend and antialiasing only. A method that sets Shader or Style
    /// must put it back, or the next command inherits it.
    /// </summary>
    private readonly SKPaint _paint = new() { StrokeJoin = SKStrokeJoin.Round };
    private readonly SKRoundRect _roundRect = new();
    private readonly Dictionary<SKColor, SKColorFilter> _tints = [];
    /// <summary>
    /// Keyed by the texture's shader and the matrix it is placed with; the value is the derived
    /// shader, which is owned here, while the key's shader is not.
    /// </summary>
    private readonly Dictionary<(SKShader, Matrix3x2), SKShader> _shaders = [];
    private int _top;

    /// <summary>Draws the rows from <paramref name="top"/> down onto <paramref name="canvas"/>, whose first row is that row.</summary>
    public void Play(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<Placement> placements, SKCanvas canvas, int top)
    {
        _top = top;
        canvas.Clear(SKColors.Black);
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            canvas.SetMatrix(Shifted(command.Matrix.ToSkia()));
            Play(command, placements[i], canvas);
        }

        // A cached shader would keep an unloaded texture's pixels alive.
        foreach (var (key, shader) in _shaders)
        {
            // A zero handle means that the source shader has been disposed. Dictionary allows
            // Remove during enumeration, so no list of keys is needed.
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
        Empty(_tints);
        Empty(_shaders);
    }

    private SKMatrix Shifted(SKMatrix matrix)
    {
        // With _top at 270, picture row 300 lands on row 30 of the canvas. The matrix is a struct,
        // so the caller's copy is unchanged.
        matrix.TransY -= _top;
        return matrix;
    }

    private void Play(in DrawCommand command, in Placement placement, SKCanvas canvas)
    {
        switch (command.Kind)
        {
            case DrawKind.Fill:
                canvas.DrawRect(command.Area, Solid(command));
                break;
            // Must stand before the plain Picture case, which takes the pictures whose placement
            // is the default one.
            case DrawKind.Picture when placement.IsPlaced:
                DrawPlaced(command, placement, canvas);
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
                // Clip, Layer and MaskLayer each push one saved state and End pops one, so the
                // list must hold an End for each of them.
                canvas.Save();
                _roundRect.SetRect(command.Area, command.Values.X, command.Values.Y);
                canvas.ClipRoundRect(_roundRect, SKClipOperation.Intersect, command.Antialias);
                break;
            case DrawKind.Layer:
                canvas.SaveLayer(command.Area, Solid(command));
                break;
            case DrawKind.MaskLayer:
                // When its End comes, the mask is blended with DstIn: what lies beneath keeps its
                // colour, multiplied by the mask's alpha.
                canvas.SaveLayer(Eraser(null));
                break;
            case DrawKind.End:
                canvas.Restore();
                break;
        }
    }

    private void DrawPlaced(in DrawCommand command, in Placement placement, SKCanvas canvas)
    {
        if (placement.Stamp is { } stamp)
        {
            // The area is already in picture pixels, so only the band's shift applies. The stamp
            // was looked up by its opaque tint, so the paint adds just alpha and blend.
            canvas.SetMatrix(Shifted(SKMatrix.Identity));
            canvas.DrawImage(stamp, placement.Area.Location, Skia.Exact, Solid(command));
        }
        else
        {
            // Only upright pictures get here, since a turned one without a stamp is left unplaced.
            // Flip replaces the command's matrix because the area is already in picture pixels.
            canvas.SetMatrix(Shifted(placement.Flip));
            canvas.DrawImage(command.Image, command.Source, placement.Area, Skia.Smooth, Tinted(command));
        }
    }

    private void DrawSector(in DrawCommand command, SKCanvas canvas)
    {
        var paint = command.Shader is null ? Solid(command) : Shaded(command);
        paint.IsAntialias = true;
        canvas.Save();
        canvas.ClipRect(UnitSquare);
        // The oval has radius 1 around the square's centre, and the corners are about 0.71 away,
        // so the slice reaches into them and the clip trims it to the square.
        canvas.DrawArc(SKRect.Inflate(UnitSquare, 0.5f, 0.5f), command.Values.X, command.Values.Y, useCenter: true, paint);
        canvas.Restore();
        paint.Shader = null;
    }

    private void DrawMesh(in DrawCommand command, SKCanvas canvas)
    {
        var paint = Shaded(command);
        // Dst keeps the vertex colours alone where there is no shader; Modulate multiplies them
        // with the texture. The tint is a colour filter, so it acts on the result of either.
        canvas.DrawVertices((SKVertices)command.Shape!, command.Shader is null ? SKBlendMode.Dst : SKBlendMode.Modulate, paint);
        paint.Shader = null;
    }

    private void DrawGlyphs(in DrawCommand command, SKCanvas canvas)
    {
        var paint = Solid(command);
        paint.Style = command.Values.X > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        // A stroke is centred on the glyph's edge, so half of it falls outside: an outline of 3
        // needs a width of 6.
        paint.StrokeWidth = command.Values.X * 2;
        canvas.DrawText((SKTextBlob)command.Shape!, 0, 0, paint);
        paint.Style = SKPaintStyle.Fill;
    }

    private void ApplyThreshold(in DrawCommand command, SKCanvas canvas)
    {
        var (level, softness) = (command.Values.X, command.Values.Y);
        Span<float> greyToAlpha = stackalloc float[20];
        // Entries 15 and 19 are the alpha row's red factor and offset, giving alpha = (red -
        // level) / softness, held to 0..1. With level 0.5 and softness 0.1, red 0.5 gives 0, 0.55
        // gives 0.5 and 0.6 gives 1.
        greyToAlpha[15] = 1 / softness;
        greyToAlpha[19] = -level / softness;
        using var filter = SKColorFilter.CreateColorMatrix(greyToAlpha);
        canvas.DrawImage(command.Image, command.Source, command.Area, Skia.Smooth, Eraser(filter));
    }

    private SKPaint Solid(in DrawCommand command) => Paint(command.Color, null, Blend(command), command.Antialias);

    private SKPaint Eraser(SKColorFilter? filter) => Paint(SKColors.White, filter, SKBlendMode.DstIn, antialias: false);

    /// <summary>
    /// Alpha goes into the paint and the opaque colour into the filter, so a picture that fades
    /// uses one cached filter throughout.
    /// </summary>
    private SKPaint Tinted(in DrawCommand command) =>
        Paint(SKColors.White.WithAlpha(command.Color.Alpha), Tint(command.Color.WithAlpha(255)), Blend(command), command.Antialias);

    /// <summary>
    /// The caller must set Shader back to null after drawing, as Paint leaves it alone.
    /// </summary>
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

    /// <summary>
    /// Multiplying by white changes nothing, so white needs no filter.
    /// </summary>
    private SKColorFilter? Tint(SKColor color) =>
        color == SKColors.White
            ? null
            : _tints.GetValueOrDefault(color) ?? Remember(_tints, color, SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate));

    /// <summary>
    /// Call only after a lookup has missed, since a value replaced under the same key would not be
    /// disposed. A full cache is emptied before the new value goes in, so the value returned is
    /// still usable.
    /// </summary>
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

/// <summary>
/// Where an upright picture lands when the CPU draws it: on whole pixels, rounded up in size so that no gap opens between pictures
/// that lie side by side, and copied from a stamp where one is kept.
/// </summary>
internal readonly record struct Placement(bool IsPlaced, SKImage? Stamp, SKRect Area, SKMatrix Flip);

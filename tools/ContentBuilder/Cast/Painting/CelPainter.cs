/*
 * Holds the line weights and paints a sketch's marks onto a canvas in two passes. Paint first
 * strokes the contours of the cel marks, then paints the marks from back to front, each with its
 * shadow, line, fill, inlays, shading and stroke in that order. Shadow, shade and rim light are
 * moved by fractions of the mark's depth, and as y grows downwards, a negative y moves them up.
 */
using SkiaSharp;

namespace Korvan.ContentBuilder.Cast;

/// <summary>Line weights in canvas units: around each shape, and around the whole figure.</summary>
public sealed record Pen(float Line, float Contour)
{
    public static readonly Pen Sprite = new(0.75f, 1.7f);
    public static readonly Pen Icon = new(0.7f, 1.3f);
    public static readonly Pen Portrait = new(1.25f, 2.6f);
}

/// <summary>Paints a sketch as lit from the upper right, so that no source has to draw its own outlines or shading.</summary>
public sealed class CelPainter(SKCanvas canvas, Palette palette, Pen pen)
{
    private static readonly SKColor CastShadow = new(0xEE, 0xD2, 0xDA);
    private static readonly SKColor RimLight = SKColors.White.WithAlpha(80);

    public void Paint(IReadOnlyList<Mark> marks)
    {
        // The stroke is centred on the path, so twice the Contour leaves one Contour showing
        // outside, 2.6 units for Portrait. This pass must end before the first fill, or the
        // contour of a mark would cross the marks behind it.
        foreach (var mark in marks.Where(mark => mark.Style.Finish == Finish.Cel))
        {
            Stroke(mark.Path, Palette.Ink, 2 * pen.Contour);
        }

        foreach (var mark in marks)
        {
            Paint(mark);
        }
    }

    private static SKPaint Brush(SKColor colour) => new() { IsAntialias = true, Color = colour };

    private void Paint(Mark mark)
    {
        var (path, style, scale, _) = mark;
        if (style.Fill is not null)
        {
            PaintArea(mark, palette[style.Fill]);
        }

        if (style.Stroke is not null)
        {
            Stroke(path, palette[style.Stroke].WithAlpha((byte)(255 * style.Opacity)), style.StrokeWidth * scale);
        }
    }

    private void PaintArea(Mark mark, SKColor colour)
    {
        var depth = mark.Style.Finish == Finish.Cel ? mark.Style.Depth * mark.Scale : 0;
        if (mark.Style.Finish == Finish.Cel)
        {
            // Modulate multiplies what is already on the canvas, so the shadow falls on the marks
            // behind and leaves bare canvas transparent.
            FillShifted(mark.Path, -0.3f * depth, 0.9f * depth + pen.Line, CastShadow, SKBlendMode.Modulate);

            // The line goes under the fill, which hides it wherever the shape overlaps itself.
            Stroke(mark.Path, Palette.LineFor(colour), 2 * pen.Line);
        }

        // The shader supplies the colour, and of this paint only the alpha counts, as the opacity.
        using var paint = Brush(SKColors.White.WithAlpha((byte)(255 * mark.Style.Opacity)));
        using var shader = ShaderFor(mark, colour);
        paint.Shader = shader;
        canvas.DrawPath(mark.Path, paint);
        if (depth > 0 || mark.Inlays.Count > 0)
        {
            PaintInside(mark, colour, depth);
        }
    }

    private void PaintInside(Mark mark, SKColor colour, float depth)
    {
        canvas.Save();
        canvas.ClipPath(mark.Path, antialias: true);
        // Inlays come before the shading so that it falls on them too.
        foreach (var inlay in mark.Inlays)
        {
            Paint(inlay);
        }

        if (depth > 0)
        {
            // The inverse fill covers everything but the shape, so shifting it lays a band along
            // the inside of an edge, and the clip cuts off the rest. At a depth of 10 the shade
            // reaches 9 units in from a left edge and 6 up from a bottom one.
            using var outside = new SKPath(mark.Path) { FillType = SKPathFillType.InverseWinding };
            FillShifted(outside, 0.9f * depth, -0.6f * depth, Palette.ShadeFor(colour), SKBlendMode.Modulate);
            FillShifted(outside, -0.3f * depth, 0.25f * depth, RimLight, SKBlendMode.SrcOver);
        }

        canvas.Restore();
    }

    private SKShader ShaderFor(Mark mark, SKColor colour)
    {
        var box = mark.Path.Bounds;
        if (mark.Style.Finish == Finish.Glow)
        {
            // Stretches the gradient's unit circle to the ellipse that fills the box, so the glow
            // has faded out where it meets the box's sides.
            var toBox = SKMatrix.CreateScaleTranslation(box.Width / 2, box.Height / 2, box.MidX, box.MidY);
            return SKShader.CreateRadialGradient(default, 1, [colour, colour.WithAlpha(0)], [0.15f, 1], SKShaderTileMode.Clamp, toBox);
        }

        var (top, bottom) = mark.Style switch
        {
            { FadeTo: { } end } => (colour, palette[end]),
            { Finish: Finish.Cel } => (Palette.Mix(colour, SKColors.White, 0.14f), colour),
            _ => (colour, colour),
        };
        return top == bottom
            ? SKShader.CreateColor(top)
            : SKShader.CreateLinearGradient(new(0, box.Top), new(0, box.Bottom), [top, bottom], [0.2f, 0.95f], SKShaderTileMode.Clamp);
    }

    private void FillShifted(SKPath path, float x, float y, SKColor colour, SKBlendMode blend)
    {
        using var paint = Brush(colour);
        paint.BlendMode = blend;
        canvas.Save();
        canvas.Translate(x, y);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    private void Stroke(SKPath path, SKColor colour, float width)
    {
        using var paint = Brush(colour);
        (paint.IsStroke, paint.StrokeWidth, paint.StrokeCap, paint.StrokeJoin) = (true, width, SKStrokeCap.Round, SKStrokeJoin.Round);
        canvas.DrawPath(path, paint);
    }
}

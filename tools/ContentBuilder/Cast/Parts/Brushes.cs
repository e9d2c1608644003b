/*
 * Maps class names to brushes, each of which takes a centre line and a width and returns a new
 * filled path, which PartReader uses in place of the line.
 */
using SkiaSharp;

namespace Korvan.ContentBuilder.Cast;

/// <summary>Turns a centre line into a shape, so that a lock of hair or a frill is one short path in its source.</summary>
public static class Brushes
{
    private const float SampleSpacing = 4;
    private const float BeadOverlap = 0.76f;

    /// <summary>
    /// For the swept brushes, t runs from 0 to 1 along a contour. A spike is widest at its start
    /// and keeps 0.875 of its width at t = 0.25. A lock begins at about 0.37 of its width and ends
    /// in a point, where Abs stops a sine rounded just below zero from turning Pow into NaN.
    /// </summary>
    private static readonly Dictionary<string, Func<SKPath, float, SKPath>> ByClass = new()
    {
        ["taper"] = (line, width) => Sweep(line, t => width * MathF.Sin(MathF.PI * t)),
        ["lock"] = (line, width) => Sweep(line, t => width * MathF.Pow(MathF.Abs(MathF.Sin(MathF.PI * (0.1f + 0.9f * t))), 0.85f)),
        ["spike"] = (line, width) => Sweep(line, t => width * (1 - t * MathF.Sqrt(t))),
        ["beads"] = Beads,
        ["cord"] = Cord,
    };

    public static Func<SKPath, float, SKPath>? Named(IEnumerable<string> classes) =>
        classes.Select(ByClass.GetValueOrDefault).FirstOrDefault(brush => brush is not null);

    private static SKPath Sweep(SKPath line, Func<float, float> widthAt)
    {
        using var builder = new SKPathBuilder();
        using var measure = new SKPathMeasure(line);
        do
        {
            var steps = Math.Max(10, (int)(measure.Length / SampleSpacing));
            // One side fills the array from the front and the other from the back, so the polygon
            // runs out along the line and returns. A contour of 100 units takes 25 steps and 52
            // points.
            var edge = new SKPoint[2 * (steps + 1)];
            for (var i = 0; i <= steps; i++)
            {
                var t = (float)i / steps;
                measure.GetPositionAndTangent(t * measure.Length, out var centre, out var tangent);
                var side = new SKPoint(-tangent.Y * widthAt(t) / 2, tangent.X * widthAt(t) / 2);
                (edge[i], edge[^(i + 1)]) = (centre + side, centre - side);
            }

            builder.AddPoly(edge, true);
        }
        while (measure.NextContour());
        return builder.Detach();
    }

    private static SKPath Beads(SKPath line, float diameter)
    {
        using var builder = new SKPathBuilder();
        using var measure = new SKPathMeasure(line);
        do
        {
            // Rounding to whole gaps puts a bead on each end of the line. For a length of 100 and
            // a diameter of 10, 13 gaps carry 14 beads about 7.7 apart. The diameter must be above
            // zero, as it divides the length.
            var gaps = Math.Max(1, MathF.Round(measure.Length / (diameter * BeadOverlap)));
            for (var i = 0; i <= gaps; i++)
            {
                var centre = measure.GetPosition(measure.Length * i / gaps);
                builder.AddCircle(centre.X, centre.Y, diameter / 2);
            }
        }
        while (measure.NextContour());
        return builder.Detach();
    }

    private static SKPath Cord(SKPath line, float width)
    {
        using var pen = new SKPaint { IsStroke = true, StrokeWidth = width };
        (pen.StrokeCap, pen.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        return pen.GetFillPath(line, resScale: 4);
    }
}

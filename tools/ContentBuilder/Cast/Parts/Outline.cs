/*
 * Rewrites a path as short quadratic curves that can be bent. The constructor transforms each
 * segment and hands it to Add as a function of t from 0 to 1, and Add appends its pieces to the
 * last contour, so a Move has to open that contour first. Through sends the stored points through
 * a warp into a new path and leaves the outline as it was, so one outline serves many poses.
 */
using System.Numerics;
using SkiaSharp;

namespace Korvan.ContentBuilder.Cast;

/// <summary>Takes a point of a part to where it lies in a pose. Unlike a matrix, it may bend.</summary>
public delegate Vector2 Warp(Vector2 point);

/// <summary>A path cut into curves short enough to follow any warp when only their control points are moved.</summary>
public sealed class Outline
{
    private const float LongestPiece = 16;

    // Each contour is a start point followed by pairs of control point and end point.
    private readonly List<(List<Vector2> Points, bool IsClosed)> _contours = [];

    public Outline(SKPath path, Matrix3x2 transform)
    {
        using var segments = path.CreateRawIterator();
        var raw = new SKPoint[4];
        for (var verb = segments.Next(raw); verb != SKPathVerb.Done; verb = segments.Next(raw))
        {
            // Transforming before the cut makes LongestPiece hold in the units of the finished
            // part. The raw array is reused, so slots beyond the verb's own points may hold older
            // ones.
            var p = Array.ConvertAll(raw, point => Vector2.Transform(new Vector2(point.X, point.Y), transform));
            var weight = verb == SKPathVerb.Conic ? segments.ConicWeight() : 1;
            switch (verb)
            {
                case SKPathVerb.Move:
                    _contours.Add(([p[0]], false));
                    break;
                case SKPathVerb.Line:
                    AddLine(p[0], p[1]);
                    break;
                case SKPathVerb.Quad or SKPathVerb.Conic:
                    Add(t => Conic(p[0], p[1], p[2], weight, t), fewestPieces: 2);
                    break;
                case SKPathVerb.Cubic:
                    // A cubic is the blend, by t, of the quadratics over its first three and its
                    // last three points.
                    Add(t => Vector2.Lerp(Conic(p[0], p[1], p[2], 1, t), Conic(p[1], p[2], p[3], 1, t), t), fewestPieces: 4);
                    break;
                case SKPathVerb.Close:
                    // A contour that already ends at its start gains no piece here, since AddLine
                    // drops a line without length.
                    AddLine(_contours[^1].Points[^1], _contours[^1].Points[0]);
                    _contours[^1] = (_contours[^1].Points, true);
                    break;
            }
        }
    }

    public SKPath Through(Warp warp)
    {
        using var builder = new SKPathBuilder();
        foreach (var (points, isClosed) in _contours)
        {
            builder.MoveTo(At(points[0]));
            for (var i = 1; i < points.Count; i += 2)
            {
                builder.QuadTo(At(points[i]), At(points[i + 1]));
            }

            if (isClosed)
            {
                builder.Close();
            }
        }

        return builder.Detach();

        SKPoint At(Vector2 point) => warp(point);
    }

    private static Vector2 Conic(Vector2 start, Vector2 control, Vector2 end, float weight, float t)
    {
        var (a, b, c) = ((1 - t) * (1 - t), 2 * weight * t * (1 - t), t * t);
        return (a * start + b * control + c * end) / (a + b + c);
    }

    private void AddLine(Vector2 from, Vector2 to)
    {
        if (from != to)
        {
            Add(t => Vector2.Lerp(from, to, t), fewestPieces: 1);
        }
    }

    private void Add(Func<float, Vector2> curve, int fewestPieces)
    {
        var length = Vector2.Distance(curve(0), curve(0.5f)) + Vector2.Distance(curve(0.5f), curve(1));
        // The length comes from two chords and can fall short on a curve that doubles back, so
        // fewestPieces sets a floor. A straight line of 40 units gets 3 pieces.
        var pieces = Math.Max(fewestPieces, MathF.Ceiling(length / LongestPiece));
        for (var i = 0; i < pieces; i++)
        {
            var (start, middle, end) = (curve(i / pieces), curve((i + 0.5f) / pieces), curve((i + 1) / pieces));
            // Solves for the control point that makes the quadratic pass through middle at its
            // half. From (0, 0) through (5, 3) to (10, 0), that is (5, 6).
            _contours[^1].Points.AddRange(2 * middle - (start + end) / 2, end);
        }
    }
}

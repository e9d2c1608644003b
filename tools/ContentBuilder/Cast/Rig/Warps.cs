using System.Numerics;

namespace Korvan.ContentBuilder.Cast;

/// <summary>The ways in which the rigs move a part. As in SVG, y points down and positive degrees turn clockwise.</summary>
public static class Warps
{
    private const float BendLength = 30;

    public static Matrix3x2 Turn(float degrees, Vector2 pivot = default) =>
        Matrix3x2.CreateRotation(float.DegreesToRadians(degrees), pivot);

    public static Matrix3x2 Move(float x, float y) => Matrix3x2.CreateTranslation(x, y);

    /// <summary>Scales a figure and puts its origin at a point of the canvas.</summary>
    public static Matrix3x2 View(float scale, float x = 0, float y = 0) => Matrix3x2.CreateScale(scale) * Move(x, y);

    public static Warp Then(this Warp warp, Matrix3x2 next) => point => Vector2.Transform(warp(point), next);

    /// <summary>Stretches a limb that hangs from the origin and curves it at its joint, to the right for positive degrees.</summary>
    public static Warp Bend(Vector2 stretch, float joint, float degrees) => point =>
    {
        point *= stretch;
        var start = joint * stretch.Y - BendLength / 2;
        if (degrees == 0 || point.Y <= start)
        {
            return point;
        }

        var inBend = Math.Min(point.Y - start, BendLength);
        var centre = new Vector2(BendLength / float.DegreesToRadians(degrees), start);
        return Vector2.Transform(point with { Y = point.Y - inBend }, Turn(-degrees * inBend / BendLength, centre));
    };

    /// <summary>Blows hair or cloth aside, the more the further it hangs below <paramref name="root"/>.</summary>
    public static Warp Sway(float wind, float root) => point =>
    {
        var slack = MathF.Pow(Math.Max(point.Y - root, 0) / 200, 2);
        return point + slack * new Vector2(15 * wind, -5 * MathF.Abs(wind));
    };
}

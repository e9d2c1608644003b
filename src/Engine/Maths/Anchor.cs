namespace Korvan.Engine;

/// <summary>One of the nine reference points of a rectangle, for placing objects and aligning text.</summary>
public enum Anchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>Turns an <see cref="Anchor"/> into numbers.</summary>
public static class AnchorExtensions
{
    /// <summary>The point as a fraction of a rectangle, (0, 0) being its lower left corner.</summary>
    public static Vector2 Fraction(this Anchor anchor) => new((int)anchor % 3 * 0.5f, 1 - (int)anchor / 3 * 0.5f);
}

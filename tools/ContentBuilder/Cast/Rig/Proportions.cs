using System.Numerics;

namespace Korvan.ContentBuilder.Cast;

/// <summary>How much each kind of part is stretched: the same parts make the squat battle sprite and the taller portrait.</summary>
public sealed record Proportions(float Head, Vector2 Body, Vector2 Arm, Vector2 Leg, float Weapon)
{
    public static readonly Proportions Battle = new(0.96f, new(1.2f, 0.76f), new(1.25f, 0.8f), new(1.3f, 0.54f), 0.98f);
    public static readonly Proportions Portrait = new(0.7f, Vector2.One, new(1.05f, 1), new(1.05f, 0.96f), 0.95f);
}

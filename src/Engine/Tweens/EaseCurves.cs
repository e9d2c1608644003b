namespace Korvan.Engine;

/// <summary>Evaluates an <see cref="Ease"/>.</summary>
public static class EaseCurves
{
    private const float Overshoot = 1.70158f;

    // The "in" form of each family, in the order of Ease. The other two forms are mirror images of it.
    private static readonly Func<float, float>[] Families =
    [
        t => 1 - MathF.Cos(t * MathF.PI / 2),
        t => t * t,
        t => t * t * t,
        t => t * t * t * t,
        t => t * t * t * t * t,
        t => MathF.Pow(2, 10 * (t - 1)),
        t => 1 - MathF.Sqrt(1 - t * t),
        t => t * t * ((Overshoot + 1) * t - Overshoot),
        t => -MathF.Pow(2, 10 * (t - 1)) * MathF.Sin((t - 1.075f) * MathF.Tau / 0.3f),
        t => 1 - Bounce(1 - t),
    ];

    /// <summary>Maps the fraction of time gone to the fraction of the way covered; exactly 0 and 1 at the ends.</summary>
    public static float Evaluate(this Ease ease, float t)
    {
        if (ease == Ease.Linear || t <= 0 || t >= 1)
        {
            return Math.Clamp(t, 0, 1);
        }

        var (family, form) = Math.DivRem((int)ease - 1, 3);
        var curve = Families[family];
        return form switch
        {
            0 => curve(t),
            1 => 1 - curve(1 - t),
            _ => t < 0.5f ? curve(2 * t) / 2 : 1 - curve(2 - 2 * t) / 2,
        };
    }

    private static float Bounce(float t)
    {
        var (centre, floor) = (t * 2.75f) switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        var offset = t - centre / 2.75f;
        return 7.5625f * offset * offset + floor;
    }
}

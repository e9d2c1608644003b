/*
 * Easing curves for the tween entries: each turns the fraction v into a weight and blends start
 * and end by it. float.Lerp does not clamp, so a weight below 0 or above 1 leaves the range, which
 * the back curves rely on.
 */
namespace Korvan;

public sealed partial class MyTween
{
    public static readonly Easing EaseLiner = (start, end, v) => float.Lerp(start, end, Math.Clamp(v, 0, 1));

    /// <summary>The value between two ends when a fraction of the pass has gone.</summary>
    public delegate float Easing(float start, float end, float value);

    /// <summary>
    /// Starts slightly off: at v = 0 the weight is 2^-10, about 0.001.
    /// </summary>
    public static float EaseExpoIn(float start, float end, float v) => float.Lerp(start, end, MathF.Pow(2, 10 * (v - 1)));

    public static float EaseExpoOut(float start, float end, float v) => float.Lerp(start, end, 1 - MathF.Pow(2, -10 * v));

    /// <summary>
    /// At v = 0.5 the weight is about -0.088, so going from 0 to 100 gives about -8.8.
    /// </summary>
    public static float EaseBackIn(float start, float end, float v) => float.Lerp(start, end, v * v * (2.70158f * v - 1.70158f));

    /// <summary>Overshoots less than <see cref="EaseBackIn"/> draws back.</summary>
    public static float EaseBackOut(float start, float end, float v)
    {
        var u = 1 - v;
        // The two constants differ by 1, so the weight is exactly 0 at v = 0. At v = 0.5 it is
        // about 1.063.
        return float.Lerp(start, end, 1 - u * u * (2.50158f * u - 1.50158f));
    }

    public static float EaseBounceOut(float start, float end, float v) => float.Lerp(start, end, Ease.OutBounce.Evaluate(v));

    public static float EaseOutCirc(float start, float end, float v) => float.Lerp(start, end, Ease.OutCirc.Evaluate(v));

    public static float EaseOutSine(float start, float end, float v) => float.Lerp(start, end, Ease.OutSine.Evaluate(v));
}

namespace Korvan.Engine;

/// <summary>The fluent settings of tweens and sequences.</summary>
public static class TweenOptions
{
    /// <summary>Without this a tween eases <see cref="Ease.OutQuad"/> and a sequence runs evenly.</summary>
    public static T WithEase<T>(this T tween, Ease ease) where T : Tween => tween.WithEase(t => ease.Evaluate(t));

    public static T WithEase<T>(this T tween, Func<float, float> curve) where T : Tween => Set(tween, () => tween.Curve = curve);

    public static T WithDelay<T>(this T tween, float seconds) where T : Tween => Set(tween, () => tween.Delay = seconds);

    /// <summary>Plays this many passes in all. With <paramref name="yoyo"/> every second pass runs backwards.</summary>
    public static T Repeat<T>(this T tween, int passes = Tween.Forever, bool yoyo = false) where T : Tween =>
        Set(tween, () => (tween.Passes, tween.Yoyo) = (passes, yoyo));

    /// <summary>Ignores <see cref="Time.Scale"/>.</summary>
    public static T InRealTime<T>(this T tween) where T : Tween => Set(tween, () => tween.UsesRealTime = true);

    /// <summary>Ends the tween when this node or component is destroyed.</summary>
    public static T BoundTo<T>(this T tween, EngineObject target) where T : Tween => Set(tween, () => tween.Target = target);

    public static T OnStart<T>(this T tween, Action action) where T : Tween => Set(tween, () => tween.Started.Add(action));

    public static T OnUpdate<T>(this T tween, Action action) where T : Tween => Set(tween, () => tween.Updated.Add(action));

    public static T OnComplete<T>(this T tween, Action action) where T : Tween => Set(tween, () => tween.Completed.Add(action));

    private static T Set<T>(T tween, Action change)
    {
        change();
        return tween;
    }
}

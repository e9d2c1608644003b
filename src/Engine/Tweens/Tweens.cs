namespace Korvan.Engine;

/// <summary>Every running tween.</summary>
public static class Tweens
{
    private static readonly List<Tween> Running = [];

    static Tweens() => Statics.OnReset(Running.Clear);

    /// <summary>Stops the tweens of this node or component, and the sequences that they are part of.</summary>
    public static void KillTweens(this EngineObject target) => Of(target).ForEach(tween => tween.Kill());

    public static void CompleteTweens(this EngineObject target) => Of(target).ForEach(tween => tween.Complete());

    public static bool IsTweening(this EngineObject target) => Of(target).Count > 0;

    public static void KillAll() => Running.ForEach(tween => tween.Kill());

    internal static void Add(Tween tween) => Running.Add(tween);

    internal static void Step()
    {
        // A tween made by a callback waits for the next step.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            Step(Running[i]);
        }

        Running.RemoveAll(tween => tween.IsDone || tween.IsInSequence);
    }

    private static void Step(Tween tween)
    {
        try
        {
            if (!tween.IsInSequence)
            {
                tween.Step();
            }
        }
        catch (Exception exception)
        {
            tween.Kill();
            Log.Exception(exception);
        }
    }

    private static List<Tween> Of(EngineObject target) =>
        Running.FindAll(tween => !tween.IsDone && !tween.IsInSequence && tween.Animates(target));
}

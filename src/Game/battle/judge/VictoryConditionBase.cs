/*
 * Drives a condition from the tick stream: Judge runs on each tick until it sets IsJudged, and
 * Reset starts the cycle again with a new subscription.
 */
namespace Korvan.AppBattle.VictoryConditions;

/// <summary>A condition that tests itself on every tick until it is met.</summary>
public abstract class VictoryConditionBase : IVictoryCondition
{
    private readonly Observable<Unit> UpdateAsObservable;
    private IDisposable updateDisposer;

    protected VictoryConditionBase(Observable<Unit> ticks, bool isAlly)
    {
        (UpdateAsObservable, IsAlly) = (ticks, isAlly);
        updateDisposer = Arm();
    }

    public bool IsJudged { get; protected set; }

    public bool IsAlly { get; }

    protected static bool IsSceneReady => BattleSceneManager.Instance is { IsInitialized: true };

    public virtual void Reset()
    {
        IsJudged = false;
        // A condition that is not yet met is still subscribed, and would be judged twice a tick if
        // the old subscription stayed.
        updateDisposer.Dispose();
        updateDisposer = Arm();
    }

    /// <summary>Sets <see cref="IsJudged"/>.</summary>
    protected abstract void Judge();

    private IDisposable Arm() => UpdateAsObservable.TakeWhile(_ => !IsJudged).Subscribe(_ => Judge());
}

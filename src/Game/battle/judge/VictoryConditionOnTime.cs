/*
 * Keeps the battle timer's latest time-over state for subclasses to read in Judge.
 */
namespace Korvan.AppBattle.VictoryConditions;

/// <summary>A condition that waits for the clock to run out.</summary>
public abstract class VictoryConditionOnTime : VictoryConditionBase
{
    protected VictoryConditionOnTime(Observable<Unit> ticks, bool isAlly)
        : base(ticks, isAlly) =>
        Locator.Current.Resolve<IBattleTimer>().OnSecondsUpdate.Subscribe(times => isTimeOver = times.IsTimeOver);

    protected bool isTimeOver { get; private set; }

    public override void Reset()
    {
        // Left set, it could meet the condition again on the first tick after the reset.
        isTimeOver = false;
        base.Reset();
    }
}

namespace Korvan.AppBattle.VictoryConditions;

/// <summary>Met when the time is up.</summary>
public sealed class VictoryConditionTimeOver(Observable<Unit> ticks, bool isAlly) : VictoryConditionOnTime(ticks, isAlly)
{
    protected override void Judge() => IsJudged = IsSceneReady && isTimeOver;
}

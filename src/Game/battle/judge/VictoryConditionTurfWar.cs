using Korvan.AppBattle.Units;

namespace Korvan.AppBattle.VictoryConditions;

/// <summary>When the time is up, the player wins with a front beyond the middle of the two lines, and loses otherwise.</summary>
public sealed class VictoryConditionTurfWar(Observable<Unit> ticks, bool isAlly) : VictoryConditionOnTime(ticks, isAlly)
{
    protected override void Judge()
    {
        if (IsSceneReady && isTimeOver && UnitManager.Instance is { AllyDefenseLine: { } allyLine, EnemyDefenseLine: { } enemyLine } units)
        {
            var home = allyLine.GetCenterPoint();
            var middle = home + (enemyLine.GetCenterPoint() - home) * 0.5f;
            var reach = units.Allies.Select(ally => ally.GetFrontPoint()).DefaultIfEmpty(home).Max();
            IsJudged = IsAlly ? middle < reach : reach <= middle;
        }
    }
}

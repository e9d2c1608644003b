/*
 * Compares the centre of a side's first living unit with the centre of the opposing defence line,
 * once the scene and both lines exist.
 */
using Korvan.AppBattle.Units;

namespace Korvan.AppBattle.VictoryConditions;

/// <summary>Met when a side's leader reaches the other side's defence line.</summary>
public sealed class VictoryConditionOverLine(Observable<Unit> ticks, bool isAlly) : VictoryConditionBase(ticks, isAlly)
{
    protected override void Judge()
    {
        if (IsSceneReady && UnitManager.Instance is { AllyDefenseLine: { } allyLine, EnemyDefenseLine: { } enemyLine } units)
        {
            // Without a leader the comparison is with null and yields false. Touching counts: an
            // enemy centred at 100 meets a line at 100.
            IsJudged = IsAlly
                ? enemyLine.GetCenterPoint() <= Leader(units.Allies)?.GetCenterPoint()
                : allyLine.GetCenterPoint() >= Leader(units.Enemies)?.GetCenterPoint();
        }
    }

    /// <summary>
    /// List order decides who leads; positions are not compared.
    /// </summary>
    private static UnitBase? Leader(IReadOnlyList<UnitBase> side)
    {
        for (var i = 0; i < side.Count; i++)
        {
            if (!side[i].IsDead)
            {
                return side[i];
            }
        }

        return null;
    }
}

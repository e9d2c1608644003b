using Korvan.AppBattle.Units;

namespace Korvan.AppBattle.SpawnConditions;

/// <summary>A row that waits until the enemy base is down to a share of its hit points, or gone.</summary>
public sealed class UnitSpawnConditionDanger : UnitSpawnCondition
{
    /// <summary>In per cent.</summary>
    public int hpBorder;

    /// <summary>0 in a stage without a base.</summary>
    public float maxHp;

    public override bool CanSpawn() => base.CanSpawn() && (maxHp <= 0 || 100 / maxHp * UnitManager.Instance?.EnemyBaseHp <= hpBorder);
}

using static Korvan.Domain.MasterModel.StageEnemies;

namespace Korvan.AppBattle.SpawnConditions;

/// <summary>When a row of a stage sends its enemy: at an interval, up to a limit. Its fields are stored in the snapshot.</summary>
public abstract class UnitSpawnCondition
{
    public WaitGameTimeObject m_spawnTimer = new();
    public int spawnedCount;

    /// <summary>0 or less for no limit.</summary>
    public int m_spawnLimitCount;

    public WaitGameTimeObject SpawnTimer => m_spawnTimer;

    public static UnitSpawnCondition CreateSpawnCondition(SpawnConditionType type, int value, int waitTime, int limit)
    {
        var timer = new WaitGameTimeObject { waitingTime = waitTime };
        return type == SpawnConditionType.Default
            ? DefaultCondition(timer, limit, startWait: value)
            : DangerCondition(timer, limit, hpBorder: value, Locator.Current.Resolve<IUnitDataProvider>().Bastion?.MaxHp.Value ?? 0);
    }

    public static UnitSpawnConditionDefault DefaultCondition(WaitGameTimeObject timer, int limit, float startWait) =>
        new() { m_spawnTimer = timer, m_spawnLimitCount = limit, m_startSpawnTimer = { waitingTime = startWait } };

    public static UnitSpawnConditionDanger DangerCondition(WaitGameTimeObject timer, int limit, int hpBorder, float maxHp) =>
        new() { m_spawnTimer = timer, m_spawnLimitCount = limit, hpBorder = hpBorder, maxHp = maxHp };

    /// <summary>Asking advances the timers, so ask once a tick.</summary>
    public virtual bool CanSpawn() => m_spawnTimer.checkWaitTime() && (m_spawnLimitCount <= 0 || spawnedCount < m_spawnLimitCount);

    public override bool Equals(object? obj) => obj is UnitSpawnCondition other && Json.Write(this) == Json.Write(other);

    public override int GetHashCode() => Json.Write(this).GetHashCode();
}

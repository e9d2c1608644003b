namespace Korvan.AppBattle.SpawnConditions;

/// <summary>A row whose interval starts to run after a delay.</summary>
public sealed class UnitSpawnConditionDefault : UnitSpawnCondition
{
    public WaitGameTimeObject m_startSpawnTimer = new();

    public override bool CanSpawn() => m_startSpawnTimer.checkWaitTime() && base.CanSpawn();
}

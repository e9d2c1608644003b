using Korvan.AppBattle.SpawnConditions;
using Korvan.Chara;

namespace Korvan.AppBattle.Units;

/// <summary>Sends in a stage's enemies, each row of the stage on its own condition.</summary>
public sealed class EnemySpawner : Spawner
{
    /// <summary>Each row's enemy. Rows that repeat an id all get the record of the first.</summary>
    private readonly UnitData?[] _enemies;

    public EnemySpawner(
        List<UnitBase> units, UnitInstanceProvider instanceProvider, IUnitDataProvider unitDataProvider, Observable<float> tick)
        : base(units, instanceProvider)
    {
        var rows = BattleDataController.Instance.StageEnemies;
        _enemies = [.. rows.Select(row => unitDataProvider.GetEnemy(row.EnemyId))];
        rows.ForEach((row, index) => enemyRespawnTimes[index] = UnitSpawnCondition.CreateSpawnCondition(
            row.SpawnFirstCondition, row.SpawnFirstConditionValue, row.SpawnWaitTime, row.SpawnLimit));
        tick.Subscribe(_ => SpawnWaves());
    }

    /// <summary>The conditions, by the row's place among the stage's rows.</summary>
    internal OrderedDictionary<int, UnitSpawnCondition> enemyRespawnTimes { get; } = [];

    public override UnitBase Spawn(UnitData unitData, int slotNo) =>
        unitData.IsBoss ? Announce(unitData, index: 0, slotNo) : base.Spawn(unitData, slotNo);

    public UnitBase SpawnBastion(UnitData unitData) => Announce(unitData, index: 0, slotNo: 0);

    public override void Reset() => enemyRespawnTimes.Values.ForEach(condition => condition.SpawnTimer.reset());

    private void SpawnWaves()
    {
        foreach (var (row, condition) in enemyRespawnTimes)
        {
            if (!condition.CanSpawn() || _enemies.ElementAtOrDefault(row) is not { } enemy)
            {
                continue;
            }

            if (!TrySpawn(enemy, SlotNo: 0, out _))
            {
                return;
            }

            condition.SpawnTimer.reset();
            condition.spawnedCount++;
        }
    }
}

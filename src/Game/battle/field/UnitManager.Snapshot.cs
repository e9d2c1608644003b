using Korvan.AppBattle.SpawnConditions;

namespace Korvan.AppBattle.Units;

public sealed partial class UnitManager
{
    /// <summary>Empty in a guild battle, which is never resumed, and until there is a field to describe.</summary>
    public string MakeInterruption() => StageSpawner is not { } spawner || EnemyDefenseLine is null ? "" : Json.Write(new Interruption
    {
        EnemySpawnConditions = [.. spawner.enemyRespawnTimes.Select(row => new Interruption.EnemySpawnCondition(row.Key, row.Value))],
        AllyJsons = [.. allies.Select(unit => unit.MakeInterruption())],
        EnemyJsons = [.. enemies.Select(unit => unit.MakeInterruption())],
        EnemyDefenseLine = EnemyDefenseLine.GetAnchoredPosition(),
    });

    public void FromInterruption(string json)
    {
        if (StageSpawner is not { } spawner)
        {
            return;
        }

        var saved = Json.Parse<Interruption>(json);
        spawner.enemyRespawnTimes.Clear();
        saved.EnemySpawnConditions.ForEach(row => spawner.enemyRespawnTimes[row.EnemyId] = row.Condition);

        Restore(saved.AllyJsons, isAlly: true);
        Restore(saved.EnemyJsons, isAlly: false);
        EnemyBase = enemies.Find(unit => !unit.IsUnit);
        EnemyBase?.FieldObject.SetAsFirstSibling();
        CreateInterruptionLine(saved.EnemyDefenseLine);
    }

    // Restored units pass no spawner, so they are neither paid for nor counted again.
    private void Restore(string[] sections, bool isAlly) =>
        sections.Select(json => instanceProvider.CreateFromInterruption(json, isAlly, Placer!)).OfType<UnitBase>().ForEach(Enlist);

    internal sealed class Interruption
    {
        public EnemySpawnCondition[] EnemySpawnConditions = [];
        public string[] AllyJsons = [];
        public string[] EnemyJsons = [];
        public float EnemyDefenseLine;

        /// <summary>One row's condition, under the field of its kind; the other field holds defaults.</summary>
        internal sealed class EnemySpawnCondition(int row, UnitSpawnCondition? condition)
        {
            private const string DefaultType = "AppBattle.SpawnConditions.UnitSpawnConditionDefault";
            private const string DangerType = "AppBattle.SpawnConditions.UnitSpawnConditionDanger";

            /// <summary>The row's place among the stage's enemy rows, despite the name.</summary>
            public int EnemyId = row;

            public string ConditionType = condition is UnitSpawnConditionDanger ? DangerType : DefaultType;
            public UnitSpawnConditionDefault SpawnConditionDefault = condition as UnitSpawnConditionDefault ?? new();
            public UnitSpawnConditionDanger SpawnConditionDanger = condition as UnitSpawnConditionDanger ?? new();

            public EnemySpawnCondition()
                : this(0, null)
            {
            }

            public UnitSpawnCondition Condition => ConditionType == DangerType ? SpawnConditionDanger : SpawnConditionDefault;
        }
    }
}

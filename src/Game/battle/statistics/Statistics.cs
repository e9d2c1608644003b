/*
 * Counts deaths, sorties and skill uses of a battle in tables from id to number, and keeps the
 * best experience bonus beside them. The Add methods go through Count, which changes a table in
 * place, while Clear and FromInterruption go through Restore, which puts new tables in place of
 * the old. MakeInterruption turns the whole state into JSON, and equality and hash code are taken
 * from that same text.
 */
namespace Korvan.AppBattle;

using Counts = OrderedDictionary<int, int>;

/// <summary>The one record into which both sides' units and skills report.</summary>
public sealed class Statistics : IStatistics, IInterruptible
{
    private Counts deadEnemyCountDict = [];
    private Counts sortieAllyCountDict = [];
    private Counts usedSkillCountDict = [];
    private Counts usedSkillUnitCountDict = [];
    private Counts deadAllyCountDict = [];

    public int ExpUpRate { get; private set; }

    public IReadOnlyDictionary<int, int> DeadEnemyCountDict => deadEnemyCountDict;

    public IReadOnlyDictionary<int, int> SortieAllyCountDict => sortieAllyCountDict;

    public IReadOnlyDictionary<int, int> UsedSkillCountDict => usedSkillCountDict;

    public IReadOnlyDictionary<int, int> UsedSkillUnitCountDict => usedSkillUnitCountDict;

    public IReadOnlyDictionary<int, int> DeadAllyCountDict => deadAllyCountDict;

    public void AddDeadEnemy(int iUnitId) => Count(deadEnemyCountDict, iUnitId);

    public void AddSortieAlly(int iUnitId) => Count(sortieAllyCountDict, iUnitId);

    public void AddUsedSkill(int iSkillId) => Count(usedSkillCountDict, iSkillId);

    public void AddUsedUnitSkill(int iUnitId) => Count(usedSkillUnitCountDict, iUnitId);

    public void AddDeadAllyGroupId(int iUnitGroupId) => Count(deadAllyCountDict, iUnitGroupId);

    /// <summary>
    /// Keeps the maximum, so bonuses do not add up: 10, then 30, then 20 leaves 30. Only Restore
    /// can lower the value.
    /// </summary>
    public void SetExpUpRate(int expUpRate) => ExpUpRate = Math.Max(ExpUpRate, expUpRate);

    /// <summary>
    /// A new snapshot has empty arrays and a rate of 0, so restoring it empties the five tables and
    /// also resets the bonus, which SetExpUpRate could not do.
    /// </summary>
    public void Clear() => Restore(new Interruption());

    public string MakeInterruption() => Json.Write(new Interruption
    {
        deadEnemyCount = Write(deadEnemyCountDict),
        usedSkillCount = Write(usedSkillCountDict),
        usedUnitSkillCount = Write(usedSkillUnitCountDict),
        sortieAllyCount = Write(sortieAllyCountDict),
        deadAllyCount = Write(deadAllyCountDict),
        usedExpSkillRate = ExpUpRate,
    });

    public void FromInterruption(string json) => Restore(Json.Parse<Interruption>(json));

    /// <summary>
    /// The JSON lists keys in the order they were first counted, so two records with equal counts
    /// in a different order are not equal.
    /// </summary>
    public override bool Equals(object? obj) => obj is Statistics other && MakeInterruption() == other.MakeInterruption();

    /// <summary>
    /// The hash changes with each count, so a record that is still counting cannot serve as a
    /// dictionary key.
    /// </summary>
    public override int GetHashCode() => MakeInterruption().GetHashCode();

    /// <summary>
    /// A missing key reads as 0 and is added at the end; a known key keeps its place. Ids 7, 3, 7
    /// give 7 with 2, then 3 with 1.
    /// </summary>
    private static void Count(Counts counts, int key) => counts[key] = counts.GetValueOrDefault(key) + 1;

    private static Interruption.Count[] Write(Counts counts) =>
        [.. counts.Select(count => new Interruption.Count { key = count.Key, value = count.Value })];

    /// <summary>
    /// Keeps the saved order. A key that occurs twice in the array makes the constructor throw.
    /// </summary>
    private static Counts Read(Interruption.Count[] counts) => new(counts.Select(count => KeyValuePair.Create(count.key, count.value)));

    /// <summary>
    /// Replaces the table objects, so a table that a caller took from a property earlier no longer
    /// follows the counts.
    /// </summary>
    private void Restore(Interruption saved)
    {
        deadEnemyCountDict = Read(saved.deadEnemyCount);
        usedSkillCountDict = Read(saved.usedSkillCount);
        usedSkillUnitCountDict = Read(saved.usedUnitSkillCount);
        sortieAllyCountDict = Read(saved.sortieAllyCount);
        deadAllyCountDict = Read(saved.deadAllyCount);
        ExpUpRate = saved.usedExpSkillRate;
    }

    internal sealed class Interruption
    {
        public Count[] deadEnemyCount = [];
        public Count[] usedSkillCount = [];
        public Count[] usedUnitSkillCount = [];
        public Count[] sortieAllyCount = [];
        public Count[] deadAllyCount = [];
        public int usedExpSkillRate;

        internal sealed class Count
        {
            public int key;
            public int value;
        }
    }
}

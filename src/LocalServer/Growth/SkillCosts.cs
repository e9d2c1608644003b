/*
 * Prices the growth of skills from the content tables. Level-up costs are reached through the
 * unit's slot, which names a cost row that slots can share, while rank-up costs stand in the row
 * of the skill itself. GrowthRules asks for both with the present level or rank, and gets the
 * price of leaving it.
 */
namespace Korvan.LocalServer;

/// <summary>
/// Each price rises evenly with the level: an initial value of 5 and a step of 2 make leaving level
/// 4 cost 5 + 3 * 2 = 11. A resource with id 0 is left out, so a level can cost fewer than three
/// items.
/// </summary>
[Table("SkillLevelUpResources")]
internal sealed record LevelUpCostRow(
    int Id, int LevelupResourceId,
    int Resource1Id, int Resource1InitialValue, int Resource1LevelupValue,
    int Resource2Id, int Resource2InitialValue, int Resource2LevelupValue,
    int Resource3Id, int Resource3InitialValue, int Resource3LevelupValue)
{
    /// <summary>The items that it takes to leave a level.</summary>
    public IEnumerable<Reward> From(int level) => new Reward[]
    {
        new(RewardKind.SkillGrow, Resource1Id, Resource1InitialValue + ((level - 1) * Resource1LevelupValue)),
        new(RewardKind.SkillGrow, Resource2Id, Resource2InitialValue + ((level - 1) * Resource2LevelupValue)),
        new(RewardKind.SkillGrow, Resource3Id, Resource3InitialValue + ((level - 1) * Resource3LevelupValue)),
    }.Where(price => price.Id != 0);
}

/// <summary>The rank-up items that each rank of a skill costs.</summary>
internal abstract record RankUpCostRow
{
    public int SkillId { get; init; }

    /// <summary>
    /// The number in each column is the rank reached: this is the price of going from rank 1 to
    /// rank 2.
    /// </summary>
    public int Rankup2Resource { get; init; }

    public int Rankup3Resource { get; init; }

    public int Rankup4Resource { get; init; }

    public int Rankup5Resource { get; init; }

    public int Rankup6Resource { get; init; }

    public int Rankup7Resource { get; init; }

    public int Rankup8Resource { get; init; }

    public int Rankup9Resource { get; init; }

    public int Rankup10Resource { get; init; }

    /// <summary>
    /// Rank 1 reads the first column and rank 9 the last. A rank outside 1 to 9 gives 0 instead of
    /// throwing, so the cap has to be checked by the caller.
    /// </summary>
    public int From(int rank) => new[]
    {
        Rankup2Resource, Rankup3Resource, Rankup4Resource, Rankup5Resource, Rankup6Resource,
        Rankup7Resource, Rankup8Resource, Rankup9Resource, Rankup10Resource,
    }.ElementAtOrDefault(rank - 1);
}

/// <summary>Looks up what a skill's growth costs.</summary>
internal static class SkillCosts
{
    extension(Master master)
    {
        // Matches by slot number, not by skill id, and throws if the unit has no such slot.
        public SkillSlot SlotOf(OwnedUnit unit, OwnedSkill skill) => master.SkillSlots(unit.UnitId).First(slot => slot.Slot == skill.Slot);

        public LevelUpCostRow LevelUpCosts(OwnedUnit unit, OwnedSkill skill)
        {
            // The key is LevelupResourceId, not the Id of the cost row.
            var id = master.SlotOf(unit, skill).LevelupResourceId;
            return master.Get<LevelUpCostRow>(row => row.LevelupResourceId == id);
        }

        public RankUpCostRow RankUpCosts(OwnedSkill skill) => skill.IsPassive
            ? master.Get<PassiveRow>(row => row.SkillId == skill.SkillId)
            : master.Get<ActiveRow>(row => row.SkillId == skill.SkillId);
    }

    /// <summary>
    /// Adds no columns of its own; the two derived records exist to tie the shared columns to
    /// different tables.
    /// </summary>
    [Table("ActiveSkills")]
    private sealed record ActiveRow : RankUpCostRow;

    [Table("PassiveSkills")]
    private sealed record PassiveRow : RankUpCostRow;
}

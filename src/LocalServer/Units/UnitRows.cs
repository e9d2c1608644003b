/*
 * Describes units, their experience tables and their skills as records, and gives the lookups that
 * the unit rules build on. A unit leads by its ExpTableId to its experience totals and by its
 * UnitId to its skill slots. The skill in a slot sits in the active or the passive table, and its
 * ReleaseMission leads on to the condition that releases it. Nothing here changes a player.
 */
namespace Korvan.LocalServer;

[Table("Units")]
internal sealed record UnitRow(
    int UnitId, int GroupId, string Name, string UnitCatchphrase, int Rare, int BattleStyle, int ExpTableId, int ShowFlg)
{
    /// <summary>
    /// The floor of 40 wins for Rare 1 and 2; Rare 3 starts at 50 and Rare 4 at 60. Over-limit
    /// steps add 10 each, so Rare 3 with two steps gives 70.
    /// </summary>
    public int MaxLevel(int overLimit) => Math.Max(40, 20 + (10 * Rare)) + (10 * overLimit);
}

[Table("NeedLvUps")]
internal sealed record LevelRow(int NeedLvupId, int Lv, int NeedLvupExp);

/// <summary>One of a unit's skill slots; slot 0 holds the active skill, 1 to 3 the passive ones.</summary>
internal sealed record SkillSlot(int Slot, int SkillId, int Rank, int LevelupResourceId);

[Table("UnitSkills")]
internal sealed record UnitSkillsRow(
    int UnitId,
    int ActiveSkillId, int ActiveSkillRank, int ActiveSkillLevelupResourceId,
    int PassiveSkillId1, int PassiveSkill1Rank, int PassiveSkill1LevelupResourceId,
    int PassiveSkillId2, int PassiveSkill2Rank, int PassiveSkill2LevelupResourceId,
    int PassiveSkillId3, int PassiveSkill3Rank, int PassiveSkill3LevelupResourceId)
{
    /// <summary>
    /// Skill id 0 marks an empty slot. The others keep their slot numbers, so a unit without a
    /// second passive skill yields 0, 1 and 3.
    /// </summary>
    public IEnumerable<SkillSlot> FilledSlots() => new SkillSlot[]
    {
        new(0, ActiveSkillId, ActiveSkillRank, ActiveSkillLevelupResourceId),
        new(1, PassiveSkillId1, PassiveSkill1Rank, PassiveSkill1LevelupResourceId),
        new(2, PassiveSkillId2, PassiveSkill2Rank, PassiveSkill2LevelupResourceId),
        new(3, PassiveSkillId3, PassiveSkill3Rank, PassiveSkill3LevelupResourceId),
    }.Where(slot => slot.SkillId != 0);
}

/// <summary>The columns that active and passive skills share.</summary>
internal abstract record SkillRow
{
    public int SkillId { get; init; }

    public string Name { get; init; } = "";

    public int ReleaseMission { get; init; }
}

[Table("ActiveSkills")]
internal sealed record ActiveSkillRow(int ChargeTime, int LevelUpChargeTime) : SkillRow;

[Table("PassiveSkills")]
internal sealed record PassiveSkillRow : SkillRow;

/// <summary>What a unit must reach to release a skill.</summary>
internal enum SkillCondition
{
    None,
    Level,
    OverLimit,
    Wins,
}

[Table("server/SkillMissions")]
internal sealed record SkillMissionRow(int Id, SkillCondition Condition, int Goal, string Message);

/// <summary>Lookups in the unit and skill tables; each refuses an unknown id.</summary>
internal static class UnitRows
{
    extension(Master master)
    {
        public UnitRow Unit(int unitId) => master.Get<UnitRow>(row => row.UnitId == unitId);

        public IEnumerable<SkillSlot> SkillSlots(int unitId) => master.Get<UnitSkillsRow>(row => row.UnitId == unitId).FilledSlots();

        // Active and passive skills are looked up in separate tables, so the id is not enough to
        // find one.
        public SkillRow Skill(OwnedSkill skill) => skill.IsPassive
            ? master.Get<PassiveSkillRow>(row => row.SkillId == skill.SkillId)
            : master.Get<ActiveSkillRow>(row => row.SkillId == skill.SkillId);

        public SkillMissionRow ReleaseMission(OwnedSkill skill)
        {
            var id = master.Skill(skill).ReleaseMission;
            return master.Get<SkillMissionRow>(row => row.Id == id);
        }

        /// <summary>The total experience with which the unit reaches <paramref name="level"/>.</summary>
        public int TotalExp(UnitRow unit, int level) =>
            master.Get<LevelRow>(row => row.NeedLvupId == unit.ExpTableId && row.Lv == level).NeedLvupExp;

        // Takes the last match in table order, so the rows of one experience table must stand in
        // rising order. With totals of 0, 100 and 250 for levels 1 to 3, 120 gives level 2. It
        // throws when no row matches.
        public int LevelAt(UnitRow unit, int totalExp) =>
            master.All<LevelRow>().Last(row => row.NeedLvupId == unit.ExpTableId && row.NeedLvupExp <= totalExp).Lv;
    }
}

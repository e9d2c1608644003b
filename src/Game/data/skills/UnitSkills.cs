using Korvan.Api.Response;
using Korvan.Domain.MasterModel;

namespace Korvan.Chara;

using SkillSlots = Domain.MasterModel.UnitSkills;

/// <summary>A unit's skills as it comes, for screens that show it without the player's records. An empty slot gives null.</summary>
public sealed class UnitSkills(Units.Data unitData)
{
    private readonly SkillSlots.Data? unitSkills = SkillSlots.GetInstance().GetData(unitData.UnitId);

    public Skill? ActiveSkill() => Describe(unitSkills?.GetActiveSkill(), isPassive: false);

    public Skill? PassiveSkill(UserUnitSkillData.eSlotType slotType) =>
        Describe(unitSkills?.GetPassiveList().GetValueOrDefault(slotType), isPassive: true);

    private static Skill? Describe(SkillSlots.SkillData? slot, bool isPassive) =>
        slot is not null && SkillData.FindMaster(slot.SkillId, isPassive) is { } master
            ? new Skill(slot.SkillId, slot.SkillRank, master.GetName(), master.GetEffectText())
            : null;

    /// <summary>A skill at the first level of its starting rank.</summary>
    public sealed class Skill(int skillId, int rank, string name, string effectText) : IDisplaySkill
    {
        public int SkillId { get; set; } = skillId;

        public int Rank { get; set; } = rank;

        public int Level { get; set; } = SkillSlots.GetSkillLevelMin(rank);

        public string Name { get; set; } = name;

        /// <summary>The master row's text, with its "{0}" still to be filled.</summary>
        public string EffectText { get; set; } = effectText;

        public bool IsReleaseSkill => true;
    }
}

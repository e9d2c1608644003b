using Korvan.Api.Response;
using Korvan.Domain.MasterModel;
using Korvan.Domain.User;

namespace Korvan.Chara;

using SkillSlots = Domain.MasterModel.UnitSkills;

/// <summary>One skill at a rank and level.</summary>
public sealed class SkillData(ISkill iSkillData, int iSkillRank, int iSkillLevel, bool iIsPassive) : IDisplaySkill
{
    /// <summary>The one effect whose value is an amount, not a percentage.</summary>
    private const int RawValueEffectType = 601;

    /// <summary>A skill in a unit's slot, which also knows how far it can grow and at what cost.</summary>
    public SkillData(ISkill iSkillData, SkillSlots.SkillData iUnitSkillData, int iSkillRank, int iSkillLevel, bool iIsPassive)
        : this(iSkillData, iSkillRank, iSkillLevel, iIsPassive)
    {
        UnitSkillMaster = iUnitSkillData;
        SkillLevelUpResourceDataGroup = new SkillLevelUpResourceDataGroup(iUnitSkillData.SkillLevelupResourceId);
    }

    public int SkillRank { get; set; } = iSkillRank;

    public int SkillLevel { get; set; } = iSkillLevel;

    public bool IsPassive { get; set; } = iIsPassive;

    public ISkill SkillMaster { get; } = iSkillData;

    /// <summary>The slot; null for an opponent's skill and for one restored from a snapshot.</summary>
    public SkillSlots.SkillData? UnitSkillMaster { get; }

    public SkillLevelUpResourceDataGroup? SkillLevelUpResourceDataGroup { get; set; }

    public int SkillId => SkillMaster.GetSkillId();

    public string Name => SkillMaster.GetName() + SkillRank.ToRomanNo();

    public int Rank => SkillRank;

    public int Level => SkillLevel;

    /// <summary>Always false: whether the player has released a skill is in their <see cref="IUserUnitSkill"/> record.</summary>
    public bool IsReleaseSkill => false;

    public string EffectText => GetNowLevelEffectText();

    /// <summary>Restores what <see cref="GetInterruptData"/> wrote; null when the skill no longer exists.</summary>
    public static SkillData? CreateFromJson(string iJson)
    {
        var saved = Json.Parse<InterruptSkillData>(iJson);
        return Find(saved.SkillId, saved.SkillRank, saved.SkillLevel, saved.IsPassive);
    }

    public string GetInterruptData() =>
        Json.Write(new InterruptSkillData { SkillId = SkillId, SkillRank = SkillRank, SkillLevel = SkillLevel, IsPassive = IsPassive });

    public string GetEffectText(int iLevel) =>
        string.Format(SkillMaster.GetEffectText(), SkillMaster.GetEffectType() == RawValueEffectType ? RawEffect(iLevel) : Percent(iLevel));

    public string GetNowLevelEffectText() => GetEffectText(SkillLevel);

    public string GetNextLevelEffectText() => GetEffectText(SkillLevel + 1);

    public string GetBattleEffectText(int iLevel) => string.Format(SkillMaster.GetBattleEffectText(), Percent(iLevel));

    public string GetNowLevelBattleEffectText() => GetBattleEffectText(SkillLevel);

    // The data is in milliseconds, so any further digit would be rounding noise.
    public string GetChargeTimeText(int iLevel) =>
        (SkillMaster.GetChargeTime() - SkillMaster.GetLevelUpChargeTime() * (iLevel - 1)).ToString("0.###");

    public string GetNowLevelChargeTimeText() => GetChargeTimeText(SkillLevel);

    public string GetNextLevelChargeTimeText() => GetChargeTimeText(SkillLevel + 1);

    public int GetRankUpResourceNeedAmount() => SkillMaster.GetRankUpResourceNeedAmount(SkillRank);

    /// <summary>Whether the player holds the items for the next rank.</summary>
    public bool IsEnough() => SkillGrowItem.Instance.GetSkillRankUpItem() >= GetRankUpResourceNeedAmount();

    /// <summary>A skill without a slot cannot be ranked up, so it counts as at its cap.</summary>
    public bool IsRankMax() => UnitSkillMaster is null || SkillRank >= UnitSkillMaster.GetSkillRankMax();

    /// <summary>Whether the level is at the cap of the current rank.</summary>
    public bool IsLevelMax() => SkillLevel >= SkillSlots.GetSkillLevelMax(SkillRank);

    /// <summary>The master row of a skill id; null for an empty slot or an unknown skill.</summary>
    internal static ISkill? FindMaster(int skillId, bool isPassive) =>
        skillId == 0 ? null : isPassive ? PassiveSkills.Get(skillId) : ActiveSkills.Get(skillId);

    internal static SkillData? Find(int skillId, int rank, int level, bool isPassive) =>
        FindMaster(skillId, isPassive) is { } master ? new SkillData(master, rank, level, isPassive) : null;

    private int RawEffect(int level) => SkillMaster.GetEffectPermyriad() + SkillMaster.GetLevelUpEffectPermyriad() * (level - 1);

    private float Percent(int level) => RawEffect(level) / 100f;

    private sealed class InterruptSkillData
    {
        public int SkillId;
        public int SkillRank;
        public int SkillLevel;
        public bool IsPassive;
    }
}

using Korvan.App;
using static Korvan.Chara.UserUnitSkillData;

namespace Korvan.Domain.MasterModel;

/// <summary>Each unit's active and three passive skill slots. Skill id 0 marks an empty slot.</summary>
public sealed class UnitSkills : AbstractMaster<UnitSkills, UnitSkills.Data, int>
{
    /// <summary>The levels that one rank covers.</summary>
    public const int SKILL_LEVEL_RANGE = 5;

    /// <summary>How many ranks a skill can gain over its slot's own.</summary>
    public const int SKILL_RANK_UP_RANGE = 3;

    public static int GetActiveSkillId(int iUnitId) => Find(iUnitId, ignoreError: true)?.ActiveSkillId ?? 0;

    public static int GetSkillLevelMin(int iSkillRank) => GetSkillLevelMax(iSkillRank - 1) + 1;

    public static int GetSkillLevelMax(int iSkillRank) => SKILL_LEVEL_RANGE * iSkillRank;

    public sealed class Data : IHavePrimaryKey<int>
    {
        public int Id;
        public int UnitId;
        public int ActiveSkillId;
        public int ActiveSkillRank;
        public int ActiveSkillLevelupResourceId;
        public int PassiveSkillId1;
        public int PassiveSkill1Rank;
        public int PassiveSkill1LevelupResourceId;
        public int PassiveSkillId2;
        public int PassiveSkill2Rank;
        public int PassiveSkill2LevelupResourceId;
        public int PassiveSkillId3;
        public int PassiveSkill3Rank;
        public int PassiveSkill3LevelupResourceId;

        public int GetPrimaryKey() => UnitId;

        public SkillData GetActiveSkill() => new(ActiveSkillId, ActiveSkillRank, ActiveSkillLevelupResourceId);

        /// <summary>All three passive slots, empty ones included.</summary>
        public SkillData[] GetPassiveSkills() => [.. GetPassiveList().Values];

        public Dictionary<eSlotType, SkillData> GetPassiveList() => new()
        {
            [eSlotType.Passive1] = new(PassiveSkillId1, PassiveSkill1Rank, PassiveSkill1LevelupResourceId),
            [eSlotType.Passive2] = new(PassiveSkillId2, PassiveSkill2Rank, PassiveSkill2LevelupResourceId),
            [eSlotType.Passive3] = new(PassiveSkillId3, PassiveSkill3Rank, PassiveSkill3LevelupResourceId),
        };
    }

    /// <summary>One slot: its skill, the rank it starts at and its table of level-up costs.</summary>
    public sealed record SkillData(int SkillId, int SkillRank, int SkillLevelupResourceId)
    {
        public int GetSkillLevelMin(int iRank) => UnitSkills.GetSkillLevelMin(iRank);

        public int GetSkillLevelMax(int iRank) => UnitSkills.GetSkillLevelMax(iRank);

        public int GetSkillRankMin() => SkillRank;

        public int GetSkillRankMax() => SkillRank + SKILL_RANK_UP_RANGE;
    }
}

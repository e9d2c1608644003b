namespace Korvan.Chara;

using SkillSlots = Domain.MasterModel.UnitSkills;

/// <summary>The levels that each of the ten skill ranks covers.</summary>
public static class SkillMaxLevelTable
{
    public static Data? GetData(int iRank) =>
        iRank is >= 1 and <= 10 ? new Data(iRank, SkillSlots.GetSkillLevelMin(iRank), SkillSlots.GetSkillLevelMax(iRank)) : null;

    public sealed record Data(int Rank, int MinLevel, int MaxLevel);
}

namespace Korvan.Domain.MasterModel;

/// <summary>Classifies a skill by the hundreds of its effect type.</summary>
public static class ISkillExtention
{
    public static bool IsDamage(this ISkill iSkill) => iSkill.GetEffectType() is >= 100 and < 200;

    public static bool IsBuff(this ISkill iSkill) => iSkill.GetEffectType() is >= 200 and < 300;

    public static bool IsDebuff(this ISkill iSkill) => iSkill.GetEffectType() is >= 300 and < 400;

    public static bool IsRecover(this ISkill iSkill) => iSkill.GetEffectType() is >= 400 and < 500;

    /// <summary>The amount to leave a rank, from a row's amounts for reaching rank 2 onwards; 0 from the last rank on.</summary>
    internal static int RankUpAmount(int iRank, ReadOnlySpan<int> toReachNextRank) =>
        iRank >= 1 && iRank <= toReachNextRank.Length ? toReachNextRank[iRank - 1] : 0;
}

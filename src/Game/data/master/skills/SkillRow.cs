/*
 * Implements most of ISkill by handing out the stored columns, and leaves the times and IsPassive
 * to the Data classes of ActiveSkills and PassiveSkills. ISkillExtention then sorts skills by
 * GetEffectType and picks the rank-up amounts for GetRankUpResourceNeedAmount.
 */
using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>The columns that active and passive skills share. Each kind of row lists its keys, since its own columns lie among these.</summary>
public abstract class SkillRow : IHavePrimaryKey<int>, ISkill
{
    public int SkillId;
    public string Name = "";
    public string EffectText = "";
    public string BattleEffectText = "";
    public int EffectType;
    /// <summary>
    /// Counted in 1/10000, so 2500 means 25%; LevelUpEffectRate uses the same unit.
    /// </summary>
    public int EffectRate;
    public int LevelUpEffectRate;
    public int TargetType1;
    public int TargetType2;
    public int TargetType3;
    public int ReleaseMission;
    public int Rankup2Resource;
    public int Rankup3Resource;
    public int Rankup4Resource;
    public int Rankup5Resource;
    public int Rankup6Resource;
    public int Rankup7Resource;
    public int Rankup8Resource;
    public int Rankup9Resource;
    public int Rankup10Resource;

    public int GetPrimaryKey() => SkillId;

    public int GetSkillId() => SkillId;

    public string GetName() => Name;

    public string GetEffectText() => EffectText;

    public string GetBattleEffectText() => BattleEffectText;

    public int GetEffectType() => EffectType;

    public int GetEffectPermyriad() => EffectRate;

    public int GetLevelUpEffectPermyriad() => LevelUpEffectRate;

    public abstract float GetEffectTime();

    public abstract float GetLevelUpEffectTime();

    public abstract float GetChargeTime();

    public abstract float GetLevelUpChargeTime();

    public int GetTargetType1() => TargetType1;

    public int GetTargetType2() => TargetType2;

    public int GetTargetType3() => TargetType3;

    /// <summary>
    /// The order of this list ties amounts to ranks: index 0 holds Rankup2Resource, so rank 1 reads
    /// that one and rank 9 reads Rankup10Resource. Rank 0 and rank 10 fall outside it and give 0.
    /// </summary>
    public int GetRankUpResourceNeedAmount(int iRank) =>
        ISkillExtention.RankUpAmount(
            iRank,
            [Rankup2Resource, Rankup3Resource, Rankup4Resource, Rankup5Resource, Rankup6Resource,
                Rankup7Resource, Rankup8Resource, Rankup9Resource, Rankup10Resource]);

    public abstract bool IsPassive();
}

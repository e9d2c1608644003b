using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>The columns that active and passive skills share.</summary>
public abstract class SkillRow : IHavePrimaryKey<int>, ISkill
{
    public int SkillId;
    public string Name = "";
    public string EffectText = "";
    public string BattleEffectText = "";
    public int EffectType;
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

    public virtual float GetEffectTime() => 0;

    public virtual float GetLevelUpEffectTime() => 0;

    public virtual float GetChargeTime() => 0;

    public virtual float GetLevelUpChargeTime() => 0;

    public int GetTargetType1() => TargetType1;

    public int GetTargetType2() => TargetType2;

    public int GetTargetType3() => TargetType3;

    public int GetRankUpResourceNeedAmount(int iRank) => iRank switch
    {
        1 => Rankup2Resource,
        2 => Rankup3Resource,
        3 => Rankup4Resource,
        4 => Rankup5Resource,
        5 => Rankup6Resource,
        6 => Rankup7Resource,
        7 => Rankup8Resource,
        8 => Rankup9Resource,
        9 => Rankup10Resource,
        _ => 0,
    };

    public abstract bool IsPassive();
}

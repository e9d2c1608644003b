namespace Korvan.Domain.MasterModel;

/// <summary>An active or passive skill's master row. Effects are in 1/10000 and times in seconds, at level 1 and per level.</summary>
public interface ISkill
{
    int GetSkillId();

    string GetName();

    /// <summary>A format whose "{0}" stands for the effect value.</summary>
    string GetEffectText();

    string GetBattleEffectText();

    int GetEffectType();

    int GetEffectPermyriad();

    int GetLevelUpEffectPermyriad();

    float GetEffectTime();

    float GetLevelUpEffectTime();

    float GetChargeTime();

    /// <summary>How much shorter the charge gets with each level.</summary>
    float GetLevelUpChargeTime();

    int GetTargetType1();

    int GetTargetType2();

    int GetTargetType3();

    /// <summary>The rank-up items needed to leave the given rank; 0 at the last rank.</summary>
    int GetRankUpResourceNeedAmount(int iRank);

    bool IsPassive();
}

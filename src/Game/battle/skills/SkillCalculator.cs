/*
 * Works out a skill's figures from its table row as a base plus one step for each level above the
 * first, so level 1 gives the base alone.
 */
using Korvan.Domain.MasterModel;

namespace Korvan.AppBattle.Skills;

/// <summary>A skill's figures at a level.</summary>
public sealed class SkillCalculator(ISkill m_skill)
{
    /// <summary>The effect as a fraction.</summary>
    public float GetEffectRate(int level) => GetEffectRawNumber(level) / 10000f;

    public float GetEffectPercent(int level) => GetEffectRawNumber(level) / 100f;

    public int GetEffectRawNumber(int level) => m_skill.GetEffectPermyriad() + m_skill.GetLevelUpEffectPermyriad() * (level - 1);

    public float GetEffectTimeSecond(int level) => m_skill.GetEffectTime() + m_skill.GetLevelUpEffectTime() * (level - 1);

    /// <summary>
    /// Falls with the level and stops at zero: a base of 10 with a step of 3 gives 1 at level 4 and
    /// 0, not -2, at level 5.
    /// </summary>
    public float GetChargeTimeSecond(int level) => Math.Max(0, m_skill.GetChargeTime() - m_skill.GetLevelUpChargeTime() * (level - 1));
}

namespace Korvan.Common.Effect;

/// <summary>The short effects that the <see cref="EffectSystem"/> can play.</summary>
public enum EffectType
{
    None,
    UnitEnter,
    UnitExit,
    Damage,
    FallDown,
    Avoid,
    SkillCutinBuff,
    SkillCutinDebuff,
    SkillCutinDamage,
    SkillCutinRecover,
    CostLevelUpStart,
    CostLevelUpMove,
    CostLevelUpEnd,
}

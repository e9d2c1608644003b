using Korvan.AppBattle.Configs;
using Korvan.AppBattle.Units;

namespace Korvan.AppBattle.Skills;

/// <summary>Deals a multiple of its owner's attack.</summary>
public class SkillDamage : OneShotSkill
{
    public SkillDamage(Cast cast)
        : base(cast) => GetEffectRate *= BattleDataController.Instance.IsPvP ? SkillConfig.PvpDamageRate : 1;

    public override void Exec(UnitBase unit) => unit.SkillDamage(Owner, GetEffectRate, isKnockBack: false);
}

/// <summary>Deals damage and knocks its targets back.</summary>
public sealed class SkillDamageKnockback(Skill.Cast cast) : SkillDamage(cast)
{
    public override void Exec(UnitBase unit) => unit.SkillDamage(Owner, GetEffectRate, isKnockBack: true);
}

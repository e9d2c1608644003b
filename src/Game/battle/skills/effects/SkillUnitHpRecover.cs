using Korvan.AppBattle.Units;

namespace Korvan.AppBattle.Skills;

/// <summary>Restores a share of the maximum hit points.</summary>
public class SkillUnitHpRecover(Skill.Cast cast) : OneShotSkill(cast)
{
    public override void Exec(UnitBase unit) => unit.SkillRecover(GetEffectRate);
}

/// <summary>The same recovery, under the effect type that is meant for walls.</summary>
public sealed class SkillBastionHpRecover(Skill.Cast cast) : SkillUnitHpRecover(cast);

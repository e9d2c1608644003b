using Korvan.AppBattle.Units;

namespace Korvan.AppBattle.Skills;

/// <summary>A skill that registers on its targets. Each unit adds up the rates of its skills when it needs the value they change.</summary>
public abstract class LastingSkill(Skill.Cast cast, string? iconName = null) : Skill(cast)
{
    public override bool IsContinue => true;

    protected override string? IconName => iconName;

    public override void Exec(UnitBase unit) => unit.AddSkill(this);
}

/// <summary>Raises the damage dealt.</summary>
public sealed class SkillAttackDamageUp(Skill.Cast cast) : LastingSkill(cast, "battle_buff_icon_01_01");

/// <summary>Raises the damage dealt, five times as much in a guild battle.</summary>
public sealed class SkillAttackDamageUpGuildBattle(Skill.Cast cast) : LastingSkill(cast, "battle_buff_icon_01_01");

/// <summary>Lowers the damage dealt.</summary>
public sealed class SkillAttackDamageDown(Skill.Cast cast) : LastingSkill(cast, "battle_buff_icon_01_02");

/// <summary>Quickens the walk.</summary>
public sealed class SkillMoveSpeedUp(Skill.Cast cast) : LastingSkill(cast, "battle_buff_icon_02_01");

/// <summary>Slows the walk.</summary>
public sealed class SkillMoveSpeedDown(Skill.Cast cast) : LastingSkill(cast, "battle_buff_icon_02_02");

/// <summary>Shortens the wind-up.</summary>
public sealed class SkillAttackSpeedUp(Skill.Cast cast) : LastingSkill(cast, "battle_buff_icon_03_01");

/// <summary>Lengthens the wind-up.</summary>
public sealed class SkillAttackSpeedDown(Skill.Cast cast) : LastingSkill(cast, "battle_buff_icon_03_02");

/// <summary>Multiplies the chance to avoid a hit.</summary>
public sealed class SkillAvoidanceUp(Skill.Cast cast) : LastingSkill(cast, "battle_buff_icon_07_01");

/// <summary>Lowers the damage taken.</summary>
public sealed class SkillDefenseDamageDown(Skill.Cast cast) : LastingSkill(cast, "battle_buff_icon_08_01");

/// <summary>Extends the firing range.</summary>
public sealed class SkillAttackRangeUp(Skill.Cast cast) : LastingSkill(cast);

/// <summary>Makes the unit's hits likelier to knock back.</summary>
public sealed class SkillKnockbackProbabilityDown(Skill.Cast cast) : LastingSkill(cast);

/// <summary>Makes the unit harder to knock back.</summary>
public sealed class SkillKnockbackProbabilityUp(Skill.Cast cast) : LastingSkill(cast);

/// <summary>Raises the damage dealt to one race.</summary>
public sealed class SkillAttackParticularRace(Skill.Cast cast) : LastingSkill(cast);

/// <summary>Raises the damage dealt to one battle style.</summary>
public sealed class SkillAttackParticularBattleStyle(Skill.Cast cast) : LastingSkill(cast);

/// <summary>Gives each hit a chance to take all of the defender's hit points.</summary>
public sealed class SkillFatal(Skill.Cast cast) : LastingSkill(cast);

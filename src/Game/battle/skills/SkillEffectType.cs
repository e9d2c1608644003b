/*
 * Names the numbers that a skill's table row carries as its effect type, so that code can tell one
 * kind of effect from another; Skill.IsExpUp, for one, compares a row's number with ExpUp. The
 * values have to agree with the tables: changing one here without changing the rows would make
 * existing skills count as another effect, or as none.
 */
namespace Korvan.AppBattle.Skills;

/// <summary>The effect numbers of the skill tables.</summary>
public static class SkillEffectType
{
    public const int Damage = 101;
    public const int DamageKnockback = 102;
    public const int AttackDamageUp = 201;
    public const int HpUp = 202;
    public const int MoveSpeedUp = 203;
    public const int AttackSpeedUp = 204;
    public const int AttackRangeUp = 205;
    public const int ExpUp = 206;
    public const int AvoidanceUp = 207;
    public const int KnockbackProbabilityDown = 210;
    public const int ReduceChargeTime = 211;
    public const int ReduceCoolTime = 212;
    public const int DefenseDamageDown = 213;
    public const int KnockbackProbabilityUp = 214;
    public const int AttackDamageUpGuildBattle = 215;
    public const int HpUpGuildBattle = 216;
    public const int AttackDamageDown = 301;
    public const int MoveSpeedDown = 302;
    public const int AttackSpeedDown = 303;
    public const int UnitHpRecover = 401;
    public const int BastionHpRecover = 402;
    public const int AttackParticularRace = 501;
    public const int AttackParticularBattleStyle = 502;

    /// <summary>Raises a wall before the battle; it is never executed.</summary>
    public const int Wall = 601;

    public const int Fatal = 801;
}

/*
 * Keeps the lasting skills that act on a unit and turns them into the rates that movement, attack
 * and damage read. AddSkill and RemoveSkill only change the lists; the getters add up the rates
 * anew on each call, so a change counts from the next read. Hit points work otherwise: SkillHpUp,
 * SkillHpUpEnd and SkillRecover change the stored values at once and then publish the values from
 * before.
 */
using Korvan.AppBattle.Configs;
using Korvan.AppBattle.Skills;
using static Korvan.AppBattle.Skills.SkillEffectType;

namespace Korvan.AppBattle.Units;

public sealed partial class UnitBase
{
    private static readonly int[] LastingEffects =
    [
        AttackDamageUp, HpUp, MoveSpeedUp, AttackSpeedUp, AttackRangeUp, AvoidanceUp, KnockbackProbabilityDown, ReduceChargeTime,
        ReduceCoolTime, DefenseDamageDown, KnockbackProbabilityUp, AttackDamageUpGuildBattle, HpUpGuildBattle, AttackDamageDown,
        MoveSpeedDown, AttackSpeedDown, AttackParticularRace, AttackParticularBattleStyle, Fatal,
    ];

    /// <summary>
    /// Each lasting type gets its list here, even if it stays empty, so Sum can index without a
    /// check; a type missing from LastingEffects would throw there.
    /// </summary>
    private readonly Dictionary<int, List<Skill>> _ExecSkillList = LastingEffects.ToDictionary(type => type, _ => new List<Skill>());

    /// <summary>The skills in effect on it, by effect type. The rates of one type add up.</summary>
    public IReadOnlyDictionary<int, List<Skill>> SkillEffects => _ExecSkillList;

    /// <summary>False when the effect is not a lasting one, or is meant for the units of another slot.</summary>
    public bool AddSkill(Skill skill)
    {
        if (!_ExecSkillList.TryGetValue(skill.GetEffectType, out var skills)
            || (skill.GetTargetType2 == SkillTarget.Self && skill.GetSortie != SlotNo))
        {
            return false;
        }

        skills.Add(skill);
        return true;
    }

    public bool RemoveSkill(Skill skill) => _ExecSkillList.TryGetValue(skill.GetEffectType, out var skills) && skills.Remove(skill);

    /// <summary>
    /// Both values grow by a share of MaxHpBase, not of MaxHp, so boosts do not compound: 600 of
    /// 1000 with a rate of 0.2 becomes 800 of 1200.
    /// </summary>
    public void SkillHpUp(float rate)
    {
        var before = (this, Hp, MaxHp);
        MaxHpAdd += MaxHpBase * rate;
        Hp += MaxHpBase * rate;
        attachHpUpSkillSubject.OnNext(before);
    }

    /// <summary>
    /// Current hit points are only cut to the lowered maximum: 800 of 1200 becomes 800 of 1000,
    /// while 1200 of 1200 becomes 1000.
    /// </summary>
    public void SkillHpUpEnd(float rate)
    {
        var before = (this, Hp, MaxHp);
        MaxHpAdd -= Math.Min(MaxHpAdd, MaxHpBase * rate);
        Hp = Math.Min(Hp, MaxHp);
        detachHpUpSkillSubject.OnNext(before);
    }

    public void SkillRecover(float rate)
    {
        var before = Hp;
        Hp = Math.Min(MaxHp, Hp + MaxHp * rate);
        recoverSubject.OnNext((this, before, MaxHp * rate));
    }

    /// <summary>How far beyond its front point it can strike.</summary>
    public float GetAttackRange() => unitData.FiringRange * (1 + Sum(AttackRangeUp));

    /// <summary>Negative for whatever walks left.</summary>
    public float GetMoveSpeed() =>
        (unitData.IsAlly ? unitData.WalkSpeed : -unitData.WalkSpeed) * Math.Max(0, 1 + Sum(MoveSpeedUp) - Sum(MoveSpeedDown));

    /// <summary>
    /// Read on entering STATE_ATTACK_BEFORE, so a speed skill that starts or ends during the
    /// wind-up does not alter that wind-up.
    /// </summary>
    public float GetAttackWaitTime() => unitData.AttackBefore * Math.Max(0, 1 - Sum(AttackSpeedUp) + Sum(AttackSpeedDown));

    public float GetAvoidanceRate() => Sum(AvoidanceUp);

    public float GetDamageRate() =>
        Sum(AttackDamageUp) - Sum(AttackDamageDown) + SkillConfig.GuildSkillRate * Sum(AttackDamageUpGuildBattle);

    public float GetParticularDamageRate(UnitBase defender)
    {
        var rate = 0f;
        foreach (var skill in _ExecSkillList[AttackParticularRace])
        {
            rate += defender.unitData.IsMatchRace(skill.GetTargetRace) ? skill.GetEffectRate : 0;
        }

        foreach (var skill in _ExecSkillList[AttackParticularBattleStyle])
        {
            rate += SkillTarget.BattleStyleOf(defender.unitData) == skill.GetTargetType3 ? skill.GetEffectRate : 0;
        }

        return rate;
    }

    /// <summary>
    /// Negated so that GetReduceDamageValue can add it to 1: a sum of 0.25 leaves 0.75 of the
    /// damage.
    /// </summary>
    public float GetReduceDamageRate() => -Sum(DefenseDamageDown);

    private float Sum(int effectType)
    {
        var sum = 0f;
        foreach (var skill in _ExecSkillList[effectType])
        {
            sum += skill.GetEffectRate;
        }

        return sum;
    }
}

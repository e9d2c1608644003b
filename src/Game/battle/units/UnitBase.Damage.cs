using Korvan.AppBattle.Skills;
using Korvan.Chara;
using static Korvan.UnitState;

namespace Korvan.AppBattle.Units;

public sealed partial class UnitBase
{
    /// <summary>The knock-backs by loss of hit points that are still to come.</summary>
    private int knockBackedCount;

    /// <summary>Whether the strike being resolved has hit it already.</summary>
    public bool IsDamaged { get; set; }

    /// <summary>Takes one hit of a strike, whose damage is multiplied by <paramref name="rate"/>.</summary>
    public void Damage(UnitBase attacker, float rate)
    {
        if (JudgeAvoid())
        {
            UnitEffects.PlayAvoid(this);
            return;
        }

        var damage = attacker.IsFatalAttack() ? MaxHp : GetReduceDamageValue(attacker.GetDamageValue(this)) * rate;
        ReceiveDamage(damage);
        if (damage > 0 && IsUnit && unitData.KnockBackNumber >= 2 && IsKnockbacked(attacker))
        {
            KnockBack();
        }
    }

    /// <summary>A skill's damage cannot be avoided, and no other skill changes it.</summary>
    public void SkillDamage(UnitData attacker, float rate, bool isKnockBack)
    {
        ReceiveDamage((IsUnit ? attacker.Attack : attacker.BaseAttack) * rate);
        if (isKnockBack && IsUnit && unitState < STATE_KNOCK_BACK)
        {
            KnockBack();
        }
    }

    /// <summary>A hit that would do nothing takes one hit point.</summary>
    public void ReceiveDamage(float damage)
    {
        var (before, taken) = (Hp, damage > 0 ? damage : 1);
        Hp = Math.Max(0, Hp - taken);
        damageSubject.OnNext((this, before, taken));

        if (Hp <= 0)
        {
            ChangeUnitState(STATE_DEAD);
        }
        else if (IsUnit && HasCrossedThreshold())
        {
            knockBackedCount--;
            KnockBack();
        }

        if (Hp > 0 || !IsUnit)
        {
            SoundManager.PlaySe(SoundManager.SE.BattleAttack);
            UnitEffects.PlayHit(this);
        }
    }

    public bool JudgeAvoid() => Rng.Value < unitData.AvoidanceRate * (1 + GetAvoidanceRate());

    public bool IsFatalAttack() => Rng.Value < Sum(SkillEffectType.Fatal);

    public float GetDamageValue(UnitBase defender) =>
        (IsUnit ? unitData.Attack : unitData.BaseAttack) * Math.Max(0, 1 + GetDamageRate() + GetParticularDamageRate(defender));

    public float GetReduceDamageValue(float value) => value * Math.Max(0, 1 + GetReduceDamageRate());

    public bool IsKnockbacked(UnitBase attacker)
    {
        var chance = unitData.KnockBackProbability / 10000f
            + attacker.Sum(SkillEffectType.KnockbackProbabilityDown)
            - Sum(SkillEffectType.KnockbackProbabilityUp);
        return unitState < STATE_KNOCK_BACK && Rng.Value < chance;
    }

    // The thresholds divide the hit points at spawn into KnockBackNumber parts, in whole per cent.
    private bool HasCrossedThreshold()
    {
        var parts = unitData.KnockBackNumber;
        return parts >= 1 && 100 - Hp * 100 / MaxHpBase > (parts - knockBackedCount) * 100 / parts;
    }

    private void KnockBack()
    {
        PlayVoice(SoundManager.BattleVoice.Damage);
        ChangeUnitState(STATE_KNOCK_BACK);
    }
}

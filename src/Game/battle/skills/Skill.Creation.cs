/*
 * Creates the skill object that fits an effect type, and saves and rebuilds the allies' running
 * skills. Create is the single place where an effect type is matched to a class, and
 * FromInterruption goes through it too, so a type added there can also be resumed.
 * MakeInterruption writes what FromInterruption needs to find the owner and the skill's row again,
 * along with the progress that Create cannot know.
 */
using Korvan.AppBattle.Units;
using Korvan.Chara;
using Korvan.Domain.MasterModel;

namespace Korvan.AppBattle.Skills;

public abstract partial class Skill
{
    /// <summary>Null for an effect type that is not executed in battle.</summary>
    public static Skill? Create(Affiliation iAffiliation, ISkill iMasterData, SkillData iSkillData, UnitData iUnitData, int iSortieId)
    {
        var cast = new Cast(iAffiliation, iSkillData, iUnitData, iSortieId);
        // The class follows from iMasterData alone; iSkillData is only passed on inside the cast.
        // Damage gives a SkillDamage, while a type with no line here gives null, which callers
        // must expect.
        return iMasterData.GetEffectType() switch
        {
            SkillEffectType.Damage => new SkillDamage(cast),
            SkillEffectType.DamageKnockback => new SkillDamageKnockback(cast),
            SkillEffectType.AttackDamageUp => new SkillAttackDamageUp(cast),
            SkillEffectType.HpUp => new SkillHpUp(cast),
            SkillEffectType.MoveSpeedUp => new SkillMoveSpeedUp(cast),
            SkillEffectType.AttackSpeedUp => new SkillAttackSpeedUp(cast),
            SkillEffectType.AttackRangeUp => new SkillAttackRangeUp(cast),
            SkillEffectType.ExpUp => new SkillExpUp(cast),
            SkillEffectType.AvoidanceUp => new SkillAvoidanceUp(cast),
            SkillEffectType.KnockbackProbabilityDown => new SkillKnockbackProbabilityDown(cast),
            SkillEffectType.ReduceChargeTime => new SkillReduceChargeTime(cast),
            SkillEffectType.ReduceCoolTime => new SkillReduceCoolTime(cast),
            SkillEffectType.DefenseDamageDown => new SkillDefenseDamageDown(cast),
            SkillEffectType.KnockbackProbabilityUp => new SkillKnockbackProbabilityUp(cast),
            SkillEffectType.AttackDamageUpGuildBattle => new SkillAttackDamageUpGuildBattle(cast),
            SkillEffectType.HpUpGuildBattle => new SkillHpUpGuildBattle(cast),
            SkillEffectType.AttackDamageDown => new SkillAttackDamageDown(cast),
            SkillEffectType.MoveSpeedDown => new SkillMoveSpeedDown(cast),
            SkillEffectType.AttackSpeedDown => new SkillAttackSpeedDown(cast),
            SkillEffectType.UnitHpRecover => new SkillUnitHpRecover(cast),
            SkillEffectType.BastionHpRecover => new SkillBastionHpRecover(cast),
            SkillEffectType.AttackParticularRace => new SkillAttackParticularRace(cast),
            SkillEffectType.AttackParticularBattleStyle => new SkillAttackParticularBattleStyle(cast),
            SkillEffectType.Fatal => new SkillFatal(cast),
            _ => null,
        };
    }

    /// <summary>Rebuilds one of the allies' skills; null when its owner or its row is gone.</summary>
    public static Skill? FromInterruption(string json)
    {
        // Three things must succeed in turn: the unit is found in its ally slot, the skill data is
        // read back, and Create knows the effect type. The first failure ends the check, so no
        // skill is built for a missing owner.
        var saved = Json.Parse<Interruption>(json);
        if (Locator.Current.Resolve<IUnitDataProvider>().GetAllyInSlot(saved.SortieId, saved.UnitId) is not { } owner
            || SkillData.CreateFromJson(saved.SkillDataJson) is not { } data
            || Create(Affiliation.Ally, data.SkillMaster, data, owner, saved.SortieId) is not { } skill)
        {
            return null;
        }

        (skill.GetEffectRate, skill._EffectTime, skill._Timer) = (saved.EffectRate, saved.EffectTime, saved.Timer);
        // The saved rate, effect time and timer have replaced the values set during creation. A
        // skill saved with a timer of 3.5 therefore goes on from 3.5.
        return skill;
    }

    /// <summary>
    /// The side is not written, and FromInterruption assumes Ally, so an enemy's skill must not be
    /// saved this way.
    /// </summary>
    public string MakeInterruption() => Json.Write(new Interruption
    {
        UnitId = SelfUnitId,
        SkillDataJson = _MasterData.GetInterruptData(),
        EffectRate = GetEffectRate,
        EffectTime = _EffectTime,
        Timer = _Timer,
        SortieId = GetSortie,
    });

    internal sealed class Interruption
    {
        /// <summary>
        /// Looked up together with SortieId: the slot and the unit must both be given to find the
        /// owner.
        /// </summary>
        public int UnitId;
        /// <summary>
        /// Text from GetInterruptData, nested as a string and read back by
        /// SkillData.CreateFromJson, so those two must agree on its form.
        /// </summary>
        public string SkillDataJson = "";
        public float EffectRate;
        public float EffectTime;
        public float Timer;
        public int SortieId;
    }
}

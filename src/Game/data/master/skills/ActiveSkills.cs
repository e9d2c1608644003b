/*
 * Supplies the timed kind of skill: Data adds duration, charge and target-count columns to those
 * of SkillRow and fills in the time methods that SkillRow leaves abstract. A caller gets a row by
 * skill id and can then treat it as an ISkill.
 */
using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>Skills that a unit fires in battle.</summary>
public sealed class ActiveSkills : AbstractMaster<ActiveSkills, ActiveSkills.Data, int>
{
    public static Data? Get(int iSkillId) => Find(iSkillId, ignoreError: true);

    /// <summary>
    /// Own columns such as EffectTime lie between inherited ones here, so a column added to either
    /// class needs its key at the matching place.
    /// </summary>
    [JsonKeys(
        "SkillId", "Name", "EffectText", "BattleEffectText", "EffectType", "EffectRate", "LevelUpEffectRate", "EffectTime",
        "LevelUpEffectTime", "ChargeTime", "LevelUpChargeTime", "TargetType1", "TargetType2", "TargetType3", "TargetNum",
        "ReleaseMission", "Rankup2Resource", "Rankup3Resource", "Rankup4Resource", "Rankup5Resource", "Rankup6Resource",
        "Rankup7Resource", "Rankup8Resource", "Rankup9Resource", "Rankup10Resource")]
    public class Data : SkillRow
    {
        private const float MillisecondsPerSecond = 1000;

        public int EffectTime;
        public int LevelUpEffectTime;
        public int ChargeTime;
        public int LevelUpChargeTime;
        public int TargetNum;

        /// <summary>
        /// The float divisor keeps the fraction: 1500 gives 1.5, where an int divisor would give 1.
        /// </summary>
        public override float GetEffectTime() => EffectTime / MillisecondsPerSecond;

        public override float GetLevelUpEffectTime() => LevelUpEffectTime / MillisecondsPerSecond;

        public override float GetChargeTime() => ChargeTime / MillisecondsPerSecond;

        public override float GetLevelUpChargeTime() => LevelUpChargeTime / MillisecondsPerSecond;

        public override bool IsPassive() => false;
    }
}

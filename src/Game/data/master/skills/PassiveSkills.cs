/*
 * Supplies the untimed kind of skill: Data adds only TargetRace to the columns of SkillRow and
 * answers 0 to each question about time. Code that works on ISkill can therefore read the times
 * without asking first whether the skill is passive.
 */
using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>Skills whose effect is permanent.</summary>
public sealed class PassiveSkills : AbstractMaster<PassiveSkills, PassiveSkills.Data, int>
{
    public static Data? Get(int iSkillId) => Find(iSkillId, ignoreError: true);

    /// <summary>
    /// TargetRace lies between the inherited TargetType3 and ReleaseMission, so this order differs
    /// from the order of declaration.
    /// </summary>
    [JsonKeys(
        "SkillId", "Name", "EffectText", "BattleEffectText", "EffectType", "EffectRate", "LevelUpEffectRate", "TargetType1",
        "TargetType2", "TargetType3", "TargetRace", "ReleaseMission", "Rankup2Resource", "Rankup3Resource", "Rankup4Resource",
        "Rankup5Resource", "Rankup6Resource", "Rankup7Resource", "Rankup8Resource", "Rankup9Resource", "Rankup10Resource")]
    public class Data : SkillRow
    {
        public int TargetRace;

        /// <summary>A passive skill lasts for ever, so it has no times.</summary>
        public override float GetEffectTime() => 0;

        public override float GetLevelUpEffectTime() => 0;

        public override float GetChargeTime() => 0;

        public override float GetLevelUpChargeTime() => 0;

        public override bool IsPassive() => true;
    }
}

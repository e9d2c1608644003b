using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>Skills that a unit fires in battle.</summary>
public sealed class ActiveSkills : AbstractMaster<ActiveSkills, ActiveSkills.Data, int>
{
    public static Data? Get(int iSkillId) => Find(iSkillId, ignoreError: true);

    public class Data : SkillRow
    {
        private const float MillisecondsPerSecond = 1000;

        public int EffectTime;
        public int LevelUpEffectTime;
        public int ChargeTime;
        public int LevelUpChargeTime;
        public int TargetNum;

        public override float GetEffectTime() => EffectTime / MillisecondsPerSecond;

        public override float GetLevelUpEffectTime() => LevelUpEffectTime / MillisecondsPerSecond;

        public override float GetChargeTime() => ChargeTime / MillisecondsPerSecond;

        public override float GetLevelUpChargeTime() => LevelUpChargeTime / MillisecondsPerSecond;

        public override bool IsPassive() => false;
    }
}

using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>Skills whose effect is permanent.</summary>
public sealed class PassiveSkills : AbstractMaster<PassiveSkills, PassiveSkills.Data, int>
{
    public static Data? Get(int iSkillId) => Find(iSkillId, ignoreError: true);

    public class Data : SkillRow
    {
        public int TargetRace;

        public override bool IsPassive() => true;
    }
}

namespace Korvan;

public partial class SkillReleasePlayer
{
    /// <summary>A skill that growth or a battle has just unlocked.</summary>
    public sealed class UnlockSkill
    {
        public int UnitId;
        public int SkillId;
    }
}

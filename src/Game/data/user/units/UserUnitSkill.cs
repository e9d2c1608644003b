/*
 * Carries one skill's progress, copied field by field from a server record.
 */
namespace Korvan.Domain.User;

/// <summary>What the records of active and passive skills share.</summary>
public abstract class UserUnitSkill : IUserUnitSkill
{
    public int UnitId { get; set; }

    public int SkillId { get; set; }

    public int SkillRank { get; set; }

    public int SkillLevel { get; set; }

    public int Progress { get; set; }

    public int Goal { get; set; }

    public int Status { get; set; }

    /// <summary>
    /// Derived from Status, so it follows each SetData: 0 is unreleased, 1 or more released.
    /// </summary>
    public bool IsRelease => Status > 0;

    /// <summary>
    /// Overwrites this object, so whoever already holds the record sees the new values.
    /// </summary>
    public void SetData(UserApiResponseSkill skill)
    {
        UnitId = skill.UnitId;
        SkillId = skill.SkillId;
        SkillRank = skill.SkillRank;
        SkillLevel = skill.SkillLevel;
        Progress = skill.Progress;
        Goal = skill.Goal;
        Status = skill.Status;
    }
}

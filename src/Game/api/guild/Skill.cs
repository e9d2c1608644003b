/*
 * Carries a skill's identity, growth and unlock progress as plain fields without logic, and is
 * what ISlot hands out for each skill.
 */
namespace Korvan.Api.Response;

/// <summary>One skill of another player's unit.</summary>
public sealed class Skill
{
    public int UserId;
    public int UnitId;
    public int SkillId;
    public int SkillRank;
    public int SkillLevel;
    public int SkillMissionId;
    public int Progress;
    public int Goal;
    public int Status;
    public bool IsReleaseSkill;
    public string ReleaseMissionMessage = null!;
}

namespace Korvan.Api.Response;

/// <summary>A skill as skill lists show it.</summary>
public interface IDisplaySkill
{
    int SkillId { get; }
    int Level { get; }
    bool IsReleaseSkill { get; }
    string Name { get; }
}

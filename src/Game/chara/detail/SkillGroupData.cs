using Korvan.Api.Response;
using Korvan.Domain.User;

namespace Korvan.Chara.UI;

/// <summary>What a skill row needs to know of a skill. An id of 0 stands for an empty slot.</summary>
public sealed record SkillGroupData(int id, int level, bool isReleased)
{
    public SkillGroupData(IDisplaySkill? skill)
        : this(skill?.SkillId ?? 0, skill?.Level ?? 0, skill?.IsReleaseSkill ?? false)
    {
    }

    public SkillGroupData(IUserUnitSkill? skill)
        : this(skill?.SkillId ?? 0, skill?.SkillLevel ?? 0, skill?.IsRelease ?? false)
    {
    }
}

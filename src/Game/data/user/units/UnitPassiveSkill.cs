namespace Korvan.Domain.User;

/// <summary>The player's record of one of a unit's passive skills.</summary>
public sealed class UnitPassiveSkill : UserUnitSkill
{
    public string Name => MasterModel.PassiveSkills.Get(SkillId)?.Name ?? "";
}

namespace Korvan.Api.Response.Guild;

/// <summary>One unit of a guild team with its skills.</summary>
public interface ISlot
{
    int UnitId { get; }
    int Level { get; }
    Skill? ActiveSkill { get; }
    Skill? PassiveSkill1 { get; }
    Skill? PassiveSkill2 { get; }
    Skill? PassiveSkill3 { get; }
}

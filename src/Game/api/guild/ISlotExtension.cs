namespace Korvan.Api.Response.Guild;

/// <summary>Reads a slot's numbered members as a list.</summary>
public static class ISlotExtension
{
    public static Skill?[] GetPassiveSkills(this ISlot slot) => [slot.PassiveSkill1, slot.PassiveSkill2, slot.PassiveSkill3];
}

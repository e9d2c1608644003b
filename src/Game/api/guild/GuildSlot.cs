/*
 * Holds a slot's data in public fields and exposes the same values read-only through explicit
 * ISlot members, which are reachable only through a reference of the interface type.
 */
namespace Korvan.Api.Response.Guild;

/// <summary>The keys that a slot has in every guild answer.</summary>
public abstract class GuildSlot : ISlot
{
    public int UnitId;
    public int Level;
    public Skill? ActiveSkill;
    public Skill? PassiveSkill1;
    public Skill? PassiveSkill2;
    public Skill? PassiveSkill3;

    int ISlot.UnitId => UnitId;
    int ISlot.Level => Level;
    Skill? ISlot.ActiveSkill => ActiveSkill;
    Skill? ISlot.PassiveSkill1 => PassiveSkill1;
    Skill? ISlot.PassiveSkill2 => PassiveSkill2;
    Skill? ISlot.PassiveSkill3 => PassiveSkill3;
}

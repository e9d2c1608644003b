/*
 * Copies a slot's unit id and level into a form that can be written to JSON and read back. The
 * values are taken at construction, so later changes to the source slot do not show here.
 */
using Korvan.Api.Response;
using Korvan.Api.Response.Guild;
using Korvan.AppBattle;

namespace Korvan.Domain.GuildBattle.Interruption;

/// <summary>A guild team's slot as a resume snapshot keeps it: the unit and its level, without skills.</summary>
public sealed class Slot(ISlot? slot = null) : ISlot, IInterruptible
{
    /// <summary>
    /// A missing source slot gives unit 0 at level 0.
    /// </summary>
    public int UnitId { get; set; } = slot?.UnitId ?? 0;

    public int Level { get; set; } = slot?.Level ?? 0;

    public Skill? ActiveSkill => null;

    public Skill? PassiveSkill1 => null;

    public Skill? PassiveSkill2 => null;

    public Skill? PassiveSkill3 => null;

    public string MakeInterruption() => Json.Write(new Interruption { UnitId = UnitId, Level = Level });

    public void FromInterruption(string json)
    {
        var saved = Json.Parse<Interruption>(json);
        UnitId = saved.UnitId;
        Level = saved.Level;
    }

    /// <summary>
    /// Writing and reading share this shape, so a new field must be handled in both methods.
    /// </summary>
    private sealed class Interruption
    {
        public int UnitId;
        public int Level;
    }
}

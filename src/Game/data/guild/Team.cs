/*
 * Saves and restores the five slots of a guild team. Each slot is written by Slot to its own JSON
 * text, and those texts become fields of the team's JSON, so reading parses twice: the team first,
 * then every slot. UserHistory uses this for the player's team.
 */
using Korvan.Api.Response.Guild;
using Korvan.AppBattle;

namespace Korvan.Domain.GuildBattle.Interruption;

/// <summary>A guild team as a resume snapshot keeps it. An absent slot is written as an empty one.</summary>
public sealed class Team(ITeam? team = null) : ITeam, IInterruptible
{
    /// <summary>
    /// Holds the source's slot object itself; the reduction to unit and level happens in Write.
    /// </summary>
    public ISlot? Slot1 { get; set; } = team?.Slot1;

    public ISlot? Slot2 { get; set; } = team?.Slot2;

    public ISlot? Slot3 { get; set; } = team?.Slot3;

    public ISlot? Slot4 { get; set; } = team?.Slot4;

    public ISlot? Slot5 { get; set; } = team?.Slot5;

    public int MatchingIndex => 0;

    public string MakeInterruption() => Json.Write(new Interruption
    {
        Slot1Json = Write(Slot1),
        Slot2Json = Write(Slot2),
        Slot3Json = Write(Slot3),
        Slot4Json = Write(Slot4),
        Slot5Json = Write(Slot5),
    });

    public void FromInterruption(string json)
    {
        var saved = Json.Parse<Interruption>(json);
        Slot1 = Read(saved.Slot1Json);
        Slot2 = Read(saved.Slot2Json);
        Slot3 = Read(saved.Slot3Json);
        Slot4 = Read(saved.Slot4Json);
        Slot5 = Read(saved.Slot5Json);
    }

    /// <summary>
    /// A null slot is written as unit 0, level 0, and Read returns an object for it. After a
    /// restore an empty slot shows by its UnitId of 0, not by null.
    /// </summary>
    private static string Write(ISlot? slot) => new Slot(slot).MakeInterruption();

    private static Slot Read(string json)
    {
        var slot = new Slot();
        slot.FromInterruption(json);
        return slot;
    }

    private sealed class Interruption
    {
        public string Slot1Json = "";
        public string Slot2Json = "";
        public string Slot3Json = "";
        public string Slot4Json = "";
        public string Slot5Json = "";
    }
}

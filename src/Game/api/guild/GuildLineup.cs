namespace Korvan.Api.Response.Guild;

/// <summary>The five slots that a team has in every guild answer.</summary>
public abstract class GuildLineup<TSlot> : ITeam where TSlot : GuildSlot
{
    public TSlot? Slot1;
    public TSlot? Slot2;
    public TSlot? Slot3;
    public TSlot? Slot4;
    public TSlot? Slot5;

    ISlot? ITeam.Slot1 => Slot1;
    ISlot? ITeam.Slot2 => Slot2;
    ISlot? ITeam.Slot3 => Slot3;
    ISlot? ITeam.Slot4 => Slot4;
    ISlot? ITeam.Slot5 => Slot5;
    int ITeam.MatchingIndex => 0;

    public TSlot? FirstSlot() => Slot1 ?? Slot2 ?? Slot3 ?? Slot4 ?? Slot5;
}

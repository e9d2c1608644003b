namespace Korvan.Api.Response.Guild;

/// <summary>A five-slot guild team; an empty slot is absent or holds unit 0.</summary>
public interface ITeam
{
    ISlot? Slot1 { get; }
    ISlot? Slot2 { get; }
    ISlot? Slot3 { get; }
    ISlot? Slot4 { get; }
    ISlot? Slot5 { get; }
    int MatchingIndex { get; }
}

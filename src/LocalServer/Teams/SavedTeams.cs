namespace Korvan.LocalServer;

/// <summary>A player's quest teams.</summary>
[Saved("teams")]
internal sealed class SavedTeams
{
    public const int TeamCount = 5;
    public const int SlotCount = 5;

    /// <summary>The unit ids in the slots of each team, 0 for an empty slot, by team id from 1.</summary>
    public Dictionary<int, int[]> Slots { get; init; } = Enumerable.Range(1, TeamCount).ToDictionary(id => id, _ => new int[SlotCount]);

    public int MainTeamId { get; set; } = 1;

    public int[] MainSlots() => Slots[MainTeamId];
}

/*
 * Turns a server team into a line-up keyed by slot number.
 */
namespace Korvan.Domain.User;

/// <summary>One of the player's saved quest teams.</summary>
public sealed class Team(UserApiResponseTeam team) : ITeam
{
    public int TeamId { get; set; } = team.TeamId;

    public string TeamName => $"チーム{TeamId}";

    public Dictionary<int, int> Slot { get; set; } = NumberSlots(team.Slot1, team.Slot2, team.Slot3, team.Slot4, team.Slot5);

    public bool IsMain { get; set; } = team.IsMain;

    /// <summary>
    /// Index counts from 0, so 1 is added: unit ids 7, 0, 9 become slot 1 = 7, slot 2 = 0, slot 3 =
    /// 9.
    /// </summary>
    internal static Dictionary<int, int> NumberSlots(params int[] unitIds) =>
        unitIds.Index().ToDictionary(slot => slot.Index + 1, slot => slot.Item);
}

namespace Korvan.LocalServer;

/// <summary>A player's guild team and their results in both kinds of match.</summary>
[Saved("guild")]
internal sealed class GuildRecord
{
    /// <summary>Null for a player who has never logged in, such as a simulated one: their main quest team stands in.</summary>
    public int[]? Slots { get; set; }

    /// <summary>Whether the player has chosen the team. Until then each login copies their main quest team.</summary>
    [SavedSince(1)]
    public bool IsChosen { get; set; }

    public int Wins { get; set; }

    public int Losses { get; set; }

    public int WinRate => Wins == 0 ? 0 : 100 * Wins / (Wins + Losses);
}

namespace Korvan.LocalServer;

/// <summary>A player's guild team and their results in both kinds of match.</summary>
[Saved("guild")]
internal sealed class GuildRecord
{
    /// <summary>Null until the player saves a guild team: till then their main quest team stands in.</summary>
    public int[]? Slots { get; set; }

    public int Wins { get; set; }

    public int Losses { get; set; }

    public int WinRate => Wins == 0 ? 0 : 100 * Wins / (Wins + Losses);
}

namespace Korvan.LocalServer;

/// <summary>A player's part in the seasons of the rank match.</summary>
[Saved("rank-matches")]
internal sealed class RankMatches
{
    public Dictionary<int, SeasonEntry> Entries { get; init; } = [];

    public int LastSeenSeasonId { get; set; }

    public RankBout? Running { get; set; }

    /// <summary>Presents that the guild screen has yet to mention.</summary>
    public List<RankPrize> Unannounced { get; set; } = [];

    /// <summary>The entry for a season, which this joins if need be.</summary>
    public SeasonEntry Join(Season season) =>
        Entries.TryGetValue(season.Id, out var entry) ? entry : Entries[season.Id] = new SeasonEntry();
}

/// <summary>How a player has done in one season.</summary>
internal sealed class SeasonEntry
{
    public int Orbs { get; set; }

    public int Wins { get; set; }

    public int Losses { get; set; }

    /// <summary>The highest orb count that has been rewarded, so that losing orbs and winning them back pays nothing twice.</summary>
    public int RewardedOrbs { get; set; }

    /// <summary>Whether the reward for the final rank has been dealt with.</summary>
    public bool IsClosed { get; set; }
}

/// <summary>A match under way, with the orbs that a win will bring.</summary>
internal sealed record RankBout(int SeasonId, int OpponentId, int Stake);

internal sealed record RankPrize(Reward Reward, string Comment);

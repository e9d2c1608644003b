namespace Korvan.LocalServer;

/// <summary>One row of a <see cref="Ranking"/>; places count from 1.</summary>
internal sealed record Standing(Player Player, SeasonEntry Entry, int Place, RankClass Class);

/// <summary>A rank class, which reaches down to <paramref name="RankRange"/> parts in ten thousand of the entrants.</summary>
[Table("server/RankMatchClasses")]
internal sealed record RankClass(int Id, string Name, int RankRange)
{
    public int LastPlace(int entrants) => (int)Math.Ceiling(entrants * RankRange / 10_000.0);
}

/// <summary>A season's entrants by orbs, as one player sees them. Of two with as many, the older account leads.</summary>
internal sealed class Ranking
{
    /// <summary>The viewer has a place even before joining.</summary>
    public Ranking(Player viewer, Season season)
    {
        var entrants = viewer.World.Everyone()
            .Select(player => (Player: player, Entry: EntryOf(player, season) ?? (player == viewer ? new SeasonEntry() : null)))
            .Where(entrant => entrant.Entry is not null)
            .OrderByDescending(entrant => entrant.Entry!.Orbs)
            .ToList();
        var classes = viewer.Master.All<RankClass>();
        All = [.. entrants.Select((entrant, ahead) =>
            new Standing(entrant.Player, entrant.Entry!, ahead + 1, classes.First(rank => ahead < rank.LastPlace(entrants.Count))))];
        Own = All.First(standing => standing.Player == viewer);
    }

    public List<Standing> All { get; }

    public Standing Own { get; }

    /// <summary>The last player of each class.</summary>
    public IEnumerable<Standing> Borders => All.GroupBy(standing => standing.Class).Select(members => members.Last());

    /// <summary>What it takes to overtake the last player of the class above; 0 at the top.</summary>
    public int OrbsToNextClass =>
        All.FindLast(standing => standing.Class.Id < Own.Class.Id) is { } border ? border.Entry.Orbs + 1 - Own.Entry.Orbs : 0;

    /// <summary>The players whose places are nearest to the viewer's, lowest first.</summary>
    public IEnumerable<Standing> Rivals(int count) =>
        All.Where(standing => standing != Own).OrderBy(standing => Math.Abs(standing.Place - Own.Place)).Take(count)
            .OrderByDescending(standing => standing.Place);

    private static SeasonEntry? EntryOf(Player player, Season season) =>
        player.IsSimulated ? Simulate(player, season) : player.State<RankMatches>().Entries.GetValueOrDefault(season.Id);

    /// <summary>A simulated player gathers orbs day by day, in step with their strength and their form of the season.</summary>
    private static SeasonEntry Simulate(Player player, Season season)
    {
        var form = 0.85 + (0.03 * (player.Id * (season.Id + 3) % 11));
        var orbs = (int)(player.GuildLevelSum * form * (0.5 + (2.5 * season.Progress(player.Now))));
        var losses = (player.Id % 4) + (orbs / 45);
        var wins = (orbs + (losses * RankMatchFeature.OrbsLost) + RankMatchFeature.OrbsWon - 1) / RankMatchFeature.OrbsWon;
        return new SeasonEntry { Orbs = orbs, Wins = wins, Losses = losses };
    }
}

namespace Korvan.LocalServer;

/// <summary>One row of a <see cref="Ranking"/>; places count from 1.</summary>
internal sealed record Standing(Player Player, SeasonEntry Entry, int Place, RankClass Class);

/// <summary>A rank class, which reaches down to <paramref name="RankRange"/> parts in ten thousand of the entrants.</summary>
[Table("server/RankMatchClasses")]
internal sealed record RankClass(int Id, string Name, int RankRange)
{
    public int LastPlace(int entrants) => (int)Math.Ceiling(entrants * RankRange / 10_000.0);
}

/// <summary>
/// A season's entrants by orbs, as one player sees them. Of two with as many, the older account leads. Real players' orbs are rows of
/// the store, counted and paged in this order; the simulated players, and a viewer who has yet to join, stand among them.
/// </summary>
internal sealed class Ranking
{
    private readonly Player _viewer;
    private readonly Season _season;
    private readonly IReadOnlyList<RankClass> _classes;

    // Entrants who are not rows of the store, in the ranking's order, with their places.
    private readonly List<(Entrant Entrant, int Place)> _apart;

    /// <summary>The viewer has a place even before joining.</summary>
    public Ranking(Player viewer, Season season)
    {
        (_viewer, _season, _classes) = (viewer, season, viewer.Master.All<RankClass>());
        var (world, store) = (viewer.World, viewer.World.Store);
        world.Save();

        var strengths = store.SimulatedGuildLevelSums();
        List<Entrant> apart = [.. world.SimulatedPlayers().Select(player =>
            new Entrant(player.Id, Simulate(player.Id, strengths.GetValueOrDefault(player.Id), season, viewer.Now), player))];
        if (!viewer.IsSimulated && OwnEntry(viewer, season) is null)
        {
            apart.Add(new Entrant(viewer.Id, new SeasonEntry(), viewer));
        }

        // Counting the real players with more orbs from one entrant to the next reads each of them once, not once for each entrant.
        apart.Sort(Entrant.InRankingOrder);
        var (above, most) = (0, int.MaxValue);
        _apart = [];
        foreach (var (ahead, entrant) in apart.Index())
        {
            (above, most) = (above + store.CountRankedAbove(season.Id, entrant.Orbs, most), entrant.Orbs);
            _apart.Add((entrant, above + store.CountRankedAlike(season.Id, entrant.Orbs, entrant.Id) + ahead + 1));
        }

        Count = store.CountRanked(season.Id) + apart.Count;
        Own = _apart.Find(placed => placed.Entrant.Player == viewer) is ({ } own, var place)
            ? StandingOf(own, place)
            : StandingOf(new Entrant(viewer.Id, OwnEntry(viewer, season)!, viewer), PlaceOfRow(OwnEntry(viewer, season)!.Orbs, viewer.Id));
    }

    public int Count { get; }

    public Standing Own { get; }

    /// <summary>The last player of each class, best class first.</summary>
    public IEnumerable<Standing> Borders
    {
        get
        {
            // A place belongs to the first class that reaches down to it.
            var (covered, places) = (0, new List<int>());
            foreach (var rank in _classes)
            {
                var last = Math.Min(rank.LastPlace(Count), Count);
                if (last > covered)
                {
                    covered = last;
                    places.Add(last);
                }
            }

            return places.ConvertAll(place => Slice(place, 1, withRecords: false)[0]);
        }
    }

    /// <summary>What it takes to overtake the last player of the class above; 0 at the top.</summary>
    public int OrbsToNextClass =>
        Borders.LastOrDefault(border => border.Class.Id < Own.Class.Id) is { } border ? border.Entry.Orbs + 1 - Own.Entry.Orbs : 0;

    /// <summary>Whether the player takes part in the season, and with what; the viewer always does.</summary>
    public static SeasonEntry? EntryOf(Player player, Season season) => player.IsSimulated
        ? Simulate(player.Id, player.GuildLevelSum, season, player.Now)
        : OwnEntry(player, season);

    /// <summary>The first <paramref name="count"/> standings, with only the orbs of each entry.</summary>
    public List<Standing> Top(int count) => Slice(1, count, withRecords: false);

    /// <summary>The players whose places are nearest to the viewer's, lowest first.</summary>
    public IEnumerable<Standing> Rivals(int count) =>
        Slice(Own.Place - count, (2 * count) + 1, withRecords: true).Where(standing => standing.Player != _viewer)
            .OrderBy(standing => Math.Abs(standing.Place - Own.Place)).Take(count)
            .OrderByDescending(standing => standing.Place);

    private static SeasonEntry? OwnEntry(Player player, Season season) => player.State<RankMatches>().Entries.GetValueOrDefault(season.Id);

    /// <summary>A simulated player gathers orbs day by day, in step with their strength and their form of the season.</summary>
    private static SeasonEntry Simulate(int id, int guildLevelSum, Season season, DateTime now)
    {
        var form = 0.85 + (0.03 * (id * (season.Id + 3) % 11));
        var orbs = (int)(guildLevelSum * form * (0.5 + (2.5 * season.Progress(now))));
        var losses = (id % 4) + (orbs / 45);
        var wins = (orbs + (losses * RankMatchFeature.OrbsLost) + RankMatchFeature.OrbsWon - 1) / RankMatchFeature.OrbsWon;
        return new SeasonEntry { Orbs = orbs, Wins = wins, Losses = losses };
    }

    private int PlaceOfRow(int orbs, int id)
    {
        var store = _viewer.World.Store;
        return store.CountRankedAbove(_season.Id, orbs) + store.CountRankedAlike(_season.Id, orbs, id)
            + _apart.Count(placed => placed.Entrant.IsBefore(orbs, id)) + 1;
    }

    /// <summary>
    /// The standings from <paramref name="first"/> on, as many as there are up to <paramref name="count"/>. Without
    /// <paramref name="withRecords"/> a real player's entry has only the orbs, which saves reading each one's matches.
    /// </summary>
    private List<Standing> Slice(int first, int count, bool withRecords)
    {
        var last = Math.Min(Count, first + count - 1);
        first = Math.Max(1, first);
        if (last < first)
        {
            return [];
        }

        var apartBefore = _apart.Count(placed => placed.Place < first);
        var apartWithin = _apart.FindAll(placed => placed.Place >= first && placed.Place <= last);
        var rows = _viewer.World.Store.Ranked(_season.Id, first - 1 - apartBefore, last - first + 1 - apartWithin.Count);
        var standings = new List<Standing>(last - first + 1);
        var (row, apart) = (0, 0);
        for (var place = first; place <= last; place++)
        {
            standings.Add(apart < apartWithin.Count && apartWithin[apart].Place == place
                ? StandingOf(apartWithin[apart++].Entrant, place)
                : StandingOf(RowEntrant(rows[row++], withRecords), place));
        }

        return standings;
    }

    private Entrant RowEntrant(RankedRow row, bool withRecords)
    {
        var player = _viewer.World.Track(row.Account);
        var entry = withRecords ? OwnEntry(player, _season) : null;
        return new Entrant(player.Id, entry ?? new SeasonEntry { Orbs = row.Orbs }, player);
    }

    private Standing StandingOf(Entrant entrant, int place) =>
        new(entrant.Player, entrant.Entry, place, _classes.First(rank => place - 1 < rank.LastPlace(Count)));

    private sealed record Entrant(int Id, SeasonEntry Entry, Player Player)
    {
        public static readonly Comparison<Entrant> InRankingOrder = (one, other) => (other.Orbs, one.Id).CompareTo((one.Orbs, other.Id));

        public int Orbs => Entry.Orbs;

        public bool IsBefore(int orbs, int id) => Orbs > orbs || (Orbs == orbs && Id < id);
    }
}

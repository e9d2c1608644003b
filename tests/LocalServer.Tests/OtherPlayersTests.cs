/*
 * Compares the lists of other players that the server picks through its index (supporters,
 * recommended friends, free match candidates and the ranking) with the same lists worked out by
 * reading every player. One test bounds the rows that each request reads, another rebuilds the
 * index of an old database, and the random ones use CsCheck to draw crowds, changes and saves.
 * Make, Link and Apply build the players, and ChoosesAsEveryoneWould holds the comparison, with
 * EveryEntrant as its model of the ranking. Run wraps the work in one transaction, which is kept
 * or undone as the caller asks.
 */
using CsCheck;

namespace Korvan.LocalServer.Tests;

public sealed class OtherPlayersTests : ServerTest
{
    /// <summary>
    /// Serves both as a request path and as the stem of the longer ones, so the keys of the limits,
    /// the requests and the registered paths agree.
    /// </summary>
    private const string RankMatch = "GuildBattle/RankMatch";
    private const string RowsRead = "RowsRead";
    private const int SecondUnit = 102001;

    // What each list of other players may read, in account rows, documents and rows of the index together, however many players
    // there are: about what it shows, and what the asking player's own answer reads.
    private static readonly Dictionary<string, int> MostRowsRead = new()
    {
        ["BattleSupport"] = 130,
        ["Friend/RecommendUsers"] = 400,
        ["GuildBattle/FreeMatch"] = 70,
        [RankMatch] = 130,
        [$"{RankMatch}/Ranking"] = 330,
        [$"{RankMatch}/Start"] = 20,
        [$"{RankMatch}/Result"] = 160,
    };

    [Fact]
    public async Task NoListOfOtherPlayersReadsMoreAmongTwoThousandPlayers()
    {
        var viewer = await NewPlayerAsync();
        await Server.Game.RunAsync(world =>
        {
            var (player, season) = (world.Find(int.Parse(viewer.UserId))!, Season.At(world.Now)!);
            foreach (var index in Enumerable.Range(0, 2_000))
            {
                var other = world.CreatePlayer(Guid.NewGuid().ToString());
                // Levels run from 1 to 40 and repeat, so each is shared by 50 of the 2,000 and
                // many players are equally near the viewer.
                other.Units.All[0].Level = 1 + (index % 40);
                if (index % 2 == 0)
                {
                    // Every second player joins, which gives 1,000 entrants, with even orbs from 0
                    // to 298 that repeat.
                    other.State<RankMatches>().Join(season).Orbs = index % 300;
                }

                // Indexes 0, 100, up to 1,900 make 20 friends. Both books are filled because a
                // friendship is recorded on each side.
                if (index % 100 == 0)
                {
                    player.FriendBook.Friends.Add(other.Id);
                    other.FriendBook.Friends.Add(player.Id);
                }
            }
        });

        // Read first because the ranking, start and result requests need the season's id and an
        // opponent that the server has offered.
        var season = await viewer.GetAsync(RankMatch);
        var form = new
        {
            RankMatchId = season.Int("RankMatch.RankMatchId"),
            OpponentUserId = season.Int("Opponents.0.Opponent"),
            ResultType = 1,
            Json = "{}",
        };
        // The elements are awaited in the order written, so Start is posted before Result. The
        // checks below pick answers 1 and 4 by position, so a new request belongs at the end.
        List<(string Path, Answer Answer)> answers =
        [
            ("BattleSupport", await viewer.GetAsync("BattleSupport?EventId=1&StageId=1")),
            ("Friend/RecommendUsers", await viewer.GetAsync("Friend/RecommendUsers?SearchCount=50")),
            ("GuildBattle/FreeMatch", await viewer.GetAsync("GuildBattle/FreeMatch")),
            (RankMatch, await viewer.GetAsync(RankMatch)),
            ($"{RankMatch}/Ranking", await viewer.GetAsync($"{RankMatch}/Ranking?RankMatchId={form.RankMatchId}")),
            ($"{RankMatch}/Start", await viewer.PostAsync($"{RankMatch}/Start", form)),
            ($"{RankMatch}/Result", await viewer.PostAsync($"{RankMatch}/Result", form)),
        ];

        var read = answers.ConvertAll(answer => (answer.Path, Rows: answer.Answer.Int(RowsRead)));
        // The whole list is the failure message, so one run shows the count for each path. A path
        // without a limit in the dictionary would throw here.
        Assert.True(read.All(list => list.Rows <= MostRowsRead[list.Path]), string.Join(", ", read));
        Assert.Equal(50, answers[1].Answer.List("RecommendUsers").Count);
        Assert.Equal(100, answers[4].Answer.List("Ranking").Count);
    }

    [Fact]
    public async Task ADatabaseFromBeforeTheIndexGetsItAtStartAndTheSameLists()
    {
        var viewer = await NewPlayerAsync();
        await Server.Game.RunAsync(world =>
        {
            foreach (var index in Enumerable.Range(0, 60))
            {
                // The short cycles mix the cases: index 7 gives level 1, a second unit of level 1
                // and 40 orbs, while index 8 has not joined at all.
                Make(world, new Someone(1 + (index % 7), index % 3, index % 4 == 0 ? null : index % 5 * 20, Tie.None));
            }
        });
        var seasonId = (await viewer.GetAsync(RankMatch)).Int("RankMatch.RankMatchId");
        string[] lists = ["Friend/RecommendUsers?SearchCount=50", RankMatch, $"{RankMatch}/Ranking?RankMatchId={seasonId}"];
        var before = await ListsAsync();

        // The tables and the index are dropped while the server is stopped, so the next start is
        // what has to make them again from the players' documents.
        await RestartAsync(whileStopped: () => ExecuteOnOldDatabase(
            "DROP TABLE player_measures; DROP TABLE rank_orbs; DROP INDEX accounts_simulated"));
        Assert.Equal(before, await ListsAsync());

        async Task<List<string>> ListsAsync()
        {
            List<string> answers = [];
            foreach (var list in lists)
            {
                var data = await viewer.GetAsync(list);
                string[] keys = ["RecommendUsers", "Opponents", "MyRank", "Ranking", "RankingBorder"];
                // Each answer holds just some of these keys, so the missing ones are skipped. The
                // name goes in front of the value so that a difference shows which list changed.
                answers.AddRange(keys.Where(data.Has).Select(key => $"{key} {data[key]}"));
            }

            return answers;
        }
    }

    // Ties between levels, orbs and distances are common here, so that the order among equals is tried too.
    [Fact]
    public void TheIndexChoosesAsAReadingOfEveryPlayerWould()
    {
        // A draw of -1 stands for a player who has not joined; 0 to 6 become 0 to 150 orbs in
        // steps of 25.
        var someone = Gen.Select(Gen.Int[1, 6], Gen.Int[0, 4], Gen.Int[-1, 6], Gen.Int[0, 6])
            .Select(drawn => new Someone(drawn.Item1, drawn.Item2, drawn.Item3 < 0 ? null : drawn.Item3 * 25, (Tie)drawn.Item4));
        // Each case is undone after its check, so its crowd is not met by the next one.
        Gen.Select(someone.List[0, 30], someone).Sample(drawn => Run(world => Check(world, drawn.Item1, drawn.Item2), keep: false), iter: 60);
    }

    // The crowd is kept, and each change then comes in a transaction of its own that reads a list mid-way, as a request may, and is
    // kept, undone, or undone by a failure after that read has saved it: the index must hold what was kept, whoever wrote it.
    [Fact]
    public void TheIndexFollowsWhatLaterTransactionsKeep()
    {
        // The first range, 0 to 11, must match the twelve levels drawn below, since it picks a
        // player by position.
        var change = Gen.Select(Gen.Int[0, 11], Gen.Enum<Kind>(), Gen.Int[1, 6], Gen.Enum<End>())
            .Select(drawn => new Change(drawn.Item1, drawn.Item2, drawn.Item3, drawn.Item4));
        Gen.Select(Gen.Int[1, 6].Array[12], change.List[1, 8]).Sample(drawn =>
        {
            var (levels, changes) = drawn;

            // The crowds of earlier cases stay, so the cases run one by one and the index is made whole for those crowds first: a case
            // fails only by its own changes.
            var ids = Run(world =>
            {
                PlayerIndex.Keep(world, Everyone(world).Select(player => player.Id));
                return Array.ConvertAll(levels, level => Make(world, new Someone(level, 0, null, Tie.None)).Id);
            });
            foreach (var each in changes)
            {
                // A failing change is run with keep set as well: what undoes it is the exception,
                // not the flag.
                var work = () => Run(world => Apply(world, ids, each), keep: each.End != End.Undone);
                if (each.End == End.Failed)
                {
                    Assert.Throws<InvalidOperationException>(() => work());
                }
                else
                {
                    work();
                }
            }

            // Read in a new transaction, so it sees what was stored and not players still held by
            // an earlier one. Each of the twelve takes a turn as viewer, since a wrong row may
            // show in the lists of some viewers only.
            return Run(world => ids.All(id => ChoosesAsEveryoneWould(world, world.Find(id)!)), keep: false);
        }, iter: 25, threads: 1);
    }

    // A list saves what the request has changed before it reads, so a request may save many times; each save writes a document only
    // if it changed since the save before.
    [Fact]
    public void EachSaveWritesOnlyTheDocumentsChangedSinceTheLast()
    {
        // The draws are one of three players, whether orbs or a level rises, by how much, and
        // whether a save follows. The rise is at least 1, so each step is a real change.
        var step = Gen.Select(Gen.Int[0, 2], Gen.Bool, Gen.Int[1, 6], Gen.Bool);
        step.List[1, 12].Sample(steps =>
        {
            var ids = Run(world => Enumerable.Range(0, 3).Select(_ => world.CreatePlayer(Guid.NewGuid().ToString()).Id).ToArray());
            return Run(
                world =>
                {
                    // A set, because repeated changes to one document are written once: two level
                    // rises and one orbs rise for the same player before a save make 2 documents,
                    // not 3.
                    HashSet<(int Who, bool IsOrbs)> changed = [];
                    foreach (var (who, isOrbs, by, saves) in steps)
                    {
                        var player = world.Find(ids[who])!;
                        if (isOrbs)
                        {
                            player.State<RankMatches>().Join(Season.At(world.Now)!).Orbs += by;
                        }
                        else
                        {
                            player.Units.All[0].Level += by;
                        }

                        changed.Add((who, isOrbs));
                        if (saves)
                        {
                            var before = world.Store.DocumentsWritten;
                            world.Save();
                            Assert.Equal(changed.Count, world.Store.DocumentsWritten - before);
                            // Emptied after each save, so a document written again without a new
                            // change would break the next count.
                            changed.Clear();
                        }
                    }

                    return true;
                },
                keep: false);
        }, iter: 40);
    }

    private static bool Check(World world, List<Someone> crowd, Someone own)
    {
        var viewer = Make(world, own);
        // ConvertAll makes the whole crowd before the first link is added, and the viewer is made
        // before them all.
        foreach (var other in crowd.ConvertAll(someone => (Someone: someone, Player: Make(world, someone))))
        {
            Link(viewer, other.Player, other.Someone.Tie);
        }

        return ChoosesAsEveryoneWould(world, viewer);
    }

    /// <summary>
    /// Asserts each list in turn and so fails by exception; the true that it returns only satisfies
    /// Sample and Run.
    /// </summary>
    private static bool ChoosesAsEveryoneWould(World world, Player viewer)
    {
        var everyone = Everyone(world);
        var level = viewer.Units.All.Max(unit => unit.Level);
        // The viewer is measured by their highest unit, the others by the unit they lend as
        // support. Friends are left out, as these are passers-by.
        Assert.Equal(
            NearestOf(everyone.Where(other => other != viewer && !viewer.IsFriendOf(other)), other => other.SupportUnit.Level, level, 12),
            SupporterFeature.PassersBy(viewer).Select(other => other.Id));
        Assert.Equal(
            NearestOf(everyone.Where(other => other.IsOpenTo(viewer)), other => other.Units.LevelSum, viewer.Units.LevelSum, 50),
            FriendFeature.Recommended(viewer).Take(50).Select(other => other.Id));
        Assert.Equal(
            NearestOf(everyone.Where(other => other != viewer), other => other.GuildLevelSum, viewer.GuildLevelSum, 8),
            FreeMatchFeature.Candidates(viewer).Select(other => other.Id));

        var season = Season.At(world.Now)!;
        var expected = new EveryEntrant(viewer, season, everyone);
        var ranking = new Ranking(viewer, season);
        // The model and the server's ranking are compared as plain tuples. Own is checked apart
        // from the top 100, since the viewer may stand below it or may not have joined.
        Assert.Equal((expected.All.Count, expected.Own), (ranking.Count, Shown(ranking.Own)));
        Assert.Equal(expected.All.Take(100), ranking.Top(100).Select(Shown));
        Assert.Equal(expected.Borders, ranking.Borders.Select(Shown));
        Assert.Equal(expected.Rivals(5), ranking.Rivals(5).Select(Shown));
        Assert.Equal(expected.OrbsToNextClass, ranking.OrbsToNextClass);
        return true;
    }

    /// <summary>
    /// Sorted by id because the sorts built on this list are stable: among equals the lower id
    /// comes first, and the index has to give the same order.
    /// </summary>
    private static List<Player> Everyone(World world) => world.Store.SimulatedAccounts().Concat(world.Store.DeviceAccounts())
        .OrderBy(account => account.Id).Select(account => world.Find(account.Id)!).ToList();

    /// <summary>
    /// With a value of 10, players 3, 5 and 9 at levels 8, 12 and 10 come out as 9, 3, 5: the exact
    /// match first, then the two at distance 2 by id.
    /// </summary>
    private static IEnumerable<int> NearestOf(IEnumerable<Player> players, Func<Player, int> measure, int value, int count) =>
        players.OrderBy(other => Math.Abs(measure(other) - value)).Take(count).Select(other => other.Id);

    private static Player Make(World world, Someone someone)
    {
        var player = world.CreatePlayer(Guid.NewGuid().ToString());
        player.Units.All[0].Level = someone.SupportLevel;
        if (someone.SecondLevel > 0)
        {
            AddSecondUnit(player, someone.SecondLevel);
        }

        // Null leaves the player out of the season, while 0 joins with no orbs, which the ranking
        // must tell apart.
        if (someone.Orbs is { } orbs)
        {
            player.State<RankMatches>().Join(Season.At(world.Now)!).Orbs = orbs;
        }

        return player;
    }

    private static void AddSecondUnit(Player player, int level)
    {
        player.AddUnit(SecondUnit);
        // The unit can be found only once it has been added. It also takes the second main slot,
        // so that it is in the team and not merely owned.
        player.Units.Find(SecondUnit)!.Level = level;
        player.Teams.MainSlots()[1] = SecondUnit;
    }

    private static bool Apply(World world, int[] ids, Change change)
    {
        var player = world.Find(ids[change.Who])!;
        // Counts on from the first player and wraps round: player 10 with value 4 gives 14 % 12,
        // so player 2. Values from 1 to 6 never lead back to the same one of twelve.
        var other = world.Find(ids[(change.Who + change.Value) % ids.Length])!;
        var hasSecondUnit = player.Units.Find(SecondUnit) is not null;
        // A change whose guard fails, such as a second unit for a player who has one, alters
        // nothing, but the list below is still read.
        switch (change.Kind)
        {
            case Kind.Level:
                player.Units.All[0].Level = change.Value * 3;
                break;
            case Kind.SecondUnit when !hasSecondUnit:
                AddSecondUnit(player, change.Value);
                break;
            case Kind.Orbs:
                player.State<RankMatches>().Join(Season.At(world.Now)!).Orbs = change.Value * 10;
                break;
            case Kind.Friends when player != other && !player.IsFriendOf(other):
                Link(player, other, Tie.Friends);
                break;
            case Kind.SupportUnit when hasSecondUnit:
                player.Profile.SupportUnitId = SecondUnit;
                break;
        }

        // The result is not needed, only the save that reading brings. It must come before the
        // throw, or a failed change would have nothing saved to undo.
        _ = FreeMatchFeature.Candidates(player);
        return change.End == End.Failed ? throw new InvalidOperationException("A failure after the list saved.") : true;
    }

    private static void Link(Player viewer, Player other, Tie tie)
    {
        var (mine, theirs) = (viewer.FriendBook, other.FriendBook);
        // The sides mirror each other: a request that the viewer has made stands in the viewer's
        // Asked and in the other's AskedBy. The remaining ties add no id on either side.
        var (viewerSide, otherSide) = tie switch
        {
            Tie.Friends => (mine.Friends, theirs.Friends),
            Tie.Asked => (mine.Asked, theirs.AskedBy),
            Tie.AskedBy => (mine.AskedBy, theirs.Asked),
            _ => (null, null),
        };
        viewerSide?.Add(other.Id);
        otherSide?.Add(viewer.Id);

        // Ids of nobody fill the other's book as well as anyone's would.
        var room = viewer.Master.RoomForRequest();
        // Only the other's book is filled, so that it is their lack of room, not the viewer's,
        // that decides whether they are open.
        if (tie == Tie.NoRoomForFriends)
        {
            theirs.Friends.UnionWith(Enumerable.Range(1, room.MostFriends));
        }
        else if (tie == Tie.NoRoomForRequests)
        {
            theirs.AskedBy.UnionWith(Enumerable.Range(1, room.MostAskedBy));
        }
    }

    /// <summary>
    /// Reduces a standing to values that compare by content, in the same shape as the model's
    /// tuples.
    /// </summary>
    private static (int Id, int Orbs, int Place, int Class) Shown(Standing standing) =>
        (standing.Player.Id, standing.Entry.Orbs, standing.Place, standing.Class.Id);

    /// <summary>
    /// Blocks until the work is done, because the Sample callbacks and the checks in them are
    /// synchronous.
    /// </summary>
    private T Run<T>(Func<World, T> work, bool keep = true) => Server.Game.RunAsync(work, keep).GetAwaiter().GetResult();

    private protected override void Register(GameSetup game)
    {
        // The limits' own keys are used, so a path added there gets its count in the answer
        // without a change here.
        foreach (var path in MostRowsRead.Keys)
        {
            game.AddToAnswer(path, RowsRead, call => call.World.Store.RowsRead);
        }
    }

    /// <summary>
    /// Drawn by Gen.Enum, so a new member is picked at once and needs a case in Apply to do more
    /// than read the list.
    /// </summary>
    private enum Kind
    {
        Level,
        SecondUnit,
        Orbs,
        Friends,
        SupportUnit,
    }

    private enum End
    {
        Kept,
        Undone,
        Failed,
    }

    /// <summary>
    /// Drawn as a number and cast, so the order of the members and the range of that draw belong
    /// together.
    /// </summary>
    private enum Tie
    {
        None,
        Friends,
        Asked,
        AskedBy,
        NoRoomForFriends,
        NoRoomForRequests,
    }

    /// <summary>A player to make: the first unit's level, a second unit's level in the team (0 for none), orbs if joined, and the tie.</summary>
    private sealed record Someone(int SupportLevel, int SecondLevel, int? Orbs, Tie Tie);

    /// <summary>A change to one of the crowd, by a value that also picks the other player of a friendship, and how its transaction ends.</summary>
    private sealed record Change(int Who, Kind Kind, int Value, End End);

    /// <summary>The ranking as it was made from every player, read whole and sorted.</summary>
    private sealed class EveryEntrant
    {
        public EveryEntrant(Player viewer, Season season, List<Player> everyone)
        {
            // Players without an entry are left out, except the viewer, who gets an empty one and
            // so always has a standing. Equal orbs keep the order by id in which everyone came.
            var entrants = everyone
                .Select(player => (Player: player, Entry: Ranking.EntryOf(player, season) ?? (player == viewer ? new SeasonEntry() : null)))
                .Where(entrant => entrant.Entry is not null)
                .OrderByDescending(entrant => entrant.Entry!.Orbs)
                .ToList();
            var classes = viewer.Master.All<RankClass>();
            // The number ahead counts from 0, so the place is one more, and equal orbs still get
            // places of their own. The class is the first whose last place lies beyond that
            // number: with last places 1 and 3, the second entrant has 1 ahead, fails 1 < 1 and
            // falls in the second class.
            All = [.. entrants.Select((entrant, ahead) =>
                (entrant.Player.Id, entrant.Entry!.Orbs, ahead + 1, classes.First(rank => ahead < rank.LastPlace(entrants.Count)).Id))];
            Own = All.First(standing => standing.Id == viewer.Id);
        }

        public List<(int Id, int Orbs, int Place, int Class)> All { get; }

        public (int Id, int Orbs, int Place, int Class) Own { get; }

        /// <summary>
        /// The groups keep the order of places, so the last member is the lowest place that still
        /// belongs to the class.
        /// </summary>
        public IEnumerable<(int Id, int Orbs, int Place, int Class)> Borders => All.GroupBy(standing => standing.Class).Select(members => members.Last());

        /// <summary>
        /// The nearest standing above in a better class sets the mark, and one orb more passes it:
        /// 120 there against 100 here gives 21. With no better class FindLast returns a tuple of
        /// zeros, whose Id fails the pattern, and the result is 0.
        /// </summary>
        public int OrbsToNextClass =>
            All.FindLast(standing => standing.Class < Own.Class) is { Id: > 0 } border ? border.Orbs + 1 - Own.Orbs : 0;

        /// <summary>
        /// Takes the nearest places, the better one first at equal distance, then lists them from
        /// the worst up: from place 5, a count of 5 picks 4, 6, 3, 7 and 2 and returns 7, 6, 4, 3,
        /// 2.
        /// </summary>
        public IEnumerable<(int Id, int Orbs, int Place, int Class)> Rivals(int count) =>
            All.Where(standing => standing != Own).OrderBy(standing => Math.Abs(standing.Place - Own.Place)).Take(count)
                .OrderByDescending(standing => standing.Place);
    }
}

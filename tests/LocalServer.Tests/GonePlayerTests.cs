using System.Text.RegularExpressions;
using CsCheck;

namespace Korvan.LocalServer.Tests;

/// <summary>Players whose accounts an operator deleted by hand, with everything of theirs, while others still name them.</summary>
public sealed class GonePlayerTests : ServerTest
{
    private enum Tie
    {
        None,
        Friends,
        Asks,
        IsAsked,
    }

    [Fact]
    public async Task ThoseWhoKnewAPlayerWhoIsGoneGoOnWithoutThem()
    {
        var asker = await NewPlayerAsync();
        var friendOfAsker = await NewPlayerAsync();
        var friendOfGone = await NewPlayerAsync();
        var askedByGone = await NewPlayerAsync();
        var gone = await NewPlayerAsync();
        await Server.Game.RunAsync(world =>
        {
            var (a, f, h, b, g) = (Of(asker), Of(friendOfAsker), Of(friendOfGone), Of(askedByGone), Of(gone));
            Alone(world, a, f, h, b, g);
            Bind(a, f, areFriends: true);
            Bind(a, g, areFriends: false);
            Bind(g, h, areFriends: true);
            Bind(g, b, areFriends: false);

            Player Of(TestClient client) => world.Find(int.Parse(client.UserId))!;
        });
        TestClient[] left = [asker, friendOfAsker, friendOfGone, askedByGone];
        foreach (var client in left)
        {
            await client.GetAsync("GuildBattle/FreeMatch");
        }

        var goneId = int.Parse(gone.UserId);
        await RestartAsync(whileStopped: () => DeleteWhole(goneId));
        Assert.False((await askedByGone.SendAsync("User")).Bool("Badge.IsShowFriendBadge"));

        foreach (var client in left)
        {
            foreach (var list in (string[])["FriendRequest", "Friend/RecommendUsers?SearchCount=50", "GuildBattle/FreeMatch"])
            {
                Assert.DoesNotMatch(Naming(goneId), (await client.GetAsync(list)).ToString());
            }
        }

        var goneFriendId = FriendIds.Of(goneId);
        Assert.Empty((await friendOfGone.PostAsync("Friend/Remove", new { FriendId = goneFriendId })).List("Friends"));
        Assert.Empty((await asker.PostAsync("FriendRequest/Cancel", new { FriendRequestId = goneId })).List("FriendRequests"));
        var rejected = await askedByGone.SendAsync("FriendRequest/Reject", new { FriendRequestId = goneId });
        Assert.Equal(200, rejected.Code);
        Assert.False(rejected.Bool("Badge.IsShowFriendBadge"));
        Assert.Equal(ErrorCode.NoSuchPlayer, await asker.CodeOfAsync("FriendRequest", new { FriendId = goneFriendId }));
    }

    // The list is drawn again once none of it is left to fight, and those who went are not there to fight.
    [Fact]
    public async Task A_free_match_list_whose_players_all_went_is_drawn_again()
    {
        var client = await NewPlayerAsync();
        var gone = (await client.GetAsync("GuildBattle/FreeMatch")).List("Opponents").ConvertAll(one => one.Int("Opponent"));
        Assert.NotEmpty(gone);
        gone.ForEach(DeleteWhole);

        var drawn = (await client.GetAsync("GuildBattle/FreeMatch")).List("Opponents").ConvertAll(one => one.Int("Opponent"));
        Assert.NotEmpty(drawn);
        Assert.Empty(drawn.Intersect(gone));
    }

    // A simulated player asks each day only those with few requests waiting, of which those who went are none.
    [Fact]
    public async Task Requests_from_players_who_are_gone_do_not_keep_the_days_request_away()
    {
        var client = await NewPlayerAsync();
        var gone = await Server.Game.RunAsync(world =>
        {
            var player = world.Find(int.Parse(client.UserId))!;
            Alone(world, player);
            List<Player> askers = [.. Enumerable.Range(0, 3).Select(_ => world.CreatePlayer(Guid.NewGuid().ToString()))];
            askers.ForEach(asker => Bind(asker, player, areFriends: false));
            return askers.ConvertAll(asker => asker.Id);
        });
        gone.ForEach(DeleteWhole);

        Time.Now = Time.Now.AddDays(1);
        await client.LoginAsync();
        Assert.Single((await client.GetAsync("FriendRequest")).List("FriendRequestsToMe"));
    }

    // A version that kept no highest id gave an account made after the newest was deleted its id, and so the ties that others kept to
    // the one who went, which its own book does not hold: each of them can still be ended, and none makes the newcomer a friend unasked.
    [Fact]
    public async Task A_tie_that_only_one_book_holds_can_be_ended_from_that_side()
    {
        var (asked, friend, asker, gone) = (await NewPlayerAsync(), await NewPlayerAsync(), await NewPlayerAsync(), await NewPlayerAsync());
        await Server.Game.RunAsync(world =>
        {
            var (a, f, k, g) = (Of(asked), Of(friend), Of(asker), Of(gone));
            Alone(world, a, f, k, g);
            Bind(g, a, areFriends: false);
            Bind(g, f, areFriends: true);
            Bind(k, g, areFriends: false);

            Player Of(TestClient client) => world.Find(int.Parse(client.UserId))!;
        });
        var goneId = int.Parse(gone.UserId);
        DeleteWhole(goneId);
        GiveAsAnOlderVersion();
        var newcomer = await NewPlayerAsync();
        Assert.Equal(gone.UserId, newcomer.UserId);

        var request = new { FriendRequestId = goneId };
        Assert.Equal(ErrorCode.NoSuchRequest, await asked.CodeOfAsync("FriendRequest/Approve", request));
        var rejected = await asked.SendAsync("FriendRequest/Reject", request);
        Assert.Equal(200, rejected.Code);
        Assert.False(rejected.Bool("Badge.IsShowFriendBadge"));
        Assert.Empty((await friend.PostAsync("Friend/Remove", new { FriendId = FriendIds.Of(goneId) })).List("Friends"));
        Assert.Empty((await asker.PostAsync("FriendRequest/Cancel", request)).List("FriendRequests"));
        Assert.Empty((await newcomer.GetAsync("FriendRequest")).List("Friends"));
    }

    // The one who went had been asked, or been a friend, of the one whom the newcomer now asks: that is a request of the newcomer's, not
    // an answer, and the half of the old tie that the other's book held is gone with it. So too the other way, for the one whom the
    // newcomer asked.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_request_to_one_whose_book_alone_holds_a_tie_to_the_asker_is_a_request(bool wereFriends)
    {
        var (asker, gone) = (await NewPlayerAsync(), await NewPlayerAsync());
        var askerId = int.Parse(asker.UserId);
        await Server.Game.RunAsync(world =>
        {
            var (a, g) = (world.Find(askerId)!, world.Find(int.Parse(gone.UserId))!);
            Alone(world, a, g);
            Bind(a, g, areFriends: wereFriends);
        });
        DeleteWhole(int.Parse(gone.UserId));
        GiveAsAnOlderVersion();
        var newcomer = await NewPlayerAsync();
        Assert.Equal(gone.UserId, newcomer.UserId);
        Assert.Equal(ErrorCode.NoSuchRequest, await newcomer.CodeOfAsync("FriendRequest/Approve", new { FriendRequestId = askerId }));

        var asked = await newcomer.PostAsync("FriendRequest", new { FriendId = FriendIds.Of(askerId) });
        Assert.Equal((0, 1), (asked.List("Friends").Count, asked.List("FriendRequests").Count));
        var lists = await asker.GetAsync("FriendRequest");
        Assert.Equal((0, 0, 1), (lists.List("Friends").Count, lists.List("FriendRequests").Count, lists.List("FriendRequestsToMe").Count));
        Assert.Single((await asker.PostAsync("FriendRequest/Approve", new { FriendRequestId = newcomer.UserId })).List("Friends"));
    }

    // A simulated player deleted by hand is made again at the next start, under an id of its own, while one is left: the last id there
    // is is given, and without one the server starts with one fewer.
    [Fact]
    public async Task A_simulated_player_made_again_takes_an_id_of_its_own()
    {
        var (newest, simulated) = await Server.Game.RunAsync(world => (world.Store.NewestAccountId(), world.SimulatedPlayers()[^1].Id));
        Assert.Equal(newest, simulated);
        await RestartAsync(whileStopped: () => DeleteWhole(simulated));
        var (count, again) = await Server.Game.RunAsync(world => (world.SimulatedPlayers().Count, world.SimulatedPlayers()[^1].Id));
        Assert.Equal(simulated + 1, again);

        await RestartAsync(whileStopped: () =>
        {
            DeleteWhole(again);
            SetHighestId(int.MaxValue - 1);
        });
        var made = await Server.Game.RunAsync(world => (world.SimulatedPlayers().Count, world.SimulatedPlayers()[^1].Id));
        Assert.Equal((count, int.MaxValue), made);

        await RestartAsync(whileStopped: () => DeleteWhole(int.MaxValue));
        Assert.Equal(count - 1, await Server.Game.RunAsync(world => world.SimulatedPlayers().Count));
    }

    // An id is given once, whoever had it and however they went: the newest account deleted by hand, the one below it, or the newest in a
    // database from before the highest id was kept, deleted after its first start. A highest id below the accounts' own, as a document
    // put back by hand, gives none of theirs. The last id there is is given, and none after it.
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public async Task An_id_is_never_given_again(int belowNewest, bool isOlderDatabase)
    {
        List<int> ids = [];
        for (var count = 0; count < 3; count++)
        {
            ids.Add(int.Parse((await NewPlayerAsync()).UserId));
        }

        if (isOlderDatabase)
        {
            await RestartAsync(whileStopped: ForgetHighestId);
        }

        DeleteWhole(ids[^(1 + belowNewest)]);
        Assert.Equal(ids[^1] + 1, int.Parse((await NewPlayerAsync()).UserId));

        SetHighestId(1);
        Assert.Equal(ids[^1] + 2, int.Parse((await NewPlayerAsync()).UserId));

        SetHighestId(int.MaxValue - 1);
        Assert.Equal(int.MaxValue, int.Parse((await NewPlayerAsync()).UserId));
        var refused = await NewDevice().SendAsync("Login", new { post = "empty" });
        Assert.Equal(ErrorCode.InvalidRequest, refused.Code);
    }

    // A database from before the highest id was kept may have given a higher id than any account holds now, to one deleted by hand
    // before its first start here, which the ties that others kept to that one name: the next account takes the one above it.
    [Theory]
    [InlineData("friends", "$.Friends")]
    [InlineData("friends", "$.Asked")]
    [InlineData("friends", "$.AskedBy")]
    [InlineData("acquaintances", "$.Askers")]
    [InlineData("free-matches", "$.Opponents")]
    [InlineData("free-matches", "$.Fought")]
    public async Task An_older_database_gives_no_id_that_the_ties_kept_to_others_name(string key, string path)
    {
        var keeper = int.Parse((await NewPlayerAsync()).UserId);
        var gone = int.Parse((await NewPlayerAsync()).UserId);
        await Server.Game.RunAsync(world => Alone(world, world.Find(keeper)!, world.Find(gone)!));
        await RestartAsync(whileStopped: () =>
        {
            ForgetHighestId();
            DeleteWhole(gone);
            ExecuteOnDatabase(
                """
                INSERT INTO documents
                VALUES ($0, $1, json_set('{"ListDay":null,"Opponents":[],"Fought":[],"Wins":0,"Running":null}', $2, json_array($3)))
                ON CONFLICT DO UPDATE SET json = json_set(json, $2, json_array($3))
                """,
                keeper,
                key,
                path,
                gone);
        });

        Assert.Equal(gone + 1, int.Parse((await NewPlayerAsync()).UserId));
    }

    private enum Step
    {
        Create,
        DeleteNewest,
        Delete,
        Ask,
        Approve,
        Withdraw,
    }

    // Accounts made and deleted by hand in any order, with requests between them that are made, approved, cancelled and rejected, as this
    // version gives ids and as a version that kept no highest id gave them, which gives a newcomer the id of the newest who went and the
    // ties that others kept to them. Ids are given once, and two players are friends only where one asked and the other asked back or
    // approved, both of them there.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Only_a_request_that_both_made_and_both_books_hold_makes_friends(bool asAnOlderVersionGave)
    {
        // Few players and many requests, so that the requests meet those who went and those who took their ids.
        var step = Gen.Frequency(
            (2, Gen.Const(Step.Create)),
            (1, Gen.OneOf(Step.DeleteNewest, Step.Delete)),
            (3, Gen.Const(Step.Ask)),
            (3, Gen.Const(Step.Approve)),
            (2, Gen.Const(Step.Withdraw)));
        var steps = Gen.Select(step, Gen.Int[0, 3], Gen.Int[0, 3]).Array[4, 30];
        var (reused, madeFriends) = (0, 0);
        await steps.SampleAsync(
            async drawn =>
            {
                List<int> given = [], there = [];
                HashSet<(int Asker, int Asked)> asked = [];
                HashSet<(int, int)> friends = [];
                foreach (var (step, first, second) in drawn)
                {
                    if (step == Step.Create || there.Count == 0)
                    {
                        if (asAnOlderVersionGave)
                        {
                            GiveAsAnOlderVersion();
                        }

                        var id = await Server.Game.RunAsync(world => world.CreatePlayer(Guid.NewGuid().ToString()).Id);
                        reused += given.Contains(id) ? 1 : 0;
                        Assert.True(asAnOlderVersionGave || !given.Contains(id), $"{id} was given twice");
                        (given, there) = ([.. given, id], [.. there, id]);
                        continue;
                    }

                    var (one, other) = (there[first % there.Count], there[second % there.Count]);
                    switch (step)
                    {
                        case Step.DeleteNewest or Step.Delete:
                            var gone = step == Step.Delete ? one : there.Max();
                            DeleteWhole(gone);
                            there.Remove(gone);
                            asked.RemoveWhere(pair => pair.Asker == gone || pair.Asked == gone);
                            friends.RemoveWhere(pair => pair.Item1 == gone || pair.Item2 == gone);
                            break;
                        case Step.Ask when await TryAsync(world => world.Find(one)!.Ask(world.Find(other)!)):
                            if (asked.Remove((other, one)))
                            {
                                friends.Add(Pair(one, other));
                                madeFriends++;
                            }
                            else
                            {
                                Assert.True(one != other && !friends.Contains(Pair(one, other)) && asked.Add((one, other)));
                            }

                            break;
                        case Step.Approve when await TryAsync(world => world.Find(one)!.Approve(world.Find(other)!)):
                            Assert.True(asked.Remove((other, one)), $"{one} approved a request that {other} never made");
                            friends.Add(Pair(one, other));
                            madeFriends++;
                            break;
                        case Step.Withdraw:
                            // As the asker cancels or the one asked rejects: whatever it ends, it makes no friends.
                            var ended = await TryAsync(world => world.Find(one)!.Withdraw(world.Find(other)!));
                            Assert.True(ended || !asked.Contains((one, other)), $"{one} could not end the request to {other}");
                            asked.Remove((one, other));
                            break;
                    }
                }

                // A friend whom one book alone names is the half that an older version left of a tie to the one who went.
                var held = await Server.Game.RunAsync(world => there
                    .SelectMany(id => world.Find(id)!.FriendBook.Friends
                        .Where(friend => there.Contains(friend) && world.Find(friend)!.FriendBook.Friends.Contains(id))
                        .Select(friend => Pair(id, friend)))
                    .ToHashSet());
                Assert.Equal(friends.Order(), held.Order());
            },
            iter: 60,
            threads: 1);

        // The samples met what they are for.
        Assert.True(madeFriends > 0);
        Assert.Equal(asAnOlderVersionGave, reused > 0);

        static (int, int) Pair(int one, int other) => (Math.Min(one, other), Math.Max(one, other));
    }

    // Whether the action was taken; a refusal takes back all of it.
    private async Task<bool> TryAsync(Action<World> act)
    {
        try
        {
            await Server.Game.RunAsync(act);
            return true;
        }
        catch (Refusal)
        {
            return false;
        }
    }

    // Without the request that a simulated player sends each new player, so that the badge tells of those that a test makes.
    private static void Alone(World world, params Player[] players)
    {
        foreach (var player in players)
        {
            foreach (var asker in player.FriendBook.AskedBy.ToList())
            {
                world.Find(asker)!.Withdraw(player);
            }
        }
    }

    [Fact]
    public async Task APlayerWhoIsGoneLeavesTheRoomThatTheyTook()
    {
        var asker = await NewPlayerAsync();
        var (target, gone) = await Server.Game.RunAsync(world =>
        {
            var (player, target) = (world.Find(int.Parse(asker.UserId))!, world.CreatePlayer(Guid.NewGuid().ToString()));
            Alone(world, player);
            List<Player> Make(string limit) => [.. Enumerable.Range(0, Master.Limit(limit)).Select(_ => world.CreatePlayer(null))];
            var (friends, askers) = (Make("friend_initial_max"), Make("friend_request_to_me_initial_max"));
            friends.ForEach(friend => Bind(player, friend, areFriends: true));
            askers.ForEach(other => Bind(other, target, areFriends: false));
            return (target.FriendId, (int[])[friends[0].Id, askers[0].Id]);
        });
        Assert.Equal(ErrorCode.TooManyFriends, await asker.CodeOfAsync("FriendRequest", new { FriendId = target }));

        foreach (var id in gone)
        {
            DeleteWhole(id);
        }

        Assert.Equal(target, (await asker.PostAsync("FriendRequest", new { FriendId = target })).Text("FriendRequests.0.FriendId"));
    }

    // Three players on devices and five others, tied at random and of one strength, which no earlier sample shares, so that each lists
    // the others first; then some of the five are deleted while the server runs. Every list of the three answers without naming them,
    // a profile of one who is gone is refused as one that nobody has, and every tie to them can be ended.
    [Fact]
    public async Task EveryListOfOthersPassesOverThoseWhoAreGoneWhateverTheirTies()
    {
        var (sample, fought) = (0, 0);
        var drawn = Gen.Select(Gen.Enum<Tie>().Array[28], Gen.Int[1, 31]);
        await drawn.SampleAsync(
            async (ties, deleted) =>
            {
                sample++;
                TestClient[] viewers = [await NewPlayerAsync(), await NewPlayerAsync(), await NewPlayerAsync()];
                var ids = await MakeTiedAsync(viewers, ties, level: 20 + sample);
                List<List<int>> opponents = [];
                foreach (var viewer in viewers)
                {
                    opponents.Add((await viewer.GetAsync("GuildBattle/FreeMatch")).List("Opponents").ConvertAll(one => one.Int("Opponent")));
                }

                var gone = ids.Skip(viewers.Length).Where((_, index) => (deleted >> index & 1) == 1).ToList();
                Assert.NotEmpty(gone);
                gone.ForEach(DeleteWhole);
                foreach (var (viewer, offered) in viewers.Zip(opponents))
                {
                    // Before the list is read again, which forgets those who went.
                    foreach (var id in offered.Intersect(gone))
                    {
                        var start = await viewer.SendAsync("GuildBattle/FreeMatch/Start", new { OpponentUserId = id });
                        Assert.Equal((ErrorCode.InvalidRequest, "この相手とは対戦できません。"), (start.Code, start.Text("Message")));
                    }

                    await AssertPassedOverAsync(viewer, gone, ties, ids);
                }

                fought += opponents.Sum(offered => offered.Intersect(gone).Count());
            },
            iter: 12,
            threads: 1);

        // Each sample's players are the nearest in strength to one another, so the lists offered those who went.
        Assert.True(fought > 0);
    }

    private async Task<List<int>> MakeTiedAsync(TestClient[] viewers, Tie[] ties, int level) => await Server.Game.RunAsync(world =>
    {
        List<Player> players = [.. viewers.Select(viewer => world.Find(int.Parse(viewer.UserId))!)];
        players.AddRange(Enumerable.Range(0, 5).Select(_ => world.CreatePlayer(Guid.NewGuid().ToString())));
        Alone(world, [.. players]);
        var season = Season.At(world.Now)!;
        foreach (var player in players)
        {
            player.Units.All[0].Level = level;
            player.State<RankMatches>().Join(season).Orbs = level;
        }

        foreach (var ((one, other), tie) in Pairs(players.Count).Zip(ties))
        {
            if (tie != Tie.None)
            {
                Bind(players[tie == Tie.IsAsked ? other : one], players[tie == Tie.IsAsked ? one : other], tie == Tie.Friends);
            }
        }

        return players.ConvertAll(player => player.Id);
    });

    private async Task AssertPassedOverAsync(TestClient viewer, List<int> gone, Tie[] ties, List<int> ids)
    {
        var season = (await viewer.GetAsync("GuildBattle/RankMatch")).Int("RankMatch.RankMatchId");
        string[] lists =
        [
            "FriendRequest", "Friend/RecommendUsers?SearchCount=50", "GuildBattle/FreeMatch", "BattleSupport?EventId=1&StageId=1",
            "GuildBattle/RankMatch", $"GuildBattle/RankMatch/Ranking?RankMatchId={season}", "GuildBattle/History",
        ];
        foreach (var list in lists)
        {
            var answer = (await viewer.GetAsync(list)).ToString();
            Assert.All(gone, id => Assert.DoesNotMatch(Naming(id), answer));
        }

        var own = ids.IndexOf(int.Parse(viewer.UserId));
        foreach (var id in gone)
        {
            Assert.Equal(ErrorCode.NoSuchPlayer, (await viewer.SendAsync($"User/Profile?FriendId={FriendIds.Of(id)}")).Code);
            var tie = ties[Pairs(ids.Count).ToList().IndexOf((own, ids.IndexOf(id)))];
            var (path, form) = tie switch
            {
                Tie.Friends => ("Friend/Remove", (object)new { FriendId = FriendIds.Of(id) }),
                Tie.Asks => ("FriendRequest/Cancel", new { FriendRequestId = id }),
                _ => ("FriendRequest/Reject", new { FriendRequestId = id }),
            };
            Assert.DoesNotMatch(Naming(id), (await viewer.PostAsync(path, form)).ToString());
        }
    }

    // Each pair of the players once, the first of the two before the second.
    private static IEnumerable<(int One, int Other)> Pairs(int count) =>
        from one in Enumerable.Range(0, count) from other in Enumerable.Range(one + 1, count - one - 1) select (one, other);

    private static Regex Naming(int id) => new($@"\b({id}|{FriendIds.Of(id)})\b");

    // Both books record each tie, as the server makes them.
    private static void Bind(Player one, Player other, bool areFriends)
    {
        if (areFriends)
        {
            one.FriendBook.Friends.Add(other.Id);
            other.FriendBook.Friends.Add(one.Id);
        }
        else
        {
            one.FriendBook.Asked.Add(other.Id);
            other.FriendBook.AskedBy.Add(one.Id);
        }
    }

    // As a database of a version that did not keep the highest id given.
    private void ForgetHighestId() => ExecuteOnDatabase("DELETE FROM documents WHERE owner = 0 AND key = 'account-ids'");

    // As a version that gave the id above the newest account's, whatever ids the others' books named.
    private void GiveAsAnOlderVersion() => SetHighestId(0);

    private void SetHighestId(int id) =>
        ExecuteOnDatabase("UPDATE documents SET json = json_set(json, '$.Highest', $0) WHERE owner = 0 AND key = 'account-ids'", id);

    /// <summary>Deletes the account and every row of it, as an operator would with the sqlite3 tool.</summary>
    private void DeleteWhole(int id) => ExecuteOnDatabase(
        """
        DELETE FROM documents WHERE owner = $0; DELETE FROM last_answers WHERE player = $0; DELETE FROM guild_reports WHERE player = $0;
        DELETE FROM player_measures WHERE id = $0; DELETE FROM rank_orbs WHERE player = $0; DELETE FROM accounts WHERE id = $0;
        """,
        id);
}

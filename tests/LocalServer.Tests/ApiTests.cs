/*
 * Sends requests to a test server and checks both what the client gets back and what the player
 * then holds: envelopes, refusals, resends, injected faults, debug tools and test dates. Register
 * adds two endpoints for these tests, Test/Buy and Test/Pack, and the spending tests start from
 * the 100 diamonds of NewBuyerAsync. The resend tests share one order: inject a fault, send, look
 * at the kept balance, call KeepNonce, then send again. AssertOneNullInside compares a spoilt
 * answer with a whole one through the recursive Differences. The test of unwritable log lines
 * starts a server of its own, with log writers that throw.
 */
using System.Text.Json.Nodes;
using CsCheck;
using Microsoft.Data.Sqlite;

namespace Korvan.LocalServer.Tests;

public sealed class ApiTests : ServerTest
{
    private protected override void Register(GameSetup game)
    {
        game.Post("Test/Buy", call =>
        {
            // The grant comes before the count is read and the charge made, so a refusal at either
            // step leaves a power-up to be undone. A_refused_request_changes_nothing depends on
            // this order.
            call.Player.Grant(Reward.Item(ItemId.PowerUp));
            call.Player.Charge(Reward.Diamonds(10).Times(call.Form.Amount("Count")));
            return new { Left = call.Player.AmountOf(RewardKind.Diamond) };
        });
        // Counts charges raised, not diamonds: a purchase makes one Charge call whatever its
        // Count, so Extra is 1.
        game.AddToAnswer("Test/Buy", "Extra", call => call.Player.Raised<RewardCharged>().Count);
        game.Post("Test/Pack", call =>
        {
            call.Player.Charge(Reward.Diamonds(10));
            var left = call.Player.AmountOf(RewardKind.Diamond);
            // The nested shape gives a null inside the data five places to fall: Bag itself,
            // either element of Items and either element of Counts. Left is a plain number outside
            // a list, which AssertOneNullInside does not accept as a place.
            return new { Left = left, Bag = new { Items = new[] { new { Id = 1 }, new { Id = 2 } }, Counts = new[] { 3, 4 } } };
        });
        game.Flag(EnvelopeFlag.FriendBadge, player => player.AmountOf(RewardKind.Diamond) > 0);
    }

    [Fact]
    public async Task Successes_and_refusals_carry_the_whole_envelope()
    {
        var client = await NewBuyerAsync();

        var success = await client.SendAsync("Test/Buy", new { Count = 1 });
        // 99 purchases cost 990 diamonds against the 90 left by the first request, so this one is
        // refused for lack of them.
        var refusal = await client.SendAsync("Test/Buy", new { Count = 99 });

        foreach (var envelope in new[] { success, refusal, await NewDevice().SendAsync("Masterdata/AppVersion") })
        {
            Assert.Equal(("2025-06-11 12:00:00", ""), (envelope.Text("ServerTime"), envelope.Text("Telop.Maintenance.Message")));
            Assert.All(["MasterVersionSum", "AssetBundleVersion", "AdvAssetBundleVersion"], key => Assert.True(envelope.Int(key) > 0));
            Assert.False(envelope.Bool("IsSubscription"));
        }

        // The flag registered for FriendBadge holds while the player has diamonds, and 90 remain
        // here.
        Assert.True(success.Bool("Badge.IsShowFriendBadge"));
        Assert.Equal((90, 1), (success.Int("Data.Left"), success.Int("Data.Extra")));
        Assert.Equal("虹宝玉が足りません。", refusal.Text("Message"));
    }

    /// <summary>
    /// Each count is refused either as it is read or when it is charged. A count of 11 costs 110 of
    /// the 100 diamonds held. 429496730 times 10 is 4294967300, which 32-bit arithmetic would wrap
    /// to 4, a price that the buyer could pay.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("-1")]
    [InlineData("x")]
    [InlineData("11")]
    [InlineData("429496730")]
    [InlineData("99999999999999")]
    public async Task A_refused_request_changes_nothing(string count)
    {
        var client = await NewBuyerAsync();
        var before = await client.UserAsync();

        Assert.Equal(100405, await client.CodeOfAsync("Test/Buy", new { Count = count }));

        // Compares the player's whole record as text, so the power-up granted before the refusal
        // must be gone as well as the diamonds kept.
        Assert.Equal(before.ToString(), (await client.UserAsync()).ToString());
    }

    /// <summary>
    /// The connection drops either before the purchase is applied, leaving 100 diamonds, or after
    /// it, leaving 90. The resend must answer 90 in both cases: it makes the purchase in the first
    /// and repeats the earlier answer in the second.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_resend_after_a_dropped_connection_is_applied_once(bool afterApplying)
    {
        var client = await NewBuyerAsync();
        Server.Faults.Inject("Test/Buy", new Fault(FaultKind.Drop) { AfterApplying = afterApplying });

        await Assert.ThrowsAsync<HttpRequestException>(() => client.PostAsync("Test/Buy", new { Count = 1 }));
        await client.WithPlayerAsync(player => Assert.Equal(afterApplying ? 90 : 100, player.AmountOf(RewardKind.Diamond)));
        // The restart comes between the dropped request and its resend, so whatever lets the
        // server recognise the resend has to outlive the running server.
        await RestartAsync();
        client.KeepNonce();

        Assert.Equal(90, (await client.PostAsync("Test/Buy", new { Count = 1 })).Int("Left"));
        // Without KeepNonce the same body counts as a new purchase, so the balance falls from 90
        // to 80.
        Assert.Equal(80, (await client.PostAsync("Test/Buy", new { Count = 1 })).Int("Left"));
        client.KeepNonce();
        // The nonce is kept but the count differs, so this is no resend: it is charged as a
        // request of its own, 80 - 20 = 60.
        Assert.Equal(60, (await client.PostAsync("Test/Buy", new { Count = 2 })).Int("Left"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task An_answer_without_its_data_keeps_the_envelope_and_its_resend_gets_the_data(bool afterApplying)
    {
        var client = await NewBuyerAsync();
        Server.Faults.Inject("Test/Buy", new Fault(FaultKind.NullData) { AfterApplying = afterApplying });

        var emptied = System.Text.Json.Nodes.JsonNode.Parse(await client.SendRawAsync("Test/Buy", new { Count = 1 }))!.AsObject();
        // TryGetPropertyValue tells a Data key that is present with null from one that is missing;
        // the indexer would give null for both.
        Assert.True(emptied.TryGetPropertyValue("Data", out var data) && data is null, $"{emptied}");
        Assert.Equal(200, new Answer(emptied).Code);
        Assert.True(new Answer(emptied).Int("MasterVersionSum") > 0);
        await client.WithPlayerAsync(player => Assert.Equal(afterApplying ? 90 : 100, player.AmountOf(RewardKind.Diamond)));
        client.KeepNonce();

        Assert.Equal(90, (await client.PostAsync("Test/Buy", new { Count = 1 })).Int("Left"));
        Assert.Equal(80, (await client.PostAsync("Test/Buy", new { Count = 1 })).Int("Left"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task An_answer_with_a_null_inside_lacks_one_record_or_element_and_its_resend_is_whole(bool afterApplying)
    {
        var client = await NewBuyerAsync();
        Server.Faults.Inject("Test/Pack", new Fault(FaultKind.NullInside) { AfterApplying = afterApplying });

        var holed = JsonNode.Parse(await client.SendRawAsync("Test/Pack", new { }))!;
        // With afterApplying false the player still holds 100, although the spoilt answer already
        // says that 90 are left: the comparison below allows no difference in Left.
        await client.WithPlayerAsync(player => Assert.Equal(afterApplying ? 90 : 100, player.AmountOf(RewardKind.Diamond)));
        client.KeepNonce();
        var whole = JsonNode.Parse(await client.SendRawAsync("Test/Pack", new { }))!;

        Assert.Equal(200, new Answer(holed).Code);
        Assert.Equal(90, new Answer(whole).Int("Data.Left"));
        AssertOneNullInside(holed, whole);
        // A further request without KeepNonce is charged anew, which shows that the spoilt request
        // and its resend together cost 10 diamonds and not 20.
        Assert.Equal(80, (await client.PostAsync("Test/Pack")).Int("Left"));
    }

    [Fact]
    public async Task Nulls_inside_fall_in_many_places_of_a_players_record_and_where_there_is_none_on_the_data()
    {
        var client = await NewBuyerAsync();
        var whole = JsonNode.Parse(await client.SendRawAsync("User"))!;
        // One fault with Times = 12 spoils the next twelve User answers, matching the loop below.
        // Each is compared with the answer taken beforehand, so the record must not change in
        // between.
        Server.Faults.Inject("User", new Fault(FaultKind.NullInside) { Times = 12 });

        var places = new HashSet<string>();
        for (var i = 0; i < 12; i++)
        {
            places.Add(AssertOneNullInside(JsonNode.Parse(await client.SendRawAsync("User"))!, whole));
        }

        Assert.True(places.Count > 6, string.Join(' ', places));
        // The data of Test/Buy holds just the numbers Left and Extra, with no record or list
        // element to replace, so the null falls on Data itself.
        Server.Faults.Inject("Test/Buy", new Fault(FaultKind.NullInside) { AfterApplying = true });
        var emptied = JsonNode.Parse(await client.SendRawAsync("Test/Buy", new { Count = 1 }))!.AsObject();
        Assert.True(emptied.TryGetPropertyValue("Data", out var data) && data is null, $"{emptied}");
    }

    [Fact]
    public async Task Simultaneous_requests_cannot_spend_the_same_gems()
    {
        var client = await NewBuyerAsync();

        // The 100 diamonds pay for ten purchases at 10 each, so ten of the twenty concurrent
        // requests must succeed. More would mean that two requests had spent the same balance.
        var codes = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => client.CodeOfAsync("Test/Buy", new { Count = 1 })));

        Assert.Equal(10, codes.Count(code => code == 200));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_stalled_request_is_answered_once_released(bool afterApplying)
    {
        var client = await NewBuyerAsync();
        Server.Faults.Inject("Test/Buy", new Fault(FaultKind.Stall) { AfterApplying = afterApplying });

        var pending = client.PostAsync("Test/Buy", new { Count = 1 });
        // Waits until the server reports the stalled request. The check on pending ends the loop
        // if the purchase finishes or fails without stalling, which would otherwise leave the test
        // polling without end.
        while (Server.Faults.StalledCount == 0 && !pending.IsCompleted)
        {
            await Task.Delay(5);
        }

        // This request must be answered while the purchase is still stalled. It shows 90 if the
        // stall came after applying and 100 if before; once released, the purchase answers 90
        // either way.
        Assert.Equal(afterApplying ? 90 : 100, (await client.UserAsync()).Int("Wallet.FreeDiamond"));
        Server.Faults.ReleaseStalled();
        Assert.Equal(90, (await pending).Int("Left"));
    }

    [Fact]
    public async Task Injected_faults_strike_in_order_and_then_end()
    {
        var client = await NewPlayerAsync();
        Server.Faults.Inject("User", new Fault(FaultKind.Code) { Code = 109003, Times = 2 });
        Server.Faults.Inject("User", new Fault(FaultKind.EmptyBody));
        Server.Faults.Inject("User", new Fault(FaultKind.Garbage));

        // A request to another path must not use up a fault queued for User, so both coded
        // failures are still due on the next line.
        await client.GetAsync("User/NearExpiredItem");
        Assert.Equal((109003, 109003), ((await client.SendAsync("User")).Code, (await client.SendAsync("User")).Code));
        Assert.Equal("", await client.SendRawAsync("User"));
        // ThrowsAnyAsync also accepts types derived from JsonException, which the JSON parser
        // throws for malformed text.
        await Assert.ThrowsAnyAsync<System.Text.Json.JsonException>(client.UserAsync);
        await client.UserAsync();

        // Unlike the queued faults, which have run out by now, this is a setting: its text comes
        // back as the Message of the closed answer.
        Server.Faults.Maintenance = "10:00〜12:00";
        var closed = await client.SendAsync("User");
        Assert.Equal((100503, "10:00〜12:00"), (closed.Code, closed.Text("Message")));
    }

    [Fact]
    public async Task Debug_endpoints_need_a_debug_server_and_its_key()
    {
        var client = await NewPlayerAsync();

        Assert.Equal(100405, await client.CodeOfAsync("Debug/AddUnitAll", new { DebugKey = "guess" }));
        Assert.Equal(Master.All<UnitRow>().Count, (await client.PostAsync("Debug/AddUnitAll")).List("User.Units").Count);
        var listed = (await client.PostAsync("Debug/ApiList")).List("ApiList").Single(tool => tool.Text("URL") == "AddItem");
        Assert.Equal("ItemId", listed.Text("PostKeyList.0"));

        // Without debug the endpoint fails at the HTTP level, hence an exception here instead of
        // the error code that a wrong key gets.
        await RestartAsync(debug: false);
        await Assert.ThrowsAsync<HttpRequestException>(() => client.PostAsync("Debug/AddUnitAll"));
    }

    [Fact]
    public async Task A_test_date_is_one_players_clock_and_once_reset_holds_it_until_the_clock_passes()
    {
        var (client, other) = (await NewPlayerAsync(), await NewPlayerAsync());

        await client.PostAsync("Debug/SetFakeTime", new { FakeTime = "2030-01-02 15:00:00" });

        Assert.Equal("2030-01-02 15:00:00", (await client.SendAsync("User")).Text("ServerTime"));
        Assert.Equal("2025-06-11 12:00:00", (await other.SendAsync("User")).Text("ServerTime"));
        // Lifted, the date still holds the player's time, and the game's clock with it, until the clock passes it.
        var reset = await client.SendAsync("Debug/SetFakeTime", new { FakeTime = "0000-00-00 00:00:00" });
        Assert.Equal(("2030-01-02 15:00:00", "2030-01-02 15:00:00"), (reset.Text("Data.User.FakeTime"), reset.Text("ServerTime")));
        // One second past the held date is enough to release it: FakeTime becomes empty and the
        // server time follows the clock again.
        Time.Now = new DateTime(2030, 1, 2, 15, 0, 1);
        var passed = await client.SendAsync("User");
        Assert.Equal(("", "2030-01-02 15:00:01"), (passed.Text("Data.User.FakeTime"), passed.Text("ServerTime")));
    }

    // A test date is a day, with or without its time; a time alone would take its day from the computer's own clock, and a zone would
    // move it by the computer's zone.
    [Theory]
    [InlineData("2025-07-01", "2025-07-01 00:00:00")]
    [InlineData("2025/07/01 13:00:00", "2025-07-01 13:00:00")]
    [InlineData("2025-07-01 13:00:00.7", "2025-07-01 13:00:00")]
    [InlineData("13:00", null)]
    [InlineData("2025-07-01T13:00:00Z", null)]
    [InlineData("2025-07-01T13:00:00+09:00", null)]
    [InlineData("1999-12-31", null)]
    [InlineData("x", null)]
    public async Task A_test_date_is_taken_only_as_a_day_of_its_own(string typed, string? taken)
    {
        var client = await NewPlayerAsync();

        var answer = await client.SendAsync("Debug/SetFakeTime", new { FakeTime = typed });

        // A refused text must leave no trace: besides the error code, FakeTime stays empty and the
        // player's time stays at the test clock's noon.
        Assert.Equal(taken is null ? ErrorCode.InvalidRequest : 200, answer.Code);
        Assert.Equal(taken ?? "", (await client.UserAsync()).Text("FakeTime"));
        Assert.Equal(taken ?? "2025-06-11 12:00:00", (await client.SendAsync("User")).Text("ServerTime"));
    }

    // The server's output may be a file on a full disk or a pipe that nobody reads: whatever writing a line throws, the answer is the
    // one that the request earns: its own, the return to the title of a failure, or the shut-down code of a request that cannot be kept
    // because another program holds the save's write lock.
    [Fact]
    public async Task A_line_that_the_server_cannot_write_never_changes_an_answer()
    {
        var folder = Directory.CreateTempSubdirectory("korvan-unwritten-").FullName;
        Exception? failure = null;
        // Reads the captured variable when it is called, so each sample below chooses what the log
        // writers throw without a new server.
        void Write(string line) => throw failure!;
        var options = ServerOptions.FromSettings(folder) with
        {
            RandomSeed = 1,
            Debug = true,
            LogError = Write,
            LogSaveFailure = Write,
            LockWait = TimeSpan.FromMilliseconds(100),
        };
        Action<GameSetup> crashing = game => game.Post("Test/Crash", _ => throw new InvalidOperationException("out of order"));
        await using (var server = await LocalGameServer.StartAsync(options, [.. Features.All, crashing]))
        {
            var client = new TestClient(() => server);
            await client.LoginAsync();
            using var other = new SqliteConnection($"Data Source={Path.Combine(folder, "korvan.db")};Default Timeout=1;Pooling=False");
            other.Open();
            Exception[] failures =
                [new IOException("No space left on device"), new ObjectDisposedException("output"), new UnauthorizedAccessException()];
            // Draws an exception and a kind of request: 0 is a reward that can be saved, 1 a
            // crashing endpoint, 2 a reward while the save is locked. The samples share failure
            // and the second connection, so they must run on one thread.
            await Gen.Select(Gen.Int[0, failures.Length - 1], Gen.Int[0, 2]).SampleAsync(
                async sample =>
                {
                    var (which, kind) = sample;
                    failure = failures[which];
                    using var hold = other.CreateCommand();
                    // BEGIN IMMEDIATE takes SQLite's write lock at once, so the server cannot save
                    // until the rollback; SELECT 1 takes no such lock. The server gives up after
                    // its LockWait of 100 milliseconds.
                    hold.CommandText = kind == 2 ? "BEGIN IMMEDIATE" : "SELECT 1";
                    hold.ExecuteNonQuery();
                    var answer = kind == 1
                        ? await client.SendAsync("Test/Crash", new { })
                        : await client.SendAsync("Debug/AddReward", new { Type = 4, Id = 0, Amount = 5 });
                    if (kind == 2)
                    {
                        // The lock is released before the assertion, so a failed sample does not
                        // leave it held for the samples that follow.
                        hold.CommandText = "ROLLBACK";
                        hold.ExecuteNonQuery();
                    }

                    Assert.Equal(kind switch { 0 => 200, 1 => ErrorCode.ReturnToTitle, _ => ErrorCode.SaveFailed }, answer.Code);
                },
                iter: 30,
                threads: 1);
        }

        // Pooled connections can keep the database file open after the server is disposed, which
        // can stop the folder from being deleted on some platforms.
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    private Task<TestClient> NewBuyerAsync() => NewPlayerAsync(player => player.Grant(Reward.Diamonds(100)));

    // The one place where the spoilt data has null and the whole data a record or an element; all else is alike.
    private static string AssertOneNullInside(JsonNode holed, JsonNode whole)
    {
        // Single fails both when nothing differs and when more than one place does.
        var (place, spoilt, real) = Assert.Single(Differences(holed["Data"], whole["Data"], "Data"));
        Assert.Null(spoilt);
        Assert.True(real is JsonObject || place.EndsWith(']'), place);
        return place;
    }

    /// <summary>
    /// Walks both trees together and yields the places where they differ. It goes into two objects
    /// or two arrays only if their counts match; otherwise the pair is compared whole and reported
    /// as one difference. With [null, {"Id":2}] against [{"Id":1}, {"Id":2}] under Data.Bag.Items
    /// it yields one entry: Data.Bag.Items[0], null, {"Id":1}.
    /// </summary>
    private static IEnumerable<(string Place, JsonNode? Spoilt, JsonNode? Real)> Differences(
        JsonNode? spoilt, JsonNode? real, string place) => (spoilt, real) switch
        {
            (JsonObject a, JsonObject b) when a.Count == b.Count =>
                b.SelectMany(pair => Differences(a[pair.Key], pair.Value, $"{place}.{pair.Key}")),
            (JsonArray a, JsonArray b) when a.Count == b.Count =>
                b.Index().SelectMany(item => Differences(a[item.Index], item.Item, $"{place}[{item.Index}]")),
            _ => JsonNode.DeepEquals(spoilt, real) ? [] : [(place, spoilt, real)],
        };
}

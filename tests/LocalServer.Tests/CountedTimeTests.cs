using CsCheck;

namespace Korvan.LocalServer.Tests;

/// <summary>A player's time never goes back: a clock or test date behind the latest counted grants, refills and restarts nothing.</summary>
public sealed class CountedTimeTests : ServerTest
{
    private const string NoFakeTime = "0000-00-00 00:00:00";

    // Shop lines of three a day and of one a month.
    private const int DailyLine = 102;
    private const int MonthlyLine = 103;

    private static readonly string[] Kinds = ["clock", "test date", "reset"];

    [Fact]
    public async Task A_test_date_moved_back_and_restored_leaves_the_present_box_as_the_first_login_left_it()
    {
        var client = NewDevice();
        await client.LoginAsync();
        var first = Goods(await client.UserAsync());
        Assert.Equal(130, first.Where(good => good.Type == (int)RewardKind.Diamond).Sum(good => good.Amount));

        foreach (var (date, isHeld) in new[]
        {
            ("2025-06-10 12:00:00", true), (NoFakeTime, false),
            ("2025-05-11 12:00:00", true), (NoFakeTime, false),
        })
        {
            var answer = await client.PostAsync("Debug/SetFakeTime", new { FakeTime = date });
            Assert.Equal(isHeld, answer.Has("Notice"));
            Assert.Equal(date == NoFakeTime ? "" : "2025-06-11 12:00:00", answer.Text("User.FakeTime"));
            await RestartAsync();
            await client.LoginAsync();
            Assert.Equal(first, Goods(await client.UserAsync()));
        }

        var behind = await client.PostAsync("Debug/SetFakeTime", new { FakeTime = "2025-06-11" });
        Assert.Contains("2025-06-11 12:00:00", behind.Text("Notice"));
        Assert.False((await client.PostAsync("Debug/SetFakeTime", new { FakeTime = "2025-06-12 04:00:00" })).Has("Notice"));
        Assert.Equal([(1, 2), (2, 2)], Stamped(await client.LoginAsync()));

        static List<(int Type, int Id, int Amount)> Goods(Answer user) => user.List("Presents")
            .ConvertAll(present => (present.Int("PresentType"), present.Int("PresentObjectId"), present.Int("Amount")));
    }

    [Fact]
    public async Task A_month_end_crossed_and_crossed_back_gives_each_month_its_reward_once()
    {
        Time.Now = new DateTime(2026, 1, 31, 12, 0, 0);
        var client = NewDevice();
        var logins = new List<List<(int, int)>> { Stamped(await client.LoginAsync()) };
        foreach (var date in new[] { "2026-02-01 12:00:00", "2026-01-31 12:00:00", NoFakeTime, "2026-02-02 12:00:00" })
        {
            await client.PostAsync("Debug/SetFakeTime", new { FakeTime = date });
            logins.Add(Stamped(await client.LoginAsync()));
        }

        Assert.Equal([[(1, 1), (2, 1)], [(1, 2), (2, 1)], [], [], [(1, 3), (2, 2)]], logins);
        var months = (await client.UserAsync()).List("Presents").Where(present => present.Text("Comment").Contains("今月"));
        Assert.Equal([5, 30, 30], months.Select(present => present.Int("Amount")).Order());
    }

    [Fact]
    public async Task Stamina_counts_each_hour_once_however_the_date_moves()
    {
        var client = NewDevice();
        await client.LoginAsync();
        await client.PostAsync("Debug/SetStamina", new { Stamina = 10 });

        foreach (var (clock, fakeTime, stamina) in new[]
        {
            ("2025-06-11 13:00:00", null, 22), ("2025-06-11 13:00:00", "2025-06-10 13:00:00", 22), ("2025-06-11 13:00:00", NoFakeTime, 22),
            ("2025-06-10 13:00:00", null, 22), ("2025-06-11 14:00:00", null, 34),
        })
        {
            Time.Now = DateTime.Parse(clock);
            if (fakeTime is not null)
            {
                await client.PostAsync("Debug/SetFakeTime", new { FakeTime = fakeTime });
            }

            await RestartAsync();
            await client.LoginAsync();
            Assert.Equal(stamina, (await client.UserAsync()).Int("UserAttribute.Stamina"));
        }
    }

    [Fact]
    public async Task A_test_date_ahead_moves_no_other_players_time_in_what_it_does_to_them()
    {
        var (asker, approver) = (await NewPlayerAsync(), await NewPlayerAsync());
        var askerId = (await asker.UserAsync()).Text("FriendId");
        await asker.PostAsync("FriendRequest", new { FriendId = (await approver.UserAsync()).Text("FriendId") });
        await approver.PostAsync("Debug/SetFakeTime", new { FakeTime = "2025-07-11 12:00:00" });
        var requests = (await approver.GetAsync("FriendRequest")).List("FriendRequestsToMe");
        var request = requests.Single(asked => asked.Text("FriendId") == askerId);
        await approver.PostAsync("FriendRequest/Approve", new { FriendRequestId = request.Int("Id") });

        Assert.Equal("2025-06-11 12:00:00", (await asker.SendAsync("User")).Text("ServerTime"));
        await asker.WithPlayerAsync(player => Assert.Equal(1, player.Missions.Lifetime.Counts[Tally.Key(DeedKind.DayPlayed, 0)]));
        Time.Now = new DateTime(2025, 6, 12, 12, 0, 0);
        Assert.Equal([(1, 2), (2, 2)], Stamped(await asker.LoginAsync()));
    }

    // The clock ran 1,250 days ahead for an hour and was set right: the start names the latest time counted, every player who logged in
    // meanwhile is told until when their time stands, and the record's FakeTime holds the game's clock there, so that its stamina
    // counts nothing ahead of the server's.
    [Fact]
    public async Task A_clock_behind_the_time_counted_is_told_at_the_start_and_to_every_player_whom_it_holds()
    {
        var (held, heldByLogin, dated, other) = (NewDevice(), NewDevice(), NewDevice(), NewDevice());
        foreach (var client in new[] { held, heldByLogin, dated, other })
        {
            await client.LoginAsync();
        }

        await RestartAsync();
        Assert.Null(Server.ClockBehindLine);

        // One who logged in a day less ahead and kept no time of their own, as a save from before it was kept, counts from that login;
        // one on a test date ahead follows that date, not the clock.
        Time.Now = Time.Now.AddDays(1249);
        await heldByLogin.LoginAsync();
        await dated.PostAsync("Debug/SetFakeTime", new { FakeTime = "2030-01-01 00:00:00" });
        Time.Now = Time.Now.AddDays(1);
        await held.PostAsync("Debug/SetStamina", new { Stamina = 0 });
        Time.Now = new DateTime(2025, 6, 11, 13, 0, 0);
        await RestartAsync(whileStopped: () =>
            ExecuteOnDatabase("DELETE FROM documents WHERE key = 'clock' AND owner = $0", int.Parse(heldByLogin.UserId)));
        Assert.Equal(
            "The clock reads 2025-06-11 13:00:00, 1249 day(s) 23:00:00 behind the latest time counted for 2 player(s), "
                + "2028-11-12 12:00:00: their time stands, with no stamina, login bonus or new day, until the clock passes it.",
            Server.ClockBehindLine);

        const string Notice = "2028-11-12 12:00:00 より前には戻れません。\n時計がこの日時を過ぎるまで、時間はここで止まります。";
        foreach (var (clock, notice, fakeTime, stamina) in new[]
        {
            ("2025-06-11 13:00:00", Notice, "2028-11-12 12:00:00", 0), ("2027-01-01 00:00:00", Notice, "2028-11-12 12:00:00", 0),
            ("2028-11-12 12:10:00", null, "", 2),
        })
        {
            Time.Now = DateTime.Parse(clock);
            var login = await held.LoginAsync();
            var told = login.Has("ClockNotice") ? login.Text("ClockNotice") : null;
            Assert.Equal((clock, notice, fakeTime), (clock, told, login.Text("User.FakeTime")));
            Assert.Equal(stamina, (await held.UserAsync()).Int("UserAttribute.Stamina"));
            var otherLogin = await other.LoginAsync();
            Assert.Equal((false, ""), (otherLogin.Has("ClockNotice"), otherLogin.Text("User.FakeTime")));
        }
    }

    // A save from before the player's time was kept: its last login and its gauges stand ahead of a clock set back two weeks.
    [Fact]
    public async Task A_save_without_its_counted_time_counts_from_its_last_login_and_its_gauges_wait_at_their_point()
    {
        var client = NewDevice();
        await client.LoginAsync();
        Time.Now = Time.Now.AddHours(3);
        await client.WithPlayerAsync(player => player.Stamina.Spend(10));
        await RestartAsync(whileStopped: () => ExecuteOnDatabase("DELETE FROM documents WHERE key = 'clock'"));

        Time.Now = new DateTime(2025, 5, 28, 13, 0, 0);
        Assert.False((await client.LoginAsync()).Has("LoginBonus"));
        Assert.Equal("2025-06-11 12:00:00", (await client.SendAsync("User")).Text("ServerTime"));
        foreach (var (clock, stamina) in new[] { ("2025-06-11 13:00:00", 40), ("2025-06-11 15:30:00", 46) })
        {
            Time.Now = DateTime.Parse(clock);
            Assert.Equal(stamina, (await client.UserAsync()).Int("UserAttribute.Stamina"));
        }
    }

    // The clock reads whole seconds, as the database keeps every time: a reading within the day's last second is the time that is
    // kept, and lies in that day and its periods, never past their ends by a fraction.
    [Fact]
    public async Task The_clock_reads_whole_seconds_the_time_as_kept_and_within_the_day_it_counts()
    {
        var client = NewDevice();
        await client.LoginAsync();
        var last = new DateTime(2025, 6, 12, 3, 59, 59);
        foreach (var fraction in new[] { 0, 1, 500, 999 })
        {
            Time.Now = last.AddMilliseconds(fraction);
            await client.WithPlayerAsync(player =>
            {
                var now = player.Now;
                var kept = Calendar.TryParse(Calendar.Format(now), out var read) ? read : default;
                var day = Calendar.Current(Cycle.Daily, now);
                Assert.Equal((fraction, last, now, true), (fraction, now, kept, day.Contains(now) && now == day.End));
            });
        }
    }

    // Simulated players follow the clock itself and wait for nobody, even with a last login ahead of it, as a database written by hand
    // or a restored one may give them: a clock set back counts only the players on devices whose time stands.
    [Fact]
    public async Task A_clock_behind_a_simulated_player_s_last_login_counts_only_the_players_on_devices()
    {
        var client = NewDevice();
        Time.Now = Time.Now.AddHours(1);
        await client.LoginAsync();
        Time.Now = new DateTime(2025, 6, 10, 12, 0, 0);
        await RestartAsync(whileStopped: () => ExecuteOnDatabase(
            "UPDATE documents SET json = json_set(json, '$.LastLoginAt', '2025-06-11 14:00:00') "
            + "WHERE key = 'account' AND owner IN (SELECT id FROM accounts WHERE simulated)"));

        Assert.True((long)Scalar("SELECT count(*) FROM accounts WHERE simulated")! > 0);
        Assert.Equal(
            "The clock reads 2025-06-10 12:00:00, 1 day(s) 01:00:00 behind the latest time counted for 1 player(s), 2025-06-11 13:00:00: "
                + "their time stands, with no stamina, login bonus or new day, until the clock passes it.",
            Server.ClockBehindLine);
    }

    // Every request reads the player's time, but its document is written only when the time counted moves on: not for a clock that
    // moved within the second, nor for one set back.
    [Fact]
    public async Task The_counted_time_is_written_only_when_it_moves_on_by_a_second()
    {
        var client = NewDevice();
        await client.LoginAsync();
        var start = Time.Now;
        foreach (var (clock, writes) in new[] { (start.AddMilliseconds(400), 0), (start.AddMilliseconds(999), 0), (start.AddSeconds(1.1), 1),
            (start.AddHours(-1), 0), (start.AddSeconds(1.9), 0), (start.AddDays(1), 1) })
        {
            Time.Now = clock;
            await client.WithPlayerAsync(player =>
            {
                var before = player.World.Store.DocumentsWritten;
                _ = player.Now;
                player.World.Save();
                Assert.Equal((clock, writes), (clock, player.World.Store.DocumentsWritten - before));
            });
        }
    }

    // Any run of clock moves and test dates, back and forward, across days and month ends: every day begins once, the monthly series
    // counts each of its month's days once, the shop's lines start afresh once a day or month, and the gauges fill by the time passed
    // beyond the latest counted, never by more.
    [Fact]
    public async Task Any_run_of_clock_moves_counts_only_the_time_beyond_the_latest()
    {
        var start = new DateTime(2026, 1, 29, 12, 0, 0);
        var move = Gen.Select(Gen.Int[0, 2], Gen.Int[-40 * 24 * 60, 40 * 24 * 60], Gen.Int[0, 9], (kind, minutes, scale) =>
            (Kind: kind, At: start.AddMinutes(minutes / (scale + 1))));
        await move.List[1, 10].SampleAsync(
            async moves =>
            {
                Time.Now = start;
                var client = NewDevice();
                var (latest, fakeTime) = (start, (DateTime?)null);
                var model = new Model(start);
                model.Expect(await client.LoginAsync());
                await client.PostAsync("Debug/SetStamina", new { Stamina = 10 });
                await client.WithPlayerAsync(player =>
                {
                    player.BattlePoints.Spend(5);
                    Array.ForEach([Reward.Diamonds(100), Reward.PaidDiamonds(1500)], player.Grant);
                });
                await client.PostAsync("Shop/DiamondItem/Purchase", new { ShopDiamondItemId = DailyLine, Amount = 2 });
                await client.PostAsync("Shop/DiamondItem/Purchase", new { ShopDiamondItemId = MonthlyLine, Amount = 1 });

                foreach (var (kind, at) in moves)
                {
                    switch (kind)
                    {
                        case 0:
                            Time.Now = at;
                            break;
                        case 1:
                            await client.PostAsync("Debug/SetFakeTime", new { FakeTime = Calendar.Format(at) });
                            fakeTime = at;
                            break;
                        default:
                            await client.PostAsync("Debug/SetFakeTime", new { FakeTime = NoFakeTime });
                            fakeTime = null;
                            break;
                    }

                    latest = Later(latest, fakeTime ?? Time.Now);
                    model.CountUpTo(latest);
                    model.Expect(await client.LoginAsync());
                    var user = await client.SendAsync("User");
                    Assert.Equal(Calendar.Format(latest), user.Text("ServerTime"));
                    var (stamina, battlePoints) = (user["Data.User.UserAttribute"], user["Data.User.GuildBattlePoint"]);
                    var passed = latest - start;
                    var filled = 10 + (int)(passed / TimeSpan.FromMinutes(5));
                    Assert.Equal(Math.Min(stamina.Int("CalcStaminaMax"), filled), stamina.Int("Stamina"));
                    Assert.Equal(Math.Min(5, (int)(passed / TimeSpan.FromMinutes(30))), battlePoints.Int("Point"));
                    var lines = (await client.GetAsync("Shop/DiamondItem")).List("ShopDiamondItem").ToDictionary(line => line.Int("Id"));
                    Assert.Equal(model.Days.Count > 1 ? 3 : 1, lines[DailyLine].Int("ExchangeCountLimit"));
                    var isAnotherMonth = model.Days.Exists(day => !Calendar.Current(Cycle.Monthly, start).Contains(day));
                    Assert.Equal(isAnotherMonth ? 1 : 0, lines[MonthlyLine].Int("ExchangeCountLimit"));
                }

                await client.WithPlayerAsync(player =>
                {
                    Assert.Equal(model.Days.Count, player.Account.LoginDays);
                    Assert.Equal(model.Days.Count, player.Missions.Lifetime.Counts[Tally.Key(DeedKind.DayPlayed, 0)]);
                });
                Time.Now = start;
            },
            iter: 40,
            threads: 1,
            print: moves => string.Join(", ", moves.Select(step => $"{Kinds[step.Kind]} {step.At:s}")));
    }

    private static DateTime Later(DateTime one, DateTime other) => one > other ? one : other;

    private static List<(int, int)> Stamped(Answer login) => login.Has("LoginBonus")
        ? login.List("LoginBonus").ConvertAll(bonus => (bonus.Int("LoginBonusId"), bonus.Int("Rewarded.SequenceNum")))
        : [];

    /// <summary>The days counted so far, and what each day's login grants: the beginner's series once, the monthly one monthly.</summary>
    private sealed class Model(DateTime start)
    {
        private const int BeginnerDays = 7;
        private bool _isNewDay = true;

        public List<DateTime> Days { get; } = [start];

        public void CountUpTo(DateTime latest)
        {
            _isNewDay = Calendar.DayNumber(latest) > Calendar.DayNumber(Days[^1]);
            if (_isNewDay)
            {
                Days.Add(latest);
            }
        }

        public void Expect(Answer login)
        {
            if (!_isNewDay)
            {
                Assert.False(login.Has("LoginBonus"));
                return;
            }

            var monthly = login.List("LoginBonus").Single(bonus => bonus.Int("LoginBonusId") == 2);
            var month = Calendar.Current(Cycle.Monthly, Days[^1]);
            var daysInMonth = Days.Count(day => month.Contains(day));
            Assert.Equal(((daysInMonth - 1) % monthly.List("Rewards").Count) + 1, monthly.Int("Rewarded.SequenceNum"));
            Assert.Equal(Days.Count <= BeginnerDays ? Days.Count : (int?)null, login.List("LoginBonus")
                .Where(bonus => bonus.Int("LoginBonusId") == 1).Select(bonus => (int?)bonus.Int("Rewarded.SequenceNum")).SingleOrDefault());
            _isNewDay = false;
        }
    }
}

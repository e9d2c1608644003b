using CsCheck;

namespace Korvan.LocalServer.Tests;

/// <summary>
/// The calendar is one fixed zone that the database keeps: a restart in another zone, the turns of summer time and a machine whose
/// zone changes move no player's time, which counts each second of the clock once.
/// </summary>
public sealed class CalendarZoneTests : ServerTest
{
    // Each zone with the standard offset that a database made there keeps, summer or winter.
    private static readonly (string Id, TimeSpan Standard)[] Zones =
    [
        ("America/Los_Angeles", TimeSpan.FromHours(-8)),
        ("Asia/Tokyo", TimeSpan.FromHours(9)),
        ("Europe/Berlin", TimeSpan.FromHours(1)),
        ("Australia/Sydney", TimeSpan.FromHours(10)),
        ("America/St_Johns", new TimeSpan(-3, -30, 0)),
        ("Asia/Kolkata", new TimeSpan(5, 30, 0)),
        ("UTC", TimeSpan.Zero),
    ];

    // Turns of summer time, in UTC: Los Angeles in and out, Berlin in and out, Sydney out and in.
    private static readonly DateTime[] Turns =
    [
        new(2025, 3, 9, 10, 0, 0), new(2025, 11, 2, 9, 0, 0), new(2025, 3, 30, 1, 0, 0), new(2025, 10, 26, 1, 0, 0),
        new(2025, 4, 5, 16, 0, 0), new(2025, 10, 4, 16, 0, 0),
    ];

    private static readonly string[] Kinds = ["clock", "restart in", "zone now"];

    // The clock moves on or is set back by seconds to hours, the server restarts on a machine in another zone, or the machine's zone
    // changes under it; the player logs in after each. The model counts the clock's UTC once, from its latest, in the database's zone.
    [Fact]
    public async Task Any_run_of_restarts_in_any_zone_and_clock_steps_counts_each_second_once_in_the_zone_the_database_was_made_in()
    {
        var zones = Gen.Int[0, Zones.Length - 1];
        var step = Gen.Select(Gen.Int[0, 2], Gen.Int[-10 * 3600, 10 * 3600], Gen.Int[0, 3], zones, (kind, seconds, scale, zone) =>
            (Kind: kind, Seconds: seconds / (int)Math.Pow(10, scale), Zone: zone));
        var run = Gen.Select(zones, Gen.Int[0, Turns.Length - 1], Gen.Int[-300, 300], step.List[1, 8]);
        await run.SampleAsync(
            async sample =>
            {
                var (made, turn, minutesToTurn, steps) = sample;
                Time.Zone = TimeZoneInfo.FindSystemTimeZoneById(Zones[made].Id);
                Time.Now = Turns[turn].AddMinutes(-minutesToTurn);
                await RestartAsync(whileStopped: DeleteDatabase);
                var client = NewDevice();
                await client.LoginAsync();
                await client.PostAsync("Debug/SetStamina", new { Stamina = 0 });

                var (start, latest, offset) = (Time.Now, Time.Now, Zones[made].Standard);
                HashSet<int> days = [Calendar.DayNumber(start + offset)];
                foreach (var (kind, seconds, zone) in steps)
                {
                    switch (kind)
                    {
                        case 0:
                            Time.Now = Time.Now.AddSeconds(seconds);
                            break;
                        case 1:
                            Time.Zone = TimeZoneInfo.FindSystemTimeZoneById(Zones[zone].Id);
                            await RestartAsync();
                            break;
                        default:
                            Time.Zone = TimeZoneInfo.FindSystemTimeZoneById(Zones[zone].Id);
                            break;
                    }

                    latest = latest > Time.Now ? latest : Time.Now;
                    days.Add(Calendar.DayNumber(latest + offset));
                    await client.LoginAsync();
                    var user = await client.SendAsync("User");
                    Assert.Equal(Calendar.Format(latest + offset), user.Text("ServerTime"));
                    var stamina = user["Data.User.UserAttribute"];
                    var filled = (int)((latest - start) / TimeSpan.FromMinutes(5));
                    Assert.Equal(Math.Min(stamina.Int("CalcStaminaMax"), filled), stamina.Int("Stamina"));
                }

                await client.WithPlayerAsync(player => Assert.Equal(days.Count, player.Account.LoginDays));
            },
            iter: 30,
            threads: 1,
            print: sample => $"made in {Zones[sample.Item1].Id} at {Turns[sample.Item2].AddMinutes(-sample.Item3):s}Z: " + string.Join(
                ", ", sample.Item4.Select(step => $"{Kinds[step.Kind]} {(step.Kind == 0 ? $"{step.Seconds} s" : Zones[step.Zone].Id)}")));
    }

    // A database from before the zone was kept holds the wall clock of the machine that ran it: the start after the carry-over takes
    // its zone's standard offset, without its summer time, and keeps it whatever zone the next start is in.
    [Fact]
    public async Task A_database_without_its_zone_takes_the_standard_offset_of_the_machine_once()
    {
        var client = NewDevice();
        await client.LoginAsync();
        Time.Zone = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");
        Time.Now = Time.Now.AddHours(-1);
        await RestartAsync(whileStopped: () => ExecuteOnDatabase("DELETE FROM documents WHERE key = 'calendar'"));

        // June in Berlin is two hours ahead of UTC, and its standard offset one, at which the clock meets the last login.
        foreach (var (zone, time) in new[] { ("", "12:00:00"), ("Asia/Tokyo", "13:00:00"), ("America/Los_Angeles", "14:00:00") })
        {
            if (zone != "")
            {
                Time.Zone = TimeZoneInfo.FindSystemTimeZoneById(zone);
                Time.Now = Time.Now.AddHours(1);
                await RestartAsync();
            }

            Assert.Equal($"2025-06-11 {time}", (await client.SendAsync("User")).Text("ServerTime"));
            Assert.Equal("{\"UtcOffsetMinutes\":60}", Scalar("SELECT json FROM documents WHERE owner = 0 AND key = 'calendar'"));
        }
    }

    // All that a request counts, for its caller and for every player that it touches, is of one moment: the clock is read once.
    [Fact]
    public async Task Each_request_reads_the_clock_once_whatever_it_touches()
    {
        var (client, other) = (await NewPlayerAsync(player => player.Grant(Reward.Diamonds(100))), await NewPlayerAsync());
        var friendId = (await other.UserAsync()).Text("FriendId");
        (string Path, object? Form)[] requests =
        [
            ("Login", new { post = "empty" }), ("User", null), ("FriendRequest", new { FriendId = friendId }),
            ("Battle/Start", new { TeamId = 1, EventId = 1, StageId = 1, ItemId = "" }), ("Present", new { dummy = "dummy" }),
            ("GuildBattle/FreeMatch", null), ("Friend/RecommendUsers?SearchCount=50", null), ("Shop/DiamondItem", null),
        ];
        foreach (var (path, form) in requests)
        {
            Time.Now = Time.Now.AddMinutes(7);
            var before = Time.Readings;
            var answer = await client.SendAsync(path, form);
            Assert.Equal((path, 200, 1), (path, answer.Code, Time.Readings - before));
        }
    }

    private void DeleteDatabase()
    {
        foreach (var file in Directory.GetFiles(DataFolder, "korvan.db*"))
        {
            File.Delete(file);
        }
    }
}

using CsCheck;
using Microsoft.Data.Sqlite;

namespace Korvan.LocalServer.Tests;

/// <summary>
/// The operator sees and states the calendar's zone: each start names it, <c>--calendar-zone</c> gives it to a database that keeps
/// none, a database that keeps another is refused, and a machine zone that cannot be read is never taken as UTC.
/// </summary>
public sealed class CalendarZoneStartTests : IDisposable
{
    private const string Shipped = """{"CheckSalt":"s","AppVersion":"1.0.0","DebugKeyLong":"l","DebugKeyShort":"k"}""";

    private const string Refusal = "is none that the server can read as an offset from UTC of at most 14:00, and {0} keeps no calendar "
        + "zone to take instead: set TZ to a zone such as Asia/Tokyo, or state it with --calendar-zone ±HH:MM.";

    private readonly string _root = Directory.CreateTempSubdirectory("korvan-zone-").FullName;

    private string Settings => Path.Combine(_root, "settings.json");

    public void Dispose() => Directory.Delete(_root, recursive: true);

    // How an operator may write the offset: only a sign, two digits, a colon and two digits, with "UTC" before it or not, within the 14
    // hours that zones lie from UTC.
    [Fact]
    public void An_offset_is_read_only_as_a_sign_and_HH_MM_of_at_most_14_hours()
    {
        string[] prefixes = ["", "UTC", "utc", "GMT", " "];
        string[] signs = ["+", "-", "", "−", "±"];
        var written = Gen.Select(Gen.Int[0, prefixes.Length - 1], Gen.Int[0, signs.Length - 1], Gen.Int[0, 30], Gen.Int[1, 3],
            Gen.Int[0, 99], Gen.Int[1, 3]);
        written.Sample(sample =>
        {
            var (prefix, sign, hours, hourDigits, minutes, minuteDigits) = sample;
            var text = $"{prefixes[prefix]}{signs[sign]}{hours.ToString().PadLeft(hourDigits, '0')}:{minutes.ToString().PadLeft(minuteDigits, '0')}";
            var isWritten = prefix <= 1 && sign <= 1 && $"{hours:00}:{minutes:00}" == text[(text.IndexOfAny(['+', '-']) + 1)..];
            var isReal = minutes <= 59 && (hours * 60) + minutes <= 14 * 60;
            Assert.Equal((text, isWritten && isReal), (text, ZoneOffset.TryParse(text, out var offset)));
            if (isWritten && isReal)
            {
                Assert.Equal(new TimeSpan(hours, minutes, 0) * (sign == 1 ? -1 : 1), offset);
                Assert.Equal($"UTC{(offset < TimeSpan.Zero ? "-" : "+")}{hours:00}:{minutes:00}", ZoneOffset.Format(offset));
            }
        });

        foreach (var (text, read) in new (string, int?)[]
        {
            ("+14:00", 840), ("-14:00", -840), ("UTC+14:00", 840), ("+14:01", null), ("-14:01", null), ("+13:59", 839), ("-00:00", 0),
            ("+05:60", null), ("+9:00", null), ("09:00", null), ("+09:00 ", null), ("+09:00\n", null), ("+0900", null), ("+09", null),
            ("", null), ("UTC", null),
        })
        {
            Assert.Equal((text, read), (text, ZoneOffset.TryParse(text, out var offset) ? (int?)offset.TotalMinutes : null));
        }
    }

    // A rule of TZ as the C library reads it, which the runtime takes as UTC: its standard offset is the calendar's, west of UTC being
    // positive in it. One that is no rule, or no zone's, gives none, as does a path to what is no zone file (a folder, text, a zone file
    // cut short, /dev/null), which the runtime reads as UTC too.
    [Fact]
    public void A_rule_of_TZ_gives_its_standard_offset_and_anything_else_that_names_no_zone_gives_none()
    {
        var june = new DateTimeOffset(2025, 6, 11, 12, 0, 0, TimeSpan.Zero);
        var berlin = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");
        var (text, cut) = (Path.Combine(_root, "text"), Path.Combine(_root, "cut"));
        File.WriteAllText(text, "JST-9");
        File.WriteAllBytes(cut, File.ReadAllBytes("/usr/share/zoneinfo/Europe/Berlin")[..3]);
        foreach (var (variable, minutes) in new (string?, int?)[]
        {
            (null, 60), ("", 60), ("Europe/Berlin", 60), (":Europe/Berlin", 60), ("/usr/share/zoneinfo/Europe/Berlin", 60),
            ("JST-9", 540), ("<+0330>-3:30", 210), ("<-03>3", -180), ("AAA+8BBB,M3.2.0,M11.1.0", -480),
            ("NZST-12NZDT,M9.5.0,M4.1.0/3", 720), ("XXX-9:30YYY-10:30,J60/2,300/-1", 570), ("XYZ-14", 840), ("XYZ+14", -840),
            ("XYZ-14:01", null), ("XYZ-15", null), ("XYZ-9:30:15", null), ("XYZ-9:60", null), ("XYZ-25", null),
            ("Nowhere/Foo", null), ("garbage", null), (":JST-9", null), ("JST", null), ("JS-9", null), ("JST-9,M3.2.0", null),
            ("JST-9DST,M3.9.0,M11.1.0", null), ("JST-9DST,M12.5.6,M1.1.0", 540), ("JST-9DST,M13.1.0,M11.1.0", null),
            ("JST-9DST,M0.1.0,M11.1.0", null), ("/nowhere/zone", null), (":", null), ("Europe", null), ("/dev/null", null),
            (text, null), (cut, null), ("../../../etc/passwd", null),
        })
        {
            var offset = MachineZone.StandardOffset(berlin, june, variable);
            Assert.Equal((variable, minutes), (variable, offset is { } read ? (int?)read.TotalMinutes : null));
        }
    }

    // Real processes on machines in each zone, each with a new database: the start names the zone that it keeps, or refuses in one line
    // that names TZ and the option, and leaves nothing behind.
    [Fact]
    public async Task A_new_database_keeps_the_standard_offset_of_any_zone_that_TZ_names_or_writes_and_refuses_one_that_it_cannot_read()
    {
        await File.WriteAllTextAsync(Settings, Shipped);
        (string Zone, string? Named)[] cases =
        [
            ("Asia/Tokyo", "UTC+09:00"), ("America/Los_Angeles", "UTC-08:00"), ("JST-9", "UTC+09:00"), ("EST5EDT", "UTC-05:00"),
            ("<+0330>-3:30", "UTC+03:30"), ("AAA+8BBB,M3.2.0,M11.1.0", "UTC-08:00"), ("", "UTC+00:00"), ("Nowhere/Foo", null),
            ("garbage", null), (":JST-9", null), ("XYZ-15", null), ("/dev/null", null), (Settings, null), ("Europe", null),
        ];
        var runs = cases.Select(async one =>
        {
            var data = Path.Combine(_root, $"data-{Array.IndexOf(cases, one)}");
            var (exitCode, said) = await RunAsync(one.Zone, data);
            var database = Path.Combine(data, "korvan.db");
            var expected = one.Named is { } named
                ? (0, $"The calendar's zone is {named}, the standard time of this machine's zone, which the new {database} keeps from now on.")
                : (1, $"The machine's zone, TZ={one.Zone}, " + string.Format(Refusal, database));
            Assert.Equal((one.Zone, expected), (one.Zone, (exitCode, said)));
            Assert.Equal(one.Named is not null, Directory.Exists(data));
        });
        await Task.WhenAll(runs);
    }

    // The option's bounds as an operator writes them, on a new database: at 14 hours each way the zone is kept, one minute past it and
    // anything that is not ±HH:MM is refused before anything is opened.
    [Fact]
    public async Task The_stated_zone_is_taken_up_to_14_hours_either_way_and_refused_past_them_or_malformed()
    {
        await File.WriteAllTextAsync(Settings, Shipped);
        (string Value, int? Minutes)[] cases =
        [
            ("+14:00", 840), ("-14:00", -840), ("UTC+05:45", 345), ("+14:01", null), ("-14:01", null), ("+9:00", null), ("09:00", null),
            ("+09:60", null), ("JST", null),
        ];
        var runs = cases.Select(async one =>
        {
            var data = Path.Combine(_root, $"data-{Array.IndexOf(cases, one)}");
            var (exitCode, said) = await RunAsync("Asia/Tokyo", data, ["--calendar-zone", one.Value]);
            var database = Path.Combine(data, "korvan.db");
            var expected = one.Minutes is { } minutes
                ? (0, $"The calendar's zone is {ZoneOffset.Format(TimeSpan.FromMinutes(minutes))}, as --calendar-zone states, which the "
                    + $"new {database} keeps from now on.")
                : (1, "--calendar-zone takes the calendar's offset from UTC as ±HH:MM, at most 14:00 either way (+09:00, -08:00, +05:30): "
                    + $"\"{one.Value}\" is none");
            Assert.Equal((one.Value, expected), (one.Value, (exitCode, said)));
            Assert.Equal((one.Value, one.Minutes), (one.Value, one.Minutes is null ? null : KeptMinutes(data)));
            Assert.Equal(one.Minutes is not null, Directory.Exists(data));
        });
        await Task.WhenAll(runs);
    }

    // A host that gives the options itself meets the same bounds: a zone that none has is refused before anything is opened.
    [Fact]
    public async Task A_stated_zone_past_14_hours_or_between_minutes_is_refused_before_anything_is_opened()
    {
        var data = Path.Combine(_root, "data");
        await File.WriteAllTextAsync(Settings, Shipped);
        foreach (var (zone, isTaken) in new[]
        {
            (TimeSpan.FromHours(14), true), (TimeSpan.FromHours(-14), true), (TimeSpan.FromMinutes(841), false),
            (TimeSpan.FromMinutes(-841), false), (TimeSpan.FromSeconds(30), false),
        })
        {
            var options = ServerOptions.FromSettings(data, Settings) with { CalendarZone = zone, Time = new ManualTime(DateTime.UtcNow) };
            var refusal = await Record.ExceptionAsync(async () => await (await LocalGameServer.StartAsync(options)).DisposeAsync());
            Assert.Equal((zone, isTaken, isTaken), (zone, refusal is null, Directory.Exists(data)));
            Assert.True(refusal is null or ArgumentException, refusal?.ToString());
            if (isTaken)
            {
                Assert.Equal((int)zone.TotalMinutes, KeptMinutes(data));
                Directory.Delete(data, recursive: true);
            }
        }
    }

    // Once kept, the zone is the wall clock of every time that the database holds: the same zone stated again is the one kept, and
    // another refuses the start, naming both, with the file as it was.
    [Fact]
    public async Task A_database_that_keeps_a_zone_names_it_at_each_start_and_refuses_another_naming_both()
    {
        await File.WriteAllTextAsync(Settings, Shipped);
        var data = Path.Combine(_root, "data");
        var database = Path.Combine(data, "korvan.db");
        Assert.Equal(0, (await RunAsync("Asia/Tokyo", data, ["--calendar-zone", "-03:30"])).ExitCode);

        var kept = $"The calendar's zone is UTC-03:30, which {database} keeps.";
        (string Zone, string[] Stated, int ExitCode, string Line)[] cases =
        [
            ("Asia/Tokyo", [], 0, kept), ("Nowhere/Foo", [], 0, kept), ("Europe/Berlin", ["--calendar-zone", "-03:30"], 0, kept),
            ("America/St_Johns", ["--calendar-zone", "UTC-03:30"], 0, kept),
            ("America/St_Johns", ["--calendar-zone", "-03:31"], 1, $"{database} keeps the calendar zone UTC-03:30, and --calendar-zone "
                + "states UTC-03:31: the times that it holds are the wall clock of the zone that it keeps. Start it without "
                + "--calendar-zone, or with UTC-03:30."),
            ("Asia/Tokyo", ["--calendar-zone", "+09:00"], 1, $"{database} keeps the calendar zone UTC-03:30, and --calendar-zone states "
                + "UTC+09:00: the times that it holds are the wall clock of the zone that it keeps. Start it without --calendar-zone, or "
                + "with UTC-03:30."),
        ];
        foreach (var (zone, stated, exitCode, line) in cases)
        {
            var bytes = await File.ReadAllBytesAsync(database);
            var (ended, said) = await RunAsync(zone, data, stated);
            Assert.Equal((zone, exitCode, line), (zone, ended, said));
            Assert.Equal(-210, KeptMinutes(data));
            if (exitCode != 0)
            {
                Assert.Equal(bytes, await File.ReadAllBytesAsync(database));
            }
        }
    }

    // A database from before the zone was kept, made in Los Angeles and carried to Tokyo: taking Tokyo's zone reads its players' times
    // 17 hours ahead, and the start says so and how to state the zone that they were kept in; doing as it says, the server reads them
    // in that zone. A TZ that cannot be read refuses it rather than take UTC, and the file is as it was.
    [Fact]
    public async Task An_older_database_that_takes_the_machine_zone_says_so_and_how_to_state_another()
    {
        await File.WriteAllTextAsync(Settings, Shipped);
        var data = Path.Combine(_root, "data");
        var database = Path.Combine(data, "korvan.db");
        var losAngeles = TimeZoneInfo.FindSystemTimeZoneById("America/Los_Angeles");
        var options = ServerOptions.FromSettings(data, Settings);
        var client = new TestClient(() => throw new InvalidOperationException("The server runs as a program of its own."));
        // One player, and no simulated ones, so that a single account makes it a database from before.
        var time = new ManualTime(Calendar.WholeSeconds(DateTime.UtcNow)) { Zone = losAngeles };
        Action<GameSetup>[] simulated = [SimulatedFriendFeature.Register, SimulatedPlayerFeature.Register];
        await using (var server = await LocalGameServer.StartAsync(options with { Time = time }, Features.All.Except(simulated)))
        {
            client.Program = (server.Address, options);
            await client.LoginAsync();
        }

        Execute(database, "DELETE FROM documents WHERE owner = 0 AND key = 'calendar'");
        Assert.Equal(1L, Scalar(database, "SELECT count(*) FROM accounts"));
        var bytes = await File.ReadAllBytesAsync(database);
        var (exitCode, said) = await RunAsync("Nowhere/Foo", data);
        Assert.Equal((1, $"The machine's zone, TZ=Nowhere/Foo, " + string.Format(Refusal, database)), (exitCode, said));
        Assert.Equal(bytes, await File.ReadAllBytesAsync(database));

        (exitCode, said) = await RunAsync("Asia/Tokyo", data);
        const string Remove = "DELETE FROM documents WHERE owner = 0 AND key = 'calendar'";
        var taken = $"{database} kept no calendar zone, as a database from before the zone was kept: it keeps this machine's standard "
            + "time, UTC+09:00, from now on, and reads the times that it holds as that zone's wall clock. Were they kept in another zone, "
            + "as on a machine that it came from, each player gains or loses the difference at once: stop the server, remove the zone "
            + $"(sqlite3 {database} \"{Remove}\") and start it with --calendar-zone ±HH:MM, that zone's offset.";
        Assert.Equal((0, taken), (exitCode, said));
        Assert.Equal(540, KeptMinutes(data));

        // As the line says: the zone removed, and Los Angeles's stated.
        Execute(database, Remove);
        var before = Calendar.WholeSeconds(DateTime.UtcNow.AddHours(-8));
        (exitCode, said) = await RunAsync("Asia/Tokyo", data, ["--calendar-zone", "-08:00"], async address =>
        {
            client.Program = (address, options);
            await client.LoginAsync();
            var read = DateTime.Parse((await client.SendAsync("User")).Text("ServerTime"));
            Assert.InRange(read, before, DateTime.UtcNow.AddHours(-8));
        });
        var stated = $"The calendar's zone is UTC-08:00, as --calendar-zone states, which {database}, from before the zone was kept, keeps "
            + "from now on: the times that it holds are read as that zone's wall clock.";
        Assert.Equal((0, stated), (exitCode, said));
        Assert.Equal(-480, KeptMinutes(data));
    }

    /// <summary>
    /// Runs the program on a machine whose zone is <paramref name="zone"/> until it ends, or, once it has said that it listens and
    /// named the calendar's zone, until <paramref name="whileServing"/> has run on its address and it is stopped: its code, and the line
    /// that names the zone where it served, else all that it said.
    /// </summary>
    private async Task<(int ExitCode, string Said)> RunAsync(
        string zone, string data, string[]? more = null, Func<string, Task>? whileServing = null)
    {
        var output = Path.Combine(_root, $"output-{Guid.NewGuid():N}");
        using var program = ServerProgram.StartInZone(
            zone, output, ["--data", data, "--settings", Settings, "--urls", "http://127.0.0.1:0", .. more ?? []]);
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(program.TimeUp);
        limit.CancelAfter(TimeSpan.FromSeconds(90));
        while (!program.Process.HasExited && !(Said(output) is [var first, _, ..] && first.StartsWith("Listening on ")))
        {
            await Task.Delay(50, limit.Token);
        }

        if (program.Process.HasExited)
        {
            await program.WaitForExitAsync();
            return (program.ExitCode, string.Join('\n', Said(output)));
        }

        await (whileServing?.Invoke(Said(output)[0]["Listening on ".Length..]) ?? Task.CompletedTask);
        Assert.Equal(0, await ServerProgram.StopAsync(program));
        return (program.ExitCode, Said(output)[1]);
    }

    // The lines that the program has ended so far.
    private static string[] Said(string output) => File.Exists(output) ? File.ReadAllText(output).Split('\n')[..^1] : [];

    private static int? KeptMinutes(string data)
    {
        if (!File.Exists(Path.Combine(data, "korvan.db")))
        {
            return null;
        }

        using var connection = new SqliteConnection($"Data Source={Path.Combine(data, "korvan.db")};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT json_extract(json, '$.UtcOffsetMinutes') FROM documents WHERE owner = 0 AND key = 'calendar'";
        return command.ExecuteScalar() is long minutes ? (int)minutes : null;
    }

    private static object? Scalar(string database, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={database};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void Execute(string database, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}

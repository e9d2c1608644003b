using CsCheck;
using Microsoft.Data.Sqlite;

namespace Korvan.LocalServer.Tests;

/// <summary>
/// A database that the version before the tables held their own rules made is carried over whole, and a row that breaks a rule,
/// in either form, is refused at the start by its table and key rather than met by a request.
/// </summary>
public sealed class FormerDatabaseTests : ServerTest
{
    private const long Int32Least = int.MinValue;
    private const long Int32Most = int.MaxValue;

    // Around each edge of a 32-bit number and of a count, and anywhere.
    private static readonly Gen<long> Number = Gen.OneOf(
        Gen.Long[Int32Least - 2, Int32Least + 2], Gen.Long[-2, 2], Gen.Long[Int32Most - 2, Int32Most + 2], Gen.Long);

    // Some of them accounts of both databases, some of neither.
    private static readonly Gen<int> Player = Gen.Int[10_000_020, 10_000_030];

    // What the database is made of, each object with its table and definition, as one text.
    private const string Objects = """
        SELECT group_concat(type || ' ' || name || ' ' || tbl_name || ' ' || ifnull(sql, ''), char(10))
        FROM (SELECT * FROM sqlite_schema ORDER BY type, name)
        """;

    private string DatabasePath => Path.Combine(DataFolder, "korvan.db");

    [Fact]
    public async Task A_database_of_the_former_form_is_carried_over_in_the_start_and_served_as_it_was()
    {
        Dictionary<string, List<string>> before = [];
        var made = Scalar(Objects);
        await RestartAsync(whileStopped: () =>
        {
            PutFormerDatabase();
            using (var database = Open())
            {
                // A purchase that has been honoured, which must stay so.
                Execute(database, "INSERT INTO store_transactions VALUES ('honoured')");
            }

            before = RowsByTable();

            // The game's check tries the carry-over and undoes it.
            var bytes = File.ReadAllBytes(DatabasePath);
            LocalGameServer.CheckData(DataFolder);
            Assert.Equal(bytes, File.ReadAllBytes(DatabasePath));
        });

        // The tables, indexes and triggers of a new database, from the start that carried it over on.
        Assert.Equal(made, Scalar(Objects));

        // Every row as it was, each of the type that it was, in tables that hold their rules.
        await RestartAsync(whileStopped: () =>
        {
            // ... and what the carry-over gave it once: the highest id that it held, from which ids go on, and the calendar's zone,
            // the machine's, which here is UTC. A member added to a class since the former form takes its initial value, which
            // the former form's documents lack.
            var after = RowsByTable();
            string[] given = ["INTEGER:0 | TEXT:account-ids | TEXT:{\"Highest\":10000026}", "INTEGER:0 | TEXT:calendar | TEXT:{\"UtcOffsetMinutes\":0}"];
            Assert.Equal(given, after["documents"][..2]);
            after["documents"] = [.. after["documents"].Skip(2).Select(row => row.Split(" | ", 3)).Select(columns =>
                $"{columns[0]} | {columns[1]} | TEXT:{SavedForms.AsOfForm(columns[1][5..], columns[2][5..], FormerDatabase.Form)}")];
            Assert.Equal(before, after);
            using var database = Open();
            Assert.Equal((long)Json.SavedFormat, Scalar(database, "PRAGMA user_version"));
            Assert.Equal(0L, Scalar(database, "SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND sql NOT LIKE '%) STRICT%'"));

            // The pages that the former tables took are given back: the carry-over leaves no more file than it needs.
            Assert.Equal(0L, Scalar(database, "PRAGMA freelist_count"));
        });

        var (owner, other) = (Device(10_000_025), Device(10_000_026));
        Assert.Equal("10000025", (await owner.LoginAsync()).Text("User.UserId"));
        await other.LoginAsync();
        Assert.Equal("{\"Nickname\":\"ほし\"}", (await owner.GetAsync("GuildBattle/History")).Text("Histories.0.Json"));
        var ranking = (await other.GetAsync("GuildBattle/RankMatch/Ranking?RankMatchId=38")).List("Ranking");
        Assert.Equal(
            [(10_000_025, 120), (10_000_026, 40)],
            ranking.Select(entry => (entry.Int("UserId"), entry.Int("Orb"))).Where(entry => entry.Item1 > 10_000_024));
        string friendId;
        using (var database = Open())
        {
            friendId = (string)Scalar(database, "SELECT friend_id FROM accounts WHERE id = 10000026")!;
        }

        Assert.Equal(10_000_026, (await owner.GetAsync($"Friend/Search?FriendId={friendId}")).Int("TargetUser.Id"));
        Assert.NotEmpty((await owner.GetAsync("Friend/RecommendUsers?SearchCount=50")).List("RecommendUsers"));
    }

    // The former form's players count from the time that they kept, and from their last login where they kept none, whichever clock
    // the computer shows after the carry-over.
    [Fact]
    public async Task A_carried_over_player_counts_time_from_the_time_kept_or_else_from_the_last_login()
    {
        await RestartAsync(whileStopped: () =>
        {
            PutFormerDatabase();
            using var database = Open();
            Execute(database, "INSERT INTO documents VALUES (10000026, 'clock', '{\"Latest\":\"2025-06-20 08:00:00\"}')");
        });

        // Two weeks behind: the one stands at its last login, the other begins the day of the time that it kept, once.
        var (owner, other) = (Device(10_000_025), Device(10_000_026));
        Time.Now = new DateTime(2025, 5, 28, 13, 0, 0);
        foreach (var (device, latest, isNewDay) in new[] { (owner, "2025-06-11 12:00:00", false), (other, "2025-06-20 08:00:00", true) })
        {
            Assert.Equal(isNewDay, (await device.LoginAsync()).Has("LoginBonus"));
            Assert.False((await device.LoginAsync()).Has("LoginBonus"));
            Assert.Equal(latest, (await device.SendAsync("User")).Text("ServerTime"));
        }

        Time.Now = new DateTime(2025, 6, 12, 12, 0, 0);
        Assert.True((await owner.LoginAsync()).Has("LoginBonus"));
        Assert.False((await other.LoginAsync()).Has("LoginBonus"));
    }

    [Fact]
    public async Task A_row_is_refused_at_the_start_by_its_table_and_key_exactly_when_it_breaks_a_rule_in_either_form()
    {
        var orbs = Gen.Select(Number, Player, Number).Select(row => new Change(
            "rank_orbs",
            $"season {row.Item1}, player {row.Item2}",
            $"INSERT OR REPLACE INTO rank_orbs VALUES ({row.Item1}, {row.Item2}, {row.Item3})",
            newest => !Fits(row.Item1) || !Fits(row.Item3) || row.Item2 > newest));
        var measures = Gen.Select(Number, Gen.OneOf(Number.Select(level => (long?)level), Gen.Const((long?)null)), Number).Select(row => new Change(
            "player_measures",
            "id 10000001",
            $"UPDATE player_measures SET friends = {row.Item1}, support_level = {row.Item2?.ToString() ?? "NULL"}, "
                + $"unit_level_sum = {row.Item3} WHERE id = 10000001",
            _ => !Fits(row.Item1) || row.Item1 < 0 || row.Item2 is { } level && !Fits(level) || !Fits(row.Item3)));

        // The account's own friend id, that of an account yet to be made, or another text that no account has.
        var friendIds = Gen.Int[10_000_001, 10_000_024].SelectMany(id => Gen.OneOf(
            Gen.Const(FriendIds.Of(id)),
            Gen.Int[1, 2000].Select(ahead => FriendIds.Of(10_000_026 + ahead)),
            Gen.String[Gen.Char.AlphaNumeric, 0, 8].Select(text => $"-{text}")).Select(friendId => new Change(
            "accounts",
            $"id {id}",
            $"UPDATE accounts SET friend_id = '{friendId}' WHERE id = {id}",
            _ => friendId != FriendIds.Of(id))));

        var simulated = Gen.Select(Gen.Int[10_000_001, 10_000_024], Gen.OneOf(Number, Gen.Long[-1, 2])).Select(row => new Change(
            "accounts",
            $"id {row.Item1}",
            $"UPDATE accounts SET simulated = {row.Item2} WHERE id = {row.Item1}",
            _ => row.Item2 is not (0 or 1)));

        await RestartAsync(whileStopped: () =>
        {
            var now = File.ReadAllBytes(DatabasePath);
            PutFormerDatabase();
            var former = File.ReadAllBytes(DatabasePath);
            Gen.Select(Gen.Bool, Gen.OneOf(orbs, measures, friendIds, simulated)).Sample(
                (isFormer, row) =>
                {
                    File.WriteAllBytes(DatabasePath, isFormer ? former : now);
                    using (var database = Open())
                    {
                        // As a tool may be told to, which SQLite then leaves to the start to refuse.
                        Execute(database, $"PRAGMA foreign_keys = OFF; PRAGMA ignore_check_constraints = ON; {row.Sql}");
                    }

                    // The accounts of both are numbered from 10000001 on: 24 simulated players, and the former's two on devices.
                    var newest = isFormer ? 10_000_026 : 10_000_024;
                    var bytes = File.ReadAllBytes(DatabasePath);
                    var refusal = Record.Exception(() => LocalGameServer.CheckData(DataFolder));

                    Assert.Equal(bytes, File.ReadAllBytes(DatabasePath));
                    if (!row.Breaks(newest))
                    {
                        Assert.Null(refusal);
                        return;
                    }

                    var line = Assert.IsType<DataFileException>(refusal).Message;
                    Assert.StartsWith($"{DatabasePath} holds a row of {row.Table} ({row.Key}) ", line);
                    Assert.DoesNotContain('\n', line);
                },
                iter: 240,
                threads: 1,
                print: sample => $"{(sample.Item1 ? "former" : "now")}: {sample.Item2.Sql}");
            File.WriteAllBytes(DatabasePath, now);
        });
    }

    // What SQLite holds in any case, the type of a value and what is unique, it refuses even to a tool told not to check.
    [Theory]
    [InlineData("UPDATE accounts SET uuid = CAST('device' AS BLOB) WHERE id = 10000001", "BLOB value in TEXT column accounts.uuid")]
    [InlineData("UPDATE documents SET json = CAST(json AS BLOB) WHERE key = 'account'", "BLOB value in TEXT column documents.json")]
    [InlineData("INSERT INTO rank_orbs VALUES (1, 10000001, 1.5)", "REAL value in INTEGER column rank_orbs.orbs")]
    [InlineData("INSERT INTO guild_reports (player, report) VALUES ('10000001x', '{}')", "TEXT value in INTEGER column guild_reports.player")]
    [InlineData("UPDATE accounts SET uuid = 'device' WHERE id IN (10000001, 10000002)", "UNIQUE constraint failed: accounts.uuid")]
    [InlineData(
        "UPDATE accounts SET friend_id = (SELECT friend_id FROM accounts WHERE id = 10000002) WHERE id = 10000001",
        "UNIQUE constraint failed: accounts.friend_id")]
    public async Task A_value_that_breaks_a_rule_that_SQLite_always_holds_is_refused_by_the_table_itself(string change, string said) =>
        await RestartAsync(whileStopped: () =>
        {
            using var database = Open();
            var refusal = Assert.Throws<SqliteException>(() => Execute(database, $"PRAGMA ignore_check_constraints = ON; {change}"));
            Assert.Contains(said, refusal.Message);
        });

    // Whatever SQLite is built to do, the server's own connection asks it to hold the rows of players to accounts that are there.
    [Fact]
    public async Task The_servers_connection_refuses_a_row_of_a_player_that_is_no_account()
    {
        const int Nobody = 99_999_999;
        Action<Store>[] writes =
        [
            store => store.WriteMeasures(Nobody, new PlayerMeasures(1, 1, 1, 0, 0), new Dictionary<int, int>()),
            store => store.WriteLastAnswer(Nobody, "sent", "{}"),
            store => store.AddGuildReport(Nobody, "{}", kept: 5),
        ];
        foreach (var write in writes)
        {
            var refusal = await Record.ExceptionAsync(() => Server.Game.RunAsync(world => write(world.Store)));
            Assert.Contains("FOREIGN KEY constraint failed", Assert.IsType<SqliteException>(refusal).Message);
        }
    }

    private static bool Fits(long value) => value is >= Int32Least and <= Int32Most;

    private static object? Scalar(SqliteConnection database, string sql)
    {
        using var command = database.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void Execute(SqliteConnection database, string sql)
    {
        using var command = database.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private TestClient Device(int id)
    {
        using var database = Open();
        return new TestClient(() => Server) { Uuid = (string)Scalar(database, $"SELECT uuid FROM accounts WHERE id = {id}")! };
    }

    // Every row of every table, each value with the type that it is stored as.
    private Dictionary<string, List<string>> RowsByTable()
    {
        using var database = Open();
        var tables = new List<string>();
        using (var command = database.CreateCommand())
        {
            command.CommandText = "SELECT name FROM sqlite_schema WHERE type = 'table' ORDER BY name";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                tables.Add(reader.GetString(0));
            }
        }

        Dictionary<string, List<string>> rows = [];
        foreach (var table in tables)
        {
            using var command = database.CreateCommand();
            command.CommandText = $"SELECT * FROM \"{table}\" ORDER BY 1";
            using var reader = command.ExecuteReader();
            rows[table] = [];
            while (reader.Read())
            {
                rows[table].Add(string.Join(" | ", Enumerable.Range(0, reader.FieldCount)
                    .Select(column => $"{reader.GetDataTypeName(column)}:{reader.GetValue(column)}")));
            }

            rows[table].Sort(StringComparer.Ordinal);
        }

        return rows;
    }

    private SqliteConnection Open()
    {
        var database = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        database.Open();
        return database;
    }

    /// <summary>A change to one row, named by its table and key, and whether it breaks a rule where the newest account is that.</summary>
    private sealed record Change(string Table, string Key, string Sql, Func<int, bool> Breaks);
}

using System.Diagnostics;
using CsCheck;
using Microsoft.Data.Sqlite;

namespace Korvan.LocalServer.Tests;

/// <summary>
/// A database that an operator backed up and restored with the usual tools starts and serves the same players with the same goods,
/// whatever number of its form the restore kept; and a database of a later form is told as such.
/// </summary>
public sealed class RestoredDatabaseTests : ServerTest
{
    private static readonly Gen<Someone> Someones = Gen.Select(
        Gen.Int[0, 90_000], Gen.Int[0, 40].Array[0, 6], Gen.Int[-1, 500], Gen.Int[0, 3], Gen.Int[0, 3]).Select(
        drawn => new Someone(drawn.Item1, drawn.Item2, drawn.Item3, drawn.Item4, drawn.Item5));

    private string DatabasePath => Path.Combine(DataFolder, "korvan.db");

    public static TheoryData<string> Restores =>
    [
        "sqlite3 .dump",
        "python iterdump",
        "the server's own SQLite",
        "sqlite3 .clone",
        "sqlite3 .backup",
        "VACUUM INTO",
    ];

    [Theory]
    [MemberData(nameof(Restores))]
    public async Task A_database_restored_as_an_operator_restores_a_backup_starts_and_serves_the_same_players(string restore)
    {
        var devices = await PopulateAsync([new(6500, [0, 3, 3], 120, 2, 1), new(40, [1], -1, 0, 0)]);
        await AssertRestoredAlikeAsync(devices, restore);
    }

    [Fact]
    public async Task Any_database_that_players_filled_is_the_same_after_a_dump_and_a_restore()
    {
        var round = 0;
        await Someones.List[1, 3].SampleAsync(
            async population =>
            {
                if (round++ > 0)
                {
                    await RestartAsync(whileStopped: () => DeleteDatabase());
                }

                await AssertRestoredAlikeAsync(await PopulateAsync(population), "sqlite3 .dump");
            },
            iter: 6,
            threads: 1,
            print: population => string.Join("; ", population));
    }

    public static TheoryData<int> Forms => [.. Enumerable.Range(0, Json.SavedFormat + 1)];

    // A database of each form that this version reads, dumped and restored, has its tables' definitions but no longer the number of
    // its form: the start reads it as the first form of those definitions, which reads the documents of the later ones that share
    // them too, and serves the same players with everything that the form kept. Each is made from the fixture of the former form, as
    // the version of that form would have left it: today's definitions from the fixture carried over, and each document without the
    // members added to its class after the form, and before the first numbered form without its nulls either, the guild match
    // reports in one document of each player and the honoured purchases in the shared ledger.
    [Theory]
    [MemberData(nameof(Forms))]
    public async Task A_dump_of_a_database_of_each_form_restores_and_serves_the_same_players(int form)
    {
        // With a purchase honoured, which must stay so.
        void PutFixture()
        {
            PutFormerDatabase();
            Execute("INSERT INTO store_transactions VALUES ('honoured'); INSERT INTO documents VALUES (0, 'store-ledger', '{\"Started\":0}')");
        }

        await RestartAsync(whileStopped: PutFixture);

        Dictionary<string, List<string>> rows = [];
        Dictionary<(long Owner, string Key), string> documents = [];
        await RestartAsync(whileStopped: () =>
        {
            // The documents as the form kept them, and every other row but the copy of the measures, which they give.
            rows = RowsByTable();
            rows.Remove("documents");
            rows.Remove("player_measures");
            documents = Documents();
            if (form <= FormerDatabase.Form)
            {
                PutFixture();
            }

            MakeOfForm(form);
            Restore("sqlite3 .dump");
            Assert.Equal(0L, Scalar("PRAGMA user_version"));
        });

        await RestartAsync(whileStopped: () =>
        {
            var restored = RowsByTable();
            restored.Remove("documents");
            restored.Remove("player_measures");
            Assert.Equal(rows.Keys.Order(), restored.Keys.Order());
            foreach (var (table, kept) in rows)
            {
                Assert.True(kept.SequenceEqual(restored[table]), $"{table}: {string.Join("; ", restored[table].Except(kept))}");
            }
            var now = Documents();
            Assert.Equal(documents.Keys.Order(), now.Keys.Order());
            foreach (var ((owner, key), json) in documents)
            {
                Assert.Equal(SavedForms.AsOfForm(key, json, form), SavedForms.AsOfForm(key, now[(owner, key)], form));
            }
        });

        Assert.Equal((long)Json.SavedFormat, Scalar("PRAGMA user_version"));
        var owner = new TestClient(() => Server) { Uuid = (string)Scalar("SELECT uuid FROM accounts WHERE id = 10000025")! };
        Assert.Equal("10000025", (await owner.LoginAsync()).Text("User.UserId"));
        Assert.Equal("{\"Nickname\":\"ほし\"}", (await owner.GetAsync("GuildBattle/History")).Text("Histories.0.Json"));
        var ranking = (await owner.GetAsync("GuildBattle/RankMatch/Ranking?RankMatchId=38")).List("Ranking");
        Assert.Equal(
            [(10_000_025, 120), (10_000_026, 40)],
            ranking.Select(entry => (entry.Int("UserId"), entry.Int("Orb"))).Where(entry => entry.Item1 > 10_000_024));
    }

    // The number of a database's form, where it says one, names the form, which the definitions must then be; where it says 0, as
    // a restore from SQL text leaves it, the definitions decide. A number past this version's is a later version's database, which
    // is told as such rather than as damaged, and kept as it is. Where the definitions do not do, the line names what differs.
    [Fact]
    public async Task The_number_of_a_database_names_its_form_and_only_where_it_names_none_do_its_definitions()
    {
        var devices = await PopulateAsync([new(700, [2], 30, 1, 1)]);
        var goods = await Server.CountGoodsAsync();
        byte[] now = [];
        await RestartAsync(whileStopped: () => now = File.ReadAllBytes(DatabasePath));
        string[] tables = ["accounts", "documents", "last_answers", "store_transactions", "player_measures", "rank_orbs"];

        // This version's definitions, the former's, and the former's without the guild match reports, as of form 0 alone.
        void Put(int definitions, int number, int altered)
        {
            DeleteDatabase();
            File.WriteAllBytes(DatabasePath, now);
            if (definitions > 0)
            {
                ExecuteOnFormerDatabase(definitions == 2 ? "DROP TABLE guild_reports" : "SELECT 1");
            }

            var change = altered >= 0 ? $"ALTER TABLE {tables[altered]} ADD COLUMN note TEXT;" : "";
            Execute($"PRAGMA user_version = {number}; {change}");
        }

        string? Holds(int definitions, int number, int altered) =>
            number > 0 && (definitions == 0) != (number > FormerDatabase.Form) ? "the table accounts made otherwise than the server makes it"
            : altered >= 0 ? $"the table {tables[altered]} made otherwise than the server makes it"
            : definitions == 2 && number > 0 ? "the server's tables without the table guild_reports, which the server cannot make again from the others"
            : null;

        void AssertChecked(int definitions, int number, int altered)
        {
            Put(definitions, number, altered);
            var bytes = File.ReadAllBytes(DatabasePath);
            var refusal = Record.Exception(() => LocalGameServer.CheckData(DataFolder));
            Assert.Equal(bytes, File.ReadAllBytes(DatabasePath));
            if (number > Json.SavedFormat)
            {
                var later = Assert.IsType<DataFileException>(refusal);
                Assert.Equal((DataFileProblem.LaterForm, "サーバーのセーブデータがこのバージョンより新しい形式です。"), (later.Problem, later.Notice));
                Assert.Equal(
                    $"{DatabasePath} is of form {number}, which a later version of the server wrote: this version reads the forms "
                        + $"up to {Json.SavedFormat}; the server leaves it as it is.",
                    later.Message);
            }
            else if (Holds(definitions, number, altered) is { } holds)
            {
                Assert.Equal($"{DatabasePath} holds {holds}; the server leaves it as it is.", Assert.IsType<DataFileException>(refusal).Message);
            }
            else
            {
                Assert.Null(refusal);
            }

            // The next start begins on this version's own database.
            File.WriteAllBytes(DatabasePath, now);
        }

        // Every definition against every number, and those that do start serve the same players.
        foreach (var definitions in (int[])[0, 1, 2])
        {
            foreach (var number in Enumerable.Range(0, Json.SavedFormat + 3))
            {
                await RestartAsync(whileStopped: () => AssertChecked(definitions, number, altered: -1));
                if (number <= Json.SavedFormat && Holds(definitions, number, -1) is null)
                {
                    await RestartAsync(whileStopped: () => Put(definitions, number, altered: -1));
                    Assert.Equal((long)Json.SavedFormat, Scalar("PRAGMA user_version"));
                    Assert.Equal(goods, await Server.CountGoodsAsync());
                    foreach (var (device, id) in devices)
                    {
                        Assert.Equal(id, (await device.LoginAsync()).Text("User.UserId"));
                    }
                }
            }
        }

        // A table that differs from every form, whichever form the number names.
        await RestartAsync(whileStopped: () => Gen.Select(Gen.Int[0, 2], Gen.Int[0, Json.SavedFormat], Gen.Int[0, tables.Length - 1]).Sample(
            AssertChecked,
            iter: 24,
            threads: 1,
            print: drawn => $"definitions {drawn.Item1}, user_version {drawn.Item2}, altered {tables[drawn.Item3]}"));
    }

    /// <summary>Makes a device player of each, with their goods, orbs, honoured purchases and guild match reports.</summary>
    /// <returns>Each device with the player id that it logged in as.</returns>
    private async Task<List<(TestClient Device, string Id)>> PopulateAsync(IReadOnlyList<Someone> population)
    {
        var units = Master.All<UnitRow>().Select(row => row.UnitId).ToList();
        List<(TestClient, string)> devices = [];
        foreach (var (index, someone) in population.Index())
        {
            var device = await NewPlayerAsync();
            await Server.Game.RunAsync(world =>
            {
                var player = world.Find(int.Parse(device.UserId))!;
                player.Grant(Reward.Diamonds(someone.Gems));
                foreach (var unit in someone.Units)
                {
                    player.AddUnit(units[unit % units.Count]);
                }

                if (someone.Orbs >= 0)
                {
                    player.State<RankMatches>().Join(Season.At(world.Now)!).Orbs = someone.Orbs;
                }

                foreach (var purchase in Enumerable.Range(0, someone.Purchases))
                {
                    world.Store.HonourTransaction($"{device.UserId}-{purchase}");
                }

                foreach (var report in Enumerable.Range(0, someone.Reports))
                {
                    world.Store.AddGuildReport(player.Id, $"{{\"Report\":{index * 10 + report}}}", kept: 30);
                }
            });
            devices.Add((device, device.UserId));
        }

        return devices;
    }

    private async Task AssertRestoredAlikeAsync(List<(TestClient Device, string Id)> devices, string restore)
    {
        var goods = await Server.CountGoodsAsync();
        Assert.NotEmpty(goods);
        Assert.NotEmpty(devices);
        var histories = await HistoriesAsync(devices);
        Dictionary<string, List<string>> rows = [];
        await RestartAsync(whileStopped: () =>
        {
            rows = RowsByTable();
            Restore(restore);
        });

        await RestartAsync(whileStopped: () => Assert.Equal(rows, RowsByTable()));
        Assert.Equal((long)Json.SavedFormat, Scalar("PRAGMA user_version"));
        Assert.Equal(goods, await Server.CountGoodsAsync());
        foreach (var (device, id) in devices)
        {
            Assert.Equal(id, (await device.LoginAsync()).Text("User.UserId"));
        }

        Assert.Equal(histories, await HistoriesAsync(devices));
    }

    private static async Task<List<string>> HistoriesAsync(List<(TestClient Device, string Id)> devices)
    {
        List<string> histories = [];
        foreach (var (device, _) in devices)
        {
            histories.Add(string.Join(",", (await device.GetAsync("GuildBattle/History")).List("Histories").Select(entry => entry.Text("Json"))));
        }

        return histories;
    }

    /// <summary>Backs the stopped server's database up with a tool and puts what it restores in its place.</summary>
    private void Restore(string restore)
    {
        var (source, restored) = (DatabasePath, Path.Combine(DataFolder, "restored.db"));
        switch (restore)
        {
            case "sqlite3 .dump":
                Run("sh", "-c", "sqlite3 \"$1\" .dump | sqlite3 \"$2\"", "sh", source, restored);
                break;
            case "python iterdump":
                const string Dump = "import sqlite3, sys; print('\\n'.join(sqlite3.connect(sys.argv[1]).iterdump()))";
                Run("sh", "-c", "python3 -c \"$1\" \"$2\" | sqlite3 \"$3\"", "sh", Dump, source, restored);
                break;
            case "the server's own SQLite":
                using (var database = new SqliteConnection($"Data Source={restored};Pooling=False"))
                {
                    database.Open();
                    using var command = database.CreateCommand();
                    command.CommandText = Run("sqlite3", source, ".dump");
                    command.ExecuteNonQuery();
                }

                break;
            case "sqlite3 .clone":
                Run("sqlite3", source, $".clone {restored}");
                break;
            case "sqlite3 .backup":
                Run("sqlite3", source, $".backup {restored}");
                break;
            default:
                Run("sqlite3", source, $"VACUUM INTO '{restored}'");
                break;
        }

        DeleteDatabase();
        File.Move(restored, source);
    }

    private void DeleteDatabase()
    {
        foreach (var file in Directory.GetFiles(DataFolder, "korvan.db*"))
        {
            File.Delete(file);
        }
    }

    private static string Run(string program, params string[] arguments)
    {
        using var tool = ChildProcess.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true });
        var output = tool.Process.StandardOutput.ReadToEndAsync(tool.TimeUp);
        var error = tool.Process.StandardError.ReadToEndAsync(tool.TimeUp).GetAwaiter().GetResult();
        tool.WaitForExitAsync().GetAwaiter().GetResult();
        Assert.True(tool.ExitCode == 0 && error == "", $"{program} {string.Join(' ', arguments)}: {error}");
        return output.GetAwaiter().GetResult();
    }

    // The stopped server's database as the version of the form left it, the former form's fixture or today's database made so.
    private void MakeOfForm(int form)
    {
        foreach (var ((owner, key), json) in Documents().Where(_ => form < Json.SavedFormat))
        {
            ExecuteOnDatabase("UPDATE documents SET json = $0 WHERE owner = $1 AND key = $2", SavedForms.AsOfForm(key, json, form), owner, key);
        }

        if (form == 0)
        {
            ExecuteOnDatabase("""
                INSERT INTO documents SELECT player, 'guild-history', json_object('Reports', json_group_array(report))
                    FROM (SELECT player, report FROM guild_reports ORDER BY player, id DESC) GROUP BY player;
                UPDATE documents SET json = json_set(json, '$.Honoured', (SELECT json_group_array(id) FROM store_transactions))
                    WHERE owner = 0 AND key = 'store-ledger';
                DELETE FROM store_transactions;
                """);
            ExecuteOnOldDatabase("SELECT 1");
        }

        ExecuteOnDatabase($"PRAGMA user_version = {form}");
    }

    private Dictionary<(long Owner, string Key), string> Documents()
    {
        using var database = Open();
        using var command = database.CreateCommand();
        command.CommandText = "SELECT owner, key, json FROM documents";
        using var reader = command.ExecuteReader();
        Dictionary<(long, string), string> documents = [];
        while (reader.Read())
        {
            documents[(reader.GetInt64(0), reader.GetString(1))] = reader.GetString(2);
        }

        return documents;
    }

    private SqliteConnection Open()
    {
        var database = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        database.Open();
        return database;
    }

    private void Execute(string sql)
    {
        using var database = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    // Every row of every table, each value with the type that it is stored as.
    private Dictionary<string, List<string>> RowsByTable()
    {
        using var database = new SqliteConnection($"Data Source={DatabasePath};Mode=ReadOnly;Pooling=False");
        database.Open();
        Dictionary<string, List<string>> rows = [];
        foreach (var table in ReadAll(database, "SELECT name FROM sqlite_schema WHERE type = 'table'").Select(row => row[5..]))
        {
            rows[table] = [.. ReadAll(database, $"SELECT * FROM \"{table}\"").Order(StringComparer.Ordinal)];
        }

        return rows;
    }

    private static List<string> ReadAll(SqliteConnection database, string sql)
    {
        using var command = database.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        List<string> rows = [];
        while (reader.Read())
        {
            rows.Add(string.Join(" | ", Enumerable.Range(0, reader.FieldCount)
                .Select(column => $"{reader.GetDataTypeName(column)}:{reader.GetValue(column)}")));
        }

        return rows;
    }

    /// <summary>A player of a device: gems, units by their place among the units, orbs this season (none below 0), purchases, reports.</summary>
    private sealed record Someone(int Gems, int[] Units, int Orbs, int Purchases, int Reports)
    {
        public override string ToString() => $"{Gems} gems, units [{string.Join(',', Units)}], {Orbs} orbs, {Purchases}, {Reports}";
    }
}

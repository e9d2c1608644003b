using System.Text.RegularExpressions;
using CsCheck;
using Microsoft.Data.Sqlite;

namespace Korvan.LocalServer.Tests;

/// <summary>
/// A database that has lost one of the server's tables is refused, naming it, rather than served with the table made anew and empty;
/// only the copy of the players' measures, which the documents give in full, is made again, and the start says so.
/// </summary>
public sealed class MissingTableTests : ServerTest
{
    private const string Rebuilt = "player_measures";

    private const string RebuiltLine = "The database lacked the table player_measures, the copy of the players' measures that lists of other "
        + "players are picked from; the start made it again from the players' documents.";

    private string DatabasePath => Path.Combine(DataFolder, "korvan.db");

    [Fact]
    public async Task Whichever_tables_indexes_and_triggers_are_dropped_the_start_refuses_a_lost_table_or_makes_the_rest_again()
    {
        var asker = await NewPlayerAsync(player => player.Grant(Reward.Diamonds(300)));
        var other = await NewPlayerAsync();
        var otherId = (await other.UserAsync()).Text("FriendId");
        await asker.PostAsync("FriendRequest", new { FriendId = otherId });
        await Server.Game.RunAsync(world => world.Store.HonourTransaction("honoured"));
        var recommended = await RecommendedAsync(asker);
        var goods = await Server.CountGoodsAsync();

        byte[] whole = [];
        List<(string Type, string Name)> objects = [];
        await RestartAsync(whileStopped: () =>
        {
            whole = File.ReadAllBytes(DatabasePath);
            objects = [.. ReadAll("SELECT type, name FROM sqlite_schema WHERE name NOT LIKE 'sqlite%' ORDER BY rowid")
                .Select(row => (row[0], row[1]))];
        });
        var tables = objects.Where(each => each.Type == "table").Select(each => each.Name).ToList();
        Assert.Contains(Rebuilt, tables);

        // Now and then every table, which leaves a database of no tables at all: a new one.
        var drops = Gen.Frequency(
            (8, Gen.Int[0, objects.Count - 1].List[1, 4].Select(picks => picks.Distinct().Select(pick => objects[pick]).ToList())),
            (1, Gen.Const(objects.Where(each => each.Type == "table").ToList())));
        await drops.SampleAsync(
            async dropped =>
            {
                var lost = tables.Where(table => table != Rebuilt && dropped.Contains(("table", table))).ToList();
                var isEmptied = tables.All(table => dropped.Contains(("table", table)));
                await RestartAsync(whileStopped: () =>
                {
                    Restore(whole);
                    Execute(string.Concat(dropped.Select(each => $"DROP {each.Type} IF EXISTS \"{each.Name}\";")));
                    var bytes = File.ReadAllBytes(DatabasePath);
                    var refusal = Record.Exception(() => LocalGameServer.CheckData(DataFolder));
                    Assert.Equal(bytes, File.ReadAllBytes(DatabasePath));
                    if (lost.Count > 0 && !isEmptied)
                    {
                        var line = Assert.IsType<DataFileException>(refusal).Message;
                        Assert.Equal(
                            $"{DatabasePath} holds the server's tables without the table {lost[0]}, which the server cannot make again "
                                + "from the others; the server leaves it as it is.",
                            line);
                    }
                    else
                    {
                        Assert.Null(refusal);
                    }

                    if (lost.Count > 0)
                    {
                        Restore(whole);
                    }
                });

                var said = TakeErrors();
                if (lost.Count > 0)
                {
                    Assert.Empty(said);
                    return;
                }

                Assert.Equal(dropped.Contains(("table", Rebuilt)) && !isEmptied ? [RebuiltLine] : [], said);
                Assert.Equal(objects.Order(), ReadAll("SELECT type, name FROM sqlite_schema WHERE name NOT LIKE 'sqlite%'")
                    .Select(row => (row[0], row[1])).Order());
                if (isEmptied)
                {
                    return;
                }

                Assert.Equal(recommended, await RecommendedAsync(asker));
                Assert.Equal(goods, await Server.CountGoodsAsync());
            },
            iter: 30,
            threads: 1,
            print: dropped => string.Join(", ", dropped));
    }

    // As an operator meets it: the program ends with the code of a refusal, in the one line, and leaves the file as it was.
    [Theory]
    [InlineData("documents", false)]
    [InlineData("store_transactions", false)]
    [InlineData("rank_orbs", false)]
    [InlineData("guild_reports", true)]
    [InlineData("store_transactions", true)]
    public async Task The_program_ends_on_a_database_that_lost_a_table_in_one_line_naming_it(string table, bool isFormer)
    {
        await NewPlayerAsync();
        await RestartAsync(whileStopped: () =>
        {
            var whole = File.ReadAllBytes(DatabasePath);
            if (isFormer)
            {
                ExecuteOnFormerDatabase($"DROP TABLE {table}");
            }
            else
            {
                Execute($"DROP TABLE {table}");
            }

            var bytes = File.ReadAllBytes(DatabasePath);

            // A program that started after all would serve on: it ends with the test either way.
            var said = Path.Combine(DataFolder, "said.txt");
            using var program = ServerProgram.StartInto(said, "--data", DataFolder);
            Assert.True(program.Process.WaitForExit(TimeSpan.FromSeconds(30)), $"The start without {table} went on serving.");

            var line = $"{DatabasePath} holds the server's tables without the table {table}, which the server cannot make again from "
                + "the others; the server leaves it as it is.";
            Assert.Equal((1, line), (program.ExitCode, File.ReadAllText(said).TrimEnd()));
            File.Delete(said);
            Assert.Equal(bytes, File.ReadAllBytes(DatabasePath));
            Restore(whole);
        });
    }

    // The number that a former database says, and whether it has no guild match reports, as of form 0.
    public static TheoryData<int, bool> FormerNumbers()
    {
        TheoryData<int, bool> numbers = new() { { 0, true } };
        foreach (var number in Enumerable.Range(0, FormerDatabase.Form + 1))
        {
            numbers.Add(number, false);
        }

        return numbers;
    }

    // A database of a former form may lack no table of its form but the copy of the players' measures, whether it names its form or
    // a restore from SQL text lost the number: one of no number is still told by its guild match reports, which versions of form 0,
    // that added tables as they went, never had. Only one that has no number and none of them is of form 0, which must still hold
    // the tables that the first version had, and whose lack of the measures is no loss to tell of.
    [Theory]
    [MemberData(nameof(FormerNumbers))]
    public async Task A_former_database_that_lost_a_table_of_its_form_is_refused_naming_it(int number, bool isOfTheFirst)
    {
        await NewPlayerAsync();
        byte[] whole = [];
        await RestartAsync(whileStopped: () => whole = File.ReadAllBytes(DatabasePath));
        var tables = Regex.Matches(Store.FormerTables, @"CREATE TABLE IF NOT EXISTS (\w+)").Select(match => match.Groups[1].Value).ToList();
        Assert.Contains("guild_reports", tables);
        string[] ofTheFirst = ["accounts", "documents", "last_answers"];
        foreach (var table in tables.Where(table => !isOfTheFirst || table != "guild_reports"))
        {
            var starts = isOfTheFirst ? !ofTheFirst.Contains(table) : table == Rebuilt || (number == 0 && table == "guild_reports");
            await RestartAsync(whileStopped: () =>
            {
                Restore(whole);
                var first = isOfTheFirst ? "DROP TABLE guild_reports;" : "";
                ExecuteOnFormerDatabase($"PRAGMA user_version = {number}; {first} DROP TABLE {table}");
                var bytes = File.ReadAllBytes(DatabasePath);

                var refusal = Record.Exception(() => LocalGameServer.CheckData(DataFolder));

                Assert.Equal(bytes, File.ReadAllBytes(DatabasePath));
                if (starts)
                {
                    Assert.Null(refusal);
                    return;
                }

                var line = $"{DatabasePath} holds the server's tables without the table {table}, which the server cannot make again from "
                    + "the others; the server leaves it as it is.";
                Assert.Equal((table, line), (table, Assert.IsType<DataFileException>(refusal).Message));
                Restore(whole);
            });
            Assert.Equal(table == Rebuilt && !isOfTheFirst ? [RebuiltLine] : [], TakeErrors());
        }
    }

    // Versions of form 0 bound no table with a trigger either, which a restore from SQL text keeps: one of a later form that lost
    // the guild match reports, or the honoured purchases as well, which form 0 would make again empty, is refused naming the first
    // table lost. Only without its triggers too is it what form 0 may be.
    [Theory]
    [InlineData("guild_reports", false, "guild_reports")]
    [InlineData("guild_reports; DROP TABLE store_transactions", false, "store_transactions")]
    [InlineData("guild_reports", true, null)]
    public async Task A_dump_of_a_later_form_that_lost_what_form_0_lacked_is_told_by_its_triggers(
        string dropped, bool isBare, string? named)
    {
        await RestartAsync(whileStopped: () =>
        {
            PutFormerDatabase();
            var triggers = ReadAll("SELECT name FROM sqlite_schema WHERE type = 'trigger'").Select(row => row[0]).ToList();
            Assert.NotEmpty(triggers);
            var bare = isBare ? string.Concat(triggers.Select(trigger => $"DROP TRIGGER IF EXISTS \"{trigger}\";")) : "";
            Execute($"DROP TABLE {dropped}; {bare} PRAGMA user_version = 0");
            var bytes = File.ReadAllBytes(DatabasePath);

            var refusal = Record.Exception(() => LocalGameServer.CheckData(DataFolder));

            Assert.Equal(bytes, File.ReadAllBytes(DatabasePath));
            Assert.Equal(
                named is null ? null : $"{DatabasePath} holds the server's tables without the table {named}, which the server cannot make "
                    + "again from the others; the server leaves it as it is.",
                refusal?.Message);
            if (named is not null)
            {
                PutFormerDatabase();
            }
        });
    }

    private static async Task<string> RecommendedAsync(TestClient client) =>
        string.Join(",", (await client.GetAsync("Friend/RecommendUsers?SearchCount=50")).List("RecommendUsers")
            .Select(user => user.Int("Id")));

    private void Restore(byte[] whole)
    {
        foreach (var file in Directory.GetFiles(DataFolder, "korvan.db*"))
        {
            File.Delete(file);
        }

        File.WriteAllBytes(DatabasePath, whole);
    }

    // As a distribution's sqlite3 opens it, which leaves the keys to the accounts unchecked.
    private void Execute(string sql)
    {
        using var database = new SqliteConnection($"Data Source={DatabasePath};Pooling=False;Foreign Keys=False");
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private List<string[]> ReadAll(string sql)
    {
        using var database = new SqliteConnection($"Data Source={DatabasePath};Mode=ReadOnly;Pooling=False");
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        List<string[]> rows = [];
        while (reader.Read())
        {
            rows.Add([.. Enumerable.Range(0, reader.FieldCount).Select(column => $"{reader.GetValue(column)}")]);
        }

        return rows;
    }
}

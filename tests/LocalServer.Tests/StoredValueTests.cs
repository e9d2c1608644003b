using System.Text;
using System.Text.RegularExpressions;
using CsCheck;
using Microsoft.Data.Sqlite;

namespace Korvan.LocalServer.Tests;

/// <summary>No value in any table of the database grows past its bound in bytes, whichever feature writes it.</summary>
public sealed class StoredValueTests : ServerTest
{
    private const string Grow = "Test/Grow";

    // A kept answer is a whole answer, which may be larger than any document.
    private static readonly Dictionary<string, int> StatedBounds = new() { ["last_answers"] = 1024 * 1024 };

    private static readonly string[] Pieces = ["a", "é", "ア", "😀"];

    [Fact]
    public async Task EveryColumnOfEveryTableRefusesAValueOverItsBoundAndTakesOneWithinIt()
    {
        var client = await NewPlayerAsync();
        var opponent = (await client.GetAsync("GuildBattle/FreeMatch")).List("Opponents")[0].Int("Opponent");
        await client.PostAsync("GuildBattle/FreeMatch/Start", new { OpponentUserId = opponent });
        await client.PostAsync("GuildBattle/FreeMatch/Result", new { OpponentUserId = opponent, ResultType = 1, Json = "{}" });
        await RestartAsync(whileStopped: () =>
        {
            ExecuteOnDatabase("INSERT INTO store_transactions VALUES ('honoured')");
            ExecuteOnDatabase("INSERT OR IGNORE INTO rank_orbs VALUES (1, 10000001, 0)");

            // Every column of the first row of each table, and the present box, whose class states a bound of its own.
            List<(string Table, string Column, string Type, string Row)> columns =
            [
                .. Columns().Select(column => (column.Table, column.Column, column.Type, "")),
                ("documents", "json", "TEXT", "WHERE key = 'presents'"),
            ];
            Assert.Contains(columns, column => column.Table == "guild_reports");
            var cases = Gen.Select(Gen.Int[0, columns.Count - 1], Gen.Int[0, Pieces.Length - 1], Gen.Int[-8, 8]);
            cases.Sample(
                (pick, piece, off) =>
                {
                    var (table, column, type, row) = columns[pick];
                    var bound = row == "" ? StatedBounds.GetValueOrDefault(table, MostBytesInAValue) : PresentBox.MostBytes;
                    var value = string.Concat(Enumerable.Repeat(Pieces[piece], (bound + off) / Encoding.UTF8.GetByteCount(Pieces[piece])));
                    var isOver = Encoding.UTF8.GetByteCount(value) > bound;

                    // The row is put back as it was either way; only the refusal matters.
                    var key = RowKey(table, column);
                    var update = $"UPDATE \"{table}\" SET \"{column}\" = $0 WHERE ({key}) IN (SELECT {key} FROM \"{table}\" {row} LIMIT 1)";
                    var refusal = Record.Exception(() => ExecuteOnDatabase($"SAVEPOINT trial; {update}; ROLLBACK TO trial", value));
                    // A column of another type takes no text at all, long or short.
                    if (type != "TEXT")
                    {
                        Assert.Contains($"cannot store TEXT value in {type} column", (refusal as SqliteException)?.Message ?? "taken");
                        return;
                    }

                    Assert.Equal(isOver, refusal is SqliteException { SqliteErrorCode: 19 } && refusal.Message.Contains("over its bound"));
                },
                iter: 200,
                threads: 1,
                print: sample => $"{columns[sample.Item1]} with {sample.Item3} bytes off the bound in {Pieces[sample.Item2]}");
        });
    }

    [Fact]
    public async Task AWriteOverItsBoundIsRefusedToTheCallerAndNothingOfItsRequestIsKept()
    {
        var client = await NewPlayerAsync();
        var answer = await client.SendAsync(Grow, new { Length = MostBytesInAValue });

        Assert.Equal((ErrorCode.InvalidRequest, "データが大きすぎるため、保存できませんでした。"), (answer.Code, answer.Text("Message")));
        await client.WithPlayerAsync(player =>
            Assert.Equal((0, "よろしくお願いします。"), (player.AmountOf(RewardKind.Diamond), player.Profile.Comment)));
        Assert.Equal(200, (await client.SendAsync(Grow, new { Length = 100 })).Code);
    }

    // A trigger of the server's name whose bound is another, as a version that bounded a column otherwise left it, is no reason to
    // refuse the database, in either form; but the start makes it afresh, so that the bound is this version's whatever the file says.
    [Theory]
    [InlineData(false, 8)]
    [InlineData(false, 1024 * 1024 * 1024)]
    [InlineData(true, 8)]
    [InlineData(true, 1024 * 1024 * 1024)]
    public async Task A_trigger_of_another_bound_is_made_afresh_at_the_start(bool isFormer, int bound)
    {
        List<string> own = [];
        await RestartAsync(whileStopped: () =>
        {
            own = TriggersSql();
            Assert.NotEmpty(own);
            if (isFormer)
            {
                PutFormerDatabase();
            }

            var stale = TriggersSql().Select(sql => Regex.Replace(sql, @"(?s)\) > .*?\s+BEGIN", $") > {bound}\n    BEGIN")).ToList();
            Assert.All(stale, sql => Assert.DoesNotContain(sql, own));
            var names = Regex.Matches(string.Join('\n', stale), "CREATE TRIGGER \"(\\w+)\"").Select(match => match.Groups[1].Value);
            ExecuteOnDatabase(string.Concat(names.Select(name => $"DROP TRIGGER \"{name}\";")) + string.Join(";\n", stale));
            Assert.Equal(stale.Order(), TriggersSql().Order());
            var bytes = File.ReadAllBytes(Path.Combine(DataFolder, "korvan.db"));
            LocalGameServer.CheckData(DataFolder);
            Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(DataFolder, "korvan.db")));
        });

        await RestartAsync(whileStopped: () => Assert.Equal(own.Order(), TriggersSql().Order()));
    }

    // The first versions of the former form measured a value with octet_length; the later ones, and this, as its length as a blob.
    // A database that one of the first left, with its number or restored without it, starts and takes this version's triggers; one
    // of this version's form was never made so, and is refused naming the trigger, the file as it was.
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public async Task A_trigger_that_measures_as_the_first_versions_of_the_former_form_did_is_of_that_form_alone(
        bool isFormer, bool isNumbered)
    {
        List<string> own = [];
        await RestartAsync(whileStopped: () =>
        {
            own = TriggersSql();
            if (isFormer)
            {
                PutFormerDatabase();
            }

            var first = TriggersSql().Select(sql => Regex.Replace(sql, @"length\(CAST\((NEW\.""\w+"") AS BLOB\)\)", "octet_length($1)"))
                .ToList();
            Assert.All(first, sql => Assert.Contains("octet_length(NEW.", sql));
            var names = Regex.Matches(string.Join('\n', first), "CREATE TRIGGER \"(\\w+)\"").Select(match => match.Groups[1].Value);
            ExecuteOnDatabase(string.Concat(names.Select(name => $"DROP TRIGGER \"{name}\";")) + string.Join(";\n", first)
                + (isNumbered ? "" : "; PRAGMA user_version = 0"));
            var bytes = File.ReadAllBytes(Path.Combine(DataFolder, "korvan.db"));
            var refusal = Record.Exception(() => LocalGameServer.CheckData(DataFolder));
            Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(DataFolder, "korvan.db")));
            if (isFormer)
            {
                Assert.Null(refusal);
            }
            else
            {
                Assert.Matches(
                    @"holds the trigger \w+_bounded_on_(insert|update) made otherwise than the server makes it;",
                    Assert.IsType<DataFileException>(refusal).Message);
                PutFormerDatabase();
            }
        });

        Assert.Equal(own.Order(), TriggersSql().Order());
    }

    private protected override void Register(GameSetup game) => game.Post(Grow, call =>
    {
        call.Player.Grant(Reward.Diamonds(5));
        call.Player.Profile.Comment = new string('言', call.Form.Int("Length"));
        return new { };
    });

    // A table without row ids is changed by its key.
    private static string RowKey(string table, string column) => table switch
    {
        "store_transactions" => column,
        "rank_orbs" => "season, player",
        _ => "rowid",
    };

    private List<string> TriggersSql()
    {
        using var database = new SqliteConnection($"Data Source={Path.Combine(DataFolder, "korvan.db")};Mode=ReadOnly;Pooling=False");
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = "SELECT sql FROM sqlite_schema WHERE type = 'trigger'";
        using var reader = command.ExecuteReader();
        List<string> triggers = [];
        while (reader.Read())
        {
            triggers.Add(reader.GetString(0));
        }

        return triggers;
    }

    private List<(string Table, string Column, string Type)> Columns()
    {
        using var database = new SqliteConnection($"Data Source={Path.Combine(DataFolder, "korvan.db")};Mode=ReadOnly;Pooling=False");
        database.Open();
        using var command = database.CreateCommand();
        // A row id holds nothing but a whole number, which SQLite checks first.
        command.CommandText = """
            SELECT m.name, c.name, c.type FROM sqlite_schema AS m, pragma_table_info(m.name) AS c
            WHERE m.type = 'table' AND m.name NOT LIKE 'sqlite%' AND NOT (c.pk = 1 AND c.type = 'INTEGER') ORDER BY m.name, c.cid
            """;
        using var reader = command.ExecuteReader();
        List<(string, string, string)> columns = [];
        while (reader.Read())
        {
            columns.Add((reader.GetString(0), reader.GetString(1), reader.GetString(2)));
        }

        return columns;
    }
}

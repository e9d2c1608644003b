using Microsoft.Data.Sqlite;

namespace Korvan.LocalServer.Tests;

/// <summary>Gives each test a debug server of its own, with an empty database, a fixed seed and a clock that stands still.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    /// <summary>What no stored value may exceed, since each one that a request touches is read and written whole.</summary>
    private protected const int MostBytesInAValue = 64 * 1024;

    private protected ManualTime Time { get; } = new(new DateTime(2025, 6, 11, 12, 0, 0));

    private protected string DataFolder { get; } = Directory.CreateTempSubdirectory("korvan-server-").FullName;

    private protected LocalGameServer Server { get; private set; } = null!;

    private protected Master Master => Server.Game.Master;

    private List<string> Errors { get; } = [];

    public Task InitializeAsync() => StartAsync(debug: true);

    public async Task DisposeAsync()
    {
        await Server.DisposeAsync();
        Directory.Delete(DataFolder, recursive: true);
        Assert.True(Errors.Count == 0, string.Join('\n', Errors));
    }

    /// <summary>What the server has logged as errors so far, which then no longer fail the test.</summary>
    private protected List<string> TakeErrors()
    {
        List<string> errors = [.. Errors];
        Errors.Clear();
        return errors;
    }

    /// <summary>Lets a test class add endpoints or handlers of its own.</summary>
    private protected virtual void Register(GameSetup game)
    {
    }

    /// <summary>A device that has not logged in yet.</summary>
    private protected TestClient NewDevice() => new(() => Server);

    /// <summary>A device with a new account and no login bonus in its present box, on which <paramref name="arrange"/> has run.</summary>
    private protected async Task<TestClient> NewPlayerAsync(Action<Player>? arrange = null)
    {
        var client = NewDevice();
        await client.LoginAsync();
        await client.WithPlayerAsync(player => player.PresentBox.Presents.RemoveAll(present => present.Comment.Contains("ログインボーナス")));
        await client.WithPlayerAsync(arrange ?? (_ => { }));
        return client;
    }

    /// <param name="whileStopped">Runs between the stop and the start, on the files as a stopped server leaves them.</param>
    private protected async Task RestartAsync(bool debug = true, Action? whileStopped = null)
    {
        await Server.DisposeAsync();
        whileStopped?.Invoke();
        await StartAsync(debug);
    }

    /// <summary>The size in bytes of the largest value in any column of any table of the database.</summary>
    private protected long LargestStoredValue()
    {
        using var database = OpenDatabase(SqliteOpenMode.ReadOnly);
        var columns = Rows(database, "SELECT m.name, c.name FROM sqlite_master AS m, pragma_table_info(m.name) AS c WHERE m.type = 'table'");
        return columns.Max(column =>
            (long)Rows(database, $"SELECT ifnull(max(length(CAST(\"{column[1]}\" AS BLOB))), 0) FROM \"{column[0]}\"").Single()[0]);
    }

    /// <summary>The size in bytes of the document stored under <paramref name="key"/> for any owner, 0 if there is none.</summary>
    private protected long StoredDocumentSize(string key)
    {
        using var database = OpenDatabase(SqliteOpenMode.ReadOnly);
        using var command = database.CreateCommand();
        command.CommandText = "SELECT ifnull(max(length(CAST(json AS BLOB))), 0) FROM documents WHERE key = $0";
        command.Parameters.AddWithValue("$0", key);
        return (long)command.ExecuteScalar()!;
    }

    /// <summary>The one value that <paramref name="sql"/> reads from the database, "$0", "$1" and so on taking the values.</summary>
    private protected object? Scalar(string sql, params object[] values)
    {
        using var database = OpenDatabase(SqliteOpenMode.ReadOnly);
        using var command = database.CreateCommand();
        command.CommandText = sql;
        foreach (var (index, value) in values.Index())
        {
            command.Parameters.AddWithValue($"${index}", value);
        }

        return command.ExecuteScalar();
    }

    /// <summary>Runs SQL on the database as a stopped server leaves it, to set up what an earlier version stored.</summary>
    private protected void ExecuteOnDatabase(string sql, params object[] values)
    {
        using var database = OpenDatabase(SqliteOpenMode.ReadWrite);
        using var command = database.CreateCommand();
        command.CommandText = sql;
        foreach (var (index, value) in values.Index())
        {
            command.Parameters.AddWithValue($"${index}", value);
        }

        command.ExecuteNonQuery();
    }

    /// <summary>Puts in place of the stopped server's database the one of the former form that the fixture makes.</summary>
    private protected void PutFormerDatabase()
    {
        foreach (var file in Directory.GetFiles(DataFolder, "korvan.db*"))
        {
            File.Delete(file);
        }

        using var database = OpenDatabase(SqliteOpenMode.ReadWriteCreate);
        using var command = database.CreateCommand();
        command.CommandText = FormerDatabase.Sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Turns the database, as a stopped server leaves it, into one that a version before the numbered forms of documents left, and then
    /// runs <paramref name="sql"/> on it to set up what that version stored.
    /// </summary>
    private protected void ExecuteOnOldDatabase(string sql, params object[] values)
    {
        using (var database = OpenDatabase(SqliteOpenMode.ReadWrite))
        {
            MakeFormerTables(database);
            var laterObjects = Rows(database, "SELECT type, name FROM sqlite_schema WHERE type = 'trigger' OR name LIKE 'guild_reports%'");
            foreach (var later in laterObjects.Where(row => (string)row[0] != "index"))
            {
                using var drop = database.CreateCommand();
                drop.CommandText = $"DROP {later[0]} IF EXISTS \"{later[1]}\"";
                drop.ExecuteNonQuery();
            }

            using var command = database.CreateCommand();
            command.CommandText = "PRAGMA user_version = 0";
            command.ExecuteNonQuery();
        }

        ExecuteOnDatabase(sql, values);
    }

    /// <summary>
    /// Turns the database, as a stopped server leaves it, into one of the tables that versions before they held their own rules made
    /// (form 2), and then runs <paramref name="sql"/> on it.
    /// </summary>
    private protected void ExecuteOnFormerDatabase(string sql)
    {
        using (var database = OpenDatabase(SqliteOpenMode.ReadWrite))
        {
            MakeFormerTables(database);
        }

        ExecuteOnDatabase(sql);
    }

    /// <summary>Makes the tables as versions before they held their own rules made them, with the rows that they hold.</summary>
    private static void MakeFormerTables(SqliteConnection database)
    {
        var objects = Rows(database, "SELECT type, name FROM sqlite_schema WHERE sql IS NOT NULL ORDER BY type = 'table'");
        List<string> statements = [];
        foreach (var (type, name) in objects.Select(row => ((string)row[0], (string)row[1])))
        {
            statements.Add(type == "table" ? $"ALTER TABLE \"{name}\" RENAME TO \"later_{name}\"" : $"DROP {type} \"{name}\"");
        }

        statements.Add(Store.FormerTables);
        foreach (var name in objects.Where(row => (string)row[0] == "table").Select(row => (string)row[1]))
        {
            statements.Add($"INSERT INTO \"{name}\" SELECT * FROM \"later_{name}\"; DROP TABLE \"later_{name}\"");
        }

        using var command = database.CreateCommand();
        command.CommandText = $"PRAGMA foreign_keys = OFF; BEGIN; {string.Join(";\n", statements)}; PRAGMA user_version = {FormerDatabase.Form}; COMMIT";
        command.ExecuteNonQuery();
    }

    private static List<object[]> Rows(SqliteConnection database, string sql)
    {
        using var command = database.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        List<object[]> rows = [];
        while (reader.Read())
        {
            var row = new object[reader.FieldCount];
            reader.GetValues(row);
            rows.Add(row);
        }

        return rows;
    }

    private SqliteConnection OpenDatabase(SqliteOpenMode mode)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = Path.Combine(DataFolder, "korvan.db"), Mode = mode, Pooling = false };
        var database = new SqliteConnection(settings.ToString());
        database.Open();
        return database;
    }

    private async Task StartAsync(bool debug)
    {
        var options = ServerOptions.FromSettings(DataFolder) with { Time = Time, RandomSeed = 1, Debug = debug, LogError = Errors.Add };
        Server = await LocalGameServer.StartAsync(options, [.. Features.All, Register]);
    }
}

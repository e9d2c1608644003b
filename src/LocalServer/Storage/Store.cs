using Microsoft.Data.Sqlite;

namespace Korvan.LocalServer;

/// <summary>The columns by which an account is looked up; everything else about it is in its documents.</summary>
internal sealed record AccountRow(int Id, string? Uuid, string FriendId, bool IsSimulated);

/// <summary>All of the server's SQL. Values are always bound as parameters.</summary>
internal sealed partial class Store(SqliteConnection connection)
{
    private const int FirstUserId = 10_000_001;
    private const string SelectAccount = "SELECT id, uuid, friend_id, simulated FROM accounts ";

    // A database of an older version lacks some of the tables, never has others.
    private const string Tables = """
        CREATE TABLE IF NOT EXISTS accounts (
            id INTEGER PRIMARY KEY, uuid TEXT UNIQUE, friend_id TEXT NOT NULL UNIQUE, simulated INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS documents (
            owner INTEGER NOT NULL, key TEXT NOT NULL, json TEXT NOT NULL, PRIMARY KEY (owner, key));
        CREATE TABLE IF NOT EXISTS last_answers (
            player INTEGER PRIMARY KEY, fingerprint TEXT NOT NULL, answer TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS store_transactions (id TEXT PRIMARY KEY) WITHOUT ROWID;
        """ + PlayerTables;

    // What SQLite says of every table, view, index and trigger that is not its own: the kind, and each column with its type, whether it
    // may be null and its place in the primary key.
    private const string SelectObjects = """
        SELECT object.type || ' ' || object.name,
            group_concat(column.name || ' ' || column.type || ' ' || column."notnull" || ' ' || column.pk, ', ')
        FROM sqlite_schema AS object LEFT JOIN pragma_table_info(object.name) AS column
        WHERE object.name NOT LIKE 'sqlite\_%' ESCAPE '\'
        GROUP BY object.name
        """;

    // Rows that the server could not read: every document is a JSON object, and a kept answer is JSON or nothing.
    private static readonly Dictionary<string, string> Unreadable = new()
    {
        ["table documents"] = "SELECT 1 FROM documents WHERE typeof(json) <> 'text' OR json NOT LIKE '{%' OR NOT json_valid(json)",
        ["table last_answers"] = "SELECT 1 FROM last_answers WHERE typeof(answer) <> 'text' OR answer <> '' AND NOT json_valid(answer)",
    };

    private static readonly Lazy<Dictionary<string, string?>> OwnObjects = new(() =>
    {
        using var memory = new SqliteConnection("Data Source=:memory:");
        memory.Open();
        var store = new Store(memory);
        store.Execute(Tables);
        return store.Objects();
    });

    /// <summary>What keeps the database from being the server's own and whole, reading it alone; null if nothing does.</summary>
    public DataFileProblem? Examine()
    {
        if (Text("PRAGMA quick_check") != "ok")
        {
            return DataFileProblem.Damaged;
        }

        var objects = Objects();
        if (!objects.Keys.All(OwnObjects.Value.ContainsKey))
        {
            return DataFileProblem.Foreign;
        }

        var isWhole = objects.All(pair => OwnObjects.Value[pair.Key] == pair.Value)
            && !Unreadable.Any(check => objects.ContainsKey(check.Key) && Scalar($"SELECT EXISTS ({check.Value})") is not 0L);
        return isWhole ? null : DataFileProblem.Damaged;
    }

    public void CreateSchema()
    {
        // Each on its own: after a statement that answers with a row, as the first does, a failure of those behind it goes unsaid.
        Execute("PRAGMA journal_mode = WAL");
        Execute("PRAGMA synchronous = NORMAL");

        // In one transaction, so that a write that fails half-way, as on a full disk, leaves an older database as it was. The honoured
        // transactions were once a list in the shared ledger document, which every purchase read and wrote whole.
        using var transaction = connection.BeginTransaction();
        Execute($"""
            {Tables}
            INSERT OR IGNORE INTO store_transactions
                SELECT honoured.value FROM documents, json_each(documents.json, '$.Honoured') AS honoured
                WHERE documents.owner = 0 AND documents.key = 'store-ledger';
            UPDATE documents SET json = json_remove(json, '$.Honoured')
                WHERE owner = 0 AND key = 'store-ledger' AND json_type(json, '$.Honoured') IS NOT NULL;
            """);
        transaction.Commit();
    }

    public AccountRow AddAccount(string? uuid, bool isSimulated)
    {
        var id = Accounts("ORDER BY id DESC LIMIT 1") is [var newest] ? newest.Id + 1 : FirstUserId;
        Execute("INSERT INTO accounts VALUES ($0, $1, $2, $3)", id, uuid, FriendIds.Of(id), isSimulated);
        return FindAccount(id)!;
    }

    public AccountRow? FindAccount(int id) => Accounts("WHERE id = $0", id).SingleOrDefault();

    public AccountRow? FindAccountByUuid(string uuid) => Accounts("WHERE uuid = $0", uuid).SingleOrDefault();

    public AccountRow? FindAccountByFriendId(string friendId) => Accounts("WHERE friend_id = $0", friendId).SingleOrDefault();

    public void SetUuid(int id, string? uuid) => Execute("UPDATE accounts SET uuid = $1 WHERE id = $0", id, uuid);

    public string? ReadDocument(int owner, string key)
    {
        RowsRead++;
        return Text("SELECT json FROM documents WHERE owner = $0 AND key = $1", owner, key);
    }

    public void WriteDocument(int owner, string key, string json)
    {
        Execute("REPLACE INTO documents VALUES ($0, $1, $2)", owner, key, json);
        NoteWritten(owner);
    }

    /// <summary>Records a store transaction as honoured; false if it already was.</summary>
    public bool HonourTransaction(string id) => Execute("INSERT OR IGNORE INTO store_transactions VALUES ($0)", id) == 1;

    public string? ReadLastAnswer(int player, string fingerprint) =>
        Text("SELECT answer FROM last_answers WHERE player = $0 AND fingerprint = $1", player, fingerprint);

    public void WriteLastAnswer(int player, string fingerprint, string answer) =>
        Execute("REPLACE INTO last_answers VALUES ($0, $1, $2)", player, fingerprint, answer);

    private List<AccountRow> Accounts(string clause, params object?[] values)
    {
        using var command = Command(SelectAccount + clause, values);
        using var reader = command.ExecuteReader();
        List<AccountRow> rows = [];
        while (reader.Read())
        {
            RowsRead++;
            rows.Add(ReadAccount(reader));
        }

        return rows;
    }

    private string? Text(string sql, params object?[] values) => Scalar(sql, values) as string;

    private object? Scalar(string sql, params object?[] values)
    {
        using var command = Command(sql, values);
        return command.ExecuteScalar();
    }

    private Dictionary<string, string?> Objects()
    {
        using var command = Command(SelectObjects, []);
        using var reader = command.ExecuteReader();
        Dictionary<string, string?> objects = [];
        while (reader.Read())
        {
            objects[reader.GetString(0)] = reader.GetValue(1) as string;
        }

        return objects;
    }

    /// <returns>The number of rows changed.</returns>
    private int Execute(string sql, params object?[] values)
    {
        using var command = Command(sql, values);
        return command.ExecuteNonQuery();
    }

    private SqliteCommand Command(string sql, object?[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (index, value) in values.Index())
        {
            command.Parameters.AddWithValue($"${index}", value ?? DBNull.Value);
        }

        return command;
    }
}

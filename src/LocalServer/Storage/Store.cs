using System.Reflection;
using Microsoft.Data.Sqlite;

namespace Korvan.LocalServer;

/// <summary>The columns by which an account is looked up; everything else about it is in its documents.</summary>
internal sealed record AccountRow(int Id, string? Uuid, string FriendId, bool IsSimulated);

/// <summary>All of the server's SQL. Values are always bound as parameters, and none is written over its table's bound in bytes.</summary>
internal sealed partial class Store(SqliteConnection connection)
{
    private const int FirstUserId = 10_000_001;
    private const string SelectAccount = "SELECT id, uuid, friend_id, simulated FROM accounts ";

    /// <summary>What no value in a table may exceed, in bytes, unless the table, or the class of a document, states another bound.</summary>
    private const int MostBytes = 64 * 1024;

    private const int ConstraintFailed = 19;
    private const int LogFrameHeader = 24;
    private const string OverBound = "a value over its bound in bytes";

    // The ranges of what the code reads as a 32-bit number, as a count, and as an account's id.
    private const string Int32Range = "BETWEEN -2147483648 AND 2147483647";
    private const string CountRange = "BETWEEN 0 AND 2147483647";
    private const string IdRange = "BETWEEN 1 AND 2147483647";

    // A database of an older version lacks some of the tables, never has others. SQLite holds every rule that a row can keep alone:
    // the type of each column, the rows of players that are accounts, the ranges that the code reads, what is unique.
    private const string Tables = $"""
        CREATE TABLE IF NOT EXISTS accounts (
            id INTEGER PRIMARY KEY CHECK (id {IdRange}), uuid TEXT UNIQUE, friend_id TEXT NOT NULL UNIQUE,
            simulated INTEGER NOT NULL CHECK (simulated IN (0, 1))) STRICT;
        CREATE TABLE IF NOT EXISTS documents (
            owner INTEGER NOT NULL CHECK (owner {CountRange}), key TEXT NOT NULL, json TEXT NOT NULL, PRIMARY KEY (owner, key)) STRICT;
        CREATE TABLE IF NOT EXISTS last_answers (
            player INTEGER PRIMARY KEY REFERENCES accounts (id), fingerprint TEXT NOT NULL,
            answer TEXT NOT NULL CHECK (answer = '' OR json_valid(answer))) STRICT;
        CREATE TABLE IF NOT EXISTS store_transactions (id TEXT PRIMARY KEY) STRICT, WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS guild_reports (
            id INTEGER PRIMARY KEY, player INTEGER NOT NULL REFERENCES accounts (id), report TEXT NOT NULL) STRICT;
        CREATE INDEX IF NOT EXISTS guild_reports_by_player ON guild_reports (player, id);
        """ + PlayerTables;

    // The key under which versions before the first numbered form of documents kept a player's guild match reports.
    private const string OldGuildHistory = "guild-history";

    // A kept answer is a whole answer, which for a player who holds every unit and item is larger than any one document.
    private static readonly Dictionary<string, int> MostBytesByTable = new() { ["last_answers"] = 1024 * 1024 };

    /// <summary>
    /// What keeps the database from being the server's own and whole, reading it alone, with the reason where there is one to give;
    /// null if nothing does.
    /// </summary>
    public (DataFileProblem Problem, string Reason)? Examine()
    {
        // SQLite's own check reads every page, every row against the rules of its table, which it names, and every index against
        // its table, which a quicker check takes on trust.
        var check = Text("PRAGMA integrity_check");
        var brokenTable = check is "ok" or null ? null : TableOfBrokenRule(check);
        var brokenIndex = check is "ok" or null ? null : IndexThatDiffers(check);
        if (check != "ok" && brokenTable is null && brokenIndex is null)
        {
            return (DataFileProblem.Damaged, "");
        }

        if (NamedForm() is var named && named > Json.SavedFormat)
        {
            return (DataFileProblem.LaterForm, $"{named}");
        }

        var found = ReadSchema();
        var form = Form(found);
        if (ExamineObjects(found, form) is { } wrong)
        {
            return wrong;
        }

        var reason = brokenIndex is var (index, table)
            ? $"the index {index}, which does not match its table {table} ({check!.TrimEnd('.')})"
            : brokenTable is not null
            ? BrokenRow(brokenTable, check!)
            : ExamineRows() ?? FirstMismatchedDocument(form) ?? AccountWithoutDocuments() ?? AccountOfAnotherFriendId();
        return reason is null ? null : (DataFileProblem.Damaged, reason);
    }

    /// <summary>
    /// Makes the tables that an older database lacks and brings its documents to the form that this version writes, in the transaction
    /// of the start, so that a start that fails half-way, as on a full disk, leaves an older database as it was.
    /// </summary>
    /// <param name="log">Where it says what it did not keep of an older database.</param>
    /// <exception cref="BrokenRowException">A row of an older database breaks a rule that its table holds now.</exception>
    /// <returns>Whether it carried the tables of an older form over into new ones, which leaves the pages of the old ones free.</returns>
    public bool CreateSchema(Action<string> log)
    {
        var found = ReadSchema();
        var format = Form(found);

        // Before anything is written, so that no trigger of the server's name but of another bound runs before it is made afresh.
        DropStaleTriggers();
        var carriesOver = found.Objects.Count > 0 && DefinitionsOf(format) != Own.Value;
        if (carriesOver)
        {
            CarryOverTables();
        }

        Execute(Tables);
        if (format > 0 && found.Objects.Count > 0 && !found.Keys.ContainsKey(RebuiltTable))
        {
            log($"The database lacked the table {RebuiltTable}, the copy of the players' measures that lists of other players are "
                + "picked from; the start made it again from the players' documents.");
        }

        // The honoured transactions were once a list in the shared ledger document, which every purchase read and wrote whole.
        Execute("""
            INSERT OR IGNORE INTO store_transactions
                SELECT honoured.value FROM documents, json_each(documents.json, '$.Honoured') AS honoured
                WHERE documents.owner = 0 AND documents.key = 'store-ledger';
            UPDATE documents SET json = json_remove(json, '$.Honoured')
                WHERE owner = 0 AND key = 'store-ledger' AND json_type(json, '$.Honoured') IS NOT NULL;
            """);
        if (format < Json.SavedFormat)
        {
            UpgradeDocuments(format, log);
        }

        // A database restored from SQL text is of its form but has lost the number, which is written with the start's other changes.
        if (NamedForm() != Json.SavedFormat)
        {
            Execute($"PRAGMA user_version = {Json.SavedFormat}");
        }

        // Only now, so that what an older version let grow is still read and moved, and refused only when a request writes it.
        BoundEveryTable();
        return carriesOver;
    }

    /// <summary>Gives back to the file system the pages that the database no longer uses, outside any transaction.</summary>
    public void Compact()
    {
        Execute("VACUUM");
        if (Text("PRAGMA journal_mode") == "wal")
        {
            Execute("PRAGMA wal_checkpoint(TRUNCATE)");
        }
    }

    /// <summary>Puts the database in the mode that the server keeps it in, outside any transaction.</summary>
    /// <returns>The size in bytes past which the log should have been moved into the database after a commit.</returns>
    public long KeepWriteAheadLog()
    {
        // Each on its own: after a statement that answers with a row, as the first does, a failure of those behind it goes unsaid.
        Execute("PRAGMA journal_mode = WAL");
        Execute("PRAGMA synchronous = NORMAL");

        // The log is cut back each time it starts afresh, so that its size tells how much of it is yet to be moved.
        Execute("PRAGMA journal_size_limit = 0");
        return (long)Scalar("PRAGMA wal_autocheckpoint")! * ((long)Scalar("PRAGMA page_size")! + LogFrameHeader);
    }

    /// <summary>Moves what it can of the log into the database, and says so if the database refuses the write.</summary>
    public void Checkpoint() => Execute("PRAGMA wal_checkpoint(PASSIVE)");

    /// <summary>The id of the newest account there is, or the one before the first that any database gives where there is none.</summary>
    public int NewestAccountId() => Accounts("ORDER BY id DESC LIMIT 1") is [var newest] ? newest.Id : FirstUserId - 1;

    /// <summary>
    /// The highest account id that the ties which players keep to others name, or the one before the first where they name none: an
    /// account deleted by hand leaves its id there. The start has read every document as its class by then.
    /// </summary>
    public int HighestIdNamed() => Scalar(
        """
        WITH lists (key, path) AS (VALUES ('friends', '$.Friends'), ('friends', '$.Asked'), ('friends', '$.AskedBy'),
            ('acquaintances', '$.Askers'), ('free-matches', '$.Opponents'), ('free-matches', '$.Fought'))
        SELECT max(tie.value) FROM lists JOIN documents USING (key), json_each(documents.json, lists.path) AS tie
        """) is long id ? (int)id : FirstUserId - 1;

    public AccountRow AddAccount(int id, string? uuid, bool isSimulated)
    {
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
        DocumentsWritten++;
        NoteWritten(owner);
    }

    /// <summary>Records a store transaction as honoured; false if it already was.</summary>
    public bool HonourTransaction(string id) => Execute("INSERT OR IGNORE INTO store_transactions VALUES ($0)", id) == 1;

    public string? ReadLastAnswer(int player, string fingerprint) =>
        Text("SELECT answer FROM last_answers WHERE player = $0 AND fingerprint = $1", player, fingerprint);

    public void WriteLastAnswer(int player, string fingerprint, string answer) =>
        Execute("REPLACE INTO last_answers VALUES ($0, $1, $2)", player, fingerprint, answer);

    /// <summary>Adds a guild match report as the player's newest, and forgets those past the newest <paramref name="kept"/>.</summary>
    public void AddGuildReport(int player, string report, int kept)
    {
        Execute("INSERT INTO guild_reports (player, report) VALUES ($0, $1)", player, report);
        const string Older = "SELECT id FROM guild_reports WHERE player = $0 ORDER BY id DESC LIMIT 1 OFFSET $1";
        Execute($"DELETE FROM guild_reports WHERE player = $0 AND id <= ({Older})", player, kept);
    }

    /// <summary>The player's newest guild match reports, up to <paramref name="most"/>, newest first.</summary>
    public List<string> GuildReports(int player, int most)
    {
        using var command = Command("SELECT report FROM guild_reports WHERE player = $0 ORDER BY id DESC LIMIT $1", [player, most]);
        using var reader = command.ExecuteReader();
        List<string> reports = [];
        while (reader.Read())
        {
            reports.Add(reader.GetString(0));
        }

        return reports;
    }

    private void MakeTables()
    {
        Execute(Tables);
        BoundEveryTable();
    }

    // Every table, and every column that a later version adds to one, gets the bound: a value over it is refused whichever feature
    // writes it, before it is stored. A start has dropped each trigger of another bound before it wrote anything, so what is there
    // is this version's.
    private void BoundEveryTable()
    {
        foreach (var (table, columns) in TableColumns())
        {
            var bound = table == "documents" ? DocumentBound() : $"{MostBytesByTable.GetValueOrDefault(table, MostBytes)}";
            // A value's bytes as a blob are its bytes as text too; octet_length would say the same, but older SQLite, as the one a
            // distribution ships for editing a database by hand, cannot run a trigger that names it.
            var longest = string.Join(", ", columns.Select(column => $"ifnull(length(CAST(NEW.\"{column}\" AS BLOB)), 0)"));
            foreach (var change in (string[])["INSERT", "UPDATE"])
            {
                var trigger = $"{table}_bounded_on_{change.ToLowerInvariant()}";
                Execute($"""
                    CREATE TRIGGER IF NOT EXISTS "{trigger}" BEFORE {change} ON "{table}" WHEN max({longest}, 0) > {bound}
                        BEGIN SELECT RAISE(ABORT, '{table} refuses {OverBound}'); END
                    """);
            }
        }
    }

    // A class that holds itself to a length that needs more states its bound, which then holds for its documents alone.
    private static string DocumentBound()
    {
        var stated = Documents.Types.Select(saved => (saved.Key, saved.Value.GetCustomAttribute<SavedAttribute>()!.MostBytes))
            .Where(saved => saved.MostBytes > 0).OrderBy(saved => saved.Key, StringComparer.Ordinal).ToList();
        return stated.Count == 0
            ? $"{MostBytes}"
            : $"CASE NEW.key {string.Join(' ', stated.Select(saved => $"WHEN '{saved.Key}' THEN {saved.MostBytes}"))} ELSE {MostBytes} END";
    }

    private List<(string Table, List<string> Columns)> TableColumns()
    {
        using var command = Command(
            """
            SELECT object.name, column.name FROM sqlite_schema AS object, pragma_table_info(object.name) AS column
            WHERE object.type = 'table' AND object.name NOT LIKE 'sqlite\_%' ESCAPE '\' ORDER BY object.name, column.cid
            """,
            []);
        using var reader = command.ExecuteReader();
        List<(string Table, List<string> Columns)> tables = [];
        while (reader.Read())
        {
            if (tables.Count == 0 || tables[^1].Table != reader.GetString(0))
            {
                tables.Add((reader.GetString(0), []));
            }

            tables[^1].Columns.Add(reader.GetString(1));
        }

        return tables;
    }

    /// <summary>
    /// The form that the database says it is in, in which its documents were written: 0 for versions before forms were numbered, for
    /// a new database, and for one restored from SQL text, which leaves the number out.
    /// </summary>
    private int NamedForm() => (int)(long)Scalar("PRAGMA user_version")!;

    // Every document is read by its class, as a request will read it, so that one that would fail every request of its owner, or lose
    // what it holds when written back, is refused at the start instead.
    private string? FirstMismatchedDocument(int format)
    {
        if (Text("SELECT name FROM sqlite_schema WHERE type = 'table' AND name = 'documents'") is null)
        {
            return null;
        }

        // Reading is most of a start's work on a large database, and each document reads alone.
        return AllDocuments(format).ToList().AsParallel().AsOrdered().Select(document =>
        {
            var (owner, key, json, isOwned) = document;
            var wrong = !isOwned ? "an owner that is no account"
                : key == OldGuildHistory && owner == Documents.SharedOwner ? "a document that each player keeps, not the shared owner"
                : Documents.WrongOwner(key, owner);
            var mismatch = wrong is not null ? null
                : json is null ? "it is not text"
                : format == 0 && key == OldGuildHistory ? Documents.Mismatch(typeof(OldHistory), json, format)
                : Documents.Mismatch(key, json, format);
            return wrong is not null ? $"the document \"{key}\" of owner {owner}, {wrong}"
                : mismatch is not null ? $"the document \"{key}\" of owner {owner}, which does not match its class ({mismatch})"
                : null;
        }).FirstOrDefault(reason => reason is not null);
    }

    // A document of an older form is read as its version wrote it, with the ledger's honoured transactions, which are moved into rows
    // of their own, set aside first.
    // An owner is read whole, so that one past the range of ids is named as it is kept rather than as the account it would wrap to.
    private IEnumerable<(long Owner, string Key, string? Json, bool IsOwned)> AllDocuments(int format)
    {
        var json = format == 0
            ? "CASE WHEN owner = 0 AND key = 'store-ledger' AND json_valid(json) THEN json_remove(json, '$.Honoured') ELSE json END"
            : "json";
        var isOwned = $"owner = {Documents.SharedOwner} OR owner IN (SELECT id FROM accounts)";
        using var command = Command(
            $"SELECT owner, key, iif(typeof(json) = 'text', {json}), {isOwned} FROM documents ORDER BY owner, key", []);
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            yield return (reader.GetInt64(0), reader.GetString(1), reader.GetValue(2) as string, reader.GetBoolean(3));
        }
    }

    private void UpgradeDocuments(int format, Action<string> log)
    {
        // The reports of a guild history were one document, rewritten whole at every match; a report that its version let grow
        // past what a report may take now is not kept.
        const string Reports = "FROM documents, json_each(documents.json, '$.Reports') AS reports WHERE documents.key = $0";
        const string Fits = "length(CAST(json_quote(reports.value) AS BLOB)) <= $1";
        using (var command = Command($"SELECT documents.owner, count(*) {Reports} AND NOT {Fits} GROUP BY documents.owner", [
            OldGuildHistory, GuildReport.MostBytes + 2]))
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                log($"The guild history of player {reader.GetInt64(0)} held {reader.GetInt64(1)} report(s) over "
                    + $"{GuildReport.MostBytes / 1024} KB, which a report may no longer take; they were not kept.");
            }
        }

        Execute(
            $"""
            INSERT INTO guild_reports (player, report)
                SELECT documents.owner, reports.value {Reports} AND {Fits} ORDER BY documents.owner, reports.key DESC;
            DELETE FROM documents WHERE key = $0;
            """,
            OldGuildHistory,
            GuildReport.MostBytes + 2);
        foreach (var (owner, key, json, _) in AllDocuments(format).ToList())
        {
            if (Documents.Upgrade(key, json!, format) is var upgraded && upgraded != json)
            {
                WriteDocument((int)owner, key, upgraded);
            }
        }
    }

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

    /// <returns>The number of rows changed.</returns>
    /// <exception cref="Refusal">A value is over its table's bound; the statement changed nothing.</exception>
    private int Execute(string sql, params object?[] values)
    {
        using var command = Command(sql, values);
        try
        {
            return command.ExecuteNonQuery();
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode == ConstraintFailed && failure.Message.Contains(OverBound))
        {
            throw new Refusal(ErrorCode.InvalidRequest, "データが大きすぎるため、保存できませんでした。");
        }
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

    /// <summary>The guild history document that versions before the first numbered form of documents kept, newest report first.</summary>
    private sealed record OldHistory(List<string> Reports);
}

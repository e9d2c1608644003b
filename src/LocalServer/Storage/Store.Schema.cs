using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Korvan.LocalServer;

/// <summary>A row that breaks a rule of its table, found by a start, which refuses the database; the reason names the table and the row.</summary>
internal sealed class BrokenRowException(string reason) : Exception(reason);

/// <summary>What the server's database is made of, how a start compares a database with it, and how it carries an older one over.</summary>
internal sealed partial class Store
{
    /// <summary>
    /// The form of the database from which its tables hold their own rules: types, keys to the accounts, ranges. The form is the one
    /// that <c>PRAGMA user_version</c> keeps for the documents, <see cref="Json.SavedFormat"/>, which is at least this.
    /// </summary>
    private const int RulesHeldSince = 3;

    /// <summary>
    /// The tables and indexes as versions before <see cref="RulesHeldSince"/> made them, which took any type in any column and left
    /// the rules to the code: a start carries a database made so over into the tables that it makes now.
    /// </summary>
    internal const string FormerTables = """
        CREATE TABLE IF NOT EXISTS accounts (
            id INTEGER PRIMARY KEY, uuid TEXT UNIQUE, friend_id TEXT NOT NULL UNIQUE, simulated INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS documents (
            owner INTEGER NOT NULL, key TEXT NOT NULL, json TEXT NOT NULL, PRIMARY KEY (owner, key));
        CREATE TABLE IF NOT EXISTS last_answers (
            player INTEGER PRIMARY KEY, fingerprint TEXT NOT NULL, answer TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS store_transactions (id TEXT PRIMARY KEY) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS guild_reports (id INTEGER PRIMARY KEY, player INTEGER NOT NULL, report TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS guild_reports_by_player ON guild_reports (player, id);
        CREATE INDEX IF NOT EXISTS accounts_simulated ON accounts (id) WHERE simulated;
        CREATE TABLE IF NOT EXISTS player_measures (
            id INTEGER PRIMARY KEY, support_level INTEGER, unit_level_sum INTEGER NOT NULL, guild_level_sum INTEGER NOT NULL,
            friends INTEGER NOT NULL, asked_by INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS player_measures_support_up ON player_measures (support_level);
        CREATE INDEX IF NOT EXISTS player_measures_support_down ON player_measures (support_level DESC);
        CREATE INDEX IF NOT EXISTS player_measures_units_up ON player_measures (unit_level_sum);
        CREATE INDEX IF NOT EXISTS player_measures_units_down ON player_measures (unit_level_sum DESC);
        CREATE INDEX IF NOT EXISTS player_measures_guild_up ON player_measures (guild_level_sum);
        CREATE INDEX IF NOT EXISTS player_measures_guild_down ON player_measures (guild_level_sum DESC);
        CREATE TABLE IF NOT EXISTS rank_orbs (
            season INTEGER NOT NULL, player INTEGER NOT NULL, orbs INTEGER NOT NULL, PRIMARY KEY (season, player)) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS rank_orbs_ranking ON rank_orbs (season, orbs DESC, player);
        CREATE INDEX IF NOT EXISTS rank_orbs_player ON rank_orbs (player);
        """;

    // While an older table is carried over, it waits under this name beside the one that takes its rows.
    private const string CarriedPrefix = "carried_";

    // The copy of the players' measures, which the start makes again from their documents where it is missing.
    private const string RebuiltTable = "player_measures";

    private const string GuildReportsTable = "guild_reports";

    // The tables that versions before the first numbered form always had; they added the others as they went.
    private static readonly string[] HeldSinceTheFirst = ["accounts", "documents", "last_answers"];

    // Every form that this version reads, oldest first: a database that does not name its form is of the first whose definitions it
    // has, which reads the documents of the forms after it that share them too, since a later form only adds what an older one lacks.
    private static readonly int[] KnownForms = [.. Enumerable.Range(0, Json.SavedFormat + 1)];

    // The documents that making an account writes, which every list of other players reads of each player that it shows.
    private static readonly string[] MadeWithEveryAccount = ["account", "units"];

    private static readonly Lazy<Schema> Own = new(() => Schema.Of(store => store.MakeTables()));

    private static readonly Lazy<Schema> Former = new(() => Schema.Of(store =>
    {
        store.Execute(FormerTables);
        store.BoundEveryTable();
    }));

    /// <summary>
    /// The form of the database's tables and documents: the one that <c>PRAGMA user_version</c> names where it names one (above 0).
    /// A number of 0 is that of versions before the forms were numbered, and of a database restored from the SQL text that a tool
    /// writes of it (<c>.dump</c>), which leaves the number out: such a database is of the first form whose definitions it has, or
    /// of 0 where it has those of none. A new database, which has none of the tables, is taken as the number says.
    /// </summary>
    private int Form(Schema found)
    {
        var named = NamedForm();
        if (named > 0 || found.Objects.Count == 0)
        {
            return named;
        }

        return KnownForms.Cast<int?>().FirstOrDefault(form => IsOf(found, form!.Value)) ?? named;
    }

    /// <summary>
    /// What keeps the tables, indexes and triggers of the database from being exactly those that the server makes in the database's
    /// form, or from holding every table of that form that the server cannot make again from the others; null if nothing does. Where
    /// the database names no form and none fits, what is named is what differs from the form that the database is nearest to.
    /// </summary>
    private (DataFileProblem Problem, string Reason)? ExamineObjects(Schema found, int form)
    {
        if (found.Objects.Count == 0 || IsOf(found, form))
        {
            return null;
        }

        int[] candidates = NamedForm() > 0 ? [form] : KnownForms;
        var nearest = candidates.Where(each => MayBeOf(found, each)).Select(each => Differences(found, each))
            .MinBy(differences => differences.Count)!;
        return nearest[0];
    }

    private static bool IsOf(Schema found, int form) => MayBeOf(found, form) && Differences(found, form) is [];

    // Versions before the first numbered form had no guild match reports as rows, and bound no table with a trigger: a database that
    // has either is of a later form, and may lack only what that form may, as a restore from SQL text that lost the reports.
    private static bool MayBeOf(Schema found, int form) =>
        form > 0 || (!found.Keys.ContainsKey(GuildReportsTable) && !found.Objects.Keys.Any(IsBoundTrigger));

    // A trigger of the server's, which bounds the values of a table.
    private static bool IsBoundTrigger((string Type, string Name) name) => name.Type == "trigger" && Former.Value.Objects.ContainsKey(name);

    // Everything by which the database differs from one of the forms: an object that the form never makes, one made otherwise, and
    // a table that the form has which the server cannot make again from the others.
    private static List<(DataFileProblem Problem, string Reason)> Differences(Schema found, int form)
    {
        var made = DefinitionsOf(form);
        List<(DataFileProblem, string)> differences = [];
        foreach (var (name, what) in found.Objects)
        {
            if (!made.Objects.TryGetValue(name, out var own))
            {
                differences.Add((DataFileProblem.Foreign, $"the {name.Type} {name.Name}, which the server never makes"));
            }
            else if (own.Table != what.Table || Comparable(name.Type, own.Sql, form) != Comparable(name.Type, what.Sql, form))
            {
                differences.Add((DataFileProblem.Damaged, $"the {name.Type} {name.Name} made otherwise than the server makes it"));
            }
        }

        // The foreign first, so that another program's database is named as such.
        differences = [.. differences.OrderBy(difference => difference.Item1 != DataFileProblem.Foreign)];
        foreach (var table in TablesOf(form).Where(table => !found.Keys.ContainsKey(table)))
        {
            differences.Add((DataFileProblem.Damaged,
                $"the server's tables without the table {table}, which the server cannot make again from the others"));
        }

        return differences;
    }

    private static Schema DefinitionsOf(int form) => form < RulesHeldSince ? Former.Value : Own.Value;

    private List<string> ColumnsOf(string table)
    {
        using var command = Command("SELECT name FROM pragma_table_info($0) ORDER BY cid", [table]);
        using var reader = command.ExecuteReader();
        List<string> columns = [];
        while (reader.Read())
        {
            columns.Add(reader.GetString(0));
        }

        return columns;
    }

    // The tables that a database of a form must hold: those of its definitions but the one that a start makes again from the
    // others, and, in versions before the first numbered form, which added tables as they went, only those that the first had.
    private static IEnumerable<string> TablesOf(int form) =>
        form == 0 ? HeldSinceTheFirst : DefinitionsOf(form).Keys.Keys.Where(table => table != RebuiltTable);

    /// <summary>
    /// What keeps a row of the database from keeping a rule that reaches past its own table, which SQLite holds only on a connection
    /// that asks it to, as the server's does; null if nothing does.
    /// </summary>
    private string? ExamineRows()
    {
        var tables = ReadSchema().Keys.Keys.ToHashSet();
        foreach (var (table, column, parent, parentColumn) in Own.Value.References.Where(reference => tables.Contains(reference.Table)))
        {
            var others = tables.Contains(parent) ? $"\"{column}\" NOT IN (SELECT \"{parentColumn}\" FROM \"{parent}\")" : "1";
            if (FirstRow(table, $"WHERE {others}") is { } row)
            {
                return $"a row of {table} ({row}) whose {column} is no {parentColumn} in {parent}";
            }
        }

        return null;
    }

    // A document that is kept elsewhere than its owner, as under another, is named as such first.
    private string? AccountWithoutDocuments()
    {
        var tables = ReadSchema().Keys;
        if (tables.ContainsKey("accounts") && tables.ContainsKey("documents"))
        {
            using var lacking = Command(
                """
                SELECT accounts.id, made.value FROM accounts, json_each($0) AS made
                WHERE NOT EXISTS (SELECT 1 FROM documents WHERE owner = accounts.id AND key = made.value) LIMIT 1
                """,
                [System.Text.Json.JsonSerializer.Serialize(MadeWithEveryAccount)]);
            using var reader = lacking.ExecuteReader();
            if (reader.Read())
            {
                return $"a row of accounts (id {reader.GetInt64(0)}) without the document \"{reader.GetString(1)}\" that every account is "
                    + "made with";
            }
        }

        return null;
    }

    /// <summary>
    /// The first account whose friend id is not the one that its id gives, which is how an account is made and how the game works a
    /// friend id out: another would be found by nobody's search, and would refuse the account made next if it were that one's.
    /// </summary>
    /// <remarks>
    /// An id outside the range of ids is left to the table, which refuses it as a database of an older form is carried over.
    /// </remarks>
    private string? AccountOfAnotherFriendId()
    {
        if (!ReadSchema().Keys.ContainsKey("accounts"))
        {
            return null;
        }

        using var command = Command("SELECT id, friend_id FROM accounts ORDER BY id", []);
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetInt64(0) is var id and >= 1 and <= int.MaxValue && reader.GetValue(1) as string != FriendIds.Of((int)id))
            {
                return $"a row of accounts (id {id}) whose friend_id is not the one that its id gives ({FriendIds.Of((int)id)})";
            }
        }

        return null;
    }

    /// <summary>
    /// The table of whose rules SQLite's own check says that a row breaks one, where it says that: only a change that went around
    /// SQLite, or one made while it was told not to check, leaves such a row. Null where it says something else.
    /// </summary>
    private static string? TableOfBrokenRule(string check) =>
        Regex.Match(check, @"^(?:CHECK constraint failed in (\w+)|NULL value in (\w+)\.\w+|non-\w+ value in (\w+)\.\w+)$") is
        { Success: true } match && match.Groups.Values.Skip(1).First(group => group.Success).Value is var table
            && Own.Value.Keys.ContainsKey(table)
            ? table
            : null;

    /// <summary>
    /// The index, and its table, of which SQLite's own check says that its entries are not those of its table's rows, as where a tool
    /// changed the rows around it: a lookup through it finds what the table no longer holds. Null where it says something else.
    /// </summary>
    private (string Index, string Table)? IndexThatDiffers(string check) =>
        Regex.Match(check, @"^(?:row \d+ missing from index|wrong # of entries in index|non-unique entry in index) (\w+)$") is
        { Success: true } match
        && Text("SELECT tbl_name FROM sqlite_schema WHERE type = 'index' AND name = $0", match.Groups[1].Value) is { } table
            ? (match.Groups[1].Value, table)
            : null;

    /// <summary>The first row of the table that its rules refuse, named, with what SQLite says of it.</summary>
    private string BrokenRow(string table, string check)
    {
        var unnamed = $"rows that break a rule of {table} ({check})";

        // A copy of the table without its keys to others, among the connection's own temporary tables, which only takes rows: what
        // it refuses is what the table would. It has the table's name, so that what SQLite says of a column names the table's.
        var sql = Text("SELECT sql FROM sqlite_schema WHERE type = 'table' AND name = $0", table)!;
        var loose = Regex.Replace(sql, @" REFERENCES \w+ \(\w+\)", "");
        try
        {
            Execute($"CREATE TEMP TABLE \"{table}\"{loose[(loose.IndexOf('(', StringComparison.Ordinal) - 1)..]}");
            try
            {
                return FirstRefusedRow(table, $"main.\"{table}\"", $"temp.\"{table}\"") ?? unnamed;
            }
            finally
            {
                Execute($"DROP TABLE temp.\"{table}\"");
            }
        }
        catch (SqliteException)
        {
            return unnamed;
        }
    }

    /// <summary>
    /// Makes the tables as this version does from those of a database of a form whose definitions are others, moving every row into
    /// them by its columns, in the transaction of the start: a column that this version adds to a table takes its default.
    /// </summary>
    /// <exception cref="BrokenRowException">A row breaks a rule of the table that it is moved into.</exception>
    private void CarryOverTables()
    {
        var older = ReadSchema();
        foreach (var ((type, name), _) in older.Objects.Where(pair => pair.Key.Type != "table"))
        {
            Execute($"DROP {type} \"{name}\"");
        }

        foreach (var table in older.Keys.Keys)
        {
            Execute($"ALTER TABLE \"{table}\" RENAME TO \"{CarriedPrefix}{table}\"");
        }

        Execute(Tables);

        // In the order in which they are made, so that the accounts are in before the rows that belong to them.
        foreach (var table in Own.Value.Keys.Keys.Where(older.Keys.ContainsKey))
        {
            var carried = $"\"{CarriedPrefix}{table}\"";
            var columns = string.Join(", ", ColumnsOf(CarriedPrefix + table).Select(column => $"\"{column}\""));
            try
            {
                Execute($"INSERT INTO \"{table}\" ({columns}) SELECT {columns} FROM {carried}");
            }
            catch (SqliteException failure) when (failure.SqliteErrorCode == ConstraintFailed)
            {
                throw new BrokenRowException(
                    FirstRefusedRow(table, carried, $"\"{table}\"", columns) ?? $"rows that break a rule of {table}");
            }

            Execute($"DROP TABLE {carried}");
        }
    }

    // A trigger of the server's whose bound is not the one that this version states is made afresh once the tables are in place.
    private void DropStaleTriggers()
    {
        foreach (var ((type, name), (_, sql)) in ReadSchema().Objects.Where(pair => pair.Key.Type == "trigger"))
        {
            if (!Own.Value.Objects.TryGetValue((type, name), out var own) || Spaced(own.Sql!) != Spaced(sql!))
            {
                Execute($"DROP TRIGGER \"{name}\"");
            }
        }
    }

    // The first row of the table, as it is kept in source, that target refuses, named by its key and with what SQLite says.
    private string? FirstRefusedRow(string table, string source, string target, string columns = "*")
    {
        var into = columns == "*" ? target : $"{target} ({columns})";
        var key = Own.Value.Keys[table];
        var keyColumns = string.Join(", ", key.Select(column => $"\"{column}\""));
        var each = string.Join(", ", key.Select((_, index) => $"${index}"));
        using (var rows = Command($"SELECT {keyColumns} FROM {source} ORDER BY {keyColumns}", []))
        using (var reader = rows.ExecuteReader())
        {
            while (reader.Read())
            {
                var values = Enumerable.Range(0, key.Count).Select(reader.GetValue).ToArray();
                try
                {
                    using var copy = Command($"INSERT INTO {into} SELECT {columns} FROM {source} WHERE ({keyColumns}) = ({each})", values);
                    copy.ExecuteNonQuery();
                }
                catch (SqliteException failure) when (failure.SqliteErrorCode == ConstraintFailed)
                {
                    var said = failure.Message.TrimEnd('.').ReplaceLineEndings(" ");
                    return $"a row of {table} ({Named(key, values)}) that its table refuses ({said})";
                }
            }
        }

        return null;
    }

    // The first row that the clause picks, named by its key, or null.
    private string? FirstRow(string table, string clause)
    {
        var key = Own.Value.Keys[table];
        using var command = Command(
            $"SELECT {string.Join(", ", key.Select(column => $"\"{column}\""))} FROM \"{table}\" {clause} LIMIT 1", []);
        using var reader = command.ExecuteReader();
        return reader.Read() ? Named(key, [.. Enumerable.Range(0, key.Count).Select(reader.GetValue)]) : null;
    }

    // A value of bytes is named as SQL writes it, which names the row where its text would not.
    private static string Named(List<string> key, object[] values) =>
        string.Join(", ", key.Zip(values, (column, value) =>
            $"{column} {(value is byte[] bytes ? $"X'{Convert.ToHexString(bytes)}'" : value)}"));

    // Two definitions alike but for their spacing are the same; a trigger's bound follows from the code that a start runs, which
    // makes it afresh where it differs. The first versions of the forms before the tables held their own rules measured a value
    // with octet_length, which older SQLite cannot run, and those after them as its length as a blob, which is the same count.
    private static string? Comparable(string type, string? sql, int form) =>
        sql is null ? null
        : type == "trigger" ? Regex.Replace(MeasuredAsNow(Spaced(sql), form), @"\) > .* BEGIN ", ") > (its bound) BEGIN ")
        : Spaced(sql);

    private static string MeasuredAsNow(string trigger, int form) =>
        form < RulesHeldSince ? Regex.Replace(trigger, @"\boctet_length\((NEW\.""\w+"")\)", "length(CAST($1 AS BLOB))") : trigger;

    private static string Spaced(string sql) => Regex.Replace(sql, @"\s+", " ").Trim();

    /// <summary>What the database holds of the tables, indexes and triggers that are not SQLite's own.</summary>
    private Schema ReadSchema()
    {
        Dictionary<(string Type, string Name), (string Table, string? Sql)> objects = [];
        using (var command = Command(
            "SELECT type, name, tbl_name, sql FROM sqlite_schema WHERE name NOT LIKE 'sqlite\\_%' ESCAPE '\\' ORDER BY rowid", []))
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                objects[(reader.GetString(0), reader.GetString(1))] = (reader.GetString(2), reader.GetValue(3) as string);
            }
        }

        Dictionary<string, List<string>> keys = [];
        using (var command = Command(
            """
            SELECT object.name, column.name FROM sqlite_schema AS object, pragma_table_info(object.name) AS column
            WHERE object.type = 'table' AND object.name NOT LIKE 'sqlite\_%' ESCAPE '\' AND column.pk > 0
            ORDER BY object.rowid, column.pk
            """,
            []))
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                keys.TryAdd(reader.GetString(0), []);
                keys[reader.GetString(0)].Add(reader.GetString(1));
            }
        }

        List<(string, string, string, string)> references = [];
        using (var command = Command(
            """
            SELECT object.name, reference."from", reference."table", reference."to"
            FROM sqlite_schema AS object, pragma_foreign_key_list(object.name) AS reference
            WHERE object.type = 'table' AND object.name NOT LIKE 'sqlite\_%' ESCAPE '\' ORDER BY object.rowid
            """,
            []))
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                references.Add((reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3)));
            }
        }

        return new Schema(objects, keys, references);
    }

    /// <summary>
    /// The tables, indexes and triggers of a database, each with the table that it belongs to and its definition; the columns of each
    /// table's primary key, tables in the order in which they were made; and each column that names a row of another table.
    /// </summary>
    private sealed record Schema(
        Dictionary<(string Type, string Name), (string Table, string? Sql)> Objects,
        Dictionary<string, List<string>> Keys,
        List<(string Table, string Column, string Parent, string ParentColumn)> References)
    {
        public static Schema Of(Action<Store> make)
        {
            using var memory = new SqliteConnection("Data Source=:memory:");
            memory.Open();
            var store = new Store(memory);
            make(store);
            return store.ReadSchema();
        }
    }
}

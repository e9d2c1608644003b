/*
 * Starts the local server on a temporary data folder that a test has prepared, and checks what the
 * start does to the folder or why it refuses it. Tests plant or alter a file, note its bytes, mode
 * or the folder's entries, call StartAndStopAsync, and compare the DataFileException and what is
 * on disk with what they noted. Where the server's own database is needed, a first
 * StartAndStopAsync makes it and must have ended before the file is changed. One test runs the
 * whole program through ServerProgram instead, to see its exit code and output. The folder lies
 * under _root, which belongs to one test instance and goes with it.
 */
using Microsoft.Data.Sqlite;

namespace Korvan.LocalServer.Tests;

/// <summary>What the server does with the folder that it is given and with what it finds there, before it serves anyone.</summary>
public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// Mode 0600, which the database file must have after a start, whatever the mode of the folder
    /// around it.
    /// </summary>
    private const UnixFileMode ForUserAlone = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    /// <summary>
    /// Mode 0700: a folder needs the execute bit as well, or its user could not reach the files in
    /// it.
    /// </summary>
    private const UnixFileMode FolderForUserAlone = ForUserAlone | UnixFileMode.UserExecute;
    /// <summary>
    /// Mode 0644, wider than the 0600 that the server gives its own file, so a start that tightened
    /// a file it refuses would show as a changed mode.
    /// </summary>
    private const UnixFileMode Shared = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
    /// <summary>
    /// Stops after the opening bracket because the reason that follows differs by case. The
    /// expected text is compared as a start of the message, so a case may leave the reason out or
    /// add it, as the one with a document of bytes does.
    /// </summary>
    private const string MismatchedAccount = "the document \"account\" of owner 10000001, which does not match its class (";

    /// <summary>
    /// 23 bytes that do not begin with the header of an SQLite file. They serve both as a damaged
    /// database and as the content of another's file that a link leads to.
    /// </summary>
    private static readonly byte[] NotADatabase = "名簿\nほし,10000001\n"u8.ToArray();

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so this initializer gives each case a
    /// root of its own and no case finds another's database.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("korvan-folder-").FullName;

    /// <summary>
    /// Only named here, not created: a test that leaves it out sees the server make it, and a test
    /// that plants something must create it first.
    /// </summary>
    private string Folder => Path.Combine(_root, "data");

    /// <summary>
    /// Deletes links without following them. On Windows an open file would stop the deletion, which
    /// is one reason why servers are stopped and connections are opened without pooling.
    /// </summary>
    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Null stands for no folder before the start. The others are modes in groups of three bits, as
    /// C# has no octal literals: 1777, which is open to everyone with the sticky bit, and 0755.
    /// </summary>
    public static TheoryData<int?> FolderModes => [null, 0b1_111_111_111, 0b111_101_101];

    /// <summary>
    /// The two halves of the rule go together: the server chooses the mode of a folder only when it
    /// creates it, but the database file is for the user alone in either case, even in a folder
    /// that everyone may enter.
    /// </summary>
    [Theory]
    [MemberData(nameof(FolderModes))]
    public async Task A_folder_that_the_server_made_is_for_the_user_alone_and_one_that_was_there_keeps_its_mode(int? modeBefore)
    {
        // Unix modes cannot be read or set on Windows, where the calls throw, so the case ends
        // there with nothing checked.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        if (modeBefore is { } mode)
        {
            // The mode is set after the folder is created, because a mode given at creation would
            // be cut down by the process's umask, and 1777 might then arrive as 1755.
            File.SetUnixFileMode(Directory.CreateDirectory(Folder).FullName, (UnixFileMode)mode);
        }

        await StartAndStopAsync();

        // With null before, the expected mode is 0700; with 1777 or 0755 before, it is that same
        // mode.
        Assert.Equal((UnixFileMode?)modeBefore ?? FolderForUserAlone, File.GetUnixFileMode(Folder));
        Assert.Equal(ForUserAlone, File.GetUnixFileMode(Path.Combine(Folder, "korvan.db")));
    }

    /// <summary>
    /// The names are the database and the three files that SQLite may keep beside it, since SQLite
    /// would open or create those by name too. Making a device node takes a superuser, so that case
    /// states the need.
    /// </summary>
    [Theory]
    [InlineData("korvan.db", "link")]
    [InlineData("korvan.db-wal", "link")]
    [InlineData("korvan.db-shm", "link")]
    [InlineData("korvan.db-journal", "link")]
    [InlineData("korvan.db", "dangling link")]
    [InlineData("korvan.db-wal", "dangling link")]
    [InlineData("korvan.db", "hard link")]
    [InlineData("korvan.db-wal", "hard link")]
    [InlineData("korvan.db", "folder")]
    [InlineData("korvan.db-shm", "folder")]
    [InlineData("korvan.db", "pipe")]
    [InlineData("korvan.db-journal", "pipe")]
    [CaseNeeding(Need.Superuser, "korvan.db", "device")]
    public async Task Something_in_place_of_a_file_of_the_server_is_refused_in_one_line_and_left_alone(string name, string planted)
    {
        // The target lies beside the data folder and not in it, so it never appears among the
        // folder's entries that are compared below.
        var (path, target) = (Path.Combine(Directory.CreateDirectory(Folder).FullName, name), Path.Combine(_root, "someone-else"));
        // A dangling link points to the same target, but the target is not made, so it does not
        // count here.
        var leadsToTarget = planted is "link" or "hard link";
        if (leadsToTarget)
        {
            await File.WriteAllBytesAsync(target, NotADatabase);
            if (!OperatingSystem.IsWindows())
            {
                // Set explicitly, so that the later check has a known mode to compare with,
                // whatever the umask gave the new file.
                File.SetUnixFileMode(target, Shared);
            }
        }

        // The order of the cases matters: folders and symbolic links are tried on Windows too, and
        // the Windows case then ends the test before those that need Unix programs.
        switch (planted)
        {
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "link" or "dangling link":
                File.CreateSymbolicLink(path, target);
                break;
            // Matches any value, but only on Windows, so the cases below it run on Unix alone.
            case var _ when OperatingSystem.IsWindows():
                return;
            case "hard link":
                // Without -s, ln makes a second name for the same file. The path then looks like
                // an ordinary file, and only its count of links tells it apart.
                Assert.True(await RunAsync("ln", target, path));
                break;
            case "pipe":
                Assert.True(await RunAsync("mkfifo", path));
                break;
            case "device":
                // Makes a character device with major number 1 and minor number 3.
                Assert.True(await RunAsync("mknod", path, "c", "1", "3"));
                break;
        }

        // Taken after the planting, so the list holds just the planted entry. An equal list
        // afterwards shows that the server neither removed it nor left a database or side file
        // next to it.
        var entries = Directory.GetFileSystemEntries(Folder);
        // Read rather than assumed, because the mode that mkfifo and mknod give depends on the
        // umask. Links and folders keep the default, which is not compared.
        var nodeMode = planted is "pipe" or "device" ? File.GetUnixFileMode(path) : default;
        // ThrowsAsync accepts exactly this type, so an SQLite or input/output exception that
        // escaped the server would fail the test.
        var refusal = await Assert.ThrowsAsync<DataFileException>(StartAndStopAsync);

        // Symbolic, dangling and hard links are all reported as Link; pipes and devices share
        // Special.
        var problem = planted switch
        {
            "folder" => DataFileProblem.Folder,
            "pipe" or "device" => DataFileProblem.Special,
            _ => DataFileProblem.Link,
        };
        Assert.Equal(problem, refusal.Problem);
        Assert.StartsWith($"{path} is ", refusal.Message);
        Assert.DoesNotContain('\n', refusal.Message);
        Assert.Equal(entries, Directory.GetFileSystemEntries(Folder));
        // Shows that a planted folder is still a folder and that nothing else was replaced by one.
        Assert.Equal(planted == "folder", Directory.Exists(path));
        // For a dangling link this is the main check: opening the path for writing would create
        // the target through the link, and the target must still be absent.
        Assert.Equal(leadsToTarget, File.Exists(target));
        if (leadsToTarget)
        {
            // A hard link shares its content and mode with the target, so a write or a change of
            // mode at the path would show here, as it would through a symbolic link.
            Assert.Equal(NotADatabase, await File.ReadAllBytesAsync(target));
            Assert.True(OperatingSystem.IsWindows() || File.GetUnixFileMode(target) == Shared);
        }

        if (planted is "pipe" or "device")
        {
            Assert.Equal(nodeMode, File.GetUnixFileMode(path));
        }
    }

    /// <summary>
    /// Null marks the case whose bytes must come from a real run of the server, which static data
    /// cannot make, as it has no folder. The third entry is 16 + 4080 = 4096 bytes with a valid
    /// first line; the last is 20 bytes, shorter than SQLite's header of 100.
    /// </summary>
    public static TheoryData<string, byte[]?> Damaged => new()
    {
        { "the server's own with pages garbled", null },
        { "text", NotADatabase },
        { "a database's first line on garbage", [.. "SQLite format 3\0"u8, .. Enumerable.Range(0, 4080).Select(at => (byte)(at * 7))] },
        { "a database cut short", [.. "SQLite format 3\0"u8, 0x10, 0x00, 0x01, 0x01] },
    };

    /// <summary>
    /// All four kinds of damage must give the same problem and the same line, whether SQLite would
    /// notice them at the header or only on a later page.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damaged))]
    public async Task A_file_that_is_not_a_database_is_refused_in_one_line_that_names_it_and_kept_byte_for_byte(string _, byte[]? content)
    {
        var path = Path.Combine(Folder, "korvan.db");
        // For the null case this runs the server, which creates the folder and a sound database at
        // the path; the garbled bytes replace that database below.
        content ??= await GarbledDatabaseAsync(path);
        // Does nothing when the run above has already made the folder.
        Directory.CreateDirectory(Folder);
        await File.WriteAllBytesAsync(path, content);
        if (!OperatingSystem.IsWindows())
        {
            // The garbled case overwrites a file that the server made with mode 0600, and
            // overwriting keeps the mode, so it must be widened here for the check at the end to
            // mean anything.
            File.SetUnixFileMode(path, Shared);
        }

        var refusal = await Assert.ThrowsAsync<DataFileException>(StartAndStopAsync);

        // The whole message is compared, not just its start, because this refusal carries no
        // reason from SQLite that could vary.
        Assert.Equal((DataFileProblem.Damaged, DamagedLine(path)), (refusal.Problem, refusal.Message));
        Assert.Equal(content, await File.ReadAllBytesAsync(path));
        Assert.True(OperatingSystem.IsWindows() || File.GetUnixFileMode(path) == Shared);
    }

    // Each change is made with the server stopped, on its database, on one that the version before the tables held their rules made
    // (Before), or, where the server never ran, on an empty file. The change is made as a tool would, which SQLite does not hold to
    // the rows of accounts unless asked, and, where it says so, told not to check the ranges either.
    // What the refusal says the database holds, where it names one thing: an object, a row, or a document by its owner and key.
    public static TheoryData<string, Made, string, DataFileProblem, string> NotTheServers => new()
    {
        {
            "another program's", Made.Never,
            "CREATE TABLE accounts (x); CREATE TABLE notes (text); INSERT INTO notes VALUES ('買い物')",
            DataFileProblem.Foreign, "the table notes, which the server never makes"
        },
        { "the server's with a table added", Made.Now, "CREATE TABLE notes (text)", DataFileProblem.Foreign, "the table notes, which" },
        {
            "the server's with a table added whose name takes two lines", Made.Now,
            "CREATE TABLE \"notes\nkept\" (text)", DataFileProblem.Foreign, "the table notes kept, which"
        },
        {
            "the server's with a trigger added", Made.Now,
            "CREATE TRIGGER wipe AFTER INSERT ON accounts BEGIN DELETE FROM documents; END",
            DataFileProblem.Foreign, "the trigger wipe, which the server never makes"
        },
        {
            "the server's with a table of other columns", Made.Now,
            "DROP TABLE last_answers; CREATE TABLE last_answers (player INTEGER, answer TEXT)",
            DataFileProblem.Damaged, "the table last_answers made otherwise than the server makes it"
        },
        {
            "the server's with two players of one friend id, and no UNIQUE to refuse it", Made.Now,
            $"""
            PRAGMA legacy_alter_table = ON; ALTER TABLE accounts RENAME TO held;
            CREATE TABLE accounts (
                id INTEGER PRIMARY KEY CHECK (id BETWEEN 1 AND 2147483647), uuid TEXT UNIQUE, friend_id TEXT NOT NULL,
                simulated INTEGER NOT NULL CHECK (simulated IN (0, 1))) STRICT;
            INSERT INTO accounts SELECT * FROM held; DROP TABLE held;
            UPDATE accounts SET friend_id = (SELECT friend_id FROM accounts WHERE id = 10000001) WHERE id = 10000002
            """,
            DataFileProblem.Damaged, "the table accounts made otherwise than the server makes it"
        },
        {
            "the former with two players of one device, and no UNIQUE to refuse it", Made.Before,
            $"""
            ALTER TABLE accounts RENAME TO held;
            CREATE TABLE accounts (id INTEGER PRIMARY KEY, uuid TEXT, friend_id TEXT NOT NULL UNIQUE, simulated INTEGER NOT NULL);
            INSERT INTO accounts SELECT * FROM held; DROP TABLE held;
            UPDATE accounts SET uuid = (SELECT uuid FROM accounts WHERE id = 10000025) WHERE id = 10000026
            """,
            DataFileProblem.Damaged, "the table accounts made otherwise than the server makes it"
        },
        {
            "the server's with orbs that no CHECK bounds", Made.Now,
            """
            DROP TABLE rank_orbs;
            CREATE TABLE rank_orbs (
                season INTEGER NOT NULL CHECK (season BETWEEN -2147483648 AND 2147483647), player INTEGER NOT NULL REFERENCES accounts (id),
                orbs INTEGER NOT NULL, PRIMARY KEY (season, player)) STRICT, WITHOUT ROWID
            """,
            DataFileProblem.Damaged, "the table rank_orbs made otherwise than the server makes it"
        },
        {
            "the server's with an index of guild match reports that refuses a second one", Made.Now,
            "DROP INDEX guild_reports_by_player; CREATE UNIQUE INDEX guild_reports_by_player ON guild_reports (player)",
            DataFileProblem.Damaged, "the index guild_reports_by_player made otherwise than the server makes it"
        },
        {
            "the former with an index of guild match reports that refuses a second one", Made.Before,
            "DROP INDEX guild_reports_by_player; CREATE UNIQUE INDEX guild_reports_by_player ON guild_reports (player)",
            DataFileProblem.Damaged, "the index guild_reports_by_player made otherwise than the server makes it"
        },
        {
            "the server's with a trigger that bounds another column", Made.Now,
            """
            DROP TRIGGER accounts_bounded_on_insert;
            CREATE TRIGGER "accounts_bounded_on_insert" BEFORE INSERT ON "accounts" WHEN length(NEW.uuid) > 4
                BEGIN SELECT RAISE(ABORT, 'accounts refuses a value over its bound in bytes'); END
            """,
            DataFileProblem.Damaged, "the trigger accounts_bounded_on_insert made otherwise than the server makes it"
        },
        {
            "the server's with a document cut in half", Made.Now,
            "UPDATE documents SET json = substr(json, 1, length(json) / 2) WHERE key = 'account'",
            DataFileProblem.Damaged, MismatchedAccount
        },
        {
            "the server's with a document that is not an object", Made.Now,
            "UPDATE documents SET json = 'null' WHERE key = 'account'",
            DataFileProblem.Damaged, MismatchedAccount
        },
        {
            "the former with a document of bytes", Made.Before,
            "UPDATE documents SET json = CAST(json AS BLOB) WHERE key = 'account'",
            DataFileProblem.Damaged, MismatchedAccount + "it is not text)"
        },
        {
            "the server's with a player's document under an owner that is no account", Made.Now,
            "INSERT INTO documents SELECT 777, key, json FROM documents WHERE owner = 10000001 AND key = 'profile'",
            DataFileProblem.Damaged, "the document \"profile\" of owner 777, an owner that is no account"
        },
        {
            "the server's with a player's document under the shared owner", Made.Now,
            "INSERT INTO documents SELECT 0, key, json FROM documents WHERE owner = 10000001 AND key = 'profile'",
            DataFileProblem.Damaged, "the document \"profile\" of owner 0, a document that each player keeps, not the shared owner"
        },
        {
            "the server's with a shared document under a player", Made.Now,
            "INSERT INTO documents VALUES (10000001, 'store-ledger', '{\"Started\":0}')",
            DataFileProblem.Damaged, "the document \"store-ledger\" of owner 10000001, a shared document, which no player keeps"
        },
        {
            "the server's with a kept answer cut short", Made.Now,
            "PRAGMA ignore_check_constraints = ON; INSERT INTO last_answers VALUES (10000001, 'sent', '{\"Data\": {')",
            DataFileProblem.Damaged, $"{Refused("last_answers", "player 10000001")}CHECK constraint failed: answer = '' OR json_valid(answer)'"
        },
        {
            "the former with a kept answer cut short", Made.Before,
            "UPDATE last_answers SET answer = '{\"Data\": {' WHERE player = 10000026",
            DataFileProblem.Damaged, $"{Refused("last_answers", "player 10000026")}CHECK constraint failed: answer = '' OR json_valid(answer)'"
        },
        {
            "the former with a guild match report of bytes", Made.Before,
            "INSERT INTO guild_reports (player, report) VALUES (10000026, CAST('{}' AS BLOB))",
            DataFileProblem.Damaged, $"{Refused("guild_reports", "id 2")}cannot store BLOB value in TEXT column guild_reports.report'"
        },
        {
            "the former of an older form with a guild history under the shared owner", Made.Before,
            "PRAGMA user_version = 0; INSERT INTO documents VALUES (0, 'guild-history', '{\"Reports\":[\"r\"]}')",
            DataFileProblem.Damaged, "the document \"guild-history\" of owner 0, a document that each player keeps, not the shared owner"
        },
        {
            // A shape that reads, but a value that the start's index of players cannot use.
            "the server's with a player whose main team is no team, and no index", Made.Now,
            "DELETE FROM player_measures; UPDATE documents SET json = json_set(json, '$.MainTeamId', 9) WHERE key = 'teams'",
            DataFileProblem.Damaged, "a player that the start could not read ("
        },
        {
            "the server's with a guild match report of a player that is no account", Made.Now,
            "INSERT INTO guild_reports (player, report) VALUES (777, '{}')",
            DataFileProblem.Damaged, "a row of guild_reports (id 1) whose player is no id in accounts"
        },
        {
            "the server's with orbs of a player that is no account", Made.Now,
            "INSERT INTO rank_orbs VALUES (1, 777, 5)",
            DataFileProblem.Damaged, "a row of rank_orbs (season 1, player 777) whose player is no id in accounts"
        },
        {
            "the former with orbs of a player that is no account", Made.Before,
            "INSERT INTO rank_orbs VALUES (38, 777, 5)",
            DataFileProblem.Damaged, "a row of rank_orbs (season 38, player 777) whose player is no id in accounts"
        },
        {
            "the former with orbs of a player named in bytes", Made.Before,
            "INSERT INTO rank_orbs VALUES (38, CAST('10000025' AS BLOB), 5)",
            DataFileProblem.Damaged, "a row of rank_orbs (season 38, player X'3130303030303235') whose player is no id in accounts"
        },
        {
            "the server's with orbs past a 32-bit count", Made.Now,
            "PRAGMA ignore_check_constraints = ON; INSERT INTO rank_orbs VALUES (1, 10000001, 9000000000)",
            DataFileProblem.Damaged,
            $"{Refused("rank_orbs", "season 1, player 10000001")}CHECK constraint failed: orbs BETWEEN -2147483648 AND 2147483647'"
        },
        {
            "the former with orbs past a 32-bit count", Made.Before,
            "UPDATE rank_orbs SET orbs = 9000000000 WHERE player = 10000025",
            DataFileProblem.Damaged,
            $"{Refused("rank_orbs", "season 38, player 10000025")}CHECK constraint failed: orbs BETWEEN -2147483648 AND 2147483647'"
        },
        {
            "the former with a device id of bytes", Made.Before,
            "UPDATE accounts SET uuid = CAST(uuid AS BLOB) WHERE id = 10000025",
            DataFileProblem.Damaged, $"{Refused("accounts", "id 10000025")}cannot store BLOB value in TEXT column accounts.uuid'"
        },
        {
            // Written around the table's type, as only a change to the schema itself can.
            "the server's with a device id of bytes", Made.Now,
            """
            PRAGMA writable_schema = ON; UPDATE sqlite_schema SET sql = replace(sql, ') STRICT', ')') WHERE name = 'accounts';
            PRAGMA writable_schema = RESET; UPDATE accounts SET uuid = CAST('device' AS BLOB) WHERE id = 10000001;
            PRAGMA writable_schema = ON; UPDATE sqlite_schema SET sql = sql || ' STRICT' WHERE name = 'accounts';
            PRAGMA writable_schema = RESET
            """,
            DataFileProblem.Damaged, $"{Refused("accounts", "id 10000001")}cannot store BLOB value in TEXT column accounts.uuid'"
        },
        {
            "the server's with an account simulated as neither 0 nor 1", Made.Now,
            "PRAGMA ignore_check_constraints = ON; UPDATE accounts SET simulated = 2 WHERE id = 10000001",
            DataFileProblem.Damaged, $"{Refused("accounts", "id 10000001")}CHECK constraint failed: simulated IN (0, 1)'"
        },
        {
            "the former with an account simulated as neither 0 nor 1", Made.Before,
            "UPDATE accounts SET simulated = -1 WHERE id = 10000025",
            DataFileProblem.Damaged, $"{Refused("accounts", "id 10000025")}CHECK constraint failed: simulated IN (0, 1)'"
        },
        {
            "the server's with a document of an owner past a 32-bit number", Made.Now,
            "PRAGMA ignore_check_constraints = ON; UPDATE documents SET owner = 4304967297 WHERE owner = 10000001 AND key = 'profile'",
            DataFileProblem.Damaged,
            $"{Refused("documents", "owner 4304967297, key profile")}CHECK constraint failed: owner BETWEEN 0 AND 2147483647'"
        },
        {
            "the former with a document of an owner past a 32-bit number", Made.Before,
            "UPDATE documents SET owner = 4304967297 WHERE owner = 10000025 AND key = 'guild'",
            DataFileProblem.Damaged, "the document \"guild\" of owner 4304967297, an owner that is no account"
        },
        {
            "the server's with an account without its units", Made.Now,
            "DELETE FROM documents WHERE owner = 10000001 AND key = 'units'",
            DataFileProblem.Damaged, "a row of accounts (id 10000001) without the document \"units\" that every account is made with"
        },
        {
            "the server's with a friend id that its id does not give", Made.Now,
            "UPDATE accounts SET friend_id = 'zfzvfm0' WHERE id = 10000001",
            DataFileProblem.Damaged, "a row of accounts (id 10000001) whose friend_id is not the one that its id gives (zfzvfd)"
        },
        {
            "the former with the friend id of the account to be made next", Made.Before,
            $"UPDATE accounts SET friend_id = '{FriendIds.Of(10_000_027)}' WHERE id = 10000026",
            DataFileProblem.Damaged, "a row of accounts (id 10000026) whose friend_id is not the one that its id gives"
        },
        {
            "the server's with an account that has no documents", Made.Now,
            "INSERT INTO accounts VALUES (10000099, 'device', 'X0000099', 0)",
            DataFileProblem.Damaged, "a row of accounts (id 10000099) without the document \"account\" that every account is made with"
        },
        {
            "the former with an account that has no documents", Made.Before,
            "INSERT INTO accounts VALUES (10000099, 'device', 'X0000099', 0)",
            DataFileProblem.Damaged, "a row of accounts (id 10000099) without the document \"account\" that every account is made with"
        },
        {
            "the server's with an account of a negative id", Made.Now,
            "PRAGMA ignore_check_constraints = ON; INSERT INTO accounts VALUES (-5, NULL, 'X', 1)",
            DataFileProblem.Damaged, $"{Refused("accounts", "id -5")}CHECK constraint failed: id BETWEEN 1 AND 2147483647'"
        },
        {
            "the former with an account of a negative id", Made.Before,
            """
            INSERT INTO accounts VALUES (-5, NULL, 'X', 1);
            INSERT INTO documents SELECT -5, key, json FROM documents WHERE owner = 10000001
            """,
            DataFileProblem.Damaged, $"{Refused("accounts", "id -5")}CHECK constraint failed: id BETWEEN 1 AND 2147483647'"
        },
    };

    /// <summary>Where a database of the cases above comes from before it is changed.</summary>
    public enum Made
    {
        /// <summary>
        /// The server has not run, so opening the connection creates the file and the change alone
        /// fills it.
        /// </summary>
        Never,
        /// <summary>
        /// A start and stop of the present server makes the database before the change.
        /// </summary>
        Now,
        /// <summary>
        /// The script FormerDatabase.Sql makes the database on an empty file, with no run of the
        /// server before the change.
        /// </summary>
        Before,
    }

    /// <summary>
    /// Runs through three steps: make the database as the case says, apply the change with a plain
    /// connection, then start the server and compare. The first string only names the case in the
    /// test's results.
    /// </summary>
    [Theory]
    [MemberData(nameof(NotTheServers))]
    public async Task A_database_that_is_not_the_servers_own_and_whole_is_refused_in_one_line_and_kept_as_it_was(
        string _, Made made, string change, DataFileProblem problem, string holds)
    {
        var path = Path.Combine(Directory.CreateDirectory(Folder).FullName, "korvan.db");
        if (made == Made.Now)
        {
            await StartAndStopAsync();
        }

        // As a distribution's sqlite3 opens it.
        using (var database = new SqliteConnection($"Data Source={path};Pooling=False;Foreign Keys=False"))
        {
            // Creates an empty file when there is none, which the cases Never and Before rely on.
            database.Open();
            using var command = database.CreateCommand();
            // SELECT 1 does nothing; it lets all three origins go through the same two commands.
            command.CommandText = made == Made.Before ? FormerDatabase.Sql : "SELECT 1";
            command.ExecuteNonQuery();
            command.CommandText = change;
            command.ExecuteNonQuery();
        }

        if (!OperatingSystem.IsWindows())
        {
            // Done after the connection is closed, on a file that is 0600 if the server made it,
            // so that the last check can tell whether the refused start changed the mode.
            File.SetUnixFileMode(path, Shared);
        }

        // Read only now that the connection is closed: without pooling, disposing it really closes
        // the file, so no later write of this test can alter the bytes being kept.
        var (content, entries) = (await File.ReadAllBytesAsync(path), Directory.GetFileSystemEntries(Folder));
        var refusal = await Assert.ThrowsAsync<DataFileException>(StartAndStopAsync);

        // A foreign database is told apart in the message as well as in the problem. For an added
        // table the message starts with the path and "is a database, but not the server's: it
        // holds the table notes, which".
        var start = problem == DataFileProblem.Foreign ? $"{path} is a database, but not the server's: it holds " : $"{path} holds ";
        Assert.Equal(problem, refusal.Problem);
        // Only the start and the end are fixed, as the middle may carry wording from SQLite or the
        // JSON reader that a case does not spell out.
        Assert.StartsWith(start + holds, refusal.Message);
        Assert.EndsWith("; the server leaves it as it is.", refusal.Message);
        // The table named "notes", line break, "kept" tests this: the message must show it as
        // "notes kept", on one line.
        Assert.DoesNotContain('\n', refusal.Message);
        Assert.Equal(content, await File.ReadAllBytesAsync(path));
        Assert.Equal(entries, Directory.GetFileSystemEntries(Folder));
        Assert.True(OperatingSystem.IsWindows() || File.GetUnixFileMode(path) == Shared);
    }

    // The rows changed around an index, as a tool may with the index's definition changed for a moment: a quick check takes the index
    // on trust, and a lookup through it misses a row of its table or finds one that is gone. The distribution's sqlite3 reads the
    // changed definition at once.
    [Theory]
    [InlineData("accounts_simulated", "UPDATE accounts SET simulated = 0 WHERE id = 10000001",
        "UPDATE accounts SET simulated = 1 WHERE id = 10000001", "accounts", "row 1 missing from index accounts_simulated")]
    [InlineData("player_measures_units_up", "SELECT 1", "DELETE FROM player_measures WHERE id = 10000001", "player_measures",
        "wrong # of entries in index player_measures_units_up")]
    public async Task A_database_with_an_index_that_no_longer_matches_its_table_is_refused_naming_the_index(
        string index, string before, string unseen, string table, string said)
    {
        // The index must first be built by the server itself, so that its definition is the
        // expected one and only its entries go wrong.
        await StartAndStopAsync();
        var path = Path.Combine(Folder, "korvan.db");
        // A condition that is never true, added to the index's definition, makes SQLite skip the
        // index while the unseen statement runs. In the first case simulated becomes 0 with the
        // index kept up and 1 without, so the index lacks the row; in the second a row is deleted
        // and its entry stays. The definition must then return to its exact text, or the server
        // would report an index made otherwise.
        var stale = $"""
            {before}; PRAGMA writable_schema = ON;
            UPDATE sqlite_schema SET sql = sql || iif(sql LIKE '% WHERE %', ' AND 0', ' WHERE 0') WHERE name = '{index}';
            PRAGMA writable_schema = RESET; {unseen}; PRAGMA writable_schema = ON;
            UPDATE sqlite_schema SET sql = replace(replace(sql, ' AND 0', ''), ' WHERE 0', '') WHERE name = '{index}';
            PRAGMA writable_schema = RESET;
            """;
        Assert.True(await RunAsync("sqlite3", path, stale));
        // Makes sure that the quick check still passes, so the refusal must come from a closer
        // comparison of index and table. The second "sh" fills $0 and the path arrives as $1,
        // which spares quoting it inside the script.
        Assert.True(await RunAsync("sh", "-c", "test \"$(sqlite3 \"$1\" 'PRAGMA quick_check')\" = ok", "sh", path));
        var content = await File.ReadAllBytesAsync(path);

        var refusal = await Assert.ThrowsAsync<DataFileException>(StartAndStopAsync);

        // Compared in full, so the index, its table and SQLite's finding must all be named.
        var line = $"{path} holds the index {index}, which does not match its table {table} ({said}); the server leaves it as it is.";
        Assert.Equal((DataFileProblem.Damaged, line), (refusal.Problem, refusal.Message));
        Assert.Equal(content, await File.ReadAllBytesAsync(path));
    }

    /// <summary>
    /// Ends inside the quotation of SQLite's message, and the caller adds the reason with the
    /// closing quote. Refused("accounts", "id -5") gives "a row of accounts (id -5) that its table
    /// refuses (SQLite Error 19: '", where 19 is SQLite's code for a broken constraint.
    /// </summary>
    private static string Refused(string table, string row) => $"a row of {table} ({row}) that its table refuses (SQLite Error 19: '";

    /// <summary>
    /// Here the file is a database by its header, but SQLite itself declines it, so the problem is
    /// Unopened and the line gives SQLite's reason in place of the general words of DamagedLine.
    /// </summary>
    [Fact]
    public async Task A_database_that_SQLite_will_not_open_is_refused_in_one_line_with_its_reason_and_kept_byte_for_byte()
    {
        await StartAndStopAsync();
        var path = Path.Combine(Folder, "korvan.db");
        // The same array is changed, written back and later compared, so the final check is
        // against the altered file and not the sound one.
        var content = await File.ReadAllBytesAsync(path);

        // The format of its tables, which is newer than any that SQLite reads.
        content[47] = 9;
        await File.WriteAllBytesAsync(path, content);

        var refusal = await Assert.ThrowsAsync<DataFileException>(StartAndStopAsync);

        var line = $"{path} could not be opened (SQLite Error 1: 'unsupported file format'); the server leaves it as it is.";
        Assert.Equal((DataFileProblem.Unopened, line), (refusal.Problem, refusal.Message));
        Assert.Equal(content, await File.ReadAllBytesAsync(path));
    }

    /// <summary>
    /// Covers what the exception tests cannot: that the program turns the refusal into an exit code
    /// and a single line. One case is a file that is no database, the other a sound database with
    /// one document of the wrong shape.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_program_ends_on_a_damaged_database_with_that_line_alone(bool onTheServers)
    {
        var path = Path.Combine(Directory.CreateDirectory(Folder).FullName, "korvan.db");
        // Right for the plain text file; the other case replaces it with the line for its
        // document.
        var line = DamagedLine(path);
        if (onTheServers)
        {
            // A document of the wrong type, which once failed every request of its owner.
            await StartAndStopAsync();
            // Disposed at the end of this block, so the database is closed before its bytes are
            // read and the program opens it.
            using var database = new SqliteConnection($"Data Source={path};Pooling=False");
            database.Open();
            using var command = database.CreateCommand();
            // The text is valid JSON, so a check of syntax alone would pass it; only reading it
            // into its class shows that Amounts is a number where a dictionary belongs.
            command.CommandText = """
                UPDATE documents SET json = '{"Amounts":5,"TotalEventPoints":{}}' WHERE owner = 10000001 AND key = 'holdings'
                """;
            // If no row matched, the database would stay sound and the program would start and
            // serve instead of ending, so the change is confirmed first.
            Assert.Equal(1, command.ExecuteNonQuery());
            // Includes the JSON reader's own words, with the path of the value and the full type
            // name, so renaming that type or changing its key or value types changes this expected
            // line.
            line = $"{path} holds the document \"holdings\" of owner 10000001, which does not match its class ($.Amounts: The JSON "
                + "value could not be converted to System.Collections.Generic.Dictionary`2[Korvan.LocalServer.RewardKind,"
                + "System.Collections.Generic.SortedDictionary`2[System.Int32,System.Int32]]); the server leaves it as it is.";
        }
        else
        {
            await File.WriteAllBytesAsync(path, NotADatabase);
        }

        var content = await File.ReadAllBytesAsync(path);
        // Runs the program to its end on the folder, and so depends on the refusal: a program that
        // accepted the database would go on serving.
        var (exitCode, output, error) = await ServerProgram.RunAsync(Folder);

        Assert.Equal(1, exitCode);
        // Nothing may reach standard output, and standard error may hold only the line; a log
        // entry or stack trace would fail here. TrimEnd takes off the line break at the end.
        Assert.Equal(("", line), (output, error.TrimEnd()));
        Assert.Equal(content, await File.ReadAllBytesAsync(path));
    }

    // Pages past the first hold the tables' rows, which a start does not need to read.
    private async Task<byte[]> GarbledDatabaseAsync(string path)
    {
        await StartAndStopAsync();
        var content = await File.ReadAllBytesAsync(path);
        // The loop below writes up to byte 16383, so the file must be longer than 16384 bytes; a
        // smaller database fails here with a clear cause rather than by an index out of range.
        Assert.True(content.Length > 4 * 4096);
        // Covers bytes 4096 to 16383 and leaves the first 4096, with the header, as they were, so
        // the file still looks like a database at its start.
        foreach (var at in Enumerable.Range(4096, 3 * 4096))
        {
            // The cast keeps the low eight bits: byte 4096 becomes 0 and byte 4097 becomes 13.
            content[at] = (byte)(at * 13);
        }

        // Only the array is garbled; the file at the path stays sound until the caller writes the
        // array over it.
        return content;
    }

    /// <summary>
    /// The full message for a file that SQLite cannot take as a database, shared by the tests of
    /// the exception and of the program so that both expect the same words.
    /// </summary>
    private static string DamagedLine(string path) => $"{path} is not a database, or it is damaged; the server leaves it as it is.";

    /// <summary>
    /// True only for exit code 0. Callers assert it, so a tool that fails ends the test at the
    /// preparation and not later with a misleading result.
    /// </summary>
    private static async Task<bool> RunAsync(string program, params string[] arguments)
    {
        return await ChildProcess.RunAsync(program, arguments) == 0;
    }

    /// <summary>
    /// The server is disposed before the task completes, so callers may then read or change its
    /// files. When the start refuses the folder, there is no server to dispose and the exception
    /// passes to the caller, which is why this method can be handed straight to ThrowsAsync.
    /// </summary>
    private async Task StartAndStopAsync()
    {
        // The fixed seed gives the server's random choices the same start in each run.
        await using var server = await LocalGameServer.StartAsync(ServerOptions.FromSettings(Folder) with { RandomSeed = 1 });
    }
}

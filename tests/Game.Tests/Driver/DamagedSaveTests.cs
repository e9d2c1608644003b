/*
 * Spoils a server's save in one chosen way, plays the game on it through DriverRun, and checks
 * that the shut-down window and the log both name the trouble while the save stays as it was.
 * PlantAsync prepares the damage, in several cases by letting MakeSaveAsync write a real save and
 * then changing it with Execute or a system tool. The folder's entries and the file's bytes are
 * noted after the planting and compared after the run. A mount or an immutable flag outlives the
 * game, so it is undone before the first assertion can fail.
 */
using System.Globalization;
using Korvan.LocalServer;
using Microsoft.Data.Sqlite;

namespace Korvan.Tests;

using File = System.IO.File;

public sealed class DamagedSaveTests : GameFixture
{
    // The first form past this version's.
    private const int LaterForm = LocalServer.Json.SavedFormat + 1;

    /// <summary>
    /// Plain text, so not a SQLite database. In the link cases it lies in the file linked to, where
    /// a write through the link would show as changed bytes.
    /// </summary>
    private static readonly byte[] Kept = "ほし,10000001\n"u8.ToArray();

    /// <summary>
    /// A row gives the file's name in the server folder, the case of PlantAsync, the first line of
    /// the window's message, and how the log goes on after the path. The {0} in the row of the
    /// later form becomes LaterForm.
    /// </summary>
    [Theory]
    [InlineData("korvan.db", "text", "サーバーのセーブデータが壊れています。", "is not a database, or it is damaged")]
    [InlineData("korvan.db", "document cut in half", "サーバーのセーブデータが壊れています。", "holds the document \"account\" of owner 10000031, ")]
    [InlineData("korvan.db", "document of another type", "サーバーのセーブデータが壊れています。", "holds the document \"holdings\" of owner 10000001, ")]
    [InlineData("korvan.db", "another program's database", "サーバーのセーブデータが別のデータベースです。", "is a database, but not the server's")]
    [InlineData("korvan.db", "later form", "サーバーのセーブデータがこのバージョンより新しい形式です。", "is of form {0}, which a later version of the server wrote")]
    [InlineData("korvan.db", "lost table", "サーバーのセーブデータが壊れています。", "holds the server's tables without the table documents, ")]
    [InlineData("korvan.db", "unknown format", "サーバーのセーブデータを開けません。", "could not be opened (SQLite Error 1: 'unsupported file format')")]
    [InlineData("korvan.db", "pipe", "サーバーのセーブデータがファイルではありません。", "is neither a file nor a folder")]
    [InlineData("korvan.db-wal", "link", "サーバーのセーブデータがリンクになっています。", "is a link")]
    [InlineData("korvan.db-wal", "hard link", "サーバーのセーブデータがリンクになっています。", "is a link")]
    [CaseNeeding(Need.Immutable, "korvan.db", "immutable", "サーバーのセーブデータに書き込めません。", "could not be written (Operation not permitted)")]
    [CaseNeeding(Need.Mount, "korvan.db", "full file system", "サーバーのセーブデータに書き込めません。", "could not be written (the disk is full; SQLite Error 13: 'database or disk is full')")]
    public async Task The_game_says_at_once_that_its_servers_files_will_not_do_and_ends_keeping_them(
        string name, string planted, string notice, string logged)
    {
        var data = Path.Combine(Device.DataPath, "save");
        var folder = Directory.CreateDirectory(Path.Combine(data, "server")).FullName;
        var path = Path.Combine(folder, name);
        // Both "link" and "hard link" end this way: their bytes lie outside the server folder, and
        // path only leads to them. In the other cases the file at path is itself what must be
        // kept.
        var kept = planted.EndsWith("link") ? Path.Combine(Device.DataPath, "kept") : path;
        await PlantAsync(planted, folder, path, kept);

        // With no writer at its other end, reading the pipe would block, and the freshly mounted
        // file system has no korvan.db to read. For these two the folder's entries are the check
        // that nothing changed.
        var content = planted is "pipe" or "full file system" ? null : await File.ReadAllBytesAsync(kept);
        var entries = Directory.GetFileSystemEntries(folder);

        // The echoed -- parts the window's texts from its buttons in the output, so that the
        // buttons can be looked at alone.
        var script = "wait ModalShutDown 30\nrun 1\ntexts\necho --\nbuttons\ntap ButtonOk\nexpect-quit 1\n";
        DriverRun run;
        string[] left;
        try
        {
            run = await DriverRun.StartAsync(["--data", data, "-"], script);
            // Read before the clean-up, since after umount the folder shows what lies beneath the
            // mount.
            left = Directory.GetFileSystemEntries(folder);
        }
        finally
        {
            await (planted switch
            {
                "immutable" => RunAsync("chattr", "-i", path),
                "full file system" => RunAsync("umount", folder),
                _ => Task.FromResult(true),
            });
        }

        Assert.True(run.ExitCode == 0, run.Output);
        // Log lines, which open with a bracket, can fall among the buttons and are left out.
        var buttons = run.Output.Split("--\n")[1].Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(line => !line.StartsWith('['));
        // The \\n is a backslash and an n, not a line break: the driver prints a text of several
        // lines on one.
        Assert.Contains($"\"{notice}\\n{path}\\nゲームを始められないため、アプリを終了します。\"", run.Output);
        Assert.StartsWith("WindowImage/Buttons/ButtonOk ", Assert.Single(buttons));
        Assert.Contains($"[Error] Local server: {path} {string.Format(CultureInfo.InvariantCulture, logged, LaterForm)}", await File.ReadAllTextAsync(Path.Combine(data, "logs", "game.log")));
        Assert.Equal(entries, left);
        // A link must still be a link after the run, not a file put in its place. LinkTarget is
        // null for a hard link, as it is for a plain file.
        Assert.Equal(planted == "link", new FileInfo(path).LinkTarget is not null);
        if (content is not null)
        {
            Assert.Equal(content, await File.ReadAllBytesAsync(kept));
        }
    }

    // SQLite opens no file whose whole path is longer than 512 bytes, so a save deep in folders cannot be opened, or only without the
    // journal that a write needs beside it: the game says so as it does for any save that it cannot open, and keeps the save.
    [Theory]
    [InlineData(490, false)]
    [InlineData(490, true)]
    [InlineData(536, false)]
    [InlineData(536, true)]
    public async Task The_game_ends_in_the_shut_down_window_on_a_save_whose_path_is_longer_than_SQLite_opens(int length, bool moved)
    {
        var data = Device.DataPath;
        while (data.Length < length)
        {
            // A step adds a separator and up to 60 letters, the last one just enough to reach
            // length: from 100 towards 490, six steps of 61 give 466, then 1 + 23 end at 490. With
            // /server/korvan.db, 17 more, the save's path has 507 characters, which SQLite opens,
            // though its -journal at 515 is too long; from 536 it has 553, too long by itself.
            data = Path.Combine(data, new string('d', Math.Min(60, length - data.Length - 1)));
        }

        var path = Path.Combine(data, "server", "korvan.db");
        byte[]? kept = null;
        if (moved)
        {
            // A save that played at a shorter path, then moved with the rest of the data folder.
            var before = Directory.CreateDirectory(Path.Combine(Device.DataPath, "before")).FullName;
            // The server has stopped when this returns, so the move takes a finished save.
            await MakeSaveAsync(before);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.Move(Path.Combine(before, "korvan.db"), path);
            kept = await File.ReadAllBytesAsync(path);
        }

        var script = "wait ModalShutDown 30\nrun 1\ntexts\ntap ButtonOk\nexpect-quit 1\n";
        var run = await DriverRun.StartAsync(["--data", data, "-"], script);

        Assert.True(run.ExitCode == 0, run.Output);
        var notice = $"\"サーバーのセーブデータを開けません。\\n{path}\\nゲームを始められないため、アプリを終了します。\"";
        Assert.Contains(notice, run.Output);
        var log = await File.ReadAllTextAsync(Path.Combine(data, "logs", "game.log"));
        Assert.Contains($"[Error] Local server: {path} could not be opened (SQLite Error 14: 'unable to open database file')", log);
        // Only a moved save has bytes to compare; otherwise both sides are null.
        Assert.Equal(kept, moved ? await File.ReadAllBytesAsync(path) : null);
    }

    /// <summary>
    /// Expects folder to exist. A case that spoils a real save must make it first, since the server
    /// would refuse the spoiled one.
    /// </summary>
    private static async Task PlantAsync(string planted, string folder, string path, string kept)
    {
        switch (planted)
        {
            case "immutable":
                await MakeSaveAsync(folder);
                Assert.True(await RunAsync("chattr", "+i", path));
                break;
            case "full file system":
                // Room for the tables, but not for the players that a start adds to a new save.
                Assert.True(await RunAsync("mount", "-t", "tmpfs", "-o", "size=128k,mode=700", "tmpfs", folder));
                break;
            case "text":
                await File.WriteAllBytesAsync(path, Kept);
                break;
            case "link":
                await File.WriteAllBytesAsync(kept, Kept);
                File.CreateSymbolicLink(path, kept);
                break;
            case "hard link":
                await File.WriteAllBytesAsync(kept, Kept);
                Assert.True(await RunAsync("ln", kept, path));
                break;
            case "pipe":
                Assert.True(await RunAsync("mkfifo", path));
                break;
            case "another program's database":
                // Opening the connection creates the missing file, so this is a sound SQLite
                // database with foreign tables.
                Execute(path, "CREATE TABLE accounts (x); CREATE TABLE notes (text); INSERT INTO notes VALUES ('買い物')");
                break;
            case "later form":
                await MakeSaveAsync(folder);
                // SQLite leaves user_version to the program that owns the database, so only the
                // form's number changes and the tables stay readable.
                Execute(path, $"PRAGMA user_version = {LaterForm}");
                break;
            case "lost table":
                await MakeSaveAsync(folder);
                Execute(path, "DROP TABLE documents");
                break;
            case "document cut in half":
                await MakeSaveAsync(folder);
                // The JSON breaks off inside a string, so it cannot be parsed at all. The next
                // case is well-formed JSON whose Amounts is a number.
                Execute(path, "INSERT INTO documents VALUES (10000031, 'account', '{\"Nickname\": \"ほ')");
                break;
            case "document of another type":
                await MakeSaveAsync(folder);
                Execute(path, "REPLACE INTO documents VALUES (10000001, 'holdings', '{\"Amounts\":5,\"TotalEventPoints\":{}}')");
                break;
            default:
                // The format of its tables, which is newer than any that SQLite reads.
                await MakeSaveAsync(folder);
                var content = await File.ReadAllBytesAsync(path);
                // The last byte of the big-endian number at offset 44 of SQLite's header, which
                // becomes 9 where SQLite reads up to 4.
                content[47] = 9;
                await File.WriteAllBytesAsync(path, content);
                break;
        }
    }

    private static async Task MakeSaveAsync(string folder)
    {
        // Starting the server writes the save, and its disposal on return lets go of the files
        // before a caller changes them.
        await using var server = await LocalGameServer.StartAsync(ServerOptions.FromSettings(folder) with { RandomSeed = 1 });
    }

    private static void Execute(string path, string sql)
    {
        // Without pooling, disposal really closes the file; a pooled connection would keep it open
        // while the game starts on it.
        using var database = new SqliteConnection($"Data Source={path};Pooling=False");
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static async Task<bool> RunAsync(string program, params string[] arguments)
    {
        // Gives false on a failing exit code instead of throwing: the planting asserts on it, the
        // clean-up passes over it.
        return await ChildProcess.RunAsync(program, arguments) == 0;
    }
}

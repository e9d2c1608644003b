using System.Diagnostics;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using CsCheck;
using Microsoft.Data.Sqlite;

namespace Korvan.LocalServer.Tests;

/// <summary>
/// What the server does when it may not or cannot write its save: at a start, and while it runs. Each case makes the failure for real,
/// with an immutable file, a read-only mount or a small file system in memory, so it needs the superuser and shows as skipped without.
/// </summary>
public sealed class SaveFailureTests : IAsyncLifetime
{
    // Room for the index that SQLite makes beside a database in the mode that the server keeps, and for nothing that a start writes.
    private const int OlderSaveRoom = 32 * 1024;

    private const UnixFileMode ForFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private const UnixFileMode Shared = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    private readonly string _root = Directory.CreateTempSubdirectory("korvan-unwritable-").FullName;
    private readonly List<string[]> _undo = [];

    private string Folder => Path.Combine(_root, "data");

    private string Save => Path.Combine(Folder, "korvan.db");

    private string Source => Path.Combine(_root, "source");

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        foreach (var undo in Enumerable.Reverse(_undo).Where(undo => undo.Length > 0))
        {
            await RunAsync(undo[0], undo[1..]);
        }

        Directory.Delete(_root, recursive: true);
    }

    [Theory]
    [CaseNeeding(Need.Immutable, "immutable save")]
    [CaseNeeding(Need.Immutable, "immutable file beside the save")]
    [CaseNeeding(Need.Immutable, "immutable folder")]
    [CaseNeeding(Need.Mount, "read-only file system")]
    [CaseNeeding(Need.Mount, "read-only file system, no save yet")]
    [CaseNeeding(Need.Mount, "full file system, no save yet")]
    [CaseNeeding(Need.Mount, "full file system, older save")]
    public async Task A_save_that_cannot_be_written_is_refused_at_the_start_in_one_line_that_names_it_and_is_left_as_it_was(string way)
    {
        Assert.True(await TryMakeUnwritableAsync(way));

        var (named, reason) = way switch
        {
            "immutable save" => (Save, "Operation not permitted"),
            "immutable file beside the save" => ($"{Save}-journal", "Operation not permitted"),
            "immutable folder" => (Folder, "Operation not permitted"),
            "read-only file system" => (Save, "Read-only file system"),
            "read-only file system, no save yet" => (Folder, "Read-only file system"),
            _ => (Save, "the disk is full; SQLite Error (10: 'disk I/O error'|13: 'database or disk is full')"),
        };
        var before = Snapshot();

        var refusal = await Assert.ThrowsAsync<DataFileException>(StartAndStopAsync);

        Assert.Equal((DataFileProblem.Unwritable, named), (refusal.Problem, refusal.Path));
        Assert.Matches($"^{Regex.Escape(named)} could not be written \\({reason}\\); the server leaves it as it was\\.$", refusal.Message);
        Assert.Equal(before, Snapshot());
    }

    // The tables fit in less room than the players that a start adds to a new save, and both in less than the file system may have. The
    // folders are made as well.
    [FactNeeding(Need.Mount)]
    public async Task A_new_save_is_made_whole_or_not_at_all_however_little_room_there_is()
    {
        Directory.CreateDirectory(Folder);
        var own = await OwnSchemaAsync();
        await Gen.Int[1, 64].Select(pages => pages * 8 * 1024).SampleAsync(
            async size =>
            {
                Assert.True(await RunAsync("mount", "-t", "tmpfs", "-o", $"size={size},mode=700", "tmpfs", Folder));
                try
                {
                    var folder = Path.Combine(Folder, "save", "server");
                    var save = Path.Combine(folder, "korvan.db");
                    var refusal = await Record.ExceptionAsync(() => StartAndStopAsync(folder));
                    if (refusal is null)
                    {
                        Assert.Equal(own, SchemaOf(save));
                    }
                    else
                    {
                        var problem = Assert.IsType<DataFileException>(refusal).Problem;
                        Assert.Equal((DataFileProblem.Unwritable, save), (problem, refusal.Message[..save.Length]));
                        Assert.Empty(Directory.GetFileSystemEntries(Folder));
                    }
                }
                finally
                {
                    await RunAsync("umount", Folder);
                }
            },
            iter: 16,
            threads: 1);
    }

    // Whatever an older save lacks, however it is kept and however little room is left, the look before a start and the start itself
    // either go through, bringing it up to date, or refuse it in the one line and leave its bytes, its mode and the folder as they were.
    [FactNeeding(Need.Mount)]
    public async Task An_older_save_is_brought_up_to_date_whole_or_left_as_it_was_however_little_room_there_is()
    {
        var source = Path.Combine(Directory.CreateDirectory(Source).FullName, "korvan.db");
        await StartAndStopAsync(Source);
        var size = new FileInfo(source).Length + 512 * 1024;
        Directory.CreateDirectory(Folder);
        Assert.True(await ChangeAsync(["umount", Folder], "mount", "-t", "tmpfs", "-o", $"size={size},mode=700", "tmpfs", Folder));

        // What a start makes again from the rest: an index, or the copy of the players' measures.
        var schema = SchemaOf(source);
        var added = schema.Select(each => each.Split(' ')).Where(each => each[0] == "index" || each[1] == "player_measures");
        string[] drops = ["", .. added.Select(each => $"DROP {each[0].ToUpperInvariant()} {each[1]};")];
        UnixFileMode[] modes = [ForFile, Shared, Shared | UnixFileMode.GroupWrite];
        var older = Gen.Select(
            Gen.Int[0, drops.Length - 1].Select(drop => drops[drop]),
            Gen.Bool,
            Gen.Int[0, modes.Length - 1].Select(mode => modes[mode]),
            Gen.Int[0, 32].Select(pages => pages * 4096));
        await older.SampleAsync(
            async sample =>
            {
                var (drop, rollbackJournal, mode, room) = sample;
                foreach (var entry in Directory.GetFileSystemEntries(Folder))
                {
                    File.Delete(entry);
                }

                File.Copy(source, Save);
                using (var database = new SqliteConnection($"Data Source={Save};Pooling=False"))
                {
                    database.Open();
                    using var command = database.CreateCommand();
                    command.CommandText = $"{drop} PRAGMA journal_mode = {(rollbackJournal ? "DELETE" : "WAL")}";
                    command.ExecuteNonQuery();
                }

                File.SetUnixFileMode(Save, mode);
                await using (await FillAsync(room))
                {
                    var before = Snapshot();
                    List<Exception?> refusals = [Record.Exception(() => LocalGameServer.CheckData(Folder))];
                    Assert.Equal(before, Snapshot());
                    refusals.Add(await Record.ExceptionAsync(StartAndStopAsync));
                    var line = $"^{Regex.Escape(Save)} could not be written \\([^\n]*\\); the server leaves it as it was\\.$";
                    foreach (var refusal in refusals.OfType<Exception>())
                    {
                        Assert.Equal(DataFileProblem.Unwritable, Assert.IsType<DataFileException>(refusal).Problem);
                        Assert.Matches(line, refusal.Message);
                    }

                    if (refusals[1] is not null)
                    {
                        Assert.Equal(before, Snapshot());
                        return;
                    }
                }

                Assert.Equal(schema, SchemaOf(Save));
                Assert.Equal(ForFile, File.GetUnixFileMode(Save));
            },
            iter: 96,
            threads: 1,
            print: sample => sample.ToString());
    }

    // A carry-over in a rollback journal writes pages into the database before it is kept, once they no longer fit in memory; a disk
    // that fills then leaves what they held in the journal beside it, which must be put back, not taken with the files that the start
    // made. The start is refused, naming the full disk, and the save is as it was; or it goes through, with or without room to compact.
    [FactNeeding(Need.Mount)]
    public async Task A_large_former_save_on_a_disk_that_fills_in_its_carry_over_is_left_as_it_was_or_carried_over_whole()
    {
        var source = Path.Combine(Directory.CreateDirectory(Source).FullName, "korvan.db");
        await using (var server = await LocalGameServer.StartAsync(Options(Source)))
        {
            var units = server.Game.Master.All<UnitRow>().Select(row => row.UnitId).ToList();
            await server.Game.RunAsync(world =>
            {
                foreach (var _ in Enumerable.Range(0, 300))
                {
                    var player = world.CreatePlayer(Guid.NewGuid().ToString());
                    units.ForEach(unit => player.AddUnit(unit));
                }
            });
        }

        using (var database = new SqliteConnection($"Data Source={source};Pooling=False;Foreign Keys=False"))
        {
            database.Open();
            using var command = database.CreateCommand();
            var tables = new List<string>();
            command.CommandText = "SELECT name FROM sqlite_schema WHERE type = 'table'";
            using (var reader = command.ExecuteReader())
            {
                while (reader.Read())
                {
                    tables.Add(reader.GetString(0));
                }
            }

            command.CommandText = $"""
                SELECT 'DROP ' || type || ' "' || name || '";' FROM sqlite_schema WHERE type IN ('index', 'trigger') AND sql IS NOT NULL
                """;
            var drops = new List<string>();
            using (var reader = command.ExecuteReader())
            {
                while (reader.Read())
                {
                    drops.Add(reader.GetString(0));
                }
            }

            command.CommandText = $"""
                BEGIN; {string.Concat(drops)}
                {string.Concat(tables.Select(table => $"ALTER TABLE \"{table}\" RENAME TO \"later_{table}\";"))}
                {Store.FormerTables}
                {string.Concat(tables.Select(table => $"INSERT INTO \"{table}\" SELECT * FROM \"later_{table}\"; DROP TABLE \"later_{table}\";"))}
                PRAGMA user_version = {FormerDatabase.Form}; COMMIT; PRAGMA journal_mode = DELETE; VACUUM
                """;
            command.ExecuteNonQuery();
        }

        var size = new FileInfo(source).Length;
        Assert.True(size > 3 * 1024 * 1024, $"{size} bytes do not outgrow SQLite's cache");
        Directory.CreateDirectory(Folder);
        var refused = 0;
        await TryAsync(0);
        await Gen.Int[0, 24].Select(eighths => eighths * size / 8)
            .SampleAsync(TryAsync, iter: 12, threads: 1, print: room => $"{room} bytes of room");
        Assert.True(refused > 0, "no start ran out of room");

        async Task TryAsync(long room)
        {
            Assert.True(await RunAsync("mount", "-t", "tmpfs", "-o", $"size={size + room + (64 * 1024)},mode=700", "tmpfs", Folder));
            try
            {
                File.Copy(source, Save);
                var before = Snapshot();
                var refusal = await Record.ExceptionAsync(StartAndStopAsync);
                if (refusal is not null)
                {
                    refused++;
                    Assert.Equal(DataFileProblem.Unwritable, Assert.IsType<DataFileException>(refusal).Problem);
                    Assert.StartsWith($"{Save} could not be written (the disk is full; ", refusal.Message);
                    Assert.Equal(before, Snapshot());
                }

                using var database = new SqliteConnection($"Data Source={Save};Mode=ReadOnly;Pooling=False");
                database.Open();
                using var command = database.CreateCommand();
                command.CommandText = "PRAGMA quick_check";
                Assert.Equal("ok", command.ExecuteScalar());
                command.CommandText = "PRAGMA user_version";
                Assert.Equal((long)(refusal is null ? Json.SavedFormat : FormerDatabase.Form), command.ExecuteScalar());
            }
            finally
            {
                await RunAsync("umount", Folder);
            }
        }
    }

    [FactNeeding(Need.Immutable)]
    public async Task The_program_ends_on_a_save_that_cannot_be_written_with_that_line_alone()
    {
        Assert.True(await TryMakeUnwritableAsync("immutable save"));

        var before = Snapshot();
        var (exitCode, output, error) = await ServerProgram.RunAsync(Folder);

        Assert.Equal(1, exitCode);
        var line = $"{Save} could not be written (Operation not permitted); the server leaves it as it was.";
        Assert.Equal(("", line), (output, error.TrimEnd()));
        Assert.Equal(before, Snapshot());
    }

    // However little room is left when a request writes, it is kept whole, or answered with the shut-down code naming the file and
    // kept not at all; and once there is room again, the server goes on.
    [FactNeeding(Need.Mount)]
    public async Task A_write_that_fails_while_the_server_runs_names_the_file_and_keeps_nothing_of_its_request()
    {
        Directory.CreateDirectory(Folder);
        Assert.True(await ChangeAsync(["umount", Folder], "mount", "-t", "tmpfs", "-o", "size=4m,mode=700", "tmpfs", Folder));

        var (logged, errors) = (new List<string>(), new List<string>());
        var options = Options() with { Debug = true, LogSaveFailure = logged.Add, LogError = errors.Add };
        await using (var server = await LocalGameServer.StartAsync(options))
        {
            var client = new TestClient(() => server);
            await client.LoginAsync();
            Assert.False(await GrantWithRoomAsync(client, room: 0));
            var refusals = 1;

            await Gen.Int[0, 16].Select(pages => pages * 4096).SampleAsync(
                async room => refusals += await GrantWithRoomAsync(client, room) ? 0 : 1, iter: 24, threads: 1);

            var line = $"{Save} could not be written (the disk is full; SQLite Error 13: 'database or disk is full'); the server leaves "
                + "it as it was.";
            Assert.Equal(Enumerable.Repeat(line, refusals), logged);
            Assert.Empty(errors);
        }

        // The files are whole: the next start reads every page and document.
        await StartAndStopAsync();
    }

    // SQLite does not say which of its files refused; the server finds it, and names it in the log and to the player alike. The log is
    // written at every commit, the save only when the log is moved into it, once it has grown, which SQLite does without a word of
    // failure. Once the file may be written again, the server goes on.
    [TheoryNeeding(Need.Immutable)]
    [InlineData("-wal")]
    [InlineData("")]
    public async Task A_file_of_the_save_that_may_not_be_written_while_the_server_runs_is_the_one_named(string suffix)
    {
        var (logged, errors) = (new List<string>(), new List<string>());
        var options = Options() with { Debug = true, LogSaveFailure = logged.Add, LogError = errors.Add };
        await using var server = await LocalGameServer.StartAsync(options);
        var client = new TestClient(() => server);
        await client.LoginAsync();
        var file = Save + suffix;
        Assert.True(await ChangeAsync([], "chattr", "+i", file));

        Answer answer;
        var sent = 0;
        try
        {
            // Each grant writes a few pages; the log is moved once it holds a thousand.
            do
            {
                answer = await client.SendAsync("Debug/AddReward", new { Type = 4, Id = 0, Amount = 5 });
            }
            while (answer.Code == 200 && ++sent < 2000);
        }
        finally
        {
            await RunAsync("chattr", "-i", file);
        }

        var notice = $"サーバーのセーブデータに書き込めません。\n{file}\nゲームを続けられないため、アプリを終了します。";
        Assert.Equal((100403, notice), (answer.Code, answer.Text("Message")));
        Assert.Equal([$"{file} could not be written (SQLite Error 10: 'disk I/O error'); the server leaves it as it was."], logged);
        Assert.Empty(errors);
        Assert.Equal(200, (await client.SendAsync("Debug/AddReward", new { Type = 4, Id = 0, Amount = 5 })).Code);
    }

    // An operator sends the server's output to a file on the disk that fills: the lines that cannot be written are dropped, and each
    // sign-up is kept or answered with the shut-down code, never with an empty failure. Once there is room again, the server goes on.
    [FactNeeding(Need.Mount)]
    public async Task Sign_ups_on_a_full_disk_that_also_holds_the_output_are_each_kept_or_answered_with_the_shut_down_code()
    {
        Directory.CreateDirectory(Folder);
        Assert.True(await ChangeAsync(["umount", Folder], "mount", "-t", "tmpfs", "-o", "size=3m,mode=700", "tmpfs", Folder));
        var address = ServerProgram.FreeAddress();
        var output = Path.Combine(Folder, "server.log");
        using var program = ServerProgram.StartInto(output, "--data", Path.Combine(Folder, "save"), "--urls", address);
        int[] codes;
        try
        {
            var salt = Options().CheckSalt;
            while (await SignUpAsync(address, salt) is not 200)
            {
                Assert.False(program.Process.HasExited, "The server did not start.");
                await Task.Delay(100);
            }

            await using (await FillAsync(room: 0))
            {
                // Eight devices at once, fifty sign-ups each.
                var answered = await Task.WhenAll(Enumerable.Range(0, 8).Select(async _ =>
                {
                    List<int> each = [];
                    while (each.Count < 50)
                    {
                        each.Add(await SignUpAsync(address, salt));
                    }

                    return each;
                }));
                codes = [.. answered.SelectMany(each => each)];
            }

            Assert.Equal(200, await SignUpAsync(address, salt));
        }
        finally
        {
            await RunAsync("kill", "-TERM", $"{program.Process.Id}");
            await program.WaitForExitAsync();
        }

        Assert.All(codes, code => Assert.Contains(code, new[] { 200, ErrorCode.SaveFailed }));
        Assert.Contains(ErrorCode.SaveFailed, codes);
        Assert.Equal(0, program.ExitCode);
    }

    [FactNeeding(Need.Mount)]
    public async Task A_start_on_a_disk_without_room_that_also_holds_the_output_ends_with_its_own_code()
    {
        Directory.CreateDirectory(Folder);
        Assert.True(await ChangeAsync(["umount", Folder], "mount", "-t", "tmpfs", "-o", "size=64k,mode=700", "tmpfs", Folder));
        var output = Path.Combine(Folder, "server.log");
        await File.WriteAllBytesAsync(output, []);
        await (await FillAsync(room: 0, stays: true)).DisposeAsync();

        using var program = ServerProgram.StartInto(output, "--data", Path.Combine(Folder, "save"));
        await program.WaitForExitAsync();

        Assert.Equal(1, program.ExitCode);
    }

    // The envelope's code of a sign-up, or the HTTP status negated where there is no envelope.
    private static async Task<int> SignUpAsync(string address, string salt)
    {
        var uuid = Guid.NewGuid().ToString();
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{address}/v1/Login");
        request.Headers.Add("User-id", "");
        request.Headers.Add("User-uuid", uuid);
        request.Headers.Add("User-hash", Identity.HashOf(uuid, salt));
        request.Headers.Add("Device-type", "2");
        request.Headers.Add("nonce", "1");
        request.Content = new FormUrlEncodedContent([new("post", "empty")]);
        try
        {
            using var response = await TestClient.Http.SendAsync(request);
            var body = await response.Content.ReadAsStringAsync();
            return response.IsSuccessStatusCode && body != "" ? new Answer(JsonNode.Parse(body)!).Code : -(int)response.StatusCode;
        }
        catch (HttpRequestException)
        {
            return 0;
        }
    }

    // Another program that holds the database's write lock for longer than a write waits: the request is undone, answered with the
    // shut-down code naming the save and logged so; once the lock is let go, the server goes on.
    [Theory]
    [InlineData("IMMEDIATE")]
    [InlineData("EXCLUSIVE")]
    public async Task A_write_that_another_programs_lock_holds_off_names_the_save_and_keeps_nothing_of_its_request(string lockKind)
    {
        var (logged, errors) = (new List<string>(), new List<string>());
        var options = Options() with
        {
            Debug = true,
            LogSaveFailure = logged.Add,
            LogError = errors.Add,
            LockWait = TimeSpan.FromSeconds(1),
        };
        await using var server = await LocalGameServer.StartAsync(options);
        var client = new TestClient(() => server);
        await client.LoginAsync();
        var gems = (await client.UserAsync()).Int("Wallet.FreeDiamond");

        Answer answer;
        var waited = Stopwatch.StartNew();
        using (var other = new SqliteConnection($"Data Source={Save};Default Timeout=1;Pooling=False"))
        {
            other.Open();
            using var hold = other.CreateCommand();
            hold.CommandText = $"BEGIN {lockKind}";
            hold.ExecuteNonQuery();
            waited.Restart();
            answer = await client.SendAsync("Debug/AddReward", new { Type = 4, Id = 0, Amount = 5 });
            waited.Stop();
        }

        // It waited for the lock as long as it was told to, and no longer.
        Assert.InRange(waited.Elapsed, options.LockWait * 0.9, options.LockWait + TimeSpan.FromSeconds(10));

        var notice = $"サーバーのセーブデータに書き込めません。\n{Save}\nゲームを続けられないため、アプリを終了します。";
        Assert.Equal((100403, notice), (answer.Code, answer.Text("Message")));
        Assert.Equal([$"{Save} could not be written (SQLite Error 5: 'database is locked'); the server leaves it as it was."], logged);
        Assert.Empty(errors);
        Assert.Equal(gems, (await client.UserAsync()).Int("Wallet.FreeDiamond"));
        Assert.Equal(200, (await client.SendAsync("Debug/AddReward", new { Type = 4, Id = 0, Amount = 5 })).Code);
        Assert.Equal(gems + 5, (await client.UserAsync()).Int("Wallet.FreeDiamond"));
    }

    private async Task<bool> GrantWithRoomAsync(TestClient client, int room)
    {
        var gems = (await client.UserAsync()).Int("Wallet.FreeDiamond");
        Answer answer;
        await using (await FillAsync(room))
        {
            answer = await client.SendAsync("Debug/AddReward", new { Type = 4, Id = 0, Amount = 5 });
        }

        var after = (await client.UserAsync()).Int("Wallet.FreeDiamond");
        if (answer.Code == 200)
        {
            Assert.Equal(gems + 5, after);
            return true;
        }

        var notice = $"サーバーのセーブデータに書き込めません。\n{Save}\nゲームを続けられないため、アプリを終了します。";
        Assert.Equal((100403, notice, gems), (answer.Code, answer.Text("Message"), after));
        return false;
    }

    private async Task<bool> TryMakeUnwritableAsync(string way)
    {
        var mounted = way.StartsWith("read-only") || way.StartsWith("full");
        var saved = Directory.CreateDirectory(mounted ? Source : Folder).FullName;
        if (!way.EndsWith("no save yet"))
        {
            await StartAndStopAsync(saved);
            File.SetUnixFileMode(Path.Combine(saved, "korvan.db"), Shared);
        }

        Directory.CreateDirectory(Folder);
        switch (way)
        {
            case "immutable save":
                return await ChangeAsync(["chattr", "-i", Save], "chattr", "+i", Save);
            case "immutable file beside the save":
                // An empty journal is one that holds nothing to roll back.
                await File.WriteAllBytesAsync($"{Save}-journal", []);
                return await ChangeAsync(["chattr", "-i", $"{Save}-journal"], "chattr", "+i", $"{Save}-journal");
            case "immutable folder":
                return await ChangeAsync(["chattr", "-i", Folder], "chattr", "+i", Folder);
            case var _ when way.StartsWith("read-only"):
                return await ChangeAsync(["umount", Folder], "mount", "--bind", saved, Folder)
                    && await RunAsync("mount", "-o", "remount,bind,ro", Folder);
            case "full file system, no save yet":
                return await ChangeAsync(["umount", Folder], "mount", "-t", "tmpfs", "-o", "size=16k,mode=700", "tmpfs", Folder);
            default:
                // Without its copy of the players' measures, which a start makes again from their documents, after changing the mode.
                using (var database = new SqliteConnection($"Data Source={Path.Combine(saved, "korvan.db")};Pooling=False"))
                {
                    database.Open();
                    using var command = database.CreateCommand();
                    command.CommandText = "DROP TABLE player_measures";
                    command.ExecuteNonQuery();
                }

                var size = new FileInfo(Path.Combine(saved, "korvan.db")).Length + 256 * 1024;
                Assert.True(await ChangeAsync(["umount", Folder], "mount", "-t", "tmpfs", "-o", $"size={size},mode=700", "tmpfs", Folder));

                File.Copy(Path.Combine(saved, "korvan.db"), Save);
                File.SetUnixFileMode(Save, Shared);
                await (await FillAsync(OlderSaveRoom, stays: true)).DisposeAsync();
                return true;
        }
    }

    // Takes all of the file system but ROOM bytes, until disposed, or for good.
    private async Task<IAsyncDisposable> FillAsync(int room, bool stays = false)
    {
        var options = stays ? FileOptions.None : FileOptions.DeleteOnClose;
        var filler = new FileStream(Path.Combine(Folder, "filler"), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, options);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                await filler.WriteAsync(block);
            }
        }
        catch (IOException)
        {
            filler.SetLength(Math.Max(0, filler.Position - room));
        }

        return filler;
    }

    // Makes a change to the machine, and remembers how to undo it. False where it cannot be made, as without the superuser.
    private async Task<bool> ChangeAsync(string[] undo, string program, params string[] arguments)
    {
        if (OperatingSystem.IsWindows() || Environment.UserName != "root" || !await RunAsync(program, arguments))
        {
            return false;
        }

        _undo.Add(undo);
        return true;
    }

    // What a save holds: each table, index and trigger, by kind and name. It is read from a copy, as SQLite needs room beside a save in
    // the mode that the server keeps, even to read it.
    private List<string> SchemaOf(string save)
    {
        var copy = Path.Combine(_root, "copy.db");
        File.Copy(save, copy, overwrite: true);
        File.Delete($"{copy}-wal");
        if (File.Exists($"{save}-wal"))
        {
            // What a start could not move into the save, as where the file system filled up, is kept beside it.
            File.Copy($"{save}-wal", $"{copy}-wal");
        }

        using var database = new SqliteConnection($"Data Source={copy};Mode=ReadOnly;Pooling=False");
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = "SELECT type || ' ' || name FROM sqlite_schema WHERE name NOT LIKE 'sqlite%' ORDER BY type, name";
        using var reader = command.ExecuteReader();
        List<string> objects = [];
        while (reader.Read())
        {
            objects.Add(reader.GetString(0));
        }

        return objects;
    }

    private async Task<List<string>> OwnSchemaAsync()
    {
        var folder = Path.Combine(_root, "own");
        await StartAndStopAsync(folder);
        return SchemaOf(Path.Combine(folder, "korvan.db"));
    }

    private string Snapshot() => string.Join(
        '\n',
        File.Exists(Save) ? Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(Save))) : "no save",
        File.Exists(Save) ? File.GetUnixFileMode(Save) : "",
        string.Join(' ', Directory.GetFileSystemEntries(Folder).Order()));

    private static ServerOptions Options(string folder) => ServerOptions.FromSettings(folder) with
    {
        RandomSeed = 1,
        Time = new ManualTime(new DateTime(2025, 6, 11, 12, 0, 0)),
    };

    private ServerOptions Options() => Options(Folder);

    private Task StartAndStopAsync() => StartAndStopAsync(Folder);

    private static async Task StartAndStopAsync(string folder)
    {
        await using var server = await LocalGameServer.StartAsync(Options(folder));
    }

    private static async Task<bool> RunAsync(string program, params string[] arguments)
    {
        return await ChildProcess.RunAsync(program, arguments) == 0;
    }
}

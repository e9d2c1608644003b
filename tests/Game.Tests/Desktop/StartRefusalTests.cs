using System.Diagnostics;
using CsCheck;
using Korvan.App;
using Korvan.Desktop;
using Korvan.LocalServer;
using Korvan.Tolm;
using Microsoft.Data.Sqlite;

namespace Korvan.Tests;

using File = System.IO.File;

/// <summary>A start that cannot begin says why in one line on the console, and in the same words in a message box.</summary>
public sealed class StartRefusalTests : GameFixture
{
    /// <summary>What stands in the way of a start.</summary>
    public enum Obstacle
    {
        EmptyPreferences,
        PreferencesThatArePipe,
        PreferencesThatAreFolder,
        PreferencesCutShort,
        PreferencesOfAnotherShape,
        DataFolderBelowAFile,
        ReadOnlyDataFolder,
        DataFolderInUse,
        SettingsThatAreFolder,
        SettingsThatArePipe,
        SettingsWithAnUnknownKey,
        SettingsTooLong,
    }

    private static readonly bool IsSuperuser = Environment.UserName == "root";

    private static string DotnetHost => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    // The data folder's name is drawn too, with spaces, Japanese and a length that a line cannot hold, since the line names it.
    [Fact]
    public void Every_start_that_cannot_begin_prints_one_line_and_shows_the_same_in_the_box_then_ends_with_1()
    {
        var obstacles = Enum.GetValues<Obstacle>()
            .Where(obstacle => obstacle != Obstacle.ReadOnlyDataFolder || Machine.Lacks(Need.LockedFolder) is null).ToArray();
        var name = Gen.OneOf('a', 'Z', '9', ' ', '-', '.', 'ほ', '設').Array[1, 80].Select(letters => new string(letters).Trim('.', ' '));
        var wellKept = WellKeptPreferences();
        Gen.Select(Gen.OneOf(obstacles), name.Where(folder => folder != ""), Gen.Int[1, wellKept.Length - 1]).Sample(
            (obstacle, folder, cut) =>
            {
                var data = Path.Combine(Device.DataPath, "refused", folder);
                var options = Plant(obstacle, data, wellKept[..cut]);
                try
                {
                    var pipes = new[] { Path.Combine(data, "prefs.json"), Path.Combine(Device.Folder("refused"), "settings.json") };
                    var refusal = Assert.IsType<StartupException>(Bounded.Run(() => Record.Exception(() => GameHost.Start(options)), pipes: pipes));
                    var (printed, shown, code) = Tell(refusal);

                    Assert.Equal(1, code);
                    Assert.DoesNotContain('\n', refusal.Message);
                    Assert.Equal([refusal.Message], printed);
                    var (title, text) = Assert.Single(shown);
                    Assert.Equal(StartRefusal.Title, title);
                    Assert.All(text.Split('\n'), line => Assert.InRange(StartRefusal.Columns(line), 0, StartRefusal.Width));

                    // First what a player reads: what is wrong, in Japanese, the file at fault, and what to do; then the line.
                    var parts = text.Split("\n\n");
                    Assert.Equal(2, parts.Length);
                    var (notice, cause) = (parts[0], parts[1]);
                    Assert.Matches(@"^[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}（）]+[^\n]*。$", notice.Split('\n')[0]);
                    Assert.Contains(Unwrapped(AtFault(obstacle, options)), Unwrapped(notice));
                    Assert.Matches("てください。$", notice);
                    Assert.Equal(Unwrapped(refusal.Message), Unwrapped(cause));
                }
                finally
                {
                    Unlock(obstacle, data);
                }
            },
            iter: 100,
            threads: 1,
            print: sample => $"{sample.Item1} in \"{sample.Item2}\", cut at {sample.Item3}");
        Settings.Load(null, CipherSettings.Rules);
    }

    // The real game on a display without a window manager, as a launcher starts it: the box is up within 10 seconds of the start, the
    // line is on the console too, and the box's OK ends the game with the line's code, the preferences as they were. Without a display
    // the line is the only word, and nothing waits for a press.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task The_game_started_on_empty_preferences_shows_its_line_in_a_box_whose_OK_ends_it(bool hasDisplay)
    {
        using var display = new VirtualDisplay();
        var data = Directory.CreateDirectory(Path.Combine(Device.DataPath, "launched")).FullName;
        var prefs = Path.Combine(data, "prefs.json");
        File.WriteAllBytes(prefs, []);

        var start = new ProcessStartInfo(DotnetHost, [Path.Combine(AppContext.BaseDirectory, "Korvan.Desktop.dll"), "--data", data])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        (start.Environment["DISPLAY"], start.Environment["SDL_VIDEO_DRIVER"]) = (hasDisplay ? display.Name : "", "x11");
        var started = Stopwatch.StartNew();
        using var run = ChildProcess.Start(start, TimeSpan.FromMinutes(1));
        var game = run.Process;
        var output = Task.WhenAll(game.StandardOutput.ReadToEndAsync(), game.StandardError.ReadToEndAsync());
        if (hasDisplay)
        {
            string? box = null;
            while (box is null && started.Elapsed < TimeSpan.FromSeconds(10) && !game.HasExited)
            {
                await Task.Delay(100);
                box = display.WindowTitled(StartRefusal.Title);
            }

            if (box is null)
            {
                game.Kill();
                Assert.Fail($"No box after {started.Elapsed.TotalSeconds:0.0} s: {string.Concat(await output)}");
            }

            // It waits for the press.
            await Task.Delay(300);
            Assert.False(game.HasExited);
            display.PressReturn(box);
        }

        await run.WaitForExitAsync();
        var line = Assert.Single(string.Concat(await output).Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(1, game.ExitCode);
        Assert.StartsWith(hasDisplay ? $"{prefs}: the preferences there cannot be read (" : "There is no display", line);
        // The server closes the windows of a program that ended only as it comes round to it.
        for (var waited = Stopwatch.StartNew(); display.WindowTitled(StartRefusal.Title) is not null; await Task.Delay(100))
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(10), "The box stayed after the game ended.");
        }

        Assert.Equal([prefs], Directory.GetFileSystemEntries(data));
        Assert.Empty(await File.ReadAllBytesAsync(prefs));
    }

    // The game's own server refusing its save ends the game as every refused start does, with its line on the console and 1, once the
    // player has read why in the shut-down window and pressed its OK; the save is kept as it was. The server refuses a file in place of
    // its folder at the look at its files, before the title; a player whose main team is no team only as it starts, over the title; and a
    // new save, which keeps the machine's zone as its calendar's, a machine zone that it cannot read as it starts too.
    [Theory]
    [InlineData("folder")]
    [InlineData("player")]
    [InlineData("zone")]
    public async Task The_game_whose_own_server_refuses_its_save_ends_with_its_line_and_1_at_the_windows_OK(string refused)
    {
        using var display = new VirtualDisplay();
        var data = Directory.CreateDirectory(Path.Combine(Device.DataPath, "launched")).FullName;
        var server = Path.Combine(data, "server");
        var (kept, said) = refused switch
        {
            "player" => (Path.Combine(server, "korvan.db"), $"{Path.Combine(server, "korvan.db")} holds a player that the start could not read ("),
            "zone" => (null, "The machine's zone, TZ=Nowhere/Atlantis, is none that the server can read"),
            _ => (server, $"{server} could not be written ("),
        };
        if (refused == "player")
        {
            await using (await LocalGameServer.StartAsync(ServerOptions.FromSettings(server) with { RandomSeed = 1 }))
            {
            }

            using var database = new SqliteConnection($"Data Source={kept};Pooling=False");
            database.Open();
            using var command = database.CreateCommand();
            command.CommandText =
                "DELETE FROM player_measures; UPDATE documents SET json = json_set(json, '$.MainTeamId', 9) WHERE key = 'teams'";
            command.ExecuteNonQuery();
        }
        else if (refused == "folder")
        {
            File.WriteAllText(server, "kept");
        }

        var content = kept is null ? null : await File.ReadAllBytesAsync(kept);

        var start = new ProcessStartInfo(DotnetHost, [Path.Combine(AppContext.BaseDirectory, "Korvan.Desktop.dll"), "--data", data])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        (start.Environment["DISPLAY"], start.Environment["SDL_VIDEO_DRIVER"]) = (display.Name, "x11");
        if (refused == "zone")
        {
            start.Environment["TZ"] = "Nowhere/Atlantis";
        }

        using var run = ChildProcess.Start(start, TimeSpan.FromMinutes(1));
        var game = run.Process;
        var output = Task.WhenAll(game.StandardOutput.ReadToEndAsync(), game.StandardError.ReadToEndAsync());
        var log = Path.Combine(data, "logs", "game.log");
        while (!game.HasExited && !(File.Exists(log) && (await File.ReadAllTextAsync(log, run.TimeUp)).Contains(Korvan.Desktop.Program.FirstFrameMessage)))
        {
            await Task.Delay(100, run.TimeUp);
        }

        // It waits for the press: the OK in the middle of the game's frame, which a press before the window is up misses.
        await Task.Delay(1000, run.TimeUp);
        Assert.False(game.HasExited);
        while (!game.HasExited)
        {
            display.Click(568, 402);
            await Task.WhenAny(game.WaitForExitAsync(run.TimeUp), Task.Delay(500, run.TimeUp));
        }

        await run.WaitForExitAsync();
        var line = Assert.Single(string.Concat(await output).Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(1, game.ExitCode);
        Assert.StartsWith(said, line);
        if (kept is not null)
        {
            Assert.Equal(content, await File.ReadAllBytesAsync(kept));
        }
    }

    // Whatever a refusal says and whether it brings a notice or not, the box opens in the player's words, its notice or one that names
    // nothing, and gives the console's line whole below them.
    [Fact]
    public void The_box_opens_in_the_players_words_whatever_the_refusal()
    {
        var words = Gen.String[Gen.Char['!', '~'], 1, 90];
        Gen.Select(words, Gen.Bool).Sample((message, hasNotice) =>
        {
            var notice = hasNotice ? StartNotice.DataFolder("/home/player/.local/share/Korvan") : null;
            var text = StartRefusal.TextOf(new StartupException(message, notice));

            Assert.StartsWith(string.Join('\n', (notice ?? StartNotice.Unnamed()).Split('\n').Select(StartRefusal.Wrapped)) + "\n\n", text);
            Assert.EndsWith("\n\n" + StartRefusal.Wrapped(message), text);
            Assert.True(StartRefusal.Columns(text.Split('\n')[0]) > text.Split('\n')[0].Length, "the first line is not in Japanese");
        }, iter: 200);
    }

    // A line of the box holds 72 columns, a Japanese character taking two, and a word longer than a line is broken between its
    // characters, never between the halves of one: whatever the words, no line is longer and nothing is lost.
    [Fact]
    public void A_line_of_the_box_holds_72_columns_a_Japanese_character_taking_two()
    {
        var (wide, narrow) = (new string('設', StartRefusal.Width / 2), new string('a', StartRefusal.Width));
        Assert.Equal(wide, StartRefusal.Wrapped(wide));
        Assert.Equal($"{wide}\n設", StartRefusal.Wrapped($"{wide}設"));
        Assert.Equal(narrow, StartRefusal.Wrapped(narrow));
        Assert.Equal($"{narrow[..^1]}\n設", StartRefusal.Wrapped($"{narrow[..^1]}設"));
        var (fits, past) = (new string('a', StartRefusal.Width - 3), new string('a', StartRefusal.Width - 2));
        Assert.Equal($"{fits} 設", StartRefusal.Wrapped($"{fits} 設"));
        Assert.Equal($"{past}\n設", StartRefusal.Wrapped($"{past} 設"));

        var word = Gen.OneOf(Gen.Const("a"), Gen.Const("設"), Gen.Const("ｱ"), Gen.Const("\U0001F600"), Gen.Const("。")).Array[0, 100]
            .Select(pieces => string.Concat(pieces));
        word.Array[1, 8].Sample(
            words =>
            {
                var line = string.Join(' ', words);
                var wrapped = StartRefusal.Wrapped(line);
                Assert.All(wrapped.Split('\n'), part => Assert.InRange(StartRefusal.Columns(part), 0, StartRefusal.Width));
                Assert.All(wrapped.Split('\n'), part => Assert.False(part.Length > 0 && char.IsLowSurrogate(part[0])));
                Assert.Equal(line.Replace(" ", ""), wrapped.Replace(" ", "").Replace("\n", ""));
            },
            iter: 500);
    }

    private static string Unwrapped(string text) => text.Replace(" ", "").Replace("\n", "");

    // The file or folder that a refusal's notice names.
    private static string AtFault(Obstacle obstacle, GameOptions options) => obstacle switch
    {
        Obstacle.SettingsThatAreFolder or Obstacle.SettingsThatArePipe or Obstacle.SettingsWithAnUnknownKey or Obstacle.SettingsTooLong =>
            options.SettingsPath!,
        Obstacle.DataFolderBelowAFile or Obstacle.ReadOnlyDataFolder => options.DataPath!,
        Obstacle.DataFolderInUse => Path.GetFullPath(options.DataPath!),
        _ => Path.Combine(options.DataPath!, "prefs.json"),
    };

    private static (string[] Printed, List<(string Title, string Text)> Shown, int Code) Tell(StartupException refusal)
    {
        var console = Console.Error;
        var printed = new StringWriter();
        Console.SetError(printed);
        try
        {
            var shown = new List<(string, string)>();
            var code = StartRefusal.Tell(refusal, (title, text) =>
            {
                shown.Add((title, text));
                return true;
            });
            return (printed.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries), shown, code);
        }
        finally
        {
            Console.SetError(console);
        }
    }

    // What this device has kept, as the preferences' writer leaves it.
    private static byte[] WellKeptPreferences()
    {
        var local = GlobalData.Get().localUserData;
        (local.user_id, local.uuid) = ("42", "0f8fad5b-d9cb-469f-a165-70867728950e");
        local.Save();
        return File.ReadAllBytes(Prefs.FilePath).AsSpan().TrimEnd("\n\r "u8).ToArray();
    }

    private static GameOptions Plant(Obstacle obstacle, string data, byte[] cutPreferences)
    {
        if (obstacle != Obstacle.DataFolderInUse)
        {
            // A sample shrunk from a failed one finds the folder that the failure left.
            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }

            Directory.CreateDirectory(data);
        }

        var prefs = Path.Combine(data, "prefs.json");
        var settings = Path.Combine(Device.Folder("refused"), "settings.json");
        File.Delete(settings);
        var options = new GameOptions { DataPath = data };
        switch (obstacle)
        {
            case Obstacle.EmptyPreferences:
                File.WriteAllBytes(prefs, []);
                break;
            case Obstacle.PreferencesThatArePipe:
                MakePipe(prefs);
                break;
            case Obstacle.PreferencesThatAreFolder:
                Directory.CreateDirectory(prefs);
                break;
            case Obstacle.PreferencesCutShort:
                File.WriteAllBytes(prefs, cutPreferences);
                break;
            case Obstacle.PreferencesOfAnotherShape:
                File.WriteAllText(prefs, """{"Key":"USER_ID","Int":0,"Float":0,"Text":"42"}""");
                break;
            case Obstacle.DataFolderBelowAFile:
                File.WriteAllText(Path.Combine(data, "file"), "");
                return options with { DataPath = Path.Combine(data, "file", "data") };
            case Obstacle.ReadOnlyDataFolder:
                Lock(data, true);
                break;
            case Obstacle.DataFolderInUse:
                // The fixture's own game holds its folder, as another running copy would.
                return options with { DataPath = Device.DataPath };
            case Obstacle.SettingsThatAreFolder:
                return options with { SettingsPath = data };
            case Obstacle.SettingsThatArePipe:
                MakePipe(settings);
                return options with { SettingsPath = settings };
            case Obstacle.SettingsWithAnUnknownKey:
                File.WriteAllText(settings, """{"PrefKey":"x"}""");
                return options with { SettingsPath = settings };
            default:
                File.WriteAllText(settings, $"{{\"ProductName\":\"{new string(' ', 65 * 1024)}\"}}");
                return options with { SettingsPath = settings };
        }

        return options;
    }

    private static void Unlock(Obstacle obstacle, string data)
    {
        if (obstacle == Obstacle.ReadOnlyDataFolder)
        {
            Lock(data, false);
        }
    }

    // The superuser writes through a folder's permissions, but not into an immutable folder.
    private static void Lock(string folder, bool locks)
    {
        if (IsSuperuser)
        {
            Assert.Equal(0, ChildProcess.Run("chattr", locks ? "+i" : "-i", folder));
        }
        else
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute | (locks ? 0 : UnixFileMode.UserWrite));
        }
    }

    private static void MakePipe(string path)
    {
        Assert.Equal(0, ChildProcess.Run("mkfifo", path));
    }
}

using Korvan.Driver;

namespace Korvan.Tests;

using File = System.IO.File;

/// <summary>A data folder that stops taking writes while the game runs, as a full disk or a folder made read-only does.</summary>
public sealed class UnwritablePreferencesTests : IDisposable
{
    private static readonly bool IsSuperuser = Environment.UserName == "root";

    private readonly string _data = Directory.CreateTempSubdirectory("korvan-unwritable").FullName;
    private bool _isLocked;

    public void Dispose()
    {
        Lock(false);
        Directory.Delete(_data, recursive: true);
    }

    // Where the folder cannot be locked, as on a file system that keeps no immutable mark, the case cannot be made and shows as skipped.
    [FactNeeding(Need.LockedFolder)]
    public async Task A_new_players_folder_that_turns_read_only_once_the_server_has_saved_ends_the_game_in_a_window_naming_the_preferences()
    {
        Assert.True(Lock(true) && Lock(false));

        var prefs = Path.Combine(_data, "prefs.json");
        var shot = Path.Combine(Directory.CreateDirectory(Path.Combine(Repository.Root, "artifacts", "shots")).FullName, "unwritable-preferences.png");
        File.Delete(shot);
        var start = DriverProcess.StartInfo(["--data", _data, "-"]);
        start.WorkingDirectory = Repository.Root;
        start.RedirectStandardInput = start.RedirectStandardOutput = start.RedirectStandardError = true;
        using var run = ChildProcess.Start(start, TimeSpan.FromMinutes(3));
        var (game, timeOut) = (run.Process, run.TimeUp);
        var errors = game.StandardError.ReadToEndAsync(timeOut);

        await game.StandardInput.WriteAsync("wait Splash/Logo\necho started\n");
        await game.StandardInput.FlushAsync();
        while (await game.StandardOutput.ReadLineAsync(timeOut) is { } line && line != "started")
        {
        }

        // The game's own server has made its save, and the preferences hold the version seen last.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(Path.Combine(_data, "server", "korvan.db")), TimeSpan.FromSeconds(30)));
        var saved = await File.ReadAllBytesAsync(prefs);
        Assert.True(Lock(true));

        await game.StandardInput.WriteAsync(
            "allow-error prefs.json\ntap Splash\nwait Splash/Precautions\ntap Splash\nwait ModalShutDown 30\nrun 1\ntexts\nlegible\n"
            + $"shot {shot}\ntap ModalShutDown/ButtonOk\nexpect-quit 1\n");
        game.StandardInput.Close();
        var output = await game.StandardOutput.ReadToEndAsync(timeOut) + await errors;
        await run.WaitForExitAsync();
        Lock(false);

        // The driver's own record of the run could not be written either: it says so and leaves the script's verdict.
        Assert.True(game.ExitCode == 0, output);
        Assert.Contains($"{Path.Combine(_data, "driver.json")} could not be written (", output);
        Assert.Contains(
            $"\"設定を保存できません。\\n{prefs}\\nファイルには前回保存できた設定が残っていますが、それ以降の変更は残りません。\\n"
                + "ゲームを続けられないため、アプリを終了します。\"",
            output);
        Assert.Contains($"[Error] {prefs} could not be written (", output);
        Assert.Equal(saved, await File.ReadAllBytesAsync(prefs));
        Assert.True(File.Exists(shot));
    }

    // The superuser writes through a folder's permissions, but not into an immutable folder.
    private bool Lock(bool locks)
    {
        if (locks == _isLocked)
        {
            return true;
        }

        if (IsSuperuser)
        {
            if (ChildProcess.Run("chattr", locks ? "+i" : "-i", _data) != 0)
            {
                return false;
            }
        }
        else
        {
            File.SetUnixFileMode(_data, UnixFileMode.UserRead | UnixFileMode.UserExecute | (locks ? 0 : UnixFileMode.UserWrite));
        }

        _isLocked = locks;
        return true;
    }
}

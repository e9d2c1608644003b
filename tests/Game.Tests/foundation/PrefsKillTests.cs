using System.Diagnostics;
using Korvan.Desktop;
using Korvan.Driver;
using Timing = Korvan.PictureTutorialManager.Timing;

namespace Korvan.Tests;

/// <summary>What a player set holds when the system kills the game a little later, without letting it save.</summary>
public sealed class PrefsKillTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("korvan-kill").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public async Task A_help_window_shown_a_second_before_a_kill_stays_seen()
    {
        var start = DriverProcess.StartInfo(["--data", _data, "-"]);
        start.WorkingDirectory = Repository.Root;
        start.RedirectStandardInput = start.RedirectStandardOutput = true;
        using var game = Process.Start(start)!;
        using var timeOut = new CancellationTokenSource(TimeSpan.FromMinutes(3));
        using var killer = timeOut.Token.Register(() => game.Kill(entireProcessTree: true));

        // The game reads the next line only when it is sent, so it is still running, and not saving, when it is killed.
        await game.StandardInput.WriteAsync("include tests/journeys/include/home.drive\ngo Gacha\nwait ModalTutorial\nrun 1.2\necho shown\n");
        await game.StandardInput.FlushAsync();
        while (await game.StandardOutput.ReadLineAsync(timeOut.Token) is { } line && line != "shown")
        {
        }

        game.Kill();
        await game.WaitForExitAsync(timeOut.Token);

        Statics.Reset();
        using var device = new GameDriver(new GameOptions { DataPath = _data, Boots = false });
        Assert.True(PictureTutorialManager.IsEndedTutorial(Timing.SceneGacha));
        Scenes.DestroyAll();
    }
}

using Korvan.Desktop;
using Korvan.Driver;
using Timing = Korvan.PictureTutorialManager.Timing;

namespace Korvan.Tests;

/// <summary>What a player set holds when the system kills the game a little later, without letting it save.</summary>
public sealed class PrefsKillTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("korvan-kill").FullName;

    private GameDriver? _device;

    public void Dispose()
    {
        Scenes.DestroyAll();
        _device?.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public async Task A_help_window_shown_a_second_before_a_kill_stays_seen()
    {
        await KillAfter("go Gacha\nwait ModalTutorial");

        Assert.True(PictureTutorialManager.IsEndedTutorial(Timing.SceneGacha));
    }

    [Fact]
    public async Task Volumes_and_the_reminder_set_a_second_before_a_kill_with_the_options_window_still_open_are_kept()
    {
        await KillAfter(
            "tap MenuButton\ntap SettingButton\ntap Bgm/MaxVolumeButton\ndrag Se/Slider -120 0 0.2\ntap StaminaPush\nwait ModalOption");

        // The consent to notifications asked for on the way home turned the reminder on; the tap turned it off.
        var kept = GlobalData.Get().localUserData;
        Assert.Equal((1f, 0), (kept.sound_bgm_val, kept.push_switch));
        Assert.InRange(kept.sound_se_val, 0, 0.45f);
        Assert.Equal(1f, kept.sound_voice_val);
    }

    [Fact]
    public async Task The_days_notice_marked_not_to_show_again_a_moment_before_a_kill_is_not_shown_again_that_day()
    {
        // The first arrival at home shows the notice, marked; the two taps take the mark off and put it back.
        await KillAfter("wait ModalWebView/TodayView\ntap ModalWebView/TodayView\ntap ModalWebView/TodayView", from: "pass-title");

        // The virtual clock starts at noon on the 13th, and the day turns at four in the morning.
        var kept = GlobalData.Get().localUserData;
        Assert.Equal((1, 13), (kept.today_news_view, kept.today_num));
    }

    // Plays the script from a quiet home, or from where the lead-in leaves the game, waits a second and a little more, kills the game
    // and starts it again on the same folder.
    private async Task KillAfter(string script, string from = "include tests/journeys/include/home.drive")
    {
        var start = DriverProcess.StartInfo(["--data", _data, "-"]);
        start.WorkingDirectory = Repository.Root;
        start.RedirectStandardInput = start.RedirectStandardOutput = true;
        using (var run = ChildProcess.Start(start, TimeSpan.FromMinutes(3)))
        {
            var (game, timeOut) = (run.Process, run.TimeUp);

            // The game reads the next line only when it is sent, so it is still running, and not saving, when it is killed.
            await game.StandardInput.WriteAsync($"{from}\n{script}\nrun 1.2\necho shown\n");
            await game.StandardInput.FlushAsync();
            while (await game.StandardOutput.ReadLineAsync(timeOut) is { } line && line != "shown")
            {
            }

            Assert.False(game.HasExited, "The script did not reach its end.");
            game.Kill();
            await run.WaitForExitAsync();
        }

        Statics.Reset();
        _device = new GameDriver(new GameOptions { DataPath = _data, Boots = false });
    }
}

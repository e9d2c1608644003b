using System.Diagnostics;
using System.Text.Json;
using CsCheck;
using Korvan.Desktop;
using Korvan.Driver;
using Korvan.Modal;
using Timing = Korvan.PictureTutorialManager.Timing;

namespace Korvan.Tests;

/// <summary>What a player set holds when the system kills the game a little later, without letting it save.</summary>
public sealed class PrefsKillTests : IDisposable
{
    private const string Home = "include tests/journeys/include/home.drive";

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

    [Theory]
    [InlineData("tap MenuButton\ntap SettingButton\ntap Bgm/VolumeSlider/MinVolumeButton\ntap Bgm/VolumeSlider/MaxVolumeButton", "BGM_VOL", 1)]
    [InlineData("wait ModalWebView/TodayView\ntap ModalWebView/TodayView", "TODAY_NEWS_VIEW", 0, "pass-title")]
    public async Task A_change_made_at_once_after_another_is_in_the_file_when_the_game_is_killed_at_once(
        string script, string key, double kept, string from = Home)
    {
        // The day's notice opens marked, and the tap takes the mark off.
        await KillAfter(script, from, seconds: 0);

        var entry = JsonDocument.Parse(File.ReadAllText(Path.Combine(_data, "prefs.json"))).RootElement.EnumerateArray()
            .Single(entry => entry.GetProperty("Key").GetString() == key);
        var number = entry.GetProperty("Int").ValueKind == JsonValueKind.Number ? entry.GetProperty("Int") : entry.GetProperty("Float");
        Assert.Equal(kept, number.GetDouble());
    }

    [Fact]
    public void Whatever_the_options_window_shows_when_the_game_is_killed_at_a_random_moment_of_quick_taps_is_what_the_next_start_reads()
    {
        string[] controls =
        [
            "Bgm/VolumeSlider/MinVolumeButton", "Bgm/VolumeSlider/MaxVolumeButton", "Se/VolumeSlider/MinVolumeButton",
            "Se/VolumeSlider/MaxVolumeButton", "Voice/VolumeSlider/MinVolumeButton", "Voice/VolumeSlider/MaxVolumeButton", "StaminaPush",
        ];
        var runs =
            from taps in Gen.Int[0, controls.Length - 1].Array[1, 10]
            from frames in Gen.Int[0, 150]
            select (taps, frames);
        runs.Sample(
            run =>
            {
                StartOn(_data);
                ModalOption.Open();
                _device!.DiesAt = _device.Clock.GetUtcNow() + TimeSpan.FromSeconds(run.frames / 30.0);
                var shown = Settings();
                try
                {
                    foreach (var tap in run.taps)
                    {
                        _device.Tap(controls[tap]);
                    }

                    _device.Run(10);
                }
                catch (ProcessKilled)
                {
                    // Killed before the next frame, which the screen never showed: it shows what the last one left.
                    shown = Settings();
                }

                _device.Stop(kill: true);
                StartOn(_data);
                Assert.Equal(shown, Settings());
            },
            iter: 25,
            threads: 1,
            print: run => $"{string.Join(" ", run.taps.Select(tap => controls[tap]))}, killed after {run.frames} frames");

        static (float, float, float, int) Settings()
        {
            var local = GlobalData.Get().localUserData;
            return (local.sound_bgm_val, local.sound_se_val, local.sound_voice_val, local.push_switch);
        }
    }

    // Starts the game on the folder as a new process would, with nothing on the screen.
    private void StartOn(string folder)
    {
        Scenes.DestroyAll();
        _device?.Dispose();
        Statics.Reset();
        _device = new GameDriver(new GameOptions { DataPath = folder, UsesLocalServer = false, Boots = false });
    }

    // Plays the script from a quiet home, or from where the lead-in leaves the game, waits a second and a little more unless told
    // otherwise, kills the game and starts it again on the same folder.
    private async Task KillAfter(string script, string from = Home, double seconds = 1.2)
    {
        var start = DriverProcess.StartInfo(["--data", _data, "-"]);
        start.WorkingDirectory = Repository.Root;
        start.RedirectStandardInput = start.RedirectStandardOutput = true;
        using (var game = Process.Start(start)!)
        {
            using var timeOut = new CancellationTokenSource(TimeSpan.FromMinutes(3));
            using var killer = timeOut.Token.Register(() => game.Kill(entireProcessTree: true));

            // The game reads the next line only when it is sent, so it is still running, and not saving, when it is killed.
            await game.StandardInput.WriteAsync($"{from}\n{script}\nrun {seconds}\necho shown\n");
            await game.StandardInput.FlushAsync();
            while (await game.StandardOutput.ReadLineAsync(timeOut.Token) is { } line && line != "shown")
            {
            }

            Assert.False(game.HasExited, "The script did not reach its end.");
            game.Kill();
            await game.WaitForExitAsync(timeOut.Token);
        }

        Statics.Reset();
        _device = new GameDriver(new GameOptions { DataPath = _data, Boots = false });
    }
}

using Korvan.Desktop;
using Korvan.Driver;

namespace Korvan.Bench;

/// <summary>What one write of a played device's preferences costs the frame that makes it, on this machine's disk.</summary>
internal static class PrefsBenchmark
{
    private const int WarmUp = 20;
    private const int Writes = 300;

    public static IEnumerable<Figure> Run()
    {
        using var driver = new GameDriver(new GameOptions());
        driver.LogIn();
        var local = GlobalData.Get().localUserData;

        // One player's change, such as a volume step, and the end of the frame that writes it.
        var times = Enumerable.Range(0, WarmUp + Writes).Select(write => Measure.Milliseconds(() =>
        {
            local.sound_bgm_val = write % 2;
            Prefs.Save();
        })).Skip(WarmUp).ToList();
        return
        [
            new("prefs_write_ms", times.Median()),
            new("prefs_write_p99_ms", times.Percentile(99)),
            new("prefs_kb", new FileInfo(Prefs.FilePath).Length / 1024.0),
        ];
    }
}

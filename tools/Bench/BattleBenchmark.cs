using Korvan.Desktop;
using Korvan.Driver;

namespace Korvan.Bench;

/// <summary>Plays a <see cref="FullField"/> in the real window, as fast as it can.</summary>
internal static class BattleBenchmark
{
    private const int WarmUpFrames = 900;
    private const int MeasuredFrames = 900;

    public static IEnumerable<Figure> Run()
    {
        using var window = GameWindow.Open("Korvan benchmark");
        using var driver = new GameDriver(new GameOptions());
        using var bare = new BareLoop(window);
        var field = new FullField(driver);

        var frames = Enumerable.Range(0, WarmUpFrames + MeasuredFrames).Select(_ => Play(window, field, bare)).ToArray()[WarmUpFrames..];

        // The driver's own step reports whatever the game has logged meanwhile.
        driver.Step();
        if (!field.IsFull)
        {
            throw new DriverException("The field did not stay full.");
        }

        // A cut-in stops the battle, so its frames would flatter the steady figures; it counts towards the slowest frames only.
        var steady = frames.Where(frame => frame.IsSteady).ToList();
        return
        [
            new("battle_update_ms", steady.Select(frame => frame.UpdateMs).Median()),
            new("battle_alloc_kb", steady.Average(frame => frame.Bytes) / 1024),
            new("battle_draw_ratio", steady.Select(frame => frame.DrawMs / frame.BareMs).Median()),
            new("battle_frame_p99_ms", frames.Select(frame => frame.UpdateMs + frame.DrawMs).Percentile(99)),
        ];
    }

    private static Frame Play(GameWindow window, FullField field, BareLoop bare)
    {
        var (update, draw) = ((Action)(() => GameLoop.Step(1f / Application.TargetFrameRate)), (Action)window.Present);
        field.Sustain();
        window.HandleEvents();

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var (updateMs, drawMs) = (Measure.Milliseconds(update), Measure.Milliseconds(draw));
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        return new Frame(updateMs, drawMs, bare.Milliseconds(), bytes, FullField.IsUnderWay);
    }

    private readonly record struct Frame(double UpdateMs, double DrawMs, double BareMs, long Bytes, bool IsSteady);
}

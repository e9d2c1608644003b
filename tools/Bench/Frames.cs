using Korvan.Desktop;
using Korvan.Driver;
using static Korvan.SceneTransition;

namespace Korvan.Bench;

/// <summary>Steps the game in the real window on the driver's clock, and times each frame's own work, waits for the server aside.</summary>
internal sealed class Frames(GameWindow window, GameDriver driver)
{
    private const int MostFrames = 60 * 60;

    private static float FrameTime => 1f / Application.TargetFrameRate;

    /// <summary>One frame: how long the update and the drawing took.</summary>
    public double Step()
    {
        while (!BackgroundWork.IsIdle || WebRequest.InFlight > 0)
        {
            WebRequest.WaitForAll(TimeSpan.FromMilliseconds(2));
        }

        driver.Clock.Advance(TimeSpan.FromSeconds(FrameTime));
        window.HandleEvents();
        var milliseconds = Measure.Milliseconds(() =>
        {
            GameLoop.Step(FrameTime);
            window.Present();
        });
        driver.Step(0);
        return milliseconds;
    }

    /// <summary>Changes scene through the navigator; the work is what its frames cost beyond the typical one, a frame of the fades.</summary>
    public double Change(eSceneName scene)
    {
        while (SceneTransition.Instance.IsFading)
        {
            Step();
        }

        var hasLoaded = false;
        SceneTransition.Instance.LoadLevel(scene, _ => hasLoaded = true);
        var costs = new List<double>();
        while (!hasLoaded || SceneTransition.Instance.IsFading)
        {
            costs.Add(costs.Count < MostFrames ? Step() : throw new DriverException($"The change to {scene} did not end."));
        }

        // The new scene settles in the next frames too: windows opening, lists filling.
        costs.AddRange(Enumerable.Range(0, 10).Select(_ => Step()));
        driver.Dismiss();
        var typical = costs.Median();
        return costs.Sum(cost => Math.Max(cost - typical, 0));
    }
}

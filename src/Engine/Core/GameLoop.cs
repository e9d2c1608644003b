namespace Korvan.Engine;

/// <summary>One frame of the game, phase by phase. The host decides when frames happen and draws between them.</summary>
public static class GameLoop
{
    public static void Step(float seconds)
    {
        Time.Advance(seconds);
        WebRequest.Publish();
        Scenes.AdvanceLoads();
        Lifecycle.StartPending();

        Input.Step();
        Lifecycle.StartPending();
        Lifecycle.Update();
        RoutineScheduler.Advance();
        Streams.Advance();
        Tweens.Step();
        Lifecycle.StartPending();

        Layouts.Update();
        Lifecycle.LateUpdate();

        RoutineScheduler.AdvanceEndOfFrame();
        Lifecycle.DestroyPending();
        Layouts.Update();

        // However soon after the last write, so that a kill finds on the disk whatever the screen is about to show.
        Prefs.Save();
    }
}

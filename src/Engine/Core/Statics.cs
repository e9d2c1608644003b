namespace Korvan.Engine;

/// <summary>The single reset point for process-wide state, so that each test starts as a new process would.</summary>
public static class Statics
{
    private static readonly List<Action> Resets = [];

    /// <summary>Registers how to forget a static's state. Call it once, from the static constructor.</summary>
    public static void OnReset(Action reset)
    {
        lock (Resets)
        {
            Resets.Add(reset);
        }
    }

    public static void Reset()
    {
        // Work still running, such as a write of the preferences, would land in what the resets clear, such as a deleted folder.
        SpinWait.SpinUntil(() => BackgroundWork.IsIdle, TimeSpan.FromSeconds(30));
        Action[] resets;
        lock (Resets)
        {
            resets = [.. Resets];
        }

        foreach (var reset in resets)
        {
            reset();
        }
    }
}

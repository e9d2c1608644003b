/*
 * Start runs a routine to its first wait at once, and the two Advance passes resume it later. A
 * routine that ends stays in Running until the next Advance drops it, so the indexes of a pass
 * under way do not shift.
 */
namespace Korvan.Engine;

/// <summary>Resumes the waiting routines, in the order they were started.</summary>
internal static class RoutineScheduler
{
    private static readonly List<Routine> Running = [];

    static RoutineScheduler() => Statics.OnReset(Running.Clear);

    public static Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.IsDestroyed)
        {
            routine.Stop();
            return routine;
        }

        Running.Add(routine);
        routine.Step();
        return routine;
    }

    public static void Advance()
    {
        Running.RemoveAll(static routine => routine.IsDone);
        for (var i = 0; i < Running.Count; i++)
        {
            Running[i].ResumeIfDue();
        }
    }

    public static void AdvanceEndOfFrame()
    {
        // The count is fixed first, so a routine started during this pass waits for the next one,
        // even if it yields EndOfFrame.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i] is { IsDone: false, AwaitsEndOfFrame: true } routine)
            {
                routine.Step();
            }
        }
    }
}

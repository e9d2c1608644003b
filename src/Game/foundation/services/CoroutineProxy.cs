namespace Korvan;

/// <summary>A throw-away host for code without a component. It takes one step a frame, whatever the routine yields.</summary>
public sealed class CoroutineProxy : Component
{
    /// <summary>Runs the routine until it ends or the scene changes.</summary>
    public static void Go(IEnumerator routine)
    {
        var proxy = Node.Create(nameof(CoroutineProxy)).Add<CoroutineProxy>();
        proxy.StartRoutine(proxy.Step(routine));
    }

    private IEnumerator Step(IEnumerator routine)
    {
        try
        {
            while (routine.MoveNext())
            {
                yield return null;
            }
        }
        finally
        {
            (routine as IDisposable)?.Dispose();
            Node.Destroy();
        }
    }
}

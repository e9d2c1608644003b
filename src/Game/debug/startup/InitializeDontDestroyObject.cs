namespace Korvan.DebugInitialize;

/// <summary>Gives the persistent objects, which the boot has placed, a frame to start.</summary>
public sealed class InitializeDontDestroyObject : App.IInitializeData
{
    public IEnumerator CoroutineInitializeData()
    {
        yield return null;
    }
}

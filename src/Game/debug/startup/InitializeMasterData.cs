namespace Korvan.DebugInitialize;

/// <summary>The place of the master data in a debug start. It loads none: the tables come from the title.</summary>
public sealed class InitializeMasterData : App.IInitializeData
{
    public IEnumerator CoroutineInitializeData()
    {
        yield break;
    }
}

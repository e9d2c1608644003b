namespace Korvan.DebugInitialize;

/// <summary>The place of the user data in a debug start. It only waits a frame: logging in is the title's work.</summary>
public sealed class InitializeUserData : App.IInitializeData
{
    public IEnumerator CoroutineInitializeData()
    {
        yield return null;
    }
}

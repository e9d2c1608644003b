namespace Korvan.App;

/// <summary>One set-up step of an <see cref="InitializeProcessor"/>.</summary>
public interface IInitializeData
{
    IEnumerator CoroutineInitializeData();
}

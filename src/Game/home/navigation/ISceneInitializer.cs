namespace Korvan;

/// <summary>A scene's set-up, which the navigator runs to its end while the screen is still covered.</summary>
public interface ISceneInitializer
{
    IEnumerator Initialize();
}

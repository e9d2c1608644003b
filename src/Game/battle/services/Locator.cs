using Korvan.ServiceLocator;

namespace Korvan.AppBattle;

/// <summary>Holds the services of one battle, from the battle scene's waking until it is unloaded.</summary>
public sealed partial class Locator : ServiceLocatorBase
{
    private const string SceneName = "Battle";

    public Locator()
    {
        if (Scenes.Active.Name.Contains(SceneName))
        {
            Scenes.Unloaded += OnSceneUnloaded;
        }
        else
        {
            Debug.LogError("Battleシーンのみで有効です。");
            Dispose();
        }
    }

    /// <summary>The running battle's locator.</summary>
    public static Locator Current =>
        ServiceLocatorProvider.Resolve<Locator>() ?? throw new InvalidOperationException("No battle is installed.");

    private void OnSceneUnloaded(Scene scene)
    {
        if (scene.Name.Contains(SceneName))
        {
            Scenes.Unloaded -= OnSceneUnloaded;
            Dispose();
        }
    }
}

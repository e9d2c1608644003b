namespace Korvan.CommonSceneManager;

/// <summary>The base of the scene managers. A scene that is opened before the tables are loaded falls back to the title.</summary>
public abstract class AbstractSceneManager : Component
{
    protected override void OnCreated() => OnAwake();

    protected virtual void OnAwake()
    {
        if (MasterData.IsMastarDataNull())
        {
            Scenes.Load(nameof(SceneTransition.eSceneName.Title));
        }
    }
}

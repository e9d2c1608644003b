/*
 * Switches scenes by name, loading only when a template of that name exists.
 */
namespace Korvan;

public sealed class SceneTransition : SingletonScenelet<SceneTransition>
{
    /// <summary>
    /// Member names double as scene names through ToString, so renaming one changes which template
    /// is looked up.
    /// </summary>
    public enum eSceneName
    {
        Title,
        Debug,
        Battle,
        Gacha,
        Gallery,
        Home,
        Mission,
        Profile,
        Scenario,
        Shop,
        QuestSelect,
        Team,
        Friend,
        None,
        Guild,
    }

    public string nextScene { get; private set; } = "";

    public void LoadLevel(eSceneName scene, Action? postLoadAction = null)
    {
        // Set before the lookup, so it names the requested scene even when nothing loads.
        nextScene = scene.ToString();
        if (Templates.FindScene(nextScene) is not null)
        {
            Scenes.Load(nextScene);
        }
    }

    public void ToTitle(Action? postLoadAction = null) => LoadLevel(eSceneName.Title, postLoadAction);
}

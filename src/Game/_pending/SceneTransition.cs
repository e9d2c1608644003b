namespace Korvan;

public sealed class SceneTransition : SingletonScenelet<SceneTransition>
{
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

    public void LoadLevel(eSceneName nextScene, Action? postLoadAction = null) => Scenes.Load(nextScene.ToString());

    public void ToTitle(Action? postLoadAction = null) => LoadLevel(eSceneName.Title, postLoadAction);
}

namespace Korvan;

/// <summary>The mission scene, whose work is done by its <see cref="Mission.MissionView"/>.</summary>
public sealed class MissionSceneManager : CommonSceneManager.AbstractSceneManager
{
    [Scene(nameof(SceneTransition.eSceneName.Mission))]
    private Node Layout() => MenuScreen.Build("mission", Ui.Part<Mission.MissionView>());
}

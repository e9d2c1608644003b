using Korvan.Domain.MasterModel;

namespace Korvan;

using SceneName = SceneTransition.eSceneName;

/// <summary>The developers' workbench: tabs of tools, entered from home in a debug build.</summary>
public sealed partial class DebugScene : Component
{
    /// <summary>Set by a tool that changed something which the game reads only at start-up.</summary>
    public bool IsBackTitle { get; set; }

    public void Back() => SceneTransition.Instance.LoadLevel(IsBackTitle ? SceneName.Title : SceneName.Home);

    public void AllDataReset() => StartRoutine(GlobalData.Get().localUserData.CreateNewUser());

    protected override void OnCreated()
    {
        if (!Debug.isDebugBuild || Stages.Get(1, 1) is null)
        {
            Node.SetActive(false);
            Scenes.Load(nameof(SceneName.Title));
        }
    }

    private void ConfirmReset() => ModalSelectYesNo.Open("データ初期化", "この端末のアカウントと設定を消去します。\nよろしいですか？", AllDataReset);
}

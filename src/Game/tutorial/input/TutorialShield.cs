using Korvan.Modal;

namespace Korvan;

using SceneName = SceneTransition.eSceneName;

/// <summary>
/// Covers the menus in the moments between two steps, when a hasty tap would lead away from the screen that the next one waits for.
/// Windows that the player has to answer alone stay usable, and when no step comes the cover is taken away.
/// </summary>
public sealed class TutorialShield : Component
{
    private const int AboveWindows = 10;
    private const float PatienceSeconds = 4;

    private Node _cover = null!;
    private float _idleSeconds;

    /// <summary>The screen has been still for so long that the next step is not coming, as after a refused request.</summary>
    public bool HasGivenUp => _idleSeconds >= PatienceSeconds;

    private static bool IsInMenu =>
        SceneTransition.Instance.GetSceneName() is not (nameof(SceneName.Battle) or nameof(SceneName.Scenario) or nameof(SceneName.Title));

    private static bool IsBusy => SceneTransition.Instance.IsFading || APIConnector.Instance.WaitingConnectionCount > 0;

    /// <summary>Whether the steps lead through whatever is in front.</summary>
    private static bool IsFrontGuided => ModalBase.Front
        is null or PresentBox.ModalPresentBox or ModalFriendSelectTutorial or ModalBattleStartConfirm or ModalCharaEnhancement;

    protected override void OnLateUpdate()
    {
        var isPlaying = TutorialSystem.Instance.IsPlaying();
        var isCovering = !isPlaying && !HasGivenUp && IsInMenu && IsFrontGuided;
        _cover.SetActive(isCovering);
        if (isPlaying)
        {
            _idleSeconds = 0;
        }
        else if (isCovering && !IsBusy)
        {
            _idleSeconds += Time.DeltaTime;
        }
    }

    private Node Layout() => Ui.Canvas("TutorialShield", Ui.Layer("Cover").Touchable().Bind(out _cover)).SortOrder(AboveWindows);
}

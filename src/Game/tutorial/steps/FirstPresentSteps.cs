/*
 * Takes the player through the present box at home: open it, receive the second heroine, close it.
 * The first two steps wait until their target is found by its node name, so a renamed node would
 * leave them waiting.
 */
using Korvan.PresentBox;
using static Korvan.GuideLine;
using static Korvan.TutorialObjectData.CharaImageType;

namespace Korvan;

using SceneName = SceneTransition.eSceneName;

/// <summary>Opening the present box.</summary>
public sealed class FirstPresentTutorialData : GuidedStep
{
    protected override bool IsScreenReady => IsIdleIn(SceneName.Home) && Exists(Target.Name);

    protected override TutorialButtonObjectData Target => ArrowAbove("PresentButton", 0, 80);

    protected override GuideLine Line => Top(Normal3, "210021", "さっき獲得した仲間を迎えるドラ！");
}

/// <summary>Receiving the second heroine.</summary>
public sealed class FirstPresentGetCharaTutorialData : GuidedStep
{
    protected override bool IsScreenReady => IsIdleIn(SceneName.Home) && Exists(Target.Name);

    /// <summary>
    /// The number in the name is the value of TutorialSystem.s_secondBattleSortieUnitId, so the two
    /// have to change together.
    /// </summary>
    protected override TutorialButtonObjectData Target => ArrowAbove("Present1_102001", 330, 72);

    protected override GuideLine Line =>
        Bottom(Normal2, "210027", "クエストで獲得した報酬なんかも\nプレゼントに送られるドラ。\n覚えておいてほしいドラ〜！");
}

/// <summary>Closing the box.</summary>
public sealed class FirstPresentCloseTutorialData : GuidedStep
{
    /// <summary>
    /// Both the request and the window that shows the received present must be over before the
    /// arrow points at the box's own button.
    /// </summary>
    protected override bool IsScreenReady => IsIdleIn(SceneName.Home) && IsQueueEmpty && !IsOpen<ModalPresentReceivedSingle>();

    protected override TutorialButtonObjectData Target => ArrowBelow("CloseButton", 0, -72);

    protected override GuideLine Line => Bottom(Normal2, "210027", "仲間を迎えたらホームに戻るドラ！");
}

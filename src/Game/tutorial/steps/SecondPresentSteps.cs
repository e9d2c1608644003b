/*
 * Takes the player through the present box a second time, now receiving the enhancement materials
 * with one button. The steps open the box, receive everything and close it, each ending when its
 * overlay closes.
 */
using Korvan.PresentBox;
using static Korvan.GuideLine;
using static Korvan.TutorialObjectData.CharaImageType;

namespace Korvan;

using SceneName = SceneTransition.eSceneName;

/// <summary>Opening the present box again.</summary>
public sealed class SecondPresentTutorialData : GuidedStep
{
    protected override bool IsScreenReady => IsIdleIn(SceneName.Home) && Exists(Target.Name);

    protected override TutorialButtonObjectData Target => ArrowAbove("PresentButton", 0, 80);

    protected override GuideLine Line => Top(Normal3, "210022", "さっき獲得した強化素材を受け取るドラ！");
}

/// <summary>Receiving all the materials at once.</summary>
public sealed class SecondPresentGetAllTutorialData : GuidedStep
{
    /// <summary>
    /// Waits for a present in the list and not for the button, so that receiving all is not offered
    /// before that present is there.
    /// </summary>
    protected override bool IsScreenReady => IsIdleIn(SceneName.Home) && Exists("Present8_1");

    protected override GuideLine Line => Top(Normal1, "210022", "たくさんあるときは「一括受け取り」が便利ドラ！");

    protected override TutorialButtonObjectData Target
    {
        get
        {
            var target = ArrowAbove("ReceiveButton", 0, 80);
            // The box is looked up on each read, as it may not be open yet. Once it is, the press
            // runs the box's tutorial method in place of the button's own action.
            return Node.FindComponent<ModalPresentBox>() is { } box ? target.Instead(box.TouchButtonTutorialReceiveAll) : target;
        }
    }
}

/// <summary>Closing the box.</summary>
public sealed class SecondPresentCloseTutorialData : GuidedStep
{
    /// <summary>
    /// Waits until the request is done and the window listing the received presents has been
    /// closed, since the arrow belongs to the box behind it.
    /// </summary>
    protected override bool IsScreenReady => IsIdleIn(SceneName.Home) && IsQueueEmpty && !IsOpen<ModalPresentReceivedMultiple>();

    protected override TutorialButtonObjectData Target => ArrowBelow("CloseButton", 0, -72);

    protected override GuideLine Line => Bottom(Normal1, "210027", "強化素材を受け取ったらホームに戻るドラ！");
}

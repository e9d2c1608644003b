/*
 * Leads the player from home through raising the first heroine's level and active skill, and back
 * home. Each class is one step on top of GuidedStep and gives its ready test, its target and,
 * where there is something to say, a line; the others show only the arrow. The order comes from
 * the group that holds the steps, and several of them rely on it because their tests do not check
 * what was done before.
 */
using static Korvan.GuideLine;
using static Korvan.TutorialObjectData.CharaImageType;

namespace Korvan;

using SceneName = SceneTransition.eSceneName;

/// <summary>From home to the characters.</summary>
public sealed class SecondCharaTutorialData : GuidedStep
{
    /// <summary>
    /// The present box has to be closed first, as the team button belongs to the home screen and
    /// not to that window.
    /// </summary>
    protected override bool IsScreenReady => IsIdleIn(SceneName.Home) && !IsOpen<PresentBox.ModalPresentBox>();

    protected override TutorialButtonObjectData Target => ArrowAbove("TeamButton", 0, 80);

    protected override GuideLine Line => Top(Normal1, "210021", "受け取った強化素材で強化してみるドラ！");
}

/// <summary>Opening the list of units to enhance.</summary>
public sealed class SecondCharaListTutorialData : GuidedStep
{
    protected override bool IsScreenReady => IsIdleIn(SceneName.Team) && Exists(Target.Name);

    protected override TutorialButtonObjectData Target => ArrowAbove("ButtonUnitList", 0, 228);

    protected override GuideLine Line => Bottom(Normal3, "210027", "ここからキャラの強化ができるドラ！");
}

/// <summary>Choosing the first heroine.</summary>
public sealed class SecondCharaSelectCharaTutorialData : GuidedStep
{
    protected override bool IsScreenReady => IsIdleIn(SceneName.Team) && Exists(Target.Name);

    /// <summary>
    /// The number in the name is the value of TutorialSystem.s_firstBattleSortieUnitId.
    /// </summary>
    protected override TutorialButtonObjectData Target => ArrowBelow("CharaIcon101001", 0, -100);

    protected override GuideLine Line => Bottom(Normal3, "210022", "セルディを強化してみるドラ！");
}

/// <summary>Picking one experience item.</summary>
public sealed class SecondCharaAddItemTutorialData : GuidedStep
{
    /// <summary>
    /// A help picture may be open over the enhancement window and has to be closed before the item
    /// is pointed at.
    /// </summary>
    protected override bool IsScreenReady => IsIdleIn(SceneName.Team) && !IsOpen<ModalTutorial>() && Exists(Target.Name);

    protected override TutorialButtonObjectData Target => ArrowAbove("ExpItemCell 1/Selector/PlusButton", 0, 64);

    protected override GuideLine Line => Bottom(Normal3, "210021", "セルディをLv.アップしてみるドラ！");
}

/// <summary>Using it.</summary>
public sealed class SecondCharaAcceptLevelUpTutorialData : GuidedStep
{
    protected override bool IsScreenReady => IsIdleIn(SceneName.Team) && Exists(Target.Name);

    protected override TutorialButtonObjectData Target => ArrowAbove("DecideButton", 0, 80);
}

/// <summary>Turning to her skills.</summary>
public sealed class SecondCharaSkillTutorialData : GuidedStep
{
    /// <summary>
    /// The level-up request must be answered, its effect gone and any help picture closed, or the
    /// arrow would appear over them.
    /// </summary>
    protected override bool IsScreenReady => IsIdleIn(SceneName.Team) && IsQueueEmpty && !IsPictureShown && !Exists("ModalLevelUpEffect");

    protected override GuideLine Line => Bottom(Normal3, "210021", "続いてセルディをのスキルを強化してみるドラ！");

    protected override TutorialButtonObjectData Target
    {
        get
        {
            var target = ArrowBelow("TabSkill", 0, -64);
            // Target builds a new object on each read, so the action has to be set here every time
            // and not once on a kept object.
            target.CopyAction = CopyAction;
            return target;
        }
    }

    /// <summary>
    /// Does nothing for a missing node or for one without a Tab.
    /// </summary>
    public static void CopyAction(Node? tab) => tab?.Get<Common.UI.Tab>()?.ChangeImageColor(true);
}

/// <summary>Raising the active skill.</summary>
public sealed class SecondCharaAcceptSkillUpTutorialData : GuidedStep
{
    protected override bool IsScreenReady => IsIdleIn(SceneName.Team) && Exists(Target.Name);

    /// <summary>
    /// The level-up step looks for the same name, so Exists cannot tell the two apart; this step
    /// depends on being played after the turn to the skill tab.
    /// </summary>
    protected override TutorialButtonObjectData Target => ArrowAbove("DecideButton", 0, 80);
}

/// <summary>Confirming that.</summary>
public sealed class SecondCharaYesSkillUpTutorialData : GuidedStep
{
    /// <summary>
    /// Tests for the dialog and not for its button. GuidedStep adds the rest: while a window is in
    /// front, the target must lie inside it.
    /// </summary>
    protected override bool IsScreenReady => IsIdleIn(SceneName.Team) && Exists("ModalSelectYesNo");

    protected override TutorialButtonObjectData Target => ArrowAbove("ButtonYes", 0, 80);
}

/// <summary>Closing the enhancement window.</summary>
public sealed class SecondCharaCloseTutorialData : GuidedStep
{
    /// <summary>
    /// The confirmation must be gone and no request may be waiting, so that the window is not
    /// closed while the skill is still being raised.
    /// </summary>
    protected override bool IsScreenReady => IsIdleIn(SceneName.Team) && IsQueueEmpty && !Exists("ModalSelectYesNo");

    protected override TutorialButtonObjectData Target => ArrowBelow("CloseButton", 0, -72);

    protected override GuideLine Line =>
        Bottom(Normal2, "210027", "無事、セルディが強化されたドラね！\nドンドン強く育ててクエストを攻略していくドラ〜！");
}

/// <summary>Back home.</summary>
public sealed class SecondCharaToHomeTutorialData : GuidedStep
{
    protected override bool IsScreenReady => IsIdleIn(SceneName.Team) && Exists(Target.Name);

    protected override TutorialButtonObjectData Target => ArrowAbove("HomeButton", 0, 80);

    /// <summary>
    /// The step loads home itself as it ends, so a following step that waits for the home scene
    /// does not depend on what the button does.
    /// </summary>
    public override void OnEndCallback() => SceneTransition.Instance.LoadLevel(SceneName.Home);
}

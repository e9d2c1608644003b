/*
 * Leads the player from home into the team editor, where the second heroine is put into a slot and
 * the team is saved, and then on to the quests. Most steps end when their overlay closes, as
 * GuidedStep has it. The save step does not: it remembers the press, waits for the answer and
 * shows itself again while a team view still has something to save.
 */
using static Korvan.GuideLine;
using static Korvan.TutorialObjectData.CharaImageType;

namespace Korvan;

using SceneName = SceneTransition.eSceneName;

/// <summary>From home to the characters.</summary>
public sealed class FirstCharaTutorialData : GuidedStep
{
    protected override bool IsScreenReady => IsIdleIn(SceneName.Home) && !IsOpen<PresentBox.ModalPresentBox>();

    protected override TutorialButtonObjectData Target => ArrowAbove("TeamButton", 0, 80);

    protected override GuideLine Line => Top(Normal2, "210027", "受け取った仲間をチームに追加するドラ！");
}

/// <summary>Opening the team editor.</summary>
public sealed class FirstCharaTeamEditTutorialData : GuidedStep
{
    protected override bool IsScreenReady => IsIdleIn(SceneName.Team) && Exists(Target.Name);

    protected override TutorialButtonObjectData Target => ArrowAbove("ButtonUnitReplace", 0, 228);

    protected override GuideLine Line => Bottom(Normal3, "210021", "チーム編成はここからできるドラ！");
}

/// <summary>Choosing the empty slot.</summary>
public sealed class FirstCharaSelectSlotTutorialData : GuidedStep
{
    /// <summary>
    /// A help picture may cover the editor when it opens, and has to be closed before the slot is
    /// pointed at.
    /// </summary>
    protected override bool IsScreenReady => IsIdleIn(SceneName.Team) && !IsPictureShown && Exists(Target.Name);

    protected override TutorialButtonObjectData Target => ArrowAbove("UnitSlot2", 0, 190);

    protected override GuideLine Line => Bottom(Normal3, "210022", "空いてる枠を選択するドラ！");
}

/// <summary>Choosing the second heroine for it.</summary>
public sealed class FirstCharaSelectCharaTutorialData : GuidedStep
{
    protected override bool IsScreenReady => IsIdleIn(SceneName.Team) && Exists(Target.Name);

    /// <summary>
    /// The number in the name is the value of TutorialSystem.s_secondBattleSortieUnitId.
    /// </summary>
    protected override TutorialButtonObjectData Target => ArrowAbove("CharaIcon102001", 0, 100);

    protected override GuideLine Line => Bottom(Normal2, "210027", "選択した仲間がチームに追加されるドラ！");
}

/// <summary>Confirming the change.</summary>
public sealed class FirstCharaAcceptChangeTutorialData : GuidedStep
{
    protected override bool IsScreenReady => IsIdleIn(SceneName.Team) && Exists(Target.Name);

    protected override TutorialButtonObjectData Target => ArrowAbove("YesButton", 0, 80);
}

/// <summary>Saving the team. It ends once the server has kept the team; a save that fails points at the button again.</summary>
public sealed class FirstCharaSaveTeamEditTutorialData : GuidedStep
{
    /// <summary>
    /// Set when the overlay closes and cleared when a save has to be repeated. It takes the place
    /// of the base's own ended flag, which this step never sets.
    /// </summary>
    private bool _isPressed;

    protected override bool IsScreenReady => IsIdleIn(SceneName.Team) && Exists(Target.Name);

    protected override TutorialButtonObjectData Target => ArrowAbove("SaveButton", 0, 80);

    protected override GuideLine Line => Top(Normal3, "210022", "保存するのを忘れないように注意ドラ！");

    // The answer, and any error window with it, has come and gone.
    private static bool IsAnswered => !IsConnecting && IsQueueEmpty && ModalBase.Front is null;

    /// <summary>
    /// With no team view on screen nothing counts as unsaved, so the step can also end after the
    /// editor has gone.
    /// </summary>
    private static bool IsEditUnsaved => Node.FindComponents<Team.TeamView>().Exists(team => team.IsNeedToSave);

    protected override void OnClosed() => _isPressed = true;

    /// <summary>
    /// This is more than a query: TutorialData.Update does not call Play again while the step is
    /// started, so the repeat has to begin here. After a press it returns false while the request
    /// runs. If the save fails, the edit is still unsaved once the error window is closed, and the
    /// overlay opens again; if it succeeds, nothing is left to save and the result is true.
    /// </summary>
    public override bool IsEnded()
    {
        if (_isPressed && IsAnswered && IsEditUnsaved && IsStartOK())
        {
            // Cleared before Play, so that only the closing of the new overlay can count as the
            // next press.
            _isPressed = false;
            Play();
        }

        return _isPressed && IsAnswered && !IsEditUnsaved;
    }
}

/// <summary>On to the quests.</summary>
public sealed class FirstCharaToQuestSelectTutorialData : GuidedStep
{
    /// <summary>
    /// Waits for the queue to empty, so that the scene is not left while a request is still
    /// waiting.
    /// </summary>
    protected override bool IsScreenReady => IsIdleIn(SceneName.Team) && IsQueueEmpty && Exists(Target.Name);

    protected override TutorialButtonObjectData Target => ArrowAbove("QuestButton", 0, 80);

    protected override GuideLine Line => Top(Normal1, "210027", "新しいチームでもう一度クエストをやってみるドラ！");

    /// <summary>
    /// The scene change is made here as the step ends, so the quest steps that follow find the
    /// scene they wait for.
    /// </summary>
    public override void OnEndCallback() => SceneTransition.Instance.LoadLevel(SceneName.QuestSelect);
}

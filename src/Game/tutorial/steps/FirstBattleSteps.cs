/*
 * Guides the player through the first battle, from the quest button at home to the result window.
 * Each class gives its ready test, its target and its line, while GuidedStep and the shared battle
 * steps open the overlay and end the step when it closes. Two steps end differently: the skill
 * step when the skill can no longer be fired, and the result step when the battle scene has been
 * left.
 */
using Korvan.AppBattle;
using Korvan.AppBattle.Units;
using Korvan.ServiceLocator;
using static Korvan.GuideLine;
using static Korvan.TutorialObjectData.CharaImageType;

namespace Korvan;

using SceneName = SceneTransition.eSceneName;

/// <summary>From home to the quests.</summary>
public sealed class FirstBattleHomeTutorialData : GuidedStep
{
    protected override bool IsScreenReady => IsIn(SceneName.Home) && !IsFading && Modal.ModalWebView.Instance is null;

    protected override TutorialButtonObjectData Target => ArrowAbove("QuestButton", 0, 80);

    protected override GuideLine Line =>
        Top(Normal1, "210021", "さっそく冒険に出発ドラ！\nクエストをやってみるドラ！");

    public override void Play()
    {
        base.Play();
        // Sent after the overlay has been opened, so the wait for a ready home screen is not part
        // of the reported tutorial.
        AnalyticsLogsSender.BeginTutorials();
    }
}

/// <summary>Choosing stage 1-1.</summary>
public sealed class FirstBattleQuestSelectTutorialData() : StageSelectStep(stageId: 1)
{
    protected override GuideLine Line => Bottom(Normal3, "210004", "まずはクエストを選ぶドラよ〜");
}

/// <summary>What a supporter is.</summary>
public sealed class FirstBattleSupporterTutorialData : SupporterStep
{
    protected override GuideLine Line =>
        Bottom(Normal3, "210021", "バトルで助けてくれるサポーターを選ぶドラ！\nＭＭＯはやっぱり助け合いの精神大事ドラね。\n他のプレイヤーの力を借りるドラ〜！");
}

/// <summary>Setting out for the first time.</summary>
public sealed class FirstBattleStartConfirmTutorialData : StartConfirmStep
{
    protected override GuideLine Line =>
        Top(Normal2, "210003", "まずはとにかくやってみるドラ！\n準備ができたら出撃するドラ〜！");
}

/// <summary>The first sortie.</summary>
public sealed class FirstBattleSortieTutorialData() : SortieStep(TutorialSystem.s_firstBattleSortieUnitId, "chara_frame_6")
{
    protected override GuideLine Line =>
        Top(Normal2, "210027", "出撃ptがたまったドラ！\nセルディを出撃させてみるドラ！");
}

/// <summary>Praise, once she stands on the field.</summary>
public sealed class FirstBattleSortieEndTutorialData : GuidedStep
{
    protected override bool IsScreenReady => IsIn(SceneName.Battle) && UnitManager.Instance?.Allies.Any(HasArrived) is true;

    protected override GuideLine Line => Top(Normal1, "210027", "いい調子ドラ！\nしばらく様子を見守るドラ！");

    // She is unseen until her entrance is over, and the step would hold the battle still at that.
    private static bool HasArrived(UnitBase ally) =>
        ally is { unitData.UnitId: TutorialSystem.s_firstBattleSortieUnitId, unitState: not UnitState.STATE_WAIT };
}

/// <summary>Flicking her icon to fire her skill.</summary>
public sealed class FirstBattleSkillTutorialData : GuidedStep
{
    /// <summary>
    /// Kept from the first lookup that finds her skill. While the locator or her slot is missing
    /// this stays null, and the next read searches again.
    /// </summary>
    public BattleCharaSkill? BattleCharaSkill => field ??= ServiceLocatorProvider.Resolve<Locator>()?.Resolve<ITeam>(Affiliation.Ally).Slots
        .Select(slot => slot.Skill)
        .FirstOrDefault(skill => skill?.UnitData?.UnitId == TutorialSystem.s_firstBattleSortieUnitId);

    protected override bool IsScreenReady => IsIn(SceneName.Battle) && BattleCharaSkill?.CanExecuteForSkill() is true;

    protected override TutorialButtonObjectData Target => SwipeOn("chara_frame_6", -16, -48);

    protected override GuideLine Line =>
        Top(Normal2, "210004", "スキルゲージがたまったドラ！\nセルディのアクティブスキルを発動してみるドラ！");

    // A flick needs no usable button.
    protected override bool WouldTargetAnswer => true;

    public override void Play()
    {
        // Unlike the base Play, this registers no close action. The overlay closes on the same
        // test that ends the step, so firing the skill finishes both.
        OpenOverlay().AddCloseCondition(IsEnded);
        // The icon's buttons are off while the flick is awaited; OnEndCallback turns them on
        // again, and without it they would stay off for the rest of the battle.
        ChangeButtonInteractable(false);
    }

    /// <summary>
    /// A skill that is not found also counts as ended, so the step cannot hang on a missing unit.
    /// </summary>
    public override bool IsEnded() => BattleCharaSkill?.CanExecuteForSkill() is not true;

    public override void OnEndCallback() => ChangeButtonInteractable(true);

    public void ChangeButtonInteractable(bool active) =>
        Node.Find(Target.Name)?.GetAllInChildren<Button>().ForEach(button => button.Interactable = active);
}

/// <summary>The last advice, after which the battle is the player's own.</summary>
public sealed class FirstBattleSkillEndTutorialData : GuidedStep
{
    /// <summary>
    /// Waits until the animation of the skill just fired is over. A missing manager fails the
    /// pattern too, so the scene's name need not be tested.
    /// </summary>
    protected override bool IsScreenReady => BattleSceneManager.Instance is { isPlayingSkillAnimation: false };

    protected override GuideLine Line =>
        Top(Normal1, "210027", "だいたい覚えたドラ？\nこの調子で敵を倒して「CLEAR LINE」を\n目指すドラ！");

    protected override void OnClosed()
    {
        // Runs when the player closes the advice, not when it opens. The base call after it is
        // what marks the step as ended, so it must stay.
        TutorialBattleInputModule.Remove();
        base.OnClosed();
    }
}

/// <summary>The first win has brought a new friend.</summary>
public sealed class FirstBattleResultTutorialData : BattleResultStep
{
    protected override GuideLine Line =>
        Top(Normal2, "210021", "新しい仲間をGETしたドラ！\nさっそくチームに追加しにいくドラ！");
}

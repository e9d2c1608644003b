/*
 * Builds the window's node tree and binds its controls to the fields that the rest of the class
 * fills. Layout stacks the stage heading, the lineup and the options above a row of buttons, and
 * leaves each section to a helper. Many labels start empty, because Initialize and OnStart supply
 * their text later. The bound fields are used elsewhere without null checks, so a control removed
 * here must also go there.
 */
using Korvan.Team;

namespace Korvan.Modal;

public sealed partial class ModalBattleStartConfirm
{
    /// <summary>
    /// The path follows the class name through nameof, so renaming the class changes it. The team
    /// editor is added to the window itself, beside the body, and waits there for
    /// OnClickTeamButton.
    /// </summary>
    [Template("Prefabs/Modal/" + nameof(ModalBattleStartConfirm))]
    private Node Layout() =>
        Kit.Window(WindowSize.Full,
                Kit.TitleBar("出撃確認"),
                Kit.Body(
                    StageHeading().Height(52).FlexibleWidth(),
                    Ui.Row("Lineup", Kit.Gap, Ui.Part<Team.UI.TeamList>().Bind(out _teamList), Supporter(), Record()),
                    Ui.Row("Options", Kit.Gap, Boosts(), PlayModes())),
                Kit.ButtonRow(
                    Kit.SecondaryButton("TeamEditButton", "チーム編成", OnClickTeamButton),
                    Kit.SecondaryButton("BattleSkipButton", "スキップ", OnClickSkipButton).Width(176).Bind(out _skipButton),
                    Ui.Spacer(),
                    Stamina(),
                    Kit.PrimaryButton("BattleStartButton", "出撃！", OnClickBattleButton).Width(280).Bind(out _battleButton).TutorialTarget())
                    .Padding(32, 0),
                Kit.CloseCorner("CloseButton", Close))
            .Containing(Ui.Part<TeamEditor>().Bind(out _editor));

    private Node StageHeading() =>
        Ui.Row("Stage", 12,
            Kit.Label("Number", "", Style.Number).FontSize(28).Bind(out _stageNumber),
            Kit.Label("StageName", "", Style.Headline).Bind(out _stageName),
            Kit.RoundButton("StageInfoButton", "info", OnClickQuestInfo, Tone.Blue, 44),
            Ui.Spacer(),
            StageViews.MedalTimes(Style.Body, out _clearGoldTimeText, out _clearSilverTimeText, out _clearBronzeTimeText))
            .Padding(Kit.Gap, 0);

    /// <summary>
    /// The caption takes the top 36 of the 184. Rows placed at -18, half of that, are therefore
    /// centred in the space beneath it.
    /// </summary>
    private static Node Section(string name, string caption, float width, params IEnumerable<Node?> parts) =>
        Kit.Well(name, Kit.Label("Caption", caption, Style.Number).FontSize(20).DockTop(36, Kit.Gap)).Containing(parts).Size(width, 184);

    private Node Supporter() =>
        Section("Supporter", "助っ人", 176,
            Kit.UnitIcon("SupporterIcon", 104, Kit.LevelLabel("Level", 104).Bind(out _friendLevel)).At(0, -4).Bind(out _friendCharaIcon),
            Kit.Label("Caption", "", Style.Small).DockBottom(28, 6).Bind(out _friendCaption));

    /// <summary>
    /// The empty star and the medal share nearly the same spot; ShowStage gives the medal a null
    /// sprite while the stage has no best time.
    /// </summary>
    private Node Record() =>
        Section("Record", "ベストタイム", 176,
            Kit.Icon("star_empty", 48).At(0, 14),
            Kit.Picture("Medal").Size(88).At(0, 4).Bind(out _clearMedalImage),
            Kit.Label("BestTime", "", Style.Headline).DockBottom(40, Kit.Gap).Bind(out _clearTimeText));

    /// <summary>
    /// Four tiles of 148 take 592 of the 640, which leaves 48 for three gaps, at most 16 each. A
    /// fifth tile would need a wider section.
    /// </summary>
    private Node Boosts() =>
        Section("Boosts", "ブーストアイテム", 640,
            Ui.Row("Items", Kit.Gap,
                Boost("PowerUpItem", "HP・攻撃UP", out _powerUpItem),
                Boost("DoubleRewardItem", "報酬2倍", out _doubleRewardItem),
                Boost("SkillChargeMaxItem", "スキル満タン", out _skillChargeMaxItem),
                Boost("BattlePtBoostItem", "出撃Lv.MAX", out _battlePtBoostItem)).At(0, -18));

    /// <summary>
    /// Layout runs on the new Item itself, which binds that item's own private fields before the
    /// item is handed out.
    /// </summary>
    private static Node Boost(string name, string effect, out Item item) =>
        Ui.Part<Item>(control => control.Layout(name, effect)).Bind(out item);

    private Node PlayModes() =>
        Section("PlayModes", "バトル設定", 360,
            Ui.Column("Modes", -4,
                Kit.CheckButton("AutoModeCheckBox", "自動出撃").Bind(out _autoModeCheckBox),
                Kit.CheckButton("SkillAutoModeCheckBox", "自動スキル").Bind(out _skillAutoModeCheckBox),
                Kit.CheckButton("BattleSpeedCheckBox", "倍速").Bind(out _battleSpeedCheckBox)).Align(Anchor.MiddleLeft).At(0, -18));

    /// <summary>
    /// The cost is written by ShowStage, whereas the held amount follows the subscription made in
    /// OnStart.
    /// </summary>
    private Node Stamina() =>
        Ui.Row("Stamina", Kit.Gap,
            MenuScreen.Emblem("stamina", 44),
            Ui.Column("Amounts", -4,
                Kit.Stat("消費スタミナ", out _useStaminaText, Style.Accent),
                Kit.Stat("現在", out _heldStaminaText, Style.Body)).Width(152));
}

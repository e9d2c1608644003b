/*
 * Lays out the enhancement window, with the unit's figures on one side and three tabs above their
 * panels on the other. The tab group reports a tab by its index, so the tabs must stay in the
 * order of the array in ShowChangePanel.
 */
using Korvan.Team.UI;

namespace Korvan.Modal;

public sealed partial class ModalCharaEnhancement
{
    private static Node Tab(string name, string label) => Kit.Tab(name, label).With<Common.UI.Tab>().TutorialTarget();

    [Template("Prefabs/Modal/ModalCharaEnhancement")]
    private Node Layout() =>
        Kit.Window(WindowSize.Full,
            Kit.TitleBar("キャラ強化"),
            Kit.Body(Ui.Row("Halves", Kit.Gap * 2, UnitSide(), GrowthSide()).Size(1, 1).FlexibleWidth().FlexibleHeight()),
            Kit.CloseCorner("CloseButton", Close).TutorialTarget());

    /// <summary>
    /// The motion button sits inside the parameter panel but ignores its layout, so it keeps to the
    /// corner and takes no room from the figures.
    /// </summary>
    private Node UnitSide() =>
        Ui.Part<CharaEnhancementParameterPanel>().Bind(out _parameterPanel).Containing(
            Kit.RoundButton("MotionButton", "play", ShowMotions, Tone.Blue, 52).Anchored(Anchor.UpperRight, -10, -10).IgnoreLayout());

    /// <summary>
    /// The two skill panels start inactive, which matches tab 0, the one Initialize selects.
    /// ShowChangePanel switches them from then on.
    /// </summary>
    private Node GrowthSide() =>
        Ui.Column("Growth", Kit.Gap,
                Ui.Row("Tabs", Kit.Gap / 2, Tab("TabLevel", "レベルアップ"), Tab("TabSkill", "スキル強化"), Tab("TabRank", "ランクアップ"))
                    .ExpandWidths().Size(1, 48).FlexibleWidth().With<Common.UI.TabGroup>().Bind(out _tabGroup),
                Ui.Node("Panels",
                    Ui.Part<CharaLevelupPanel>().Bind(out _CharaLevelupPanel),
                    Ui.Part<SkillLevelupPanel>().Bind(out _SkillLevelupPanel).Inactive(),
                    Ui.Part<SkillRankupPanel>().Bind(out _SkillRankupPanel).Inactive()).FlexibleWidth().FlexibleHeight())
            .Size(1, 1).FlexibleWidth().FlexibleHeight();
}

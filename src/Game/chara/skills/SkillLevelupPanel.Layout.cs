/*
 * Describes the level-up tab's contents and leaves their arrangement to the shared PanelLayout. It
 * supplies the charge time, the present level, a notice for a skill at its cap, and the next level
 * with its costs, binding the fields that the panel's logic fills.
 */
namespace Korvan.Team.UI;

public sealed partial class SkillLevelupPanel
{
    /// <summary>
    /// Draws the present and next level alike: the caller chooses surface and text style, and
    /// receives the two texts to fill.
    /// </summary>
    private static Node AtLevel(Node surface, TextStyle style, out Text level, out Text effect) =>
        surface.Containing(
                Kit.Label("Caption", "Lv.", Style.Caption),
                Kit.Label("Level", "", style).FontSize(32).Width(44).Bind(out level),
                Kit.Paragraph("Effect").Align(Anchor.MiddleLeft).Size(1, 1).FlexibleWidth().FlexibleHeight().Bind(out effect))
            .AsRow(Kit.Gap).Padding(20, Kit.Gap).Height(76).FlexibleWidth();

    /// <summary>
    /// The arrow ignores the row's layout and sits on the card's upper edge, turned to point down
    /// from the present level to the next.
    /// </summary>
    private Node Layout() =>
        PanelLayout("SkillLevelupPanel", "強化する",
            besideName: Ui.Row("CoolTime", Kit.Gap / 2,
                Kit.Icon("clock", 26),
                Kit.Label("Caption", "チャージ", Style.Caption),
                Kit.Label("Time", "", Style.Number).Bind(out _skillCoolTimeText)).Bind(out _skillCoolTimeObject),
            always: AtLevel(Kit.Well("NowLevel"), Style.Number, out _skillNowLevelText, out _skillNowLevelEffectText)
                .Bind(out _skillNowLevelObject),
            atMax:
            [
                Kit.Label("Text", "スキルレベルが上限に達しています", Style.Message),
                Kit.Label("Hint", "ランクアップすると上限が上がります", Style.Caption),
            ],
            growable:
            [
                AtLevel(Kit.Card("NextLevel"), Style.Accent, out _skillNextLevelText, out _skillNextLevelEffectText)
                    .Containing(Kit.Icon("arrow", 30).Rotated(-90).CenteredOn(Anchor.UpperLeft, 78, 4).IgnoreLayout()),
                Ui.Part<SkillLevelupItemCellGroup>().Bind(out _skillLevelupItemCellGroup),
            ]);
}

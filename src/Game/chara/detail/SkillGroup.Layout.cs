/*
 * Builds the four skill cards and binds their parts into the SkillUI objects that the group
 * already holds, so the rows can be filled only after Layout has run. ActiveRow and PassiveRow
 * supply the kind tag and the notes of their kind, and Row puts these into a common card and binds
 * the name and description.
 */
namespace Korvan.Chara.UI;

public sealed partial class SkillGroup
{
    /// <summary>
    /// Binds chargeTime but not locked, which stays null for this row.
    /// </summary>
    private static Node ActiveRow(SkillUI row) =>
        Row("ActiveSkill", row, Kit.Tag("Kind", "アクティブ", Palette.Rose, 104),
            Kit.Icon("clock", 22),
            Kit.Label("ChargeTime", "", Style.Number).FontSize(18).Bind(out row.chargeTime));

    /// <summary>
    /// Binds locked but not chargeTime. The note starts inactive, and SkillUI.Show turns it on for
    /// a skill that is not released.
    /// </summary>
    private static Node PassiveRow(string name, SkillUI row) =>
        Row(name, row, Kit.Tag("Kind", "パッシブ", Palette.Blue, 104),
            Ui.Row("Locked", Kit.Gap / 2, Kit.Icon("lock", 24), Kit.Label("Text", "未開放", Style.Caption)).Bind(out row.locked).Inactive());

    private static Node Row(string name, SkillUI row, Node kind, params IEnumerable<Node?> notes) =>
        Kit.Card(name,
                Ui.Row("Heading", Kit.Gap, kind, Kit.Line("SkillName", "", Style.Name).FontSize(19).Bind(out row.skillName))
                    .Containing(notes).Height(26).FlexibleWidth(),
                Kit.Paragraph("Description", "", Style.Small).Size(1, 1).FlexibleWidth().FlexibleHeight().Bind(out row.description))
            .AsColumn().Padding(14, 7, 14, 8);

    // Each card is as tall as its description needs; of the height left over, the most goes above the cards, apart from what stands
    // over them, and the rest between them.
    private Node Layout() =>
        Ui.Column("SkillGroup", Kit.Gap / 2,
                Ui.Spacer().FlexibleHeight(2),
                ActiveRow(activeSkill),
                Ui.Spacer(),
                PassiveRow("PassiveSkill1", passiveSkill1),
                Ui.Spacer(),
                PassiveRow("PassiveSkill2", passiveSkill2),
                Ui.Spacer(),
                PassiveRow("PassiveSkill3", passiveSkill3))
            .ExpandWidths().Set<LineLayout>(line => line.ChildHeight = ChildSize.Preferred).Size(1, 1).FlexibleWidth().FlexibleHeight();
}

namespace Korvan.Chara.UI;

public sealed partial class SkillGroup
{
    private static Node ActiveRow(SkillUI row) =>
        Row("ActiveSkill", row, Kit.Tag("Kind", "アクティブ", Palette.Rose, 104),
            Kit.Icon("clock", 22),
            Kit.Label("ChargeTime", "", Style.Number).FontSize(18).Bind(out row.chargeTime));

    private static Node PassiveRow(string name, SkillUI row) =>
        Row(name, row, Kit.Tag("Kind", "パッシブ", Palette.Blue, 104),
            Ui.Row("Locked", Kit.Gap / 2, Kit.Icon("lock", 24), Kit.Label("Text", "未開放", Style.Caption)).Bind(out row.locked).Inactive());

    private static Node Row(string name, SkillUI row, Node kind, params IEnumerable<Node?> notes) =>
        Kit.Card(name,
                Ui.Row("Heading", Kit.Gap, kind, Kit.Line("SkillName", "", Style.Name).FontSize(19).Bind(out row.skillName))
                    .Containing(notes).Height(26).FlexibleWidth(),
                Kit.Paragraph("Description", "", Style.Small).Align(Anchor.MiddleLeft).Size(1, 1).FlexibleWidth().FlexibleHeight()
                    .Bind(out row.description))
            .AsColumn().Padding(14, 7, 14, 8);

    private Node Layout() =>
        Ui.Column("SkillGroup", Kit.Gap / 2,
                ActiveRow(activeSkill),
                PassiveRow("PassiveSkill1", passiveSkill1),
                PassiveRow("PassiveSkill2", passiveSkill2),
                PassiveRow("PassiveSkill3", passiveSkill3))
            .ExpandWidths().ExpandHeights().Size(1, 1).FlexibleWidth().FlexibleHeight();
}

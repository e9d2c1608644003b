/*
 * Builds the icon and binds the texts and nodes that the display methods switch. The slot number
 * and the figure each sit directly inside the shape that is their plate.
 */
namespace Korvan.Team.UI;

public sealed partial class TeamCharaIcon
{
    public const float IconSize = 112;

    /// <summary>
    /// ShowStatus, ShowLevel and SetInTeamSlotNo hide a plate through the Parent of its text.
    /// Wrapping one of those texts in a further node would make them switch the wrapper and leave
    /// the plate visible.
    /// </summary>
    private Node Layout() =>
        Ui.Node("TeamCharaIcon",
                Kit.UnitIcon("Icon", IconSize, Kit.LevelLabel("Level", IconSize).Bind(out levelText)).Bind(out _charaIcon),
                Kit.Veil("InTeam", Kit.Tag("Tag", "選択中", Palette.Rose, 80)).Bind(out inTeamImage).Inactive(),
                Kit.Shape("SlotNo", "round_rose", Kit.Label("Text", "", Style.Light).At(0, 2).Bind(out inTeamSlotNo))
                    .Size(36).CenteredOn(Anchor.UpperRight, -10, -12).Inactive(),
                Kit.Shape("Status", "tag",
                        Kit.Label("Label", "", Style.GoldSmall).FontSize(15).With<KeepsLegible>().Bind(out dispStatusLabel),
                        Kit.Line("Value", "", Style.LightSmall).Align(Anchor.MiddleRight).With<KeepsLegible>().Bind(out dispStatusValue))
                    .Tint(Palette.Navy).AsRow().Padding(Kit.Gap, 0).Width(124).CenteredOn(Anchor.LowerCenter, 0, -13),
                CharaKit.TouchCover().Stretch(0, 0, 0, -26))
            .Size(IconSize).Tappable<Tolm.ButtonExtension>().Bind(out button);
}

/*
 * Draws one unit as icon, level and a row of dots, one dot for each possible step. SetData sets
 * all of these each time, so a cell can be filled again for another unit.
 */
namespace Korvan.Chara.OverLimit;

using Unit = Domain.User.Unit;

/// <summary>A cell of the over-limit list: a unit and the steps that it has taken.</summary>
public sealed class OverLimitCharaIcon : Component
{
    public const string TemplatePath = "prefabs/OverLimit/OverLimitCharaIcon";

    private Common.UI.CharaIcon charaIcon = null!;
    private Text levelText = null!;
    private Image[] stepImages = [];
    /// <summary>
    /// Read at the moment of the tap, so the cell answers for the unit that was set last.
    /// </summary>
    private Action? onClick;

    public void SetData(Unit userUnit, Action onClick)
    {
        this.onClick = onClick;
        charaIcon.SetData(new UnitData(userUnit), false);
        Kit.ShowLevel(levelText, userUnit.Level);
        foreach (var (step, image) in stepImages.Index())
        {
            // Steps count from 0, so an OverLimit of 2 colours dots 0 and 1. The others are set
            // too, which clears the colour left by an earlier unit.
            image.Color = step < userUnit.OverLimit ? Palette.Rose : Palette.Paper;
        }
    }

    [Template(TemplatePath)]
    private Node Layout() =>
        Ui.Column("OverLimitCharaIcon", Kit.Gap / 2,
                Kit.Levelled(Kit.UnitIcon("Icon", Kit.IconSize, Kit.LevelLabel("Level").Bind(out levelText)).Bind(out charaIcon), Kit.IconSize),
                Ui.Row("Steps", Kit.Gap / 2, Ui.Repeat(Unit.MaxOverLimit, _ => Kit.Shape("Step", "dot").Size(20)).BindAll(out stepImages)),
                CharaKit.TouchCover())
            .Tappable(() => onClick?.Invoke());
}

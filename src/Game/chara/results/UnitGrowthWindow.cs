/*
 * Adds a unit heading and a list of before and after rows to the result window. A subclass passes
 * its rows, built with Change, to GrowthLayout, which binds the heading's fields; later its set-up
 * calls ShowUnit to fill them and show the portrait. The row texts stay with the subclass, which
 * writes them itself.
 */
using Korvan.Chara;
using Korvan.Domain.MasterModel;

namespace Korvan;

/// <summary>A result window that names its unit and lists figures before and after.</summary>
public abstract class UnitGrowthWindow : GrowthResultWindow
{
    private Image starImage = null!;
    private Image _overLimitImage = null!;
    private Text charaName = null!;
    private Text levelCount = null!;
    private Text cvName = null!;

    /// <summary>
    /// Both texts start empty and come back through the out parameters, so a subclass binds its own
    /// fields while it builds the row.
    /// </summary>
    protected static Node Change(string caption, out Text before, out Text after) =>
        Kit.Well("Change",
                Kit.Line("Caption", caption),
                Kit.Label("Before", "", Style.Number).Align(Anchor.MiddleRight).Width(96).Bind(out before),
                Kit.Icon("arrow", 28),
                Kit.Label("After", "", Style.Accent).FontSize(28).Align(Anchor.MiddleRight).Width(104).Bind(out after))
            .AsRow(Kit.Gap * 2).Padding(20, 0).Size(1, 1).FlexibleWidth().FlexibleHeight();

    /// <summary>
    /// Level and limit break count are parameters, not read from the unit, so each window can show
    /// the values from after the growth.
    /// </summary>
    protected void ShowUnit(UnitData unit, int level, int overLimit, bool autoPlay)
    {
        starImage.ShowStars(unit);
        _overLimitImage.ShowOverLimit(overLimit);
        charaName.Value = unit.TitleLine();
        levelCount.Value = Kit.LevelText(level);
        cvName.Value = CharaKit.VoiceLine(UnitGroups.GetByGroupId(unit.GroupId)?.CvName);
        ShowPortrait(unit.UnitId, autoPlay);
    }

    /// <summary>
    /// The subclass's rows are spread in after the name and credits, in the order they are passed.
    /// </summary>
    protected Node GrowthLayout(string logoName, params IEnumerable<Node?> changes) =>
        ResultLayout(logoName,
            Ui.Layer("Marks",
                Kit.Picture("Stars").Anchored(Anchor.LowerRight, -12, 12).Bind(out starImage),
                CharaKit.OverLimitBadge(out _overLimitImage)),
            [
                Kit.Line("CharaName", "", Style.Name).Height(30).Bind(out charaName),
                Ui.Row("Credits", Kit.Gap,
                    Kit.Line("Level", "", Style.Accent).Bind(out levelCount),
                    Kit.Label("CvName", "", Style.Caption).Bind(out cvName)).Height(24).FlexibleWidth(),
                .. changes,
            ]);
}

using Korvan.Chara;

namespace Korvan.Team.UI;

/// <summary>
/// A cell of the list of owned units: a unit with the figure that the list is sorted by, or the button that empties a slot.
/// </summary>
public sealed class UnitListElement : Component
{
    public const string TemplatePath = "prefabs/team/UnitListElement";

    private TeamCharaIcon teamCharaIcon = null!;
    private Button removeButton = null!;

    public Action? onClickRemove { get; set; }

    public TeamCharaIcon TeamCharaIcon => teamCharaIcon;

    /// <summary>Lists cut a figure's fraction off, where slots round it.</summary>
    public static string? GetUnitStatus(UnitData unit, SortType sortType) =>
        sortType.FigureOf(unit) is { } figure ? $"{(int)figure}" : null;

    public void ShowCharaIcon(UnitData iUnitData, SortType iSortType, bool isSelected, int slotNo)
    {
        teamCharaIcon.Node.SetActive(true);
        removeButton.Node.SetActive(false);
        if (iSortType == SortType.レベル)
        {
            teamCharaIcon.ShowLevel(iUnitData.Level);
        }
        else
        {
            teamCharaIcon.ShowStatus(iSortType, GetUnitStatus(iUnitData, iSortType));
        }

        teamCharaIcon.charaIcon.SetData(iUnitData, false);
        teamCharaIcon.SetEnableInTeamImage(isSelected);
        teamCharaIcon.SetInTeamSlotNo(slotNo);
    }

    public void ShowRemoveButton()
    {
        teamCharaIcon.Node.SetActive(false);
        removeButton.Node.SetActive(true);
    }

    [Template(TemplatePath)]
    private Node Layout() =>
        Ui.Node("UnitListElement",
                Ui.Part<TeamCharaIcon>().At(0, 11).Bind(out teamCharaIcon),
                Kit.Card("RemoveButton", Kit.Shape("Mark", "round_navy", Kit.Icon("minus").At(0, 2)), Kit.Label("Text", "はずす", Style.Name))
                    .AsColumn(Kit.Gap).Size(TeamCharaIcon.IconSize, 136).Tappable(() => onClickRemove?.Invoke()).Bind(out removeButton))
            .TutorialTarget();
}

/*
 * Joins the filter to a recycling grid. The filter sends a list of units to Show, which stores it
 * and refreshes the grid; the grid then asks OnVisibleListItem to fill each cell by its index. A
 * tap on a cell opens the detail window for that unit.
 */
namespace Korvan.Chara.OverLimit;

using Unit = Domain.User.Unit;

/// <summary>The grid of the units that have an over-limit step left, with a filter of its own.</summary>
public sealed class OverLimitUnitList : Component
{
    private RecycleGridLayoutGroup grid = null!;
    private Node emptyNotice = null!;
    private OverLimitUnitFilter unitFilter = null!;
    private List<Unit> unitList = [];

    public void InitializeUnitList()
    {
        // Set before the first ApplyFilter, which already makes the grid ask for cells.
        grid.onVisibleListItem = OnVisibleListItem;
        unitFilter = new OverLimitUnitFilter();
        unitFilter.onApply.Subscribe(Show).AddTo(this);
        // The list sent by the filter's constructor came before the subscription and was lost, so
        // the first one is requested here.
        unitFilter.ApplyFilter();
    }

    private static void OnClickCharaIcon(Unit unit)
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        ModalOverLimitCharaDetail.Open(new ModalCharaDetailParam(new UnitData(unit)));
    }

    private void OnClickFilterButton()
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        // The window edits this very filter, so applying it there reaches Show through the
        // subscription.
        ModalBase.OpenOnce<ModalOverLimitCharaFilter>()?.Init(unitFilter);
    }

    private void Show(List<Unit> units)
    {
        // Stored before the grid is refreshed, because OnVisibleListItem looks units up in it.
        unitList = units;
        emptyNotice.SetActive(units.Count == 0);
        grid.listItemCount = units.Count;
        grid.UpdateListAll();
    }

    private void OnVisibleListItem(ListItemContent item, Action complete)
    {
        var unit = unitList[item.index];
        // The tap handler holds the unit itself and not the index, which may stand for another
        // unit after filtering.
        item.Node.Named($"OverLimitIcon{unit.UnitId}").Require<OverLimitCharaIcon>().SetData(unit, () => OnClickCharaIcon(unit));
        complete();
    }

    private Node Layout() =>
        Kit.Body(
            Ui.Row("Tools", Kit.Gap,
                Kit.Line("Hint", "レベル上限を上げるキャラを選んでください"),
                Kit.GlyphButton("FilterButton", "filter", "絞り込み", OnClickFilterButton)).Height(48).FlexibleWidth(),
            Kit.ListWell(
                Kit.RecycleGrid("UnitGrid", Templates.Require(OverLimitCharaIcon.TemplatePath), 128, 168).Bind(out grid),
                Kit.EmptyNotice("Empty", "限界突破できるキャラがいません").Bind(out emptyNotice)));
}

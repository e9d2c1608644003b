/*
 * Edits a UnitFilter, whose sort and order are held here until Apply, while styles and rarities
 * are changed in the filter's own dictionaries. Init has to run before the window closes, since
 * closing writes to the filter that Init stored.
 */
using Korvan.Common;
using Korvan.Team;

namespace Korvan;

/// <summary>Where the player chooses the filter and the sort of the list of owned units.</summary>
public sealed class ModalTeamUnitFilter : UnitFilterWindow
{
    private SortTypeToggleGroup sortTypeToggleGroup = null!;
    private OrderTypeToggleGroup orderTypeToggleGroup = null!;
    private SortType CurrentSort;
    private OrderType CurrentOrder;
    private UnitFilter unitFilter = null!;

    public void Init(UnitFilter unitFilter)
    {
        this.unitFilter = unitFilter;
        (CurrentSort, CurrentOrder) = (unitFilter.CurrentSort, unitFilter.CurrentOrder);
        Edit(unitFilter.CurrentBattleStyleCode, unitFilter.CurrentRareCode);
        sortTypeToggleGroup.SetSortType(CurrentSort);
        // A new choice also reports the old toggle going off, which must not change the value.
        // Going from Level to Cost, the off of Level keeps what is there and the on of Cost sets
        // it, in whichever order they come.
        Follow(sortTypeToggleGroup, (sort, isOn) => CurrentSort = isOn ? sort : CurrentSort);
        orderTypeToggleGroup.SetOrderType(CurrentOrder);
        Follow(orderTypeToggleGroup, (order, isOn) => CurrentOrder = isOn ? order : CurrentOrder);
    }

    protected override void Apply()
    {
        (unitFilter.CurrentSort, unitFilter.CurrentOrder) = (CurrentSort, CurrentOrder);
        unitFilter.ApplyFilterAndSort();
    }

    [Template("Prefabs/Modal/ModalTeamUnitFilter")]
    private Node Layout() =>
        FilterLayout("絞り込み・並び替え", 536,
            Ui.Part<SortTypeToggleGroup>().Bind(out sortTypeToggleGroup),
            Ui.Part<OrderTypeToggleGroup>().Bind(out orderTypeToggleGroup));
}

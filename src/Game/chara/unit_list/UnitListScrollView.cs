/*
 * Feeds the player's units to a grid that reuses its cells, and turns taps on them into
 * observables. Show stores the list, selection and sort type, then has the grid redraw; the grid
 * calls OnVisibleListItem to fill a cell and OnHideListItem to release it. A null entry in the
 * list stands for the button that empties a slot. Cells keep no state of their own between uses,
 * so what they show has to come from these fields.
 */
using Korvan.Chara;
using Korvan.Team;
using Korvan.Team.UI;

namespace Korvan;

using UserUnit = Domain.User.Unit;

/// <summary>The recycled grid of the list of owned units.</summary>
public sealed class UnitListScrollView : Component
{
    public const int NoSelection = -1;

    private readonly Subject<UnitData> clickCharaSubject = new();
    private readonly Subject<UnitData> longPressCharaSubject = new();
    private readonly Subject<Unit> removeSubject = new();
    private RecycleGridLayoutGroup grid = null!;
    private List<UserUnit?> units = [];
    private int selectedUnitId = NoSelection;
    private SortType sortType;
    /// <summary>
    /// Held by reference, so later changes to the team's slots appear when cells are next filled.
    /// </summary>
    private IReadOnlyDictionary<int, UnitSlot>? mainTeamSlot;

    public Observable<UnitData> onClickChara => clickCharaSubject;

    public Observable<UnitData> onLongPressChara => longPressCharaSubject;

    public Observable<Unit> onClickRemove => removeSubject;

    public void Show(List<UserUnit> units, SortType sortType, bool isShowRemoveButton) =>
        Show(units, NoSelection, sortType, isShowRemoveButton);

    /// <summary>
    /// With the remove button, null takes index 0 and each unit moves up by one: three units give
    /// four cells, with the first unit at index 1. The list is copied, so the caller may change its
    /// own afterwards.
    /// </summary>
    public void Show(List<UserUnit> units, int selectedUnitId, SortType sortType, bool isShowRemoveButton)
    {
        this.units = isShowRemoveButton ? [null, .. units] : [.. units];
        (this.selectedUnitId, this.sortType) = (selectedUnitId, sortType);
        grid.listItemCount = this.units.Count;
        grid.UpdateListAll();
    }

    public void SetTeamSlot(IReadOnlyDictionary<int, UnitSlot> teamSlot) => mainTeamSlot = teamSlot;

    /// <summary>Null for the remove cell and outside the list.</summary>
    public UserUnit? GetTargetUnit(int index) => units.ElementAtOrDefault(index);

    protected override void OnCreated() => (grid.onVisibleListItem, grid.onHideListItem) = (OnVisibleListItem, OnHideListItem);

    /// <summary>
    /// A released cell may next show another unit. ShowUnit sets no handlers for the selected one,
    /// so old handlers left here would make it pickable.
    /// </summary>
    private static void OnHideListItem(ListItemContent cell)
    {
        var element = cell.Node.Require<UnitListElement>();
        (element.onClickRemove, element.TeamCharaIcon.onClick, element.TeamCharaIcon.onLongPress) = (null, null, null);
    }

    private void OnVisibleListItem(ListItemContent cell, Action done)
    {
        var element = cell.Node.Require<UnitListElement>();
        // Null means the remove cell, and an index outside the list ends up in the same branch.
        if (GetTargetUnit(cell.index) is { } unit)
        {
            ShowUnit(element, unit);
        }
        else
        {
            element.ShowRemoveButton();
            element.Node.Named("RemoveCell");
            element.onClickRemove = () => removeSubject.OnNext(Unit.Default);
        }

        // Reported on both paths, once the cell's content and handlers are set.
        done();
    }

    private void ShowUnit(UnitListElement element, UserUnit unit)
    {
        var record = new UnitData(unit);
        var isSelected = unit.UnitId == selectedUnitId;
        // A unit in no slot gives 0, the default key of FirstOrDefault, and a missing dictionary
        // gives -1. The icon hides its badge for both.
        var slotNo = mainTeamSlot?.FirstOrDefault(slot => slot.Value.UnitId == unit.UnitId).Key ?? -1;
        element.ShowCharaIcon(record, sortType, isSelected, slotNo);
        element.Node.Named($"CharaIcon{unit.UnitId}");
        if (!isSelected)
        {
            // The handlers capture this record, so a tap delivers the unit that was drawn. The
            // selected unit gets neither a tap nor a long press.
            element.TeamCharaIcon.onClick = _ => clickCharaSubject.OnNext(record);
            element.TeamCharaIcon.onLongPress = _ => longPressCharaSubject.OnNext(record);
        }
    }

    private Node Layout() => Kit.RecycleGrid("UnitGrid", Templates.Require(UnitListElement.TemplatePath), 128, 148).Bind(out grid);
}

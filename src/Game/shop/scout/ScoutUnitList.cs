/*
 * Displays a ticket's lineup as a grid and opens the detail window for a tapped unit.
 * InitializeUnitList builds a filter for the lineup, and every change of choice, here or in the
 * filter window, goes through that filter's ApplyFilter. Its answer reaches UpdateList, which
 * replaces the list that the grid's cells read by index.
 */
using Korvan.Api.Response;
using Korvan.Modal;

namespace Korvan.Scout;

/// <summary>The grid of the units that a scout ticket offers, with a filter of its own.</summary>
public sealed class ScoutUnitList : Component
{
    private const string OnlyNewLabel = "未入手のみ";

    private RecycleGridLayoutGroup grid = null!;
    private Text haveFilterText = null!;
    private Node emptyNotice = null!;
    private ScoutUnitFilter unitFilter = new([]);
    private List<IFilterUnit> unitList = [];
    private int _ticketId;

    /// <summary>
    /// Only the entry for owned units is switched; the one for units not yet owned stays on, so the
    /// button alternates between everything and not-owned only.
    /// </summary>
    private bool ShowsOwned
    {
        get => unitFilter.CurrentHaveTypeCode[HaveTypeCode.入手済み];
        set => unitFilter.CurrentHaveTypeCode[HaveTypeCode.入手済み] = value;
    }

    public void InitializeUnitList(ScoutTicketLineupApiResponse.Lineup[] iResponse, int iTicketId)
    {
        (_ticketId, unitFilter) = (iTicketId, new ScoutUnitFilter(iResponse));
        grid.onVisibleListItem = OnVisibleListItem;
        // Subscribing must precede ApplyFilter, because a Subject does not replay earlier values
        // and the first list would be lost.
        unitFilter.onApply.Subscribe(UpdateList).AddTo(this);
        unitFilter.ApplyFilter();
    }

    private void UpdateList(List<IFilterUnit> units)
    {
        // The list is replaced before the grid refreshes, as OnVisibleListItem looks units up in
        // it.
        unitList = units;
        emptyNotice.SetActive(units.Count == 0);
        grid.listItemCount = units.Count;
        grid.UpdateListAll();
        // The label names what the next tap will show, not the present state: while owned units
        // are visible it offers not-owned only.
        haveFilterText.Value = ShowsOwned ? OnlyNewLabel : "全部";
    }

    private void OnClickHaveFilter()
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        ShowsOwned = !ShowsOwned;
        unitFilter.ApplyFilter();
    }

    private void OnClickFilterButton()
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        ModalBase.OpenOnce<ModalScoutCharaFilter>(ModalScoutCharaFilter.TemplateName)?.Init(unitFilter);
    }

    private void OnClickCharaIcon(IFilterUnit unit)
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        ModalScoutCharaDetail.Open(ModalCharaDetailMasterParam.AtLevelOne(unit.Master), _ticketId);
    }

    private void OnVisibleListItem(ListItemContent item, Action complete)
    {
        var unit = unitList[item.index];
        // The tap action captures the unit rather than the index, so it still means the drawn unit
        // after the list is replaced.
        item.Node.Named($"ScoutIcon{unit.Master.UnitId}").Require<ScoutCharaIcon>().SetData(unit, () => OnClickCharaIcon(unit));
        complete();
    }

    private Node Layout() =>
        Kit.Body(
            Ui.Row("Tools", Kit.Gap,
                Kit.Line("Hint", "仲間にしたいキャラを選んでください"),
                Kit.SmallButton("HaveFilterButton", OnlyNewLabel, OnClickHaveFilter).Bind(out haveFilterText),
                Kit.GlyphButton("FilterButton", "filter", "絞り込み", OnClickFilterButton)).Height(48).FlexibleWidth(),
            Kit.ListWell(
                Kit.RecycleGrid("UnitGrid", Template.Of<ScoutCharaIcon>(), 192, 200).Bind(out grid),
                Kit.EmptyNotice("Empty", "条件に合うキャラがいません").Bind(out emptyNotice)));
}

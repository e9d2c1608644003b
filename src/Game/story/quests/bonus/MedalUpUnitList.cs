/*
 * Shows an event's bonus units in a recycling grid and opens the details of a tapped one.
 * InitializeUnitList stores the units and UpdateList passes their count to the grid, so they are
 * called in that order. The grid then calls OnVisibleListItem, which fills a cell by its index and
 * ties it to OnClickCharaIcon.
 */
using Korvan.Domain.Event;

namespace Korvan.MedalUp;

/// <summary>The grid of an event's bonus units.</summary>
public sealed class MedalUpUnitList : Component
{
    private RecycleGridLayoutGroup _grid = null!;
    private List<IMedalUpUnit> _unitList = [];

    public void InitializeUnitList(List<EventData.ResultEffectUnit> unitList) =>
        _unitList = [.. unitList.Select(unit => new MedalUpUnit(unit))];

    public void UpdateList()
    {
        _grid.listItemCount = _unitList.Count;
        _grid.UpdateListAll();
    }

    public void OnVisibleListItem(ListItemContent cell, Action done)
    {
        if (cell.Node.Get<MedalUpCharaIcon>() is { } icon)
        {
            var unit = _unitList[cell.index];
            icon.SetData(unit, () => OnClickCharaIcon(unit));
            done();
        }
    }

    public void OnClickCharaIcon(IMedalUpUnit unit)
    {
        // A unit without a master row has no details to show, so the tap ends before the sound.
        if (unit.Master is not { } row)
        {
            return;
        }

        SoundManager.PlaySe(SoundManager.SE.Tap);
        ModalCharaDetail.Open(ModalCharaDetailMasterParam.AtLevelOne(row));
    }

    /// <summary>
    /// Paired with OnDisable, so that the handler is not attached twice when the component is
    /// enabled again.
    /// </summary>
    protected override void OnEnable() => _grid.onVisibleListItem += OnVisibleListItem;

    protected override void OnDisable() => _grid.onVisibleListItem -= OnVisibleListItem;

    private Node Layout() => Kit.RecycleGrid("MedalUpUnitList", Template.Of<MedalUpCharaIcon>(), 132, 172).Bind(out _grid);
}

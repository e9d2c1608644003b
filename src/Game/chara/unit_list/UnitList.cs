using Korvan.Chara;
using Korvan.Team;

namespace Korvan.Common.UI;

using UserUnit = Domain.User.Unit;

/// <summary>The panel in which the player picks one of their units. What a pick means is up to the screen that listens.</summary>
public sealed partial class UnitList : Component
{
    private UnitListScrollView _unitListView = null!;
    private Text _countText = null!;
    private Text _sortText = null!;
    private Node _emptyNotice = null!;
    private UnitFilter? unitFilter;
    private bool _isShowRemoveButton;
    private List<UserUnit> _userUnitList = [];

    public Observable<UnitData> onClickChara => _unitListView.onClickChara;

    public Observable<UnitData> onLongPressChara => _unitListView.onLongPressChara;

    public Observable<Unit> onClickRemove => _unitListView.onClickRemove;

    public void ShowUnits(bool isShowRemoveButton) => ShowUnits(UnitListScrollView.NoSelection, isShowRemoveButton);

    /// <summary>Shows the units that pass the saved filter. The selected one is marked and cannot be picked.</summary>
    public void ShowUnits(int selectedUnitId, bool isShowRemoveButton)
    {
        _isShowRemoveButton = isShowRemoveButton;
        var filter = unitFilter = new UnitFilter();
        filter.onApply.Subscribe(units => Show(units, filter));
        filter.ApplyFilterAndSort();
        _unitListView.Show(_userUnitList, selectedUnitId, filter.CurrentSort, isShowRemoveButton);
    }

    /// <summary>The units in these slots show their slot's number from the next showing on.</summary>
    public void SetTeamSlot(IReadOnlyDictionary<int, UnitSlot> teamSlot) => _unitListView.SetTeamSlot(teamSlot);

    public void OnClickFilterButton()
    {
        if (unitFilter is not null)
        {
            SoundManager.PlaySe(SoundManager.SE.Tap);
            ModalBase.OpenOnce<ModalTeamUnitFilter>()?.Init(unitFilter);
        }
    }

    private void Show(List<UserUnit> units, UnitFilter filter)
    {
        _userUnitList = units;
        _countText.Value = $"{units.Count.ToStringComma()} / {Domain.User.UnitList.Instance.Count.ToStringComma()}";
        _sortText.Value = Enum.IsDefined(filter.CurrentSort) ? $"{filter.CurrentSort.Label()}（{filter.CurrentOrder.Label()}）" : "";
        _emptyNotice.SetActive(units.Count == 0);
        _unitListView.Show(units, filter.CurrentSort, _isShowRemoveButton);
    }
}

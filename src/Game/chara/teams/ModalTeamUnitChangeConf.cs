using Korvan.Chara;
using Korvan.Team;
using Korvan.Team.UI;

namespace Korvan.Modal;

/// <summary>Compares the unit in a slot with the one that would replace it.</summary>
public sealed partial class ModalTeamUnitChangeConf : ModalBase
{
    private CharaParameterPanel _beforeUnitSlot = null!;
    private CharaParameterPanel _afterUnitSlot = null!;
    private UnitDiffStatus _statusDiff = null!;
    private Button _yesButton = null!;
    private Action? _onTouchButtonYes;

    /// <summary>Either record may be the blank one.</summary>
    public void Init(UnitData beforeUnit, UnitData afterUnit, Action onTouchButtonYes)
    {
        _beforeUnitSlot.UpdateParameter(ParametersOf(beforeUnit));
        _afterUnitSlot.UpdateParameter(ParametersOf(afterUnit));
        var isReplacement = beforeUnit.UnitId > 0 && afterUnit.UnitId > 0;
        _statusDiff.Node.SetActive(isReplacement);
        if (isReplacement)
        {
            _statusDiff.SetData(beforeUnit, afterUnit);
        }

        _onTouchButtonYes = onTouchButtonYes;
        _yesButton.Interactable = beforeUnit.UnitId != afterUnit.UnitId;
    }

    public void TouchButtonYes()
    {
        // A second tap while the window closes would apply the change to the slot's new occupant.
        if (IsDuringCloseAnimation)
        {
            return;
        }

        _onTouchButtonYes?.Invoke();
        CloseSe = SoundManager.SE.YesOk;
        Close();
    }

    public void TouchButtonNo() => Close();

    private static CharaParameterPanelData? ParametersOf(UnitData unit) => unit.UnitId > 0 ? new(unit.UnitId, unit.Level) : null;
}

using Korvan.Chara;
using Korvan.Common.UI;
using Korvan.Modal;
using Key = Korvan.GameStrings.Key;

namespace Korvan.Team;

/// <summary>The steps of editing a team that the team scene and the editors inside windows share.</summary>
internal static class TeamEditing
{
    /// <summary>Offers the units for a slot. Nothing can be taken out of an empty slot, and a team keeps its last unit.</summary>
    public static void ShowUnitsFor(this UnitList list, UnitSlot? slot, bool isSolo) =>
        list.ShowUnits(slot?.UnitId ?? 0, isShowRemoveButton: !isSolo && (slot?.Unit is null || !slot.IsEmpty));

    public static void AskToChange(UnitSlot slot, UnitData after, Action onYes) =>
        ModalBase.OpenOnce<ModalTeamUnitChangeConf>()?.Init(slot.ToUnitData(), after, onYes);

    public static ModalSelectYesNo AskToSave(Action onYes, Action onNo) =>
        ModalSelectYesNo.Open(
            GameStrings.GetString(Key.ConfirmTeamEditTitle), GameStrings.GetString(Key.ConfirmTeamEditMessage), onYes, onNo,
            yesLabel: GameStrings.GetString(Key.ConfirmTeamEditAcceptButton),
            noLabel: GameStrings.GetString(Key.ConfirmTeamEditRejectButton)).PutAsideByBackKey();

    /// <summary>Opens the detail window, unless the record is blank.</summary>
    public static void ShowDetail(UnitData? unit)
    {
        if (unit is not null && Domain.MasterModel.Units.Get(unit.UnitId) is not null)
        {
            ModalCharaDetail.Open(new ModalCharaDetailParam(unit));
        }
    }
}

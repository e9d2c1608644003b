/*
 * Connects a team view and a unit list so that the player can pick a slot, then a unit for it. A
 * tap on a slot stores it and opens the list; a tap in the list asks for confirmation and then
 * changes the stored slot. Edits stay in the view until ApplySave sends them, and a successful
 * save hides the view. Dispose ends the subscriptions made in the constructor.
 */
using Korvan.Chara;
using Korvan.Common.UI;

namespace Korvan.Team;

/// <summary>Joins a team view with a unit list, and turns the taps on both into edits.</summary>
public sealed class TeamBuilder : IDisposable
{
    private readonly ITeam team;
    private readonly UnitList unitList;
    private readonly CompositeDisposable disposableEvents;
    /// <summary>
    /// Set by ShowUnitList, so a slot must have been tapped before ConfirmChangeUnit or ChangeUnit
    /// is called.
    /// </summary>
    private UnitSlot beforeUnitSlot = null!;

    public TeamBuilder(ITeam team, UnitList unitList)
    {
        (this.team, this.unitList) = (team, unitList);
        unitList.SetTeamSlot(team.UnitSlots);
        disposableEvents =
        [
            team.OnClickUnitSlot.Subscribe(ShowUnitList),
            team.OnLongPressUnitSlot.Subscribe(slot => TeamEditing.ShowDetail(slot.ToUnitData())),
            team.OnSaved.Subscribe(_ => team.scenode.SetActive(false)),
            unitList.onClickChara.Subscribe(unit => ConfirmChangeUnit(unit, unit.UnitId)),
            unitList.onClickRemove.Subscribe(_ => ConfirmChangeUnit(new UnitData(), Domain.User.Unit.EmptyUnitId)),
            unitList.onLongPressChara.Subscribe(TeamEditing.ShowDetail),
        ];
    }

    /// <summary>Asks whether to save. The question stays open until the save has succeeded; no drops the edits.</summary>
    public void ConfirmSave()
    {
        ModalSelectYesNo? question = null;
        question = TeamEditing.AskToSave(() => ApplySave(CloseQuestion), team.RefreshUnit);

        void CloseQuestion()
        {
            // The window may already be gone by the time the save succeeds, and CloseQuestion can
            // run more than once if the save had to be repeated.
            if (question.IsAlive())
            {
                question.CloseSe = SoundManager.SE.YesOk;
                question.Close();
            }
        }
    }

    public void ApplySave(Action onSaved)
    {
        // Subscribed before Save so that a quick success is not missed. The subscription lasts as
        // long as the view's node, not just for one save, so onSaved must tolerate being called
        // again.
        team.OnSaved.Subscribe(_ => onSaved()).AddTo(team.scenode);
        team.Save();
    }

    public void ConfirmChangeUnit(UnitData unitData, int unitId)
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        TeamEditing.AskToChange(beforeUnitSlot, unitData, () => ChangeUnit(unitId));
    }

    public void ChangeUnit(int unitId)
    {
        // With unit 7 in slot 2 and unit 9 chosen, this passes 2, 7 and 9. Removal arrives here
        // with EmptyUnitId as the new unit.
        team.ChangeUnit(beforeUnitSlot.SlotIndex, beforeUnitSlot.UnitId, unitId);
        unitList.Node.SetActive(false);
    }

    public void Dispose() => disposableEvents.Clear();

    private void ShowUnitList(UnitSlot slot)
    {
        beforeUnitSlot = slot;
        unitList.Node.SetActive(true);
        // Whether the team is solo is worked out at each tap, since earlier edits may have changed
        // it.
        unitList.ShowUnitsFor(slot, team.IsSolo());
    }
}

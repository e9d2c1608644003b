/*
 * Keeps a team while it is being edited: Init builds a UnitSlot for each entry of the team,
 * ChangeUnit alters the slots, Save sends them, and RefreshUnit loads the stored team back into
 * them. IsNeedToSave ties these together: an edit raises it, and Save does nothing without it.
 * Taps and long presses of the slots come out of two observables of the view. Call Reset before a
 * further Init, because Add throws on a slot number that the dictionary still holds.
 */
using Korvan.Chara;

namespace Korvan.Team;

/// <summary>The slots, edits and save state of a team view. A subclass says where its kind of team is kept.</summary>
public abstract partial class TeamView : Component, ITeam
{
    private const UnitSlot.StatusPageType _currentStatusPageType = UnitSlot.StatusPageType.Type1;

    /// <summary>
    /// Sorted by slot number, which is what puts the ids that Save sends in slot order.
    /// </summary>
    private readonly SortedDictionary<int, UnitSlot> _unitSlots = [];
    private readonly Subject<UnitSlot> clickUnitSlotSubject = new();
    private readonly Subject<UnitSlot> longPressUnitSlotSubject = new();
    private readonly Subject<Unit> savedSubject = new();
    private Node _unitParent = null!;
    private Text _teamName = null!;
    private Text _teamStrength = null!;
    private Button _saveButton = null!;

    public int TeamId { get; private set; }

    /// <summary>
    /// The setter also switches the save button, so the button can't disagree with the flag when
    /// either changes here.
    /// </summary>
    public bool IsNeedToSave
    {
        get;
        private set => _saveButton.Interactable = field = value;
    }

    public IReadOnlyDictionary<int, UnitSlot> UnitSlots => _unitSlots;

    public Observable<UnitSlot> OnClickUnitSlot => clickUnitSlotSubject;

    public Observable<UnitSlot> OnLongPressUnitSlot => longPressUnitSlotSubject;

    public Observable<Unit> OnSaved => savedSubject;

    public Node scenode => Node;

    public virtual void Init(Domain.User.ITeam team)
    {
        TeamId = team.TeamId;
        IsNeedToSave = false;
        _teamName.Value = team.TeamName;
        if (ScenodeManager.LoadScenode(ScenodeManager.PrefabPath.UnitSlot) is not { } template)
        {
            // Without the slot prefab the view has a name and an id but no slots, so ChangeUnit
            // finds nothing to change.
            return;
        }

        foreach (var (slotNo, unitId) in team.Slot)
        {
            var slot = template.Instantiate(_unitParent).Named($"UnitSlot{slotNo}").Require<UnitSlot>();
            Fill(slot, slotNo, unitId);
            slot.onClick.Subscribe(clickUnitSlotSubject.OnNext).AddTo(slot);
            slot.onLongPress.Subscribe(longPressUnitSlotSubject.OnNext).AddTo(slot);
            _unitSlots.Add(slotNo, slot);
        }

        ShowTeamStrength();
    }

    public virtual void Reset()
    {
        _unitParent.DestroyChildren();
        _unitSlots.Clear();
        TeamId = 0;
        IsNeedToSave = false;
        _teamName.Value = _teamStrength.Value = "";
    }

    /// <summary>
    /// True for exactly one filled slot; a team with no unit at all gives false.
    /// </summary>
    public bool IsSolo() => _unitSlots.Values.Count(slot => !slot.IsEmpty) == 1;

    public void ChangeUnit(int slotId, int beforeUnitId, int afterUnitId)
    {
        if (!_unitSlots.TryGetValue(slotId, out var target))
        {
            return;
        }

        // Look for the slot that already holds the new unit before filling the target, which would
        // otherwise match too. With 10 in slot 1 and 20 in slot 2, ChangeUnit(1, 10, 20) puts 20
        // in slot 1 and hands 10 to slot 2. Emptying a slot finds no source, as empty slots are
        // passed over.
        var source = _unitSlots.Values.FirstOrDefault(slot => !slot.IsEmpty && slot.UnitId == afterUnitId);
        Fill(target, slotId, afterUnitId);
        if (source is not null)
        {
            Fill(source, source.SlotIndex, beforeUnitId);
        }

        IsNeedToSave = true;
        ShowTeamStrength();
    }

    public void Save() => Save(then: null);

    /// <summary>Saves, and runs <paramref name="then"/> once this save has succeeded; a save that fails forgets it.</summary>
    public void Save(Action? then)
    {
        if (!IsNeedToSave)
        {
            return;
        }

        // Lowered before sending, so a second tap returns early while the request runs; a failure
        // raises it again.
        IsNeedToSave = false;
        SoundManager.PlaySe(SoundManager.SE.YesOk);
        SendTeam([.. _unitSlots.Values.Select(slot => slot.UnitId)], () => FinishSave(then), failed: () => IsNeedToSave = true);
    }

    public void RefreshUnit()
    {
        if (FindSavedTeam() is not { } team)
        {
            return;
        }

        foreach (var (slotNo, unitId) in team.Slot)
        {
            // A stored slot number that the view has no slot for is skipped.
            _unitSlots.GetValueOrDefault(slotNo)?.SetData(slotNo, unitId);
        }

        ShowTeamStrength();
        IsNeedToSave = false;
    }

    /// <summary>Sends the unit ids in slot order, 0 for an empty slot.</summary>
    protected abstract void SendTeam(int[] members, Action saved, Action failed);

    protected abstract Domain.User.ITeam? FindSavedTeam();

    private static void Fill(UnitSlot slot, int slotNo, int unitId)
    {
        slot.SetData(slotNo, unitId);
        slot.ChangeStatus(_currentStatusPageType);
    }

    private void FinishSave(Action? then)
    {
        // The reply can come after the view is destroyed. Otherwise the slots are reloaded first,
        // so that listeners and the continuation see the stored team.
        if (this.IsAlive())
        {
            RefreshUnit();
            savedSubject.OnNext(Unit.Default);
            then?.Invoke();
        }
    }

    private void ShowTeamStrength()
    {
        // A slot that is not empty has a unit, since a null Unit counts as empty. The fraction is
        // cut once, from the sum: 100.6 and 200.6 show 301, not 300.
        var strength = _unitSlots.Values.Where(slot => !slot.IsEmpty).Sum(slot => new UnitData(slot.Unit!).Strength);
        _teamStrength.Value = $"{(int)strength:#,0}";
    }
}

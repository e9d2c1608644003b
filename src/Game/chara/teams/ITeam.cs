namespace Korvan.Team;

/// <summary>An editable view of a five-slot team, as the editors drive it.</summary>
public interface ITeam
{
    int TeamId { get; }

    /// <summary>Whether the view holds edits that the server does not have.</summary>
    bool IsNeedToSave { get; }

    IReadOnlyDictionary<int, UnitSlot> UnitSlots { get; }

    Observable<UnitSlot> OnClickUnitSlot { get; }

    Observable<UnitSlot> OnLongPressUnitSlot { get; }

    /// <summary>A save has succeeded and the view has reloaded.</summary>
    Observable<Unit> OnSaved { get; }

    /// <summary>The root of the view, through which editors show and hide it.</summary>
    Node scenode { get; }

    void Init(Domain.User.ITeam team);

    void Reset();

    /// <summary>Whether exactly one slot holds a unit.</summary>
    bool IsSolo();

    /// <summary>Puts a unit, or none, into a slot. A unit that comes from another slot changes places with the one it replaces.</summary>
    void ChangeUnit(int slotId, int beforeUnitId, int afterUnitId);

    void Save();

    /// <summary>Shows the saved team again, dropping the edits.</summary>
    void RefreshUnit();
}

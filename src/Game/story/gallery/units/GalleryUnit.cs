/*
 * Holds one unit's state in public fields and offers it to portraits through explicit interface
 * members, since a field cannot implement an interface property. SetIsUnread notifies listeners
 * such as the unit's card.
 */
namespace Korvan.Gallery;

using UnitEnemies = Domain.MasterModel.UnitEnemies;

/// <summary>A character or enemy of the gallery.</summary>
public sealed class GalleryUnit : PortraitIcon.Unit
{
    public int GroupId;
    public int UnitId;
    public string Name = null!;
    public string UnitCatchphrase = null!;
    public int Rare;
    public bool IsOpen;
    public bool IsUnread;
    public bool IsEnemy;
    public int IsRace1;
    public int IsRace2;

    public event Action? OnUpdate;

    /// <summary>
    /// Read from the enemy master data; a unit that is no enemy, or an enemy without a row, gives
    /// 0.
    /// </summary>
    public int Race1 => EnemyRow?.Race1 ?? 0;

    public int Race2 => EnemyRow?.Race2 ?? 0;

    int PortraitIcon.Unit.UnitId => UnitId;

    string PortraitIcon.Unit.Name => Name;

    bool PortraitIcon.Unit.IsEnemy => IsEnemy;

    bool PortraitIcon.Unit.IsOpen => IsOpen;

    bool PortraitIcon.Unit.IsUnread => IsUnread;

    private UnitEnemies.Data? EnemyRow => IsEnemy ? UnitEnemies.Get(UnitId) : null;

    public bool IsNew() => IsOpen && IsUnread;

    public void SetIsUnread(bool isUnread)
    {
        IsUnread = isUnread;
        OnUpdate?.Invoke();
    }
}

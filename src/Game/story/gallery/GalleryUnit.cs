/*
 * Holds the state of one character or enemy and raises OnUpdate after its unread flag changes,
 * which GalleryScene uses to refresh the footer badge for both kinds.
 */
namespace Korvan.Gallery;

/// <summary>A character or enemy of the gallery.</summary>
public sealed partial class GalleryUnit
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

    public bool IsNew() => IsOpen && IsUnread;

    public void SetIsUnread(bool isUnread)
    {
        IsUnread = isUnread;
        OnUpdate?.Invoke();
    }
}

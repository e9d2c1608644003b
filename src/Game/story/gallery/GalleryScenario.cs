/*
 * Holds one scenario's state and raises OnUpdate after its unread flag changes, which GalleryScene
 * uses to refresh the footer badge.
 */
namespace Korvan.Gallery;

/// <summary>A scenario of the gallery.</summary>
public sealed partial class GalleryScenario
{
    public int ScenarioId;
    public bool IsOpen;
    public bool IsUnread;
    public string ReadableConditionText = null!;
    public string Header = null!;

    public event Action? OnUpdate;

    public bool IsNew() => IsOpen && IsUnread;

    public void SetIsUnread(bool isUnread)
    {
        IsUnread = isUnread;
        OnUpdate?.Invoke();
    }
}

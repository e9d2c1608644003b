/*
 * Joins the player's state for one scenario, held in public fields, with its master data row,
 * which is looked up by ScenarioId on each read. Without a row the derived values are 0, empty or
 * false.
 */
using Korvan.Domain.MasterModel;
using Korvan.Gallery.UI.Scenario;

namespace Korvan.Gallery;

/// <summary>A scenario of the gallery.</summary>
public sealed class GalleryScenario : ScenarioScrollItem.ItemInfo
{
    public int ScenarioId;
    public bool IsOpen;
    public bool IsUnread;
    public string ReadableConditionText = null!;
    public string Header = null!;

    public event Action? OnUpdate;

    public int ChapterId => Row?.ChapterId ?? 0;

    public int EventId => Row?.EventId ?? 0;

    private ScenarioSettings.Data? Row => ScenarioSettings.GetScenarioData(ScenarioId);

    public string GetScenarioName() => Row?.ScenarioTitle ?? "";

    public string GetHeaderName() => Header;

    public bool IsMainScenario() => Row?.IsMainScenario() ?? false;

    public bool IsEventScenario() => Row?.IsEventScenario() ?? false;

    public bool IsUnLock() => IsOpen;

    public bool IsNew() => IsOpen && IsUnread;

    /// <summary>
    /// Raises OnUpdate even if the value is unchanged. Writing the field directly would leave the
    /// tab labels stale.
    /// </summary>
    public void SetIsUnread(bool isUnread)
    {
        IsUnread = isUnread;
        OnUpdate?.Invoke();
    }
}

/*
 * Adapts a scenario group to what a banner shows, reading the group afresh on each call.
 */
namespace Korvan.Gallery.UI.Scenario;

/// <summary>A scenario group as its banner shows it.</summary>
public sealed class ScrollItem(ScenarioGroup scenarioGroup) : ScenarioGroupScrollItem.ItemInfo
{
    public GalleryScenarios Scenarios => scenarioGroup.Scenarios;

    public string GetBannerName() => scenarioGroup.ScenarioGroupable.BannerName;

    public string GetTitle() => scenarioGroup.ScenarioGroupable.Title;

    /// <summary>
    /// Open scenarios over all of them, with at least two digits each: 3 of 12 gives 03/12.
    /// </summary>
    public string GetRate() => $"{Scenarios.Count(scenario => scenario.IsOpen):00}/{Scenarios.Count:00}";

    public bool IsNew() => scenarioGroup.IsNew();

    public bool IsUnLock() => scenarioGroup.IsUnLock();
}

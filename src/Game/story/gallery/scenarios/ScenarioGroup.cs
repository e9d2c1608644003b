using Korvan.Gallery.UI.Scenario;

namespace Korvan.Gallery;

/// <summary>The scenarios behind one banner. Their records are shared with every other list that holds them.</summary>
public sealed class ScenarioGroup(IScenarioGroupable groupable, IEnumerable<GalleryScenario> scenarios)
{
    public IScenarioGroupable ScenarioGroupable => groupable;

    public GalleryScenarios Scenarios { get; } = [.. scenarios];

    public bool IsNew() => Scenarios.IsNew();

    public bool IsUnLock() => groupable is CharacterScrollView.CharaScenarioGroupBanner || Scenarios.Exists(scenario => scenario.IsOpen);
}

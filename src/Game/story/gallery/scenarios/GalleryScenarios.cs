namespace Korvan.Gallery;

/// <summary>Scenarios of the gallery, in the order in which they are shown.</summary>
public sealed class GalleryScenarios : ReversibleList<GalleryScenario>, ScenarioGroupListable
{
    public bool IsNew() => Exists(scenario => scenario.IsNew());
}

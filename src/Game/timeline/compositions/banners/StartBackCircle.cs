namespace Korvan.Lumagen;

/// <summary>The turning circle behind the start banner.</summary>
public sealed class StartBackCircle : Composition<StartBackCircle>
{
    protected override CompositionData Describe() => new(CompositionData.Endless, BannerLayers.Circle("_1", (22, 1, 100), (39, 100, 100)));
}

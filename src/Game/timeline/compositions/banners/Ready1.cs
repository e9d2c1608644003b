namespace Korvan.Lumagen;

/// <summary>"READY?" on a ribbon, for a banner of its own.</summary>
public sealed class Ready1 : Composition<Ready1>
{
    protected override CompositionData Describe() => new(CompositionData.Endless, BannerLayers.Ready(""));
}

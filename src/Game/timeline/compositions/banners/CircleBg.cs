namespace Korvan.Lumagen;

/// <summary>The turning circle behind the win and lose banners.</summary>
public sealed class CircleBg : Composition<CircleBg>
{
    protected override CompositionData Describe() => new(CompositionData.Endless, BannerLayers.Circle("", (17, 0, 100), (30, 100, 100)));
}

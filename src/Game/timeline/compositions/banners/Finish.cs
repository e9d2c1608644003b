namespace Korvan.Lumagen;

/// <summary>"FINISH!" on the lower ribbon of the win and lose banners.</summary>
public sealed class Finish : Composition<Finish>
{
    protected override CompositionData Describe() => new(CompositionData.Endless, BannerLayers.Finish());
}

namespace Korvan.Lumagen;

/// <summary>"BATTLE" on the upper ribbon of the win and lose banners.</summary>
public sealed class Battle1 : Composition<Battle1>
{
    protected override CompositionData Describe() => new(CompositionData.Endless, BannerLayers.Battle(""));
}

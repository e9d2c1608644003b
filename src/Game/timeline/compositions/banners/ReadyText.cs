namespace Korvan.Lumagen;

/// <summary>"READY?" on the lower ribbon of the start banner.</summary>
public sealed class ReadyText : Composition<ReadyText>
{
    protected override CompositionData Describe() => new(CompositionData.Endless, BannerLayers.Ready("_1"));
}

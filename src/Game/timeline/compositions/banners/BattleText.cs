namespace Korvan.Lumagen;

/// <summary>"BATTLE" on the upper ribbon of the start banner.</summary>
public sealed class BattleText : Composition<BattleText>
{
    protected override CompositionData Describe() => new(CompositionData.Endless, BannerLayers.Battle("_1"));
}

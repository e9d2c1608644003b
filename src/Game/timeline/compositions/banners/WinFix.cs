namespace Korvan.Lumagen;

/// <summary>The banner of a won battle.</summary>
public sealed class WinFix : Composition<WinFix>
{
    /// <summary>Its ribbons stay nearer the centre than those of the other banners.</summary>
    private const float Reach = 0.8374771f;

    protected override CompositionData Describe() => new(98,
        BannerLayers.Swelling(swell: 50, flatten: 85),
        Layer.Nested<Win>("win").At(63.64826f, -53.598534f).FadingAt(91).On(43, 98),
        Layer.Nested<Finish>("finish").AsLowerRibbon(98, Reach),
        Layer.Nested<Battle1>("battle_1").AsUpperRibbon(98, Reach),
        Layer.Nested<CircleBg>("circle_bg").At(1.6749542f, -20.099451f).Opening(120, 137.34624f).FadingAt(91).On(0, 98))
    {
        FreezesNested = false,
    };
}

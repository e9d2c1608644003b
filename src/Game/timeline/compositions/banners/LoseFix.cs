/*
 * The ribbons begin to leave at frame 44, just after the nested letters come on at 43, and the
 * letters and circle fade together from 91 to 93.
 */
namespace Korvan.Lumagen;

/// <summary>The banner of a lost battle.</summary>
public sealed class LoseFix : Composition<LoseFix>
{
    protected override CompositionData Describe() => new(97,
        BannerLayers.Swelling(swell: 50, flatten: 85),
        Layer.Nested<Lose>("lose").At(56, -56).FadingAt(91).On(43, 97),
        Layer.Nested<Finish>("finish").AsLowerRibbon(97),
        Layer.Nested<Battle1>("battle_1").AsUpperRibbon(97),
        Layer.Nested<CircleBg>("circle_bg").At(2, -24).Opening().FadingAt(91).On(0, 97))
    {
        FreezesNested = false,
    };
}

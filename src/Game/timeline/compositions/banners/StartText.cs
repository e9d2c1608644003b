/*
 * BannerLayers.Letter spreads the letters from x 636: the first overshoots to about 360 at frame 7
 * before settling at 457, while the third stays put.
 */
namespace Korvan.Lumagen;

/// <summary>The letters of "START!", springing apart.</summary>
public sealed class StartText : Composition<StartText>
{
    protected override CompositionData Describe() => new(CompositionData.Endless,
        BannerLayers.Letter("start_1_1", "start_s", 457),
        BannerLayers.Letter("start_4_1", "start_t", 552),
        BannerLayers.Letter("start_2_1", "start_a", 636),
        BannerLayers.Letter("start_3_1", "start_r", 732),
        BannerLayers.Letter("start_6", "start_t", 830),
        BannerLayers.Letter("start_5_1", "start_mark", 918));
}

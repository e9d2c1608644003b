/*
 * Each letter springs from x 636 past its place, settling by frame 12; the first then sinks 23 and
 * tilts to -14, from frame 29 on.
 */
namespace Korvan.Lumagen;

/// <summary>The letters of "LOSE…", the first of which slumps.</summary>
public sealed class Lose : Composition<Lose>
{
    protected override CompositionData Describe() => new(CompositionData.Endless,
        BannerLayers.Letter("lose_1", "lose_l", 457, (29, 457, 401), (35, 457, 424)).Rotation((29, 0), (34, -14)),
        BannerLayers.Letter("lose_2", "lose_o", 546),
        BannerLayers.Letter("start_1", "lose_s", 643),
        BannerLayers.Letter("lose_3", "lose_e", 745),
        BannerLayers.Letter("lose_4", "lose_dots", 851));
}

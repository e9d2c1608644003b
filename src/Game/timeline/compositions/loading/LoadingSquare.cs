/*
 * Passes a move clockwise round four corners: each square sets off as the one before it arrives,
 * from frame 10 until 73. A moving square appears two frames into its move, and the one resting
 * where it lands is switched off once it is there. The last frames show picture 1 at the top right
 * and picture 2 elsewhere, as the first do, so a repeat joins smoothly.
 */
namespace Korvan.Lumagen;

/// <summary>Little squares that chase each other round a grid of two by two.</summary>
public sealed class LoadingSquare : Composition<LoadingSquare>
{
    private const float Left = 489.25f;
    private const float Right = 506.625f;
    private const float Top = 602;
    private const float Bottom = 620;

    protected override CompositionData Describe() => new(90,
        Square("1").Position((65, Left, 601.75f), (73, Right, Top)).Opacity((0, 0), (66, 0), (67, 100)),
        Square("2").Position((57, Left, Bottom), (65, Left, Top)).Opacity((0, 0), (58, 0), (59, 100)),
        Square("2_2").Position((49, Right, Bottom), (57, Left, Bottom)).Opacity((0, 0), (50, 0), (51, 100)),
        Square("2_3").Position((31, Right, Bottom), (41, Right, Top), (49, Right, Bottom)).Opacity((0, 0), (42, 0), (43, 100)),
        Square("1_2").Position((25, Left, Bottom), (33, Left, Top)).Opacity((0, 0), (26, 0), (27, 100), (66, 100), (67, 0)),
        Square("2_4").Position((33, Left, Top), (41, Right, Top)).Opacity((0, 0), (34, 0), (35, 100)),
        Square("1_3").Position((17, Right, Bottom), (25, Left, Bottom)).Opacity((0, 0), (18, 0), (19, 100), (57, 100), (58, 0)),
        Square("1_4").Position((10, Right, Top), (17, Right, Bottom)).Opacity((53, 100), (54, 0)),
        Square("1_5").At(Right, Top).Opacity((42, 100), (43, 0)),
        Square("2_5").At(Right, Bottom).Opacity((18, 100), (19, 0)),
        Square("2_6").At(Left, Bottom).Opacity((25, 100), (26, 0)),
        Square("2_7").At(Left, Top).Opacity((33, 100), (34, 0)));

    /// <summary>
    /// The first character of the suffix picks the picture, so "2_7" shows loading_img_2; the rest
    /// only tells the layers apart.
    /// </summary>
    private static Layer Square(string suffix) => Layer.Picture($"loading_img_{suffix}", 8, 8, $"loading_img_{suffix[0]}").ShownAtEnd();
}

/*
 * Keeps the logo off until frame 23, then stretches it from zero width to full size by frame 29.
 */
namespace Korvan.Lumagen;

/// <summary>The title's logo unfolding.</summary>
public sealed class TitleLogo : Composition<TitleLogo>
{
    protected override CompositionData Describe() => new(32,
        Layer.Picture("title_logo", 260.5f, 116.5f).At(1024, 402)
            .Scale((23, 0, 100), (25, 4.2222223f, 180), (27, 61.11111f, 37.5f), (29, 100, 100)).On(23, 32).ShownAtEnd());
}

/*
 * Describes a 32-frame composition of five pictures that grow from nothing to full size, each
 * starting three frames after the one before.
 */
namespace Korvan.Lumagen;

/// <summary>The title's five heroines, popping in one after another.</summary>
public sealed class TitleChara : Composition<TitleChara>
{
    protected override CompositionData Describe() => new(32,
        Heroine(1, 273, 296).At(368, 470) with { Window = null },
        Heroine(2, 192, 263).At(178, 492),
        Heroine(3, 226, 263).At(552, 492),
        Heroine(4, 273, 332).At(500, 396),
        Heroine(5, 237, 363).At(256, 378));

    private static Layer Heroine(int number, float anchorX, float anchorY)
    {
        // Number 1 starts at frame 0 and number 5 at 12, so the last reaches full size at 18,
        // inside the 32 frames.
        var start = (number - 1) * 3;
        return Layer.Picture($"title_chara_{number}", anchorX, anchorY)
            .Scale((start, 0, 100), (start + 2, 22.222221f, 121), (start + 4, 61.11111f, 95.5f), (start + 6, 100, 100))
            .On(start, 32).ShownAtEnd();
    }
}

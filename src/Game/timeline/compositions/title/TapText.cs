namespace Korvan.Lumagen;

/// <summary>A prompt to tap, with a bobbing arrow.</summary>
public sealed class TapText : Composition<TapText>
{
    /// <summary>The middle of the prompt on the page, for <see cref="Composition{TSelf}.BuildAround"/>.</summary>
    public static readonly Vector2 Centre = new(680, 120);

    protected override CompositionData Describe() => new(900,
        Layer.Picture("gacha_tap_txet_2", 24, 21.5f)
            .Position((0, 620, 119), (4, 620, 135), (8, 620, 108), (12, 620, 135), (18, 620, 119), (30, 620, 119)).ShownAtEnd(),
        Layer.Picture("gacha_tap_txet_1", 59, 22).At(708, 120).ShownAtEnd());
}

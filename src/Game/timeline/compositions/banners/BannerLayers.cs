namespace Korvan.Lumagen;

/// <summary>The layers and movements that the start, win and lose banners have in common.</summary>
internal static class BannerLayers
{
    /// <summary>The layer that holds, swells and finally flattens a whole banner.</summary>
    public const string Whole = "composition_scale";

    /// <summary>How far the two ribbons and their lettering rise or fall for each pixel to the right.</summary>
    private const float Slope = 0.16f;

    public static Layer Swelling(int swell, int flatten) =>
        Layer.Rectangle(Whole).At(667, 375).Scale(
            (swell, 100, 100), (swell + 4, 123, 123), (swell + 6, 100, 100),
            (flatten, 100, 100), (flatten + 4, 123, 167), (flatten + 7, 163, 2));

    /// <summary>Brings the upper ribbon in from the left, holds it and takes it away.</summary>
    public static Layer AsUpperRibbon(this Layer layer, int length, float reach = 1) =>
        layer.Position(Reaching(reach, (6, -177, -143), (10, 37.003857f, -49.99807f), (14, -52, -94), (44, -52, -94), (50, 69, -36)))
            .Opacity((7, 0), (12, 100), (44, 100), (50, 0)).On(3, length).Under(Whole);

    /// <summary>Brings the lower ribbon in from the right, holds it and takes it away.</summary>
    public static Layer AsLowerRibbon(this Layer layer, int length, float reach = 1) =>
        layer.Position(Reaching(reach, (10, 180, -34), (14, -4, 21), (18, 71, -4), (44, 71, -4), (50, -31, 32)))
            .Opacity((8, 0), (14, 100), (44, 100), (50, 1)).On(10, length).Under(Whole);

    public static Layer Opening(this Layer circle, float width = 137, float height = 164) =>
        circle.Scale((0, 0, 0), (7, width, 18), (13, 0, height), (19, 100, 100));

    public static Layer FadingAt(this Layer layer, int frame) => layer.Opacity((frame, 100), (frame + 2, 0)).Under(Whole);

    /// <summary>A large letter that springs from the centre past its place and back, and then follows any further keys.</summary>
    public static Layer Letter(string name, string sprite, float x, params (int Frame, float X, float Y)[] then) =>
        Layer.Picture($"battle_effect_{name}", 68, 94, $"letter_{sprite}")
            .Position([(0, 636, 401), (7, 636 + (x - 636) * 1.542f, 401), (12, x, 401), .. then]);

    /// <summary>"BATTLE" on its falling ribbon. Its second letter swings wider than the others.</summary>
    public static Layer[] Battle(string suffix) =>
    [
        .. Word("battle", suffix, [1, 2, 3, 4, 5, 6], [573, 631, 657, 702, 750, 786], x => 340 + (x - 573) * Slope, (7, 0), (12, 100))
            .Select(letter => letter.Name == $"battle_effect_text_2{suffix}" ? SwingingWide(letter) : letter),
        Layer.Picture($"battle_effect_parts_7{suffix}", 182, 94, "ribbon_falling").At(676, 354),
    ];

    /// <summary>"READY?" on its rising ribbon. Two of its letters are faintly there before they fade in.</summary>
    public static Layer[] Ready(string suffix) =>
        OnRisingRibbon(suffix,
            Word("ready", suffix, [7, 8, 9, 11, 12, 10], [547, 588, 621, 670, 726, 757], RisingY, (3, 0), (7, 100)).Select(letter =>
                letter.Name == $"battle_effect_text_8{suffix}" ? Faint(letter, 1)
                : letter.Name == $"battle_effect_text_12{suffix}" ? Faint(letter, 4)
                : letter));

    /// <summary>"FINISH!" on its rising ribbon. From the third letter on, each is held in its starting place from the first frame.</summary>
    public static Layer[] Finish() =>
        OnRisingRibbon("",
            Word("finish", "", [13, 14, 15, 16, 17, 18, 19], [547, 576, 607, 639, 672, 723, 774], RisingY, (3, 0), (8, 100))
                .Select((letter, i) => i < 2 ? letter : WaitingFromStart(letter)));

    /// <summary>The turning rings behind a banner, with a row of stars that unrolls between two frames.</summary>
    public static Layer[] Circle(string suffix, params (int Frame, float X, float Y)[] unrolling)
    {
        return
        [
            Part(6, 3, 14, "banner_stars").At(586, 469).Scale(unrolling).On(17, CompositionData.Endless),
            Part(5, 196.5f, 196.5f, "banner_ring_outer").Rotation((0, 0), (240, 1080)),
            Part(4, 420, 130, "banner_wings"),
            Part(3, 194, 194, "banner_ring_middle").Rotation((0, 0), (43, -310.5f), (205, -2160)),
            Part(2, 163, 163, "banner_ring_inner").Rotation((0, 0), (43, 310.5f), (205, 2160)),
            Part(1, 330, 250, "banner_shade").Scale((15, 100, 100), (70, 130.28847f, 97.87234f)),
        ];

        Layer Part(int number, float anchorX, float anchorY, string sprite) =>
            Layer.Native($"battle_effect_parts_{number}{suffix}", anchorX, anchorY, sprite).At(667.6667f, 372.66666f);
    }

    private static float RisingY(float x) => 365 - (x - 668) * Slope;

    private static Layer Faint(Layer letter, float percent) =>
        letter.Opacity((3, percent), (7, 100)).First(pose => pose with { Opacity = percent });

    private static Layer SwingingWide(Layer letter) => letter.Position((7, 580, 339), (10, 647, 355), (12, 631, 349));

    private static Layer WaitingFromStart(Layer letter) =>
        letter.Position([(0, letter.PositionKeys[0].X, letter.PositionKeys[0].Y), .. letter.PositionKeys]);

    private static Layer[] OnRisingRibbon(string suffix, IEnumerable<Layer> word) =>
        [.. word, Layer.Picture($"battle_effect_parts_8{suffix}", 182, 69, "ribbon_rising").At(668, 365)];

    // The first letter stands still; the others slide out from behind it, overshoot, and settle one frame after another.
    private static IEnumerable<Layer> Word(
        string word, string suffix, int[] numbers, float[] places, Func<float, float> yAt, params (int Frame, float Percent)[] fade)
    {
        return places.Select((x, i) =>
        {
            var letter = Layer.Picture($"battle_effect_text_{numbers[i]}{suffix}", 38, 47, $"word_{word}_{i + 1}").At(x, yAt(x));
            return i == 0 ? letter : letter.Position(Key(7, places[0] + 3), Key(10, x + 16), Key(Math.Min(11 + i, 16), x)).Opacity(fade);
        });

        (int, float, float) Key(int frame, float x) => (frame, x, yAt(x));
    }

    private static (int, float, float)[] Reaching(float reach, params (int Frame, float X, float Y)[] keys) =>
        [.. keys.Select(key => (key.Frame, key.X * reach, key.Y * reach))];
}

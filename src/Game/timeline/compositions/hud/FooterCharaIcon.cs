namespace Korvan.Lumagen;

/// <summary>The row of unit icons: the leftmost slides across the screen and drops the others on its way.</summary>
public sealed class FooterCharaIcon : Composition<FooterCharaIcon>
{
    /// <summary>The icons' layers from left to right, which is the order of the team's slots.</summary>
    public static readonly IReadOnlyList<string> Frames =
        ["chara_frame_6", "chara_frame_5", "chara_frame_4", "chara_frame_3", "chara_frame_2", "chara_frame"];

    protected override CompositionData Describe() => new(CompositionData.Endless,
        Dropped("chara_frame", 1009, 4),
        Dropped("chara_frame_2", 831, 7),
        Dropped("chara_frame_3", 653, 10),
        Dropped("chara_frame_4", 475, 13),
        Dropped("chara_frame_5", 297, 16),
        Layer.Nested<CharaFrame>("chara_frame_6").Position((0, 1471, 609), (18, 119, 609)).Rotated(360).On(0, CompositionData.Endless));

    private static Layer Dropped(string name, float x, int start) =>
        Layer.Nested<CharaFrame>(name).At(x, 609).On(start, CompositionData.Endless);
}

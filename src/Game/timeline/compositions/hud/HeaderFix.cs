/*
 * Slides a carrier layer down between frames 4 and 20 and opens the header's parts on it. The
 * buttons pop in from right to left, from frame 19 to 27, while read-outs and faces unfold in
 * height. Parts() gives the places, and its helpers give the timing.
 */
namespace Korvan.Lumagen;

/// <summary>The battle's header sliding down, and its buttons and read-outs popping in.</summary>
public sealed class HeaderFix : Composition<HeaderFix>
{
    /// <summary>The layer that carries the others. Their positions count from the middle of the page.</summary>
    public const string Whole = "composition_scale_1";

    /// <summary>
    /// The anchor (-6, -340) comes to rest at (661, 35), so the carrier's origin stands at (667,
    /// 375), and a part at y -340 stands at 35.
    /// </summary>
    protected override CompositionData Describe() => new(CompositionData.Endless,
    [
        Layer.Rectangle(Whole, -6, -340).Position((4, 661, -147), (20, 661, 35)),
        .. Parts().Select(layer => layer.Under(Whole).ShownAtEnd()),
    ]);

    private static Layer[] Parts() =>
    [
        ReadOut("attack_point").At(320, -332),
        ReadOut("level_count").At(622, -326),
        ReadOut("time_count").At(7, -340),
        Button("menu", 34, -619, start: 27),
        Button("doublespeed_off", 66, -240, start: 24, dip: 87.5f),
        Button("skill_off", 66, -376, start: 21, dip: 87.5f),
        Button("sortie_off", 66, -512, start: 19),
        Face("own").At(-205, -281),
        Face("enemy").At(219, -281),
        Layer.Picture("battle_header_img_02_1", 155, 45).At(-512, -330).Scaled(-100, 100),
        Layer.Picture("battle_header_img_01_1", 512, 45).At(155, -330),
    ];

    private static Layer ReadOut(string name) => Unfolding(Layer.Point(name), 20).On(20, CompositionData.Endless);

    private static Layer Face(string side) =>
        Unfolding(Layer.Picture($"battle_gauge_img_icon_face_{side}_1", 24, 24), 25).On(17, CompositionData.Endless);

    private static Layer Unfolding(Layer layer, int start) => layer.Scale((start, 100, 0), (start + 4, 100, 180), (start + 7, 100, 100));

    /// <summary>
    /// Half the width is also the anchor, so x is the button's middle: "sortie_off" spans -578 to
    /// -446, 4 short of "skill_off". A dip below 100 flattens the button while it is at its widest,
    /// five frames after its start.
    /// </summary>
    private static Layer Button(string name, float halfWidth, float x, int start, float dip = 100) =>
        Layer.Graphic($"battle_header_btn_{name}_1", halfWidth, 29, () =>
                Kit.Picture(name, SpriteManager.GetSprite(SpriteManager.Atlas.Battle, $"battle_header_btn_{name}")).Size(halfWidth * 2, 58))
            .At(x, -340)
            .Scale((start, 20, 100), (start + 3, 10, 240), (start + 5, 140, dip), (start + 8, 100, 100))
            .On(start, CompositionData.Endless);
}

/*
 * Lands one unit icon by moving a carrier rectangle, under which Parts() places the frame,
 * background and marks. The carrier comes to rest at frame 10, and the marks follow on their own
 * later frames. Screens rely on Centre, which must agree with the carrier's last key.
 */
namespace Korvan.Lumagen;

/// <summary>One unit icon landing and putting on its marks. The screen gives the frame, background and marks their pictures.</summary>
public sealed class CharaFrame : Composition<CharaFrame>
{
    /// <summary>The layer that carries the others.</summary>
    public const string Whole = "composition_scale_3";

    /// <summary>The middle of the frame on the page, once it has landed.</summary>
    public static readonly Vector2 Centre = new(617 + X, 325 + Y);

    /// <summary>
    /// X and Y place the icon's middle inside the carrier. Centre adds them to (617, 325), the
    /// carrier's last key (647, 392) less its anchor (30, 67), which gives (651, 423).
    /// </summary>
    private const float X = 34;
    private const float Y = 98;
    private const float Zoom = 120;

    protected override CompositionData Describe() => new(CompositionData.Endless,
    [
        Layer.Rectangle(Whole, 30, 67).Position((0, 695, 353), (4, 577.00385f, 449.49686f), (10, 647, 392)).Rotation((2, 0), (10, 0)),
        .. Parts().Select(layer => layer.Under(Whole).ShownAtEnd()),
    ]);

    private static Layer[] Parts() =>
    [
        Layer.Graphic("common_charIcon_icon_Star_04_1", 0, 0, () => Kit.Picture("Stars").Size(24))
            .Position((10, X - 64, Y + 4), (15, X - 64, Y + 46), (18, X - 64, Y + 40))
            .Opacity((0, 0), (3, 100), (10, 0), (15, 100)).On(10, CompositionData.Endless),
        Appearing(Layer.Picture("battle_footer_bg_usepoint_2", 54, 20, "cost_plate")).At(X + 52, Y + 51)
            .Scale((10, 86, 86), (14, 12.532468f, 193), (18, 141.30188f, 26.231087f), (22, 86, 86)).On(10, CompositionData.Endless),
        Blank("common_charIcon_icon_type_01_1", 36).At(X - 54, Y - 54).Rotation((10, 270), (21, 0)).On(10, CompositionData.Endless),
        Corner("battle_charIcon_img_1", X + 71, Y - 71, -100, 100),
        Corner("battle_charIcon_img_1_2", X - 71, Y + 71, 100, -100),
        Blank("common_charIcon_frame_Star_04_1", 112),
        Blank("common_charIcon_bg_Star_04_1", 104),
    ];

    /// <summary>
    /// Full opacity is reached at frame 3, so a layer that comes on at 10 shows no fade from these
    /// keys.
    /// </summary>
    private static Layer Appearing(Layer layer) => layer.Opacity((0, 0), (3, 100));

    private static Layer Blank(string name, float size) =>
        Appearing(Layer.Graphic(name, size / 2, size / 2, () => Kit.Picture(name).Size(size))).At(X, Y).Scaled(Zoom, Zoom);

    /// <summary>
    /// One corner picture serves both corners, mirrored by the negative scale. Its opacity is full
    /// by 15, before it comes on at 22, so it is seen only growing.
    /// </summary>
    private static Layer Corner(string name, float x, float y, float scaleX, float scaleY) =>
        Layer.Native(name, 0, 0, "icon_corner").At(x, y)
            .Scale((22, 0, 0), (29, scaleX, scaleY)).Opacity((12, 0), (15, 100)).On(22, CompositionData.Endless);
}

/*
 * Builds the view of a mission sheet: a header picture beside a larger one that a three-by-three
 * set of buttons covers, with the completion effect on top. Layout binds the fields that
 * UpdatePanel fills. The effect starts inactive, and switching it on plays its clip, whose mark at
 * 2.2 seconds calls FinishCompleteEffect.
 */
namespace Korvan;

public sealed partial class MissionPanel
{
    public const float Width = 944;
    /// <summary>
    /// Three rows of 144 plus the frame's margin of 4 above and below: 432 + 8 = 440.
    /// </summary>
    public const float Height = 440;

    private const int Side = 3;

    /// <summary>
    /// The step between panels, which are drawn 2 larger and so overlap. Index 5 gives x = (5 % 3 -
    /// 1) * 216 = 216 and y = (1 - 5 / 3) * 144 = 0.
    /// </summary>
    private static readonly Vector2 PanelSize = new(216, 144);

    // Placed by hand: in a grid the others would close up when a panel goes.
    private static Node Panel(int index) =>
        Ui.Part<PanelButton>().Named($"Panel{index + 1}").Size(PanelSize.X + 2, PanelSize.Y + 2)
            .At((index % Side - 1) * PanelSize.X, (1 - index / Side) * PanelSize.Y);

    private static Node Framed(string name, float width, out Image picture) =>
        Kit.Shape(name, "plate", Ui.Layer("Frame", Kit.Picture("Picture").Stretch().Bind(out picture)).Stretch(4).Clipped(10)).Size(width + 8, Height);

    private Node Layout() =>
        Ui.Node("MissionPanel",
                Framed("Header", 264, out _headerimage),
                Framed("Sheet", PanelSize.X * Side, out _completeImage)
                    .Containing(Ui.Repeat(Side * Side, Panel).BindAll(out _buttons))
                    .Containing(CompleteEffect().Inactive().Bind(out _completeEffect)))
            .AsRow(Kit.Gap).Size(Width, Height);

    private Node CompleteEffect()
    {
        var flash = Kit.Shape("Flash", "rounded").Stretch();
        var words = Ui.Node("Words", Kit.Rays(440), Kit.Label("Text", "COMPLETE!", Style.Banner).FontSize(72).Tint(Palette.PaleGold)).At(0, -120);
        var clip = new Clip()
            .Track(flash, track => track.Fade((0, 1), (0.6f, 0)))
            .Track(words, track => track.Scale((0.2f, 0), (0.6f, 1, Ease.OutBack)))
            .Mark(2.2f, FinishCompleteEffect);
        return Ui.Layer("CompleteEffect", flash, words).With(new Director { Clip = clip, PlayOnEnable = true });
    }
}

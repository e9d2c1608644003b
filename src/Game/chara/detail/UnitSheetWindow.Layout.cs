/*
 * Builds the unit window's two halves, the portrait beside the facts, and binds the fields that
 * ShowUnit fills later. The texts start out empty, so a subclass has to place Sheet in its layout
 * before it calls ShowUnit.
 */
namespace Korvan.Chara.UI;

public abstract partial class UnitSheetWindow
{
    /// <summary>The window's body.</summary>
    /// <param name="behindPortrait">Effects between the rarity's backdrop and the portrait.</param>
    protected Node Sheet(params IEnumerable<Node?> behindPortrait) =>
        Kit.Body(Ui.Row("Sheet", Kit.Gap * 2, Portrait(behindPortrait), Facts()).Size(1, 1).FlexibleWidth().FlexibleHeight());

    /// <summary>
    /// The effects come first among the layers, so the bust-up, the shade, the figure and the
    /// badges are drawn over them.
    /// </summary>
    private Node Portrait(IEnumerable<Node?> effects) =>
        CharaKit.Showcase(out _frameImage,
                Ui.Layer("Effects", effects),
                CharaKit.BustUp(out _zoomImage, 0.8f),
                Kit.Shape("Shade", "fade_up").Tint(Palette.Shade).DockBottom(120),
                CharaKit.Figure(out _fullBodyImage, out _pivotAttachImage).Anchored(Anchor.LowerLeft, 80, 16).Scaled(0.85f),
                Kit.Picture("Stars").Anchored(Anchor.LowerRight, -12, 12).Bind(out _starImage),
                CharaKit.OverLimitBadge(out _overLimitImage))
            .Width(376).FlexibleHeight();

    /// <summary>
    /// The status and skill groups are whole components with layouts of their own. ShowUnit hands
    /// them the unit and does not fill their texts itself.
    /// </summary>
    private Node Facts() =>
        Ui.Column("Facts", Kit.Gap / 2,
                Kit.Line("CharaName", "", Style.Headline).Height(36).Bind(out _charaNameText),
                Ui.Row("Credits", Kit.Gap,
                    Kit.Line("Level", "", Style.Accent).Bind(out _levelText),
                    Kit.Label("CvName", "", Style.Caption).Bind(out _cvNameText)).Height(28).FlexibleWidth(),
                Ui.Part<StatusGroup>().Bind(out _statusGroup),
                Ui.Part<SkillGroup>().Bind(out _skillGroup))
            .Size(1, 1).FlexibleWidth().FlexibleHeight();
}

/*
 * Builds the figure's stage and the side column, and binds the widgets that Init fills, so it has
 * to run before Init. The voice column starts empty and receives its cells from ShowVoiceCells,
 * above the facts that the caller passes in.
 */
namespace Korvan.Team.UI;

public sealed partial class VoicePanel
{
    /// <summary>
    /// Keeps small figures from being blown up too far. It takes effect for standing sprites less
    /// than about 167 high, which is 300 / 1.8.
    /// </summary>
    private const float LargestScale = 1.8f;
    /// <summary>
    /// The height that FitFigure scales a standing sprite to, as long as LargestScale allows it.
    /// </summary>
    private const float FigureHeight = 300;

    /// <summary>The stage on the left; on the right the voices, followed by whatever else is known of the unit.</summary>
    public Node Layout(params IEnumerable<Node?> facts) =>
        Ui.Row("VoicePanel", Kit.Gap * 2,
                Kit.Plate("Stage",
                        Ui.Layer("Inside",
                            Kit.Backdrop("team"),
                            Kit.Shape("Light", "glow").Size(480),
                            CharaKit.Figure(out _CharaImage, out _pivotAttachImage).Anchored(Anchor.LowerCenter, 0, 96))
                            .Stretch(5).Clipped(14),
                        Kit.Heading("", 160).Anchored(Anchor.UpperLeft, 16, -16).Bind(out _motionNameText),
                        Kit.PrimaryButton("MotionChangeButton", "モーション切替", OnClickChangeMotion).Size(264, 64)
                            .Anchored(Anchor.LowerCenter, 0, 14))
                    .FlexibleWidth().FlexibleHeight(),
                Kit.Well("Side", Ui.Column("Voices", Kit.Gap * 2).Bind(out _voiceCellParent)).Containing(facts)
                    .AsColumn(Kit.Gap * 2).Padding(Kit.Gap * 2).Width(280).FlexibleHeight())
            .Size(1, 1).FlexibleWidth().FlexibleHeight();
}

/*
 * Builds the common look of the result windows: a tilted portrait on the left, a report panel on
 * the right and a logo above it. Subclasses supply the logo, the overlay and the report lines
 * through ResultLayout. It also gives two animators their Resting and Intro states, one for
 * portrait and panel together and one for the logo, so that each can be played on its own.
 */
using Korvan.Chara.UI;

namespace Korvan;

public abstract partial class GrowthResultWindow
{
    /// <summary>
    /// A state with an empty clip, in which nothing is moved.
    /// </summary>
    private const string Resting = "Resting";
    private const string Intro = "Intro";
    /// <summary>
    /// The resting place of the portrait, used by both the layout and the end of SweepIn, so the
    /// intro ends exactly where the layout puts it. ReportX does the same for the panel.
    /// </summary>
    private const float PortraitX = -280;
    private const float ReportX = 248;

    /// <param name="logoName">A sprite of "ui/growth".</param>
    /// <param name="onPortrait">What lies over the portrait.</param>
    /// <param name="report">The lines of the panel under the logo.</param>
    protected Node ResultLayout(string logoName, Node? onPortrait, params IEnumerable<Node?> report)
    {
        // The overlay is added last so that it lies over the portrait and the small battle figure.
        var portrait = CharaKit.Showcase(out _frameImage,
                Kit.Rays(760).At(0, 72),
                CharaKit.BustUp(out zoomImage, 0.88f),
                Kit.Shape("Shade", "fade_up").Tint(Palette.Shade).DockBottom(128),
                Ui.Part<MotionPreview>().Anchored(Anchor.LowerLeft, 88, 16).Scaled(0.9f).Bind(out motionPreview),
                onPortrait)
            .Size(432, 544).At(PortraitX, 0).Rotated(2).Group();
        var panel = Kit.Panel("Report", report).AsColumn(Kit.Gap).Padding(40, 24).Size(544, 328).At(ReportX, -24).Group();
        var logo = Ui.Image("Logo", Kit.BuiltInSprite($"ui/growth/{logoName}")).Untouchable().At(ReportX, 208);

        var window = Kit.BareWindow(
            Kit.Shape("Glow", "glow").Tint(Palette.Violet).Size(1700, 1200),
            Kit.Rays(1500).Tint(Palette.Sky).Group(0.45f),
            Kit.Shape("Halo", "glow").Tint(Palette.PaleGold).Size(880).At(PortraitX, 0),
            Ui.Layer("Position", portrait, panel)
                .With<Animator>(animator => positionAnimator = WithIntro(animator, SweepIn(portrait, panel))),
            logo.With<Animator>(animator => logoAnimator = WithIntro(animator, Stamp(logo))),
            CharaKit.Sparkles(Screen.BaseWidth, Screen.BaseHeight),
            CharaKit.Confetti().At(ReportX, 208),
            Kit.PrimaryButton("ButtonClose", "OK").AnswersBackKey().At(ReportX, -240));
        // Darkens the backdrop if the window has one, and is skipped otherwise.
        window.Child("BackPanel")?.Tint(Palette.Night.WithAlpha(0.96f));
        return window;
    }

    private static Animator WithIntro(Animator animator, Clip intro) => animator.AddState(Resting, new Clip()).AddState(Intro, intro);

    /// <summary>
    /// The portrait comes in from the left, from -280 - 240 = -520 to -280. The panel follows from
    /// the right, from 248 + 160 = 408 to 248, and starts at 0.2 while the portrait is still
    /// moving.
    /// </summary>
    private static Clip SweepIn(Node portrait, Node panel) => new Clip()
        .Track(portrait, track => track.X((0, PortraitX - 240), (0.45f, PortraitX, Ease.OutBack)).Fade((0, 0), (0.25f, 1)))
        .Track(panel, track => track.X((0.2f, ReportX + 160), (0.6f, ReportX, Ease.OutCubic)).Fade((0.2f, 0), (0.5f, 1)));

    /// <summary>
    /// The logo stays at scale 0 until 0.15, then grows to full size while turning from 12 to 0,
    /// and lands at 0.55, just before the panel stops at 0.6.
    /// </summary>
    private static Clip Stamp(Node logo) => new Clip()
        .Track(logo, track => track.Scale((0.15f, 0), (0.55f, 1, Ease.OutBack)).Rotate((0.15f, 12), (0.55f, 0, Ease.OutBack)));
}

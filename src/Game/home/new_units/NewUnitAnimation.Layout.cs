/*
 * Builds the node tree of the presentation and the clip that drives it. The clip has an opening,
 * from 0 to RESTART_TIME, and a unit passage from there to UnitEndTime, which is replayed by
 * seeking back for each further unit. Marks on the clip call the methods of the class that swap
 * units, and tracks named by shared constants can be muted from there.
 */
using Korvan.Chara.UI;

namespace Korvan;

public sealed partial class NewUnitAnimation
{
    /// <summary>
    /// Must stay later than SKIP_TIME: a skip lands at 8.58 and reaches the change of unit 0.32
    /// seconds later.
    /// </summary>
    private const float UnitEndTime = 8.9f;

    /// <summary>
    /// Both star emitters use these settings, so a change here alters the two bursts together.
    /// </summary>
    private static readonly ParticleSettings StarBurst = new()
    {
        Bursts = [new Burst(36)],
        Radius = (40, 120),
        Lifetime = (0.8f, 1.5f),
        Speed = (320, 760),
        Drag = 1.6f,
        Size = (20, 56),
        Colors = [Color.White, Palette.PaleGold, Palette.Rose, Palette.Sky],
    };

    private Node Layout()
    {
        // The nodes caught in locals are needed only to build the tracks below; those caught in
        // fields are also changed while the clip plays. The root starts inactive until
        // PlayNewUnitAnimation shows it.
        var root = Ui.Image("NewUnitAnimation", Palette.Night,
                Kit.Backdrop("Backdrop", Kit.NightSky),
                Ui.Node("Opening",
                    Kit.Rays(900),
                    Kit.Picture("NewUnitLogo", Kit.BuiltInSprite("ui/home/new_unit_logo")).Bind(out _newUnitLogo)).Bind(out Node opening),
                Kit.Stage("Unit",
                    Ui.Node("Heroine", Kit.Rays(860).At(0, 40), Kit.Picture("BustUp").Bind(out _unitBustUpImage)).Bind(out Node heroine),
                    Ui.Particles("BustUpStars", Kit.Sprite("sparkle"), StarBurst).At(-240, 40).Inactive().Bind(out Node stars),
                    Details().Bind(out Node details)).Bind(out Node unit),
                Ui.Layer("TransitionFlash", Ui.Image("White", Color.White).Untouchable().Stretch()).Bind(out _transitionFlash),
                Ui.Particles("StarParticle", Kit.Sprite("sparkle"), StarBurst).Inactive().Bind(out _starParticle),
                Kit.GlyphButton("SkipButton", "skip", "スキップ", OnClickSkip, Tone.Navy)
                    .Anchored(Anchor.UpperRight, -16, -16).Bind(out _skipButton))
            .Stretch().With<Director>().Bind(out _playDirector).Inactive();

        // The flash is fully white both at UnitEndTime and at RESTART_TIME, which hides the jump
        // between them when a next unit follows. The voice mark reads Shown when it is reached,
        // not when the clip is built, so it speaks for the current unit. ViewUpdate is marked on
        // the clip itself rather than on the event track, because a skip mutes that track and the
        // change of unit must still happen.
        _playDirector.Clip = new Clip()
            .Track(root, track => track.Fade((0, 0), (0.2f, 1), (UnitEndTime, 1), (UnitEndTime + 0.3f, 0)))
            .Track(_transitionFlash, track => track.Fade(
                (0.2f, 1), (0.7f, 0), (RESTART_TIME - 0.3f, 0), (RESTART_TIME, 1), (RESTART_TIME + 0.4f, 0),
                (SKIP_TIME, 0), (UnitEndTime, 1)))
            .Track(opening, track => track
                .Active(0, until: RESTART_TIME)
                .Scale((0.3f, 0), (0.9f, 1, Ease.OutBack), (RESTART_TIME - 0.4f, 1.08f), (RESTART_TIME, 2.4f, Ease.InQuad))
                .Mark(0.3f, () => SoundManager.PlaySe(SoundManager.SE.OpenModal)))
            .Track(unit, track => track.Fade((RESTART_TIME - 0.05f, 0), (RESTART_TIME, 1)))
            .Track(heroine, track => track
                .X((RESTART_TIME, -520), (RESTART_TIME + 0.6f, -250, Ease.OutCubic), (UnitEndTime, -230))
                .Scale((RESTART_TIME, 1.3f), (RESTART_TIME + 0.6f, 1, Ease.OutCubic), (UnitEndTime, 1.04f)))
            .Track(details, track => track.X((RESTART_TIME + 0.4f, 1100), (RESTART_TIME + 1, 280, Ease.OutBack)))
            .Track(StarTrackName, stars, track => track.Active(RESTART_TIME + 0.4f, until: RESTART_TIME + 3))
            .Track(EventTrackName, root, track => track
                .Mark(RESTART_TIME + 0.6f, () => SoundManager.Instance.SoundVoice.PlayGachaVoice(Shown.UnitId))
                .Mark(SKIP_TIME - 0.2f, PlayStarParticle)
                .Mark(SKIP_TIME - 0.1f, ViewUnitMotionUpdate))
            .Mark(UnitEndTime, ViewUpdate);
        return root;
    }

    /// <summary>
    /// The name plate starts empty and the preview without a unit; ShowUnit and the preview calls
    /// fill them for each unit.
    /// </summary>
    private Node Details() =>
        Ui.Node("Details",
            Kit.Picture("Logo", Kit.BuiltInSprite("ui/home/new_unit_logo")).Size(360, 168).At(0, 170),
            Kit.Plate("NamePlate", Kit.Label("UnitName", "", Style.Title).FontSize(34).Stretch(24, 0, 24, 2).Bind(out _unitNameText))
                .Size(496, 80).At(0, 36),
            Kit.Shape("Glow", "glow").Tint(Palette.Sky).Size(400, 280).At(0, -150),
            Ui.Part<MotionPreview>().At(0, -240).Scaled(1.3f).Bind(out _motionPreview));
}

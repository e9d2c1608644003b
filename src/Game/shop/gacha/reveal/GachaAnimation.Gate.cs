/*
 * Builds the whole reveal and stages its first act, from the night sky to the touched gate. Layout
 * creates one clip for the opening and one for the roll, and the builder methods add tracks to
 * them while they create their nodes. The opening ends by showing the touch prompt, whose own
 * short clip ends in FinishTouch. The roll's clip then opens the doors, flies through them and
 * carries on into the hall that Summoning builds.
 */
using Korvan.Common.Effect;

namespace Korvan;

using CircleColor = GachaCircleAnimation.CircleColor;

// The first act: the view sinks from the stars to the gate, its five lanterns light, and it waits to be touched.
public sealed partial class GachaAnimation
{
    /// <summary>
    /// Lanterns light 0.16 seconds apart, so the fifth starts at 1.84 and settles at 2.14, just
    /// before the door wakes at 2.15. Changing one of these times means checking the others.
    /// </summary>
    private const float LanternsAt = 1.2f;
    private const float DoorWakesAt = 2.15f;
    private const float OpeningEndsAt = 2.5f;
    private const float DoorHalfWidth = 150;
    private const float DoorY = -10;
    private const float ArchY = 50;
    private const float ArchRadius = 180;

    /// <summary>
    /// At these speeds and lifetimes a star travels between 350 and 990 units. The picture's turn
    /// of 30 degrees lies along the flight direction of 210.
    /// </summary>
    private static readonly ParticleSettings ShootingStars = new()
    {
        Loops = true,
        Rate = 3,
        Bursts = [new Burst(3)],
        Area = new Vector2(1400, 300),
        Direction = 210,
        Rotation = 30,
        Speed = (700, 1100),
        Lifetime = (0.5f, 0.9f),
        Size = (90, 200),
        FadeIn = 0.3f,
    };

    private Node Layout()
    {
        // Both clips must exist before any node is built, because the builders below write their
        // tracks into them.
        var (opening, roll) = (new Clip(), new Clip());
        // Children further down lie on top, so the skip button has to follow the tap area that
        // covers the screen, or taps on it would count as OnClickNext.
        var root = Ui.Image("GachaAnimation", Palette.Night,
                Opening(opening, roll).With<Director>().Bind(out _openingDirector),
                Prompt(roll),
                Summoning(roll).With<Director>().Bind(out _rollDirector),
                Ui.Image("TapArea", Color.Clear).Stretch().OnTap(OnClickNext),
                Ui.Part<GachaFadeAnimation>().Bind(out _fadeAnimation),
                Kit.GlyphButton("SkipButton", "skip", "スキップ", OnClickSkip, Tone.Navy).Anchored(Anchor.UpperRight, -16, -16)
                    .Bind(out _skipButton))
            .Stretch();

        // SetupDoorImage runs at the moment the waking glow is at its largest and still opaque,
        // which covers the doors while they change.
        _openingDirector.Clip = opening
            .Mark(LanternsAt, () => SoundManager.PlaySe(SoundManager.SE.Gacha1))
            .Mark(DoorWakesAt, SetupDoorImage)
            .Mark(OpeningEndsAt, ShowTouchWaitObj)
            .Mark(OpeningEndsAt, FinishOpening);
        _rollDirector.Clip = roll;
        return root;
    }

    /// <summary>The sky and the gate. The roll's timeline opens the doors and flies through them.</summary>
    private Node Opening(Clip opening, Clip roll)
    {
        // The opening moves the layers inside World and the roll scales World itself, so the two
        // clips never set the same value on one node.
        var layer = Ui.Layer("Opening",
            Ui.Layer("World",
                Ui.Layer("Sky", Kit.Backdrop("Stars", GachaFx.Sprite("sky"))).Bind(out Node sky),
                Fx.Particles("ShootingStars", "slash", ShootingStars).At(200, 260),
                GachaFx.Picture("clouds").Bind(out Node farClouds),
                Ui.Node("Shrine", Gate(opening, roll).With(new GachaShakeAnimation { _strength = 5 }).Bind(out _shake))
                    .Bind(out Node shrine),
                GachaFx.Picture("clouds_near").Bind(out Node nearClouds),
                CharaKit.Sparkles(1200, 560)).Bind(out Node world),
            Ui.Image("Night", Palette.Night).Stretch().Bind(out Node night));

        // Nearer layers travel further in the same 1.6 seconds, which gives depth: the far clouds
        // rise 410 units, the shrine 760 and the near clouds 900. The shrine goes on growing until
        // the opening ends.
        opening
            .Track(night, track => track.Fade((0, 1), (0.4f, 0)).Active(0, until: 0.4f))
            .Track(sky, track => track.Scale((0, 1.5f), (1.6f, 1, Ease.InOutCubic)).Y((0, -150), (1.6f, 0, Ease.InOutCubic)))
            .Track(farClouds, track => track.Y((0, -640), (1.6f, -230, Ease.InOutCubic)))
            .Track(shrine, track => track.Y((0, -760), (1.6f, 0, Ease.InOutCubic)).Scale((0, 0.7f), (OpeningEndsAt, 0.98f, Ease.OutSine)))
            .Track(nearClouds, track => track.Y((0, -1200), (1.6f, -300, Ease.InOutCubic)));
        // The world swells to 4.5 times its size and vanishes at HallAt, the moment the hall
        // appears under a white flash. The two shake marks take their target from _shake right
        // here, so the gate must already have been built and bound above.
        roll.Track(world, track => track.Scale((0.7f, 1), (HallAt, 4.5f, Ease.InCubic)).Active(0, until: HallAt))
            .Mark(0, _shake.Shake)
            .Mark(0.5f, _shake.Stop);
        return layer;
    }

    private Node Gate(Clip opening, Clip roll)
    {
        // The children run from back to front: the doorway, the two leaves that hide it, the
        // gate's frame over their edges, and then the lanterns and lights.
        var gate = Ui.Node("Gate",
            GachaFx.Glow(1000, Palette.Violet),
            Ui.Node("SpecialAura",
                GachaFx.RainbowRays(1500),
                GachaFx.Burst(CircleColor.Rainbow, 70, 700),
                GachaFx.Sparks(CircleColor.Rainbow, new() { Loops = true, Rate = 40, Radius = 220, Speed = (120, 300), Size = (20, 48) }))
                .Bind(out _specialAura),
            GachaFx.Picture("doorway").At(0, DoorY),
            Leaf(0, roll),
            Leaf(1, roll),
            GachaFx.Picture("gate").At(0, -20),
            Ui.Node("Lanterns", Ui.Repeat(5, index => Lantern(index, opening))).At(0, ArchY),
            GachaFx.Glow(1100, Color.White).Bind(out Node waking),
            Ui.Node("Light", Kit.Rays(1400).Tint(Palette.Gold.WithAlpha(0.45f)).Additive(), GachaFx.Glow(560, Palette.Gold))
                .Bind(out Node light),
            Fx.Shape("flash", 320, 320).Bind(out Node unlocking),
            GachaFx.Burst(CircleColor.Gold, 60, 600).Additive().Bind(out Node sparks));

        // The glow swells from 1.9 to 2.15 seconds and fades until 2.75, so it is still fading
        // when the touch prompt appears at 2.5.
        opening.Track(waking, track => track
            .Active(DoorWakesAt - 0.25f, until: DoorWakesAt + 0.6f)
            .Scale((DoorWakesAt - 0.25f, 0), (DoorWakesAt, 1.2f, Ease.InQuad))
            .Fade((DoorWakesAt, 1), (DoorWakesAt + 0.6f, 0)));
        // The golden light starts at 0.35 seconds, just before the leaves swing, and grows past
        // the moment they stand open, so that it seems to pour out between them.
        roll.Track(unlocking, track => track.Swell(0.02f, 0.45f, 0.2f, 1.6f).Rotate((0, 0), (0.5f, 90, Ease.OutCubic)))
            .Track(light, track => track.Active(0.35f).Scale((0.35f, 0.1f), (1.3f, 1, Ease.InOutSine)))
            .Track(sparks, track => track.Active(0.45f));
        return gate;
    }

    private Node Leaf(int side, Clip roll)
    {
        // Each leaf is the left one, hinged on its left edge; the right one's hinge is turned over.
        var leaf = Ui.Image("Door", _doorSprites[0]).Pivoted(Anchor.MiddleLeft).Bind(out _doorImages[side]);
        // The leaf gives a little, holds until 0.4 seconds and then narrows to a tenth of its
        // width. As its pivot is the hinge edge, this looks like a door swinging open.
        roll.Track(leaf, track => track.ScaleX((0.15f, 1), (0.25f, 0.96f), (0.4f, 0.96f), (1.1f, 0.1f, Ease.InOutCubic)));
        var facing = side == 0 ? 1 : -1;
        // Side 0 hangs at -150 and reaches right; side 1 hangs at 150 and its scale of -1 makes it
        // reach left, so the two meet in the middle.
        return Ui.Node("Hinge", leaf).At(-facing * DoorHalfWidth, DoorY).Scaled(facing, 1);
    }

    private static Node Lantern(int index, Clip opening)
    {
        var litAt = LanternsAt + index * 0.16f;
        var lantern = Ui.Node("Lantern", GachaFx.Glow(170, Palette.Orange), Kit.Icon("star", 46), GachaFx.Burst(CircleColor.Gold, 10, 90));
        opening.Track(lantern, track => track.Active(litAt).Scale((litAt, 2.2f), (litAt + 0.3f, 1, Ease.OutBack)));
        // The angles run 162, 126, 90, 54 and 18 degrees, an even arch from left to right. The
        // third lantern sits at its top, at (0, 180), and the first at about (-171, 56).
        var place = Toward(162 - index * 36) * ArchRadius;
        return lantern.At(place.X, place.Y);
    }

    private Node Prompt(Clip roll)
    {
        var prompt = Ui.Node("Touch",
            Fx.Shape("ring", 200, 200).Bind(out Node ripple),
            Kit.Icon("pointer", 72).At(0, 116).With(new GachaTapAnimation { _targetPos = 92 }),
            Ui.Column("Words", 0,
                Ui.Node("Tap", Lumagen.TapText.BuildAround(Lumagen.TapText.Centre).Scaled(1.3f)).Size(224, 64),
                Kit.Label("Hint", "扉をタップしてください", Style.Gold)).At(0, -244).Bind(out Node words));

        // The loop lasts one second. The words end at the scale they began with and the ripple has
        // faded out by then, so the restart does not show.
        _touchWaitAnimator = prompt.Add<Animator>().AddState("Wait", new Clip(loop: true)
            .Track(ripple, track => track.Scale((0, 0.6f), (1, 1.7f, Ease.OutCubic)).Fade((0.3f, 1), (1, 0)))
            .Track(words, track => track.Scale((0, 1), (0.5f, 1.07f, Ease.InOutSine), (1, 1, Ease.InOutSine))));
        _touchAnimationDirector = prompt.Add<Director>();
        _touchAnimationDirector.Clip = new Clip()
            .Track(prompt, track => track.Scale((0, PromptStartScale), (0.3f, 1, Ease.OutCubic)).Fade((0, 0), (0.3f, 1)))
            .Mark(0.3f, FinishTouch);

        // The touch clip fades the prompt and the roll fades this holder around it, so neither
        // overwrites the other's fade.
        var holder = Ui.Node("Prompt", prompt);
        roll.Track(holder, track => track.Fade((0, 1), (0.15f, 0)).Active(0, until: 0.15f));
        return holder;
    }

    /// <summary>
    /// Gives the unit vector for an angle counted anticlockwise from the right: 0 is (1, 0) and 90
    /// is (0, 1). The lanterns and the balls' spiral are both placed with it.
    /// </summary>
    private static Vector2 Toward(float degrees) =>
        new(float.Cos(float.DegreesToRadians(degrees)), float.Sin(float.DegreesToRadians(degrees)));
}

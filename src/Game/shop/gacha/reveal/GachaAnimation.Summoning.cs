/*
 * Stages the second act of the reveal on the roll's clip, which Layout passes to Summoning. At
 * HallAt the hall replaces the gate, light gathers in the circle, two heroines may cut in, and the
 * balls fly out before the centre ball sets off the finale. SkipUnless jumps over the stretches
 * this roll has no use for, and FinishRoll ends the act. The nodes are built once, while the flags
 * and _ratites are read as the clip plays, so they have to be set before the roll starts.
 */
using Korvan.Common.Effect;

namespace Korvan;

using CircleColor = GachaCircleAnimation.CircleColor;

// The second act, behind the gate: the circle gathers light, the heroines cut in, and the balls fly out.
public sealed partial class GachaAnimation
{
    private const float CutinTime = 1.4f;
    private const float BallInterval = 0.11f;
    /// <summary>
    /// Each time builds on the one before: the hall at 1.5 seconds, the cut-ins at 2.5 and 3.9, the
    /// balls at 5.3. Moving one shifts all that follow, and HallAt also ends the flight through the
    /// gate.
    /// </summary>
    private const float HallAt = 1.5f;
    private const float SeldiAt = HallAt + 1;
    private const float NerkaAt = SeldiAt + CutinTime;
    private const float BallsAt = NerkaAt + CutinTime;
    private const float CentreBallAt = BallsAt + CentreSlot * BallInterval + 0.3f;
    private const float RollEndsAt = CentreBallAt + 1.1f;
    private const float RingRadius = 232;

    /// <summary>
    /// Light flies inwards for 372 to 456 units from a radius of 380 to 520, so it shrinks away
    /// close to the circle's centre.
    /// </summary>
    private static readonly ParticleSettings Gathering = new()
    {
        Loops = true,
        Rate = 70,
        Radius = (380, 520),
        Speed = (-760, -620),
        Lifetime = 0.6f,
        Size = (20, 44),
        EndScale = 0.3f,
        FadeIn = 0.3f,
        FadeOut = 0.1f,
    };

    private static readonly ParticleSettings SpeedLines = new()
    {
        Loops = true,
        Rate = 60,
        Bursts = [new Burst(14)],
        Area = new Vector2(1800, 320),
        Direction = 180,
        Speed = (1400, 2400),
        Lifetime = 0.35f,
        Size = (80, 240),
        FadeIn = 0.2f,
    };

    private Node Summoning(Clip roll)
    {
        // For each heroine, slot 0 holds the figure that cheers during the finale and slot 1 her
        // cut-in. The finales are built in the order of the CircleColor values, so a colour's
        // number is also its index.
        var layer = Ui.Layer("Roll",
            Ui.Layer("Hall",
                Ui.Layer("Shrine", Kit.Backdrop("gacha")).Bind(out Node shrine),
                Ui.Image("Dusk", Palette.Dim.WithAlpha(0.72f)).Stretch().Bind(out Node dusk),
                Ui.Node("Finale", Ui.Repeat(3, color => Finale((CircleColor)color)).BindAll(out _finales)).Bind(out Node finale),
                GachaFx.Picture("circle").Size(420).Tint(Palette.Sky).Additive().With<GachaCircleAnimation>().Bind(out _rollCircle),
                GachaFx.Sparks(CircleColor.White, Gathering).Bind(out Node gathering),
                Ui.Node("Core", GachaFx.Glow(420, Palette.Sky), Fx.Shape("flash", 150, 150)).Bind(out Node core),
                Cheer("seldi", side: -1, roll).Bind(out _seldiCutins[0]),
                Cheer("nerka", side: 1, roll).Bind(out _nerkaCutins[0]),
                Ui.Node("Balls", Ui.Repeat(SlotCount, slot => BallSlot(slot, roll)).BindAll(out _balls)),
                Fx.Shape("ring", 400, 400).Bind(out Node shockwave),
                Cutin("seldi", "いっくよー！", Palette.Rose, SeldiAt, side: -1, roll).Bind(out _seldiCutins[1]),
                Cutin("nerka", "星よ、応えて。", Palette.Violet, NerkaAt, side: 1, roll).Bind(out _nerkaCutins[1])).Bind(out Node hall),
            GachaFx.Flash().Bind(out Node flash));

        // The flash is fully white at HallAt, where the world gives way to the hall, and rises
        // again to 0.7 when the centre ball appears. For a single result the clip leaps to 0.3
        // seconds before that ball, which is still ahead of the mark for its sound at 0.25 seconds
        // before.
        roll.Track(hall, track => track.Active(HallAt))
            .Track(flash, track => track.Fade(
                (HallAt - 0.35f, 0), (HallAt, 1), (HallAt + 0.4f, 0),
                (CentreBallAt - 0.05f, 0), (CentreBallAt, 0.7f), (CentreBallAt + 0.3f, 0)))
            .Track(shrine, track => track.Scale((HallAt, 1), (SeldiAt, 1.25f, Ease.OutCubic)))
            .Track(dusk, track => track.Fade((HallAt + 0.2f, 0.2f), (SeldiAt, 1)))
            .Track(gathering, track => track.Active(HallAt, until: CentreBallAt))
            .Track(core, track => track
                .Active(HallAt, until: CentreBallAt)
                .Scale((HallAt, 0), (SeldiAt, 1.2f), (CentreBallAt - 0.3f, 1.2f), (CentreBallAt, 0.2f, Ease.InBack)))
            .Track(finale, track => track.Active(CentreBallAt).Scale((CentreBallAt, 0.4f), (CentreBallAt + 0.4f, 1, Ease.OutCubic)))
            .Track(shockwave, track => track.Swell(CentreBallAt, 0.6f, 0.2f, 3.6f))
            .Mark(HallAt, ShowCircle)
            .Mark(SeldiAt, PlaySeldiVoice)
            .Mark(SeldiAt, () => SkipUnless(_seldiCutin, NerkaAt))
            .Mark(NerkaAt, PlayNerkaVoice)
            .Mark(NerkaAt, () => SkipUnless(_nerkaCutin, BallsAt))
            .Mark(BallsAt, () => PlayBallSe(iIsSingle: false))
            .Mark(BallsAt, () => SkipUnless(_ratites.Length > 1, CentreBallAt - 0.3f))
            .Mark(CentreBallAt - 0.25f, () => PlayBallSe(iIsSingle: true))
            .Mark(CentreBallAt, PlayFinaleSe)
            .Mark(RollEndsAt, FinishRoll);
        return layer;
    }

    /// <summary>Leaps over a stretch of the roll's timeline that has nothing to show this time.</summary>
    private void SkipUnless(bool isWanted, float to)
    {
        if (!isWanted)
        {
            // With no cut-in for Seldi, for example, the clip goes from 2.5 straight to 3.9
            // seconds. The director is looked up only now, because Layout binds it after Summoning
            // has already added the marks.
            _rollDirector.Seek(to);
        }
    }

    /// <summary>
    /// A higher colour gets more sparks with a wider reach: 30 to 420, 70 to 620 and 120 to 820.
    /// The last case takes any value other than white and gold.
    /// </summary>
    private static Node Finale(CircleColor color) => color switch
    {
        CircleColor.White => Ui.Node("White", GachaFx.Glow(900, Palette.DeepBlue), GachaFx.Burst(color, 30, 420)),
        CircleColor.Gold => Ui.Node("Gold",
            Kit.Rays(1300).Tint(Palette.Gold), GachaFx.Glow(800, Palette.Orange.WithAlpha(0.6f)), GachaFx.Burst(color, 70, 620)),
        _ => Ui.Node("Rainbow",
            GachaFx.RainbowRays(1900),
            GachaFx.Burst(color, 120, 820),
            GachaFx.Sparks(color, new() { Loops = true, Rate = 70, Radius = 120, Speed = (300, 700), Size = (24, 60) })),
    };

    private Node BallSlot(int slot, Clip roll)
    {
        var node = Ui.Node($"BallSlot{slot}");
        // Ring balls start one interval apart, so slot 3 appears at 5.3 + 3 * 0.11 = 5.63 seconds.
        // The centre ball has its own later time, grows larger and does not travel.
        var at = slot == CentreSlot ? CentreBallAt : BallsAt + slot * BallInterval;
        roll.Track(node, track => track.Active(at).Scale((at, 0.2f), (at + 0.4f, slot == CentreSlot ? 1.7f : 1, Ease.OutBack)));
        if (slot != CentreSlot)
        {
            // The way runs from 0 to 1 and the position is worked out anew at each step, so it
            // follows the number of results in this roll although the track was made beforehand.
            roll.Track(node, track => track.Value(
                way => node.AnchoredPosition = OnSpiral(slot, way), (at, 0), (at + 0.55f, 1, Ease.OutCubic)));
        }

        return node;
    }

    /// <summary>A point on a ball's way out to the ring, which the balls share evenly however many there are.</summary>
    private Vector2 OnSpiral(int slot, float way)
    {
        // The lower bound of 1 prevents a division by zero when there are no results. Math.Max
        // keeps the upper bound from falling below it, on which Math.Clamp would throw.
        var onRing = Math.Clamp(_ratites.Length, 1, Math.Max(1, CentreSlot - FirstSlot));
        // At way 1 the first ball stands at the top of the ring and the others follow clockwise:
        // four balls stand at 90, 0, -90 and -180 degrees. On the way out the angle lags by up to
        // 110 degrees, so halfway the first ball is at 145 degrees and 116 units from the centre.
        return Toward(90 - 360f * (slot - FirstSlot) / onRing + 110 * (1 - way)) * RingRadius * way;
    }

    /// <summary>A slanting band on which a heroine dashes in from one side (-1 is the left) with her line.</summary>
    private static Node Cutin(string heroine, string line, Color color, float at, int side, Clip roll)
    {
        // The minus signs mirror the whole band by side: the figure faces into the screen, and the
        // speed lines stream against her dash.
        var shown = Ui.Layer("Shown",
            Ui.Image("Dim", Palette.Shade).Stretch(),
            Ui.Image("Band", color,
                    Kit.Shape("Sheen", "fade_up").Tint(Palette.PaleGold.WithAlpha(0.7f)).Stretch(),
                    Fx.Particles("SpeedLines", "slash", SpeedLines).Scaled(-side, 1),
                    Ui.Image("Trim", Palette.PaleGold).DockTop(8, -16),
                    Ui.Image("Trim", Palette.PaleGold).DockBottom(8, -16))
                .Size(2000, 360).Rotated(-side * 8).Bind(out Node band),
            GachaFx.Picture($"cutin_{heroine}").Anchored(Anchor.LowerCenter).Scaled(-side * 1.2f, 1.2f).Bind(out Node figure),
            Kit.Label("Line", line, Style.Banner).FontSize(64).Rotated(-side * 8).At(0, 56).Bind(out Node words),
            GachaFx.Flash().Bind(out Node flash));

        // For a start at 2.5 these are 2.8, 3.7 and 3.9 seconds. The end is exactly when the next
        // part of the roll begins, so cut-ins follow each other without a gap or overlap.
        var (settled, leaves, end) = (at + 0.3f, at + CutinTime - 0.2f, at + CutinTime);
        roll.Track(shown, track => track.Active(at, until: end))
            .Track(flash, track => track.Fade((at, 0.6f), (at + 0.15f, 0)))
            .Track(band, track => track.ScaleY((at, 0), (at + 0.2f, 1, Ease.OutBack), (leaves, 1), (end, 0, Ease.InCubic)))
            .Track(figure, track => track
                .X((at, side * 1200), (settled, side * 260, Ease.OutCubic), (leaves, side * 210), (end, -side * 1200, Ease.InCubic)))
            .Track(words, track => track
                .X((at + 0.1f, -side * 1200), (settled + 0.1f, -side * 320, Ease.OutCubic), (leaves, -side * 300))
                .Fade((leaves, 1), (end - 0.1f, 0)));
        // The clip switches the inner node on and off, which leaves the active state of this outer
        // one free to hide the cut-in for a whole roll.
        return Ui.Layer($"Cutin_{heroine}", shown);
    }

    /// <summary>A heroine who has cut in stays to cheer beside the circle.</summary>
    private static Node Cheer(string heroine, int side, Clip roll)
    {
        var figure = GachaFx.Picture($"cheer_{heroine}").At(side * 410, 0);
        // She springs up from below when the centre ball appears, overshoots a little and comes to
        // rest at -90 after 0.45 seconds.
        roll.Track(figure, track => track.Active(CentreBallAt).Y((CentreBallAt, -640), (CentreBallAt + 0.45f, -90, Ease.OutBack)));
        return Ui.Node($"Cheer_{heroine}", figure);
    }
}

/*
 * Lays out four timeline effects for units on the field, registered as templates by path:
 * entering, leaving, being hit and collapsing. Each puts its shapes and particles under a root
 * whose scale offsets the scale it is played at, so the sizes below can be read as pixels of the
 * unit's picture. Smoke, Stamp and Stars are shared starting points that the layouts adjust with
 * overrides. Particles run on their own lifetimes, so a clip has to last at least as long as the
 * particles it is meant to show.
 */
namespace Korvan.Common.Effect;

/// <summary>What happens to a unit on the field. Each is drawn for a picture 140 by 160, and played at a scale to suit.</summary>
internal static class UnitEffectLayouts
{
    /// <summary>
    /// The size on screen is the drawn size times the play scale over this one. Played at 84, which
    /// is 140 * 0.6, the effect comes out just as drawn.
    /// </summary>
    private static readonly Vector2 EnterScale = new(140 * 0.6f);
    /// <summary>
    /// The axes differ, 98 by 64, so a play scale of those proportions does not distort the
    /// drawing.
    /// </summary>
    private static readonly Vector2 ExitScale = new(140 * 0.7f, 160 * 0.4f);
    /// <summary>
    /// About 29.9. Raising it makes the hit smaller on screen, as it divides the play scale.
    /// </summary>
    private static readonly Vector2 HitScale = new(64 * 140 / 300f);

    // Played at 75, so a collapse comes out half as large again as it is drawn.
    private static readonly Vector2 CollapseScale = new(50);

    // A single particle, so that each blow lands at an angle of its own.
    private static readonly ParticleSettings Stamp = new() { Lifetime = 0.2f, Speed = 0, FadeOut = 0.3f };

    /// <summary>
    /// Each puff brakes through Drag and shrinks to half its size. Users override size, speed and
    /// direction but keep the lifetime, so lengthening it here affects Exit and FallDown alike.
    /// </summary>
    private static readonly ParticleSettings Smoke = new()
    {
        Lifetime = (0.35f, 0.55f),
        Speed = (90, 190),
        Drag = 4,
        Size = (48, 72),
        EndScale = 0.5f,
        FadeOut = 0.4f,
    };

    /// <summary>
    /// Sparkles are released for 0.4 seconds and live at most 0.42, so the last is gone by 0.82,
    /// just inside the 0.85 of Enter's clip.
    /// </summary>
    private static readonly ParticleSettings RisingSparkles = new()
    {
        Duration = 0.4f,
        Rate = 32,
        Area = new Vector2(110, 20),
        Direction = 90,
        Speed = (240, 460),
        Lifetime = (0.3f, 0.42f),
        Size = (16, 30),
        EndScale = 0.3f,
        Colors = [Color.White, Palette.PaleGold, Palette.Sky],
    };

    // The unit steps out after half a second, just as the pillar closes in a flash.
    [Template("Prefabs/Effect/Login_Effect")]
    private static Node Enter() => TimelineEffect.Of(
        Fx.Root(EnterScale,
            Fx.Shape("seal", 170, 54).Bind(out Node seal),
            Fx.Shape("pillar", 124, 260).Pivoted(Anchor.LowerCenter).At(0, -14).Bind(out Node pillar),
            Fx.Particles("Sparkles", "sparkle", RisingSparkles),
            Fx.Shape("flash", 200, 200).At(0, 76).Bind(out Node flash),
            Fx.Shape("ring", 200, 60, Palette.PaleGold).Bind(out Node ring)),
        new Clip(0.85f)
            .Track(seal, track => track.Scale((0, 0.2f), (0.2f, 1, Ease.OutBack)).Fade((0.55f, 1), (0.8f, 0)))
            .Track(pillar, track => track
                .ScaleY((0.05f, 0), (0.3f, 1, Ease.OutCubic))
                .ScaleX((0.05f, 0.6f), (0.45f, 1), (0.65f, 0, Ease.OutQuad)))
            .Track(flash, track => track.Swell(0.4f, 0.3f, 0.5f, 1.15f))
            .Track(ring, track => track.Swell(0.48f, 0.35f, 0.5f, 1.3f)));

    /// <summary>
    /// The wisp sets the length: it stays invisible until 0.1, then climbs from 70 to 190 while
    /// swaying 10 to the right and 8 to the left, and is gone at 0.75. The smoke, at 0.55 at most,
    /// and the stars, at 0.6, have died by then.
    /// </summary>
    [Template("Prefabs/Effect/Logout_Effect")]
    private static Node Exit() => TimelineEffect.Of(
        Fx.Root(ExitScale,
            Fx.Shape("ring", 180, 52).At(0, 10).Bind(out Node ring),
            Fx.Burst("Smoke", "puff", 9, Smoke with { Radius = 20, Size = (60, 88) }).At(0, 64),
            Fx.Shape("flash", 150, 150).At(0, 70).Bind(out Node flash),
            Fx.Shape("wisp", 44, 60).Bind(out Node wisp),
            Fx.Burst("Stars", "star", 5, Stars(260) with { Direction = (30, 150), Lifetime = (0.45f, 0.6f) }).At(0, 80)),
        new Clip()
            .Track(ring, track => track.Swell(0, 0.4f, 0.3f, 1.2f))
            .Track(flash, track => track.Swell(0, 0.2f, 0.6f, 1.2f))
            .Track(wisp, track => track
                .Y((0.1f, 70), (0.75f, 190, Ease.OutQuad))
                .X((0.1f, 0), (0.4f, 10, Ease.InOutSine), (0.75f, -8, Ease.InOutSine))
                .Fade((0.1f, 0), (0.2f, 1), (0.5f, 1), (0.75f, 0))));

    // Hits are played again, so the clip wakes the bursts that switched themselves off.
    [Template("Prefabs/Effect/Hit_Effect")]
    private static Node Hit() => TimelineEffect.Of(
        Fx.Root(HitScale,
            Fx.Shape("ring", 120, 120, Palette.PaleGold).Bind(out Node ring),
            Fx.Burst("Impact", "impact", 1, Stamp with { Size = 96, EndScale = 1.35f, Rotation = (0, 360) }).Bind(out Node impact),
            Fx.Burst("Slash", "slash", 1, Stamp with { Size = 120, EndScale = 1.6f, Rotation = (20, 160) }).Bind(out Node slash),
            Fx.Burst("Stars", "star", 3, Stars(330) with { Lifetime = (0.24f, 0.32f) }).Bind(out Node stars)),
        new Clip(0.36f)
            .Track(ring, track => track.Swell(0, 0.28f, 0.3f, 1.1f))
            .Track(impact, track => track.Active(0))
            .Track(slash, track => track.Active(0))
            .Track(stars, track => track.Active(0)));

    /// <summary>
    /// The two dust bursts mirror each other, 150 to 180 degrees on the left and 0 to 30 on the
    /// right, so they spread low along the ground. The clip's 0.6 seconds outlast the ring, which
    /// ends at 0.4, and the longest puff, at 0.55. At the play scale of 75 the ring, drawn 200
    /// wide, measures 300.
    /// </summary>
    [Template("Prefabs/Effect/FallDown_Effect")]
    private static Node FallDown() => TimelineEffect.Of(
        Fx.Root(CollapseScale,
            Fx.Shape("ring", 200, 52, Palette.Well).Bind(out Node ring),
            Fx.Burst("Cloud", "puff", 14, Smoke with { Area = new Vector2(70, 130), Size = (70, 104), Speed = (30, 110) }).At(0, 70),
            Fx.Burst("DustLeft", "puff", 4, Smoke with { Direction = (150, 180), Speed = (120, 320), Colors = [Palette.Well] }).At(-16, 14),
            Fx.Burst("DustRight", "puff", 4, Smoke with { Direction = (0, 30), Speed = (120, 320), Colors = [Palette.Well] }).At(16, 14),
            Fx.Burst("Stars", "star", 4, Stars(320) with { Direction = (50, 130), Lifetime = 0.5f })),
        new Clip(0.6f).Track(ring, track => track.Swell(0, 0.4f, 0.3f, 1.2f)));

    /// <summary>
    /// The given speed is the upper bound, and the slowest star has 70 percent of it: 320 gives 224
    /// to 320. Gravity bends the flight back down, so a star sent straight up at 260 peaks after
    /// 260 / 600, about 0.43 seconds.
    /// </summary>
    private static ParticleSettings Stars(float speed) => new()
    {
        Radius = 14,
        Speed = (speed * 0.7f, speed),
        Gravity = new Vector2(0, -600),
        Size = (20, 30),
        EndScale = 0.5f,
        FadeOut = 0.25f,
    };
}

/*
 * Lays out the three stages of the level-up light as templates registered by path. Start and End
 * are timelines with a finite clip, while Move is a particle system that loops. They share
 * WorldScale, which fits shapes drawn in pixels to world units, and the Sparkles settings, which
 * each stage adjusts with its own overrides.
 */
namespace Korvan.Common.Effect;

/// <summary>The light that gathers on the level-up button, flies to the level and bursts there. They are played in world units.</summary>
internal static class CostEffectLayouts
{
    private static readonly Vector2 WorldScale = new(64);

    private static readonly ParticleSettings Sparkles = new()
    {
        Lifetime = (0.3f, 0.45f),
        Size = (18, 34),
        EndScale = 0.3f,
        Colors = [Color.White, Palette.PaleGold, Palette.Gold],
    };

    /// <summary>
    /// The negative speed draws the sparkles inwards: born 80 to 100 from the centre, they cover
    /// 290 * 0.28, about 81, and so die close to it as the ring shrinks and the core grows.
    /// </summary>
    [Template("Prefabs/Effect/CostLevelUpStart_Effect")]
    private static Node Start() => TimelineEffect.Of(
        Fx.Root(WorldScale,
            Fx.Shape("ring", 190, 190, Palette.PaleGold).Bind(out Node ring),
            Fx.Burst("Sparkles", "sparkle", 12, Sparkles with { Radius = (80, 100), Speed = -290, Lifetime = 0.28f, FadeIn = 0.3f }),
            Fx.Shape("flash", 110, 110).Bind(out Node core)),
        new Clip()
            .Track(ring, track => track.Scale((0, 1), (0.3f, 0.15f, Ease.InQuad)).Fade((0, 0), (0.1f, 1)))
            .Track(core, track => track.Scale((0, 0.2f), (0.3f, 1, Ease.InQuad))));

    /// <summary>
    /// StaysBehind leaves the trail where it was shed while the light moves on. As the particles
    /// loop, the effect does not run out by itself.
    /// </summary>
    [Template("Prefabs/Effect/CostLevelUpMove_Effect")]
    private static Node Move() => ParticleSystemEffect.Of(
        Fx.Root(WorldScale,
            Fx.Particles("Trail", "sparkle", Sparkles with { Loops = true, Rate = 90, Speed = (40, 120), StaysBehind = true })
                .Containing(Fx.Shape("flash", 84, 84), Fx.Shape("star", 36, 36).With<Spin>(spin => spin.DegreesPerSecond = -540))));

    /// <summary>
    /// The clip is longer than its tracks, which end at 0.45, so that the stars can live out their
    /// 0.5 seconds.
    /// </summary>
    [Template("Prefabs/Effect/CostLevelUpEnd_Effect")]
    private static Node End() => TimelineEffect.Of(
        Fx.Root(WorldScale,
            Fx.Shape("flash", 170, 170).Bind(out Node flash),
            Fx.Shape("ring", 170, 170, Palette.Gold).Bind(out Node ring),
            Fx.Burst("Stars", "star", 9, Sparkles with { Speed = (240, 380), Drag = 4, Lifetime = 0.5f, Colors = [Color.White] })),
        new Clip(0.55f)
            .Track(flash, track => track.Swell(0, 0.45f, 0.6f, 1.1f))
            .Track(ring, track => track.Swell(0, 0.45f, 0.2f, 1.1f)));
}

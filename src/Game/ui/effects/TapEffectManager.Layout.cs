/*
 * Builds the particle nodes that the other half of TapEffectManager drives: a ripple and a burst
 * made once, and a trail made from a template for each touch index.
 */
namespace Korvan.Common.Effect;

public sealed partial class TapEffectManager
{
    private const int AboveEverything = short.MaxValue - 1;

    private static readonly ParticleSettings Sparkles = new()
    {
        Lifetime = (0.3f, 0.45f),
        Size = (14, 26),
        EndScale = 0.2f,
        Colors = [Color.White, Palette.PaleGold, Palette.Rose, Palette.Sky],
        StaysBehind = true,
    };

    private static readonly ParticleSettings Ripple = new() { Lifetime = 0.3f, Speed = 0, Size = 24, EndScale = 3.4f, StaysBehind = true };

    private static Node TrailLayout() =>
        Fx.Particles("Trail", "sparkle", Sparkles with { Loops = true, Rate = 36, Speed = (10, 50), Gravity = new Vector2(0, -120) })
            .With<LoopEffect>();

    /// <summary>
    /// The burst's count of 7 is read back in OnCreated as the number to emit per touch. Its
    /// emitter neither plays on enable nor switches its node off, because Burst calls Emit on it
    /// directly.
    /// </summary>
    private Node Layout() =>
        Ui.Canvas(nameof(TapEffectManager),
            Fx.Burst("Ripple", "ring", 1, Ripple).With<TapEffect>().Inactive().Bind(out _ripple),
            Fx.Burst("Burst", "sparkle", 7, Sparkles with { Radius = 8, Speed = (120, 220), Drag = 4 })
                .Set<ParticleEmitter>(emitter => emitter.PlaysOnEnable = emitter.DeactivatesWhenDone = false).Bind(out _TapEffect))
        .SortOrder(AboveEverything);
}

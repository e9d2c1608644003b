/*
 * Builds the boss shock wave and the animator that Play triggers. The animator rests in an idle
 * state that keeps the parts inactive, runs the shock wave on the trigger and then falls back to
 * idle.
 */
using Korvan.Common.Effect;

namespace Korvan.AppBattle.Effects;

public sealed partial class SpawnBossEffect
{
    /// <summary>
    /// Must cover the last wave, which starts at 0.44 and runs 0.8, ending at 1.24. Later or longer
    /// tracks would be cut off.
    /// </summary>
    private const float Seconds = 1.3f;

    private static readonly ParticleSettings Shards = new()
    {
        Radius = 60,
        Speed = (700, 1500),
        Drag = 2.5f,
        Lifetime = (0.6f, 1),
        Size = (36, 72),
        EndScale = 0.3f,
        Colors = [Palette.Rose, Palette.Violet, Color.White],
    };

    [Template("Prefabs/Battle/Effects/SpawnBossEffect")]
    private Node Layout()
    {
        var waves = Ui.Repeat(3, _ => Fx.Shape("shockwave", 512, 512));
        var parts = Ui.Node("Parts", waves).Containing(
            Fx.Shape("flash", 620, 620).Bind(out Node flash),
            Fx.Burst("Shards", "sparkle", 22, Shards)).Inactive();

        // The mark clears _isTriggered once the state has been entered. Until then the flag keeps
        // IsPlaying true between the trigger and the state change.
        var shockwave = new Clip()
            .Mark(0, () => _isTriggered = false)
            .Track(parts, track => track.Active(0, Seconds))
            .Track(flash, track => track.Swell(0, 0.4f, 0.4f, 1.2f));
        foreach (var (index, wave) in waves.Index())
        {
            // The waves start at 0, 0.22 and 0.44 and swell to 3.6, 2.9 and 2.2, so each later one
            // stays inside those before it.
            shockwave.Track(wave, track => track.Swell(index * 0.22f, 0.8f, 0.2f, 3.6f - index * 0.7f));
        }

        return Ui.Node("SpawnBossEffect", parts)
            .With<Animator>(animator => animator
                .AddState(StateIdle, new Clip().Track(parts, track => track.Active(0, 0)))
                .AddState(StateShockwave, shockwave, next: StateIdle)
                .AddTransition(StateShockwave, TriggerPlay))
            .Bind(out _animator);
    }
}

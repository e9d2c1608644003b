namespace Korvan.Common.Effect;

/// <summary>An effect that lasts until its emitter has switched its own object off.</summary>
public sealed class ParticleSystemEffect : AbstractEffectScenelet
{
    private ParticleEmitter _particleSystem = null!;

    /// <summary>Makes a tree the effect of the first emitter in it.</summary>
    public static Node Of(Node root) => root.With<ParticleSystemEffect>(effect => root.Bind(out effect._particleSystem));

    public override void Play() => _particleSystem.Play();

    public override void Stop() => _particleSystem.Stop();

    public override void Pause() => _particleSystem.Pause();

    public override bool IsPlaying() => _particleSystem.Node.ActiveSelf;
}

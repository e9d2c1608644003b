/*
 * Leads one looping emitter around: creation fetches it from the effect's own node and starts it,
 * and callers then move that node, while StartEffect sets the position before it plays.
 */
namespace Korvan.Common.Effect;

/// <summary>Particles that run from their creation and can be led around.</summary>
public sealed class LoopEffect : Component
{
    public ParticleEmitter Particle { get; private set; } = null!;

    public void StartEffect(Vector2 iPosition)
    {
        MoveLoopEffect(iPosition);
        Particle.Play();
    }

    public void MoveLoopEffect(Vector2 iPosition) => Node.Position = iPosition;

    public void EndLoopEffect() => Particle.Stop();

    public bool IsPlaying() => Particle.IsPlaying;

    protected override void OnCreated()
    {
        Particle = Node.Require<ParticleEmitter>();
        Particle.Play();
    }
}

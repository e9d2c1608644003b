namespace Korvan.Common.Effect;

/// <summary>Particles that are played once at a point, again and again.</summary>
public sealed class TapEffect : Component
{
    private ParticleEmitter _particle = null!;

    public void StartEffect(Vector2 iPosition)
    {
        Node.SetActive(true);
        Node.Position = iPosition;
        _particle.Play();
    }

    public bool IsPlaying() => _particle.IsPlaying;

    protected override void OnCreated() => _particle = Node.Require<ParticleEmitter>();
}

/*
 * Checks when an emitter keeps, loses and restarts its particles, and that its node is deactivated
 * only once its playing has ended, by stepping frames and reading its state.
 */
namespace Korvan.Engine.Tests;

public class ParticleTests : DrawingFixture
{
    [Fact]
    public void ABurstPlaysPausesAndDeactivatesItsObjectWhenItHasDiedOut()
    {
        var settings = new ParticleSettings { Duration = 0.1f, Bursts = [new(5)], Lifetime = 0.5f };
        Show(Ui.Particles("Burst", null, settings).Bind(out ParticleEmitter emitter));

        emitter.Pause();
        Step(60);
        Assert.Equal((5, true), (emitter.ParticleCount, emitter.Node.ActiveSelf));

        emitter.Play();
        // These frames outlast both the duration of 0.1 and the lifetime of 0.5 seconds, so the
        // emitter ends by itself.
        Step(20);
        Assert.False(emitter.Node.ActiveSelf);

        emitter.Node.SetActive(true);
        Step();
        Assert.Equal(5, emitter.ParticleCount);
    }

    [Fact]
    public void ATrailStaysBehindAndEndsOnlyWhenStopped()
    {
        var settings = new ParticleSettings { Loops = true, Rate = 60, Speed = 0, Size = 20, StaysBehind = true };
        Show(Ui.Particles("Trail", Flag(), settings).Bind(out ParticleEmitter emitter));
        emitter.Node.AnchoredPosition = new Vector2(100, 0);
        Step();
        AssertPixels((-5, 5, Red), (95, 5, Red));

        // With no new particles the old ones die out, but the looping emitter goes on playing
        // until Stop is called.
        emitter.Emitting = false;
        Step(60);
        Assert.Equal((0, true), (emitter.ParticleCount, emitter.IsPlaying));

        emitter.Stop();
        Step();
        Assert.False(emitter.Node.ActiveSelf);
    }
}

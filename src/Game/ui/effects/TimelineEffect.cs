/*
 * Passes playing, stopping and pausing on to a Director, which Of adds to the root with its clip
 * before the effect, so that Bind can find it there.
 */
namespace Korvan.Common.Effect;

/// <summary>An effect that lasts as long as its clip.</summary>
public sealed class TimelineEffect : AbstractEffectScenelet
{
    private Director _playableDirector = null!;

    public static Node Of(Node root, Clip clip) =>
        root.With<Director>(director => director.Clip = clip).With<TimelineEffect>(effect => root.Bind(out effect._playableDirector));

    public override void Play() => _playableDirector.Play();

    public override void Stop() => _playableDirector.Stop();

    public override void Pause() => _playableDirector.Pause();

    public override bool IsPlaying() => _playableDirector.IsPlaying;
}

using Korvan.Lumagen;
using Korvan.Lumaret;

namespace Korvan.TitleScene.UI;

/// <summary>The title's opening: the call, the music, and the heroines and the logo springing up.</summary>
public sealed class OpeningAnimation : Component
{
    private AfterEffectsAnimation aeAnimation = null!;

    public void Play(Action onComplete)
    {
        SoundManager.Instance.SoundVoice.PlaySystemVoice(SoundManager.SystemVoice.TitleCall);
        SoundManager.Instance.SoundBgm.PlayBgm(SoundManager.BGM.Title);
        aeAnimation.SetEndCallback(onComplete).Play();
    }

    // The heroines stand on the shore at the bottom edge, however tall the window is.
    private Node Layout() => Kit.Stage("Opening", TitleFix.Build().Bind(out aeAnimation)).Anchored(Anchor.LowerCenter);
}

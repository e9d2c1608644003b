/*
 * Covers the screen in two independent ways. ZoomIn and ZoomOut tween the Range of the wiping
 * picture and swap the two logo animations, while FadeIn, FadeOut and FadeOff switch a plain back
 * image. The tweens for the back image are assigned from outside, and OnUpdate polls them to see
 * when they have ended.
 */
using Korvan.Lumagen;

namespace Korvan;

/// <summary>The layer that covers the screen, with the logo on it, while scenes change.</summary>
public sealed partial class FadeManager : SingletonScenelet<FadeManager>
{
    private const float _zoomInDuration = 0.45f;

    private Node backImage = null!;
    private FadeImage _fadeImage = null!;
    private TransitionLogoIn _logoInAnimation = null!;
    private TransitionLogoOut _logoOutAnimation = null!;
    private bool isAutoFadeOut;
    private Tween? _zoomTween;

    /// <summary>The back image's own tweens, which the layer only watches.</summary>
    public MyTween? fadeInTween { get; set; }

    public MyTween? fadeOutTween { get; set; }

    public Node LogoAnimationObject => _logoInAnimation.Node;

    public Canvas GetCanvas() => Node.Require<Canvas>();

    /// <summary>Covers the screen.</summary>
    public void ZoomIn(bool isAuto = false)
    {
        ShowLogo(_logoInAnimation, instead: _logoOutAnimation);
        // Covering starts from an empty screen, whereas ZoomOut leaves Range alone and so uncovers
        // from wherever the last zoom stood.
        _fadeImage.Range = 0;
        ZoomTo(FadeImage.FullRange, _zoomInDuration);
    }

    /// <summary>Uncovers the screen.</summary>
    public void ZoomOut(float duration)
    {
        ShowLogo(_logoOutAnimation, instead: _logoInAnimation);
        ZoomTo(0, duration);
    }

    public void FadeIn(float duration, bool isAuto)
    {
        (fadeOutTween, isAutoFadeOut) = (null, isAuto);
        backImage.SetActive(true);
    }

    public void FadeOut(float duration)
    {
        fadeInTween = null;
        backImage.SetActive(true);
    }

    public void FadeOff()
    {
        // The tweens are destroyed before the references are dropped, so that they don't run on
        // against a hidden image.
        fadeInTween?.Destroy();
        fadeOutTween?.Destroy();
        (fadeInTween, fadeOutTween) = (null, null);
        backImage.SetActive(false);
    }

    public bool IsInTween() => fadeInTween.OrNull() is { Enabled: true };

    public bool IsOutTween() => fadeOutTween.OrNull() is { Enabled: true };

    protected override void OnCreated()
    {
        if (!KeepOne())
        {
            return;
        }

        // Binds the image and logo fields that the next lines use, so it has to come first.
        BuildLayer();
        _fadeImage.Range = 0;
        // The two logos end differently: the incoming one only stops updating and stays on the
        // covered screen, while the outgoing one is hidden with its node.
        _logoInAnimation.SetEndCallback(() => _logoInAnimation.Enabled = false).Initialize();
        _logoOutAnimation.SetEndCallback(() => _logoOutAnimation.Node.SetActive(false)).Initialize();
    }

    protected override void OnUpdate()
    {
        // A tween that is set but disabled counts as finished. Its reference is cleared, so the
        // end is handled once.
        if (fadeInTween is { Enabled: false })
        {
            fadeInTween = null;
            if (isAutoFadeOut)
            {
                FadeOut(0);
            }
        }

        if (fadeOutTween is { Enabled: false })
        {
            fadeOutTween = null;
            backImage.SetActive(false);
        }
    }

    private static void ShowLogo(Lumaret.AfterEffectsAnimation logo, Component instead)
    {
        instead.Node.SetActive(false);
        // Needed on a second run, since the end callback of the incoming logo has disabled it.
        logo.Enabled = true;
        logo.Node.SetActive(true);
        logo.Play();
    }

    // Left running, an earlier zoom would uncover a screen that is meant to stay covered.
    private void ZoomTo(float range, float seconds)
    {
        _zoomTween?.Kill();
        // Starts from the Range of the moment: a zoom out that interrupts a zoom in at 1.2 runs
        // from 1.2 to 0, without a jump.
        _zoomTween = this.TweenValue(() => _fadeImage.Range, value => _fadeImage.Range = value, range, seconds).WithEase(Ease.Linear);
    }
}

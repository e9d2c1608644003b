/*
 * Hides its object in Initialize, then shows it and starts the composition in Play; subclasses
 * replace the steps that differ.
 */
using Korvan.App;
using Korvan.Lumaret;

namespace Korvan.AppBattle;

/// <summary>A composition on an object that is hidden until it plays.</summary>
public abstract class BannerAnimation : Component, IAnimation
{
    private AeAnimation? m_aeAnimation;

    protected AfterEffectsAnimation m_animation = null!;

    /// <summary>
    /// Built on first use, so m_animation must be set before that; a later change would not reach
    /// the adapter.
    /// </summary>
    protected AeAnimation Adapter => m_aeAnimation ??= new AeAnimation(m_animation);

    public virtual void Initialize()
    {
        Node.SetActive(false);
        Adapter.Initialize();
    }

    public virtual void Play()
    {
        Node.SetActive(true);
        Adapter.Play();
    }

    public virtual bool IsEnded() => Adapter.IsEnded();
}

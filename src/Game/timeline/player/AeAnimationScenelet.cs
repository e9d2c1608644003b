using Korvan.Lumaret;

namespace Korvan.App;

/// <summary>An <see cref="AeAnimation"/> as a component, which shows its own object while the composition plays.</summary>
public class AeAnimationScenelet : Component, IAnimation
{
    /// <summary>Bound by the layout.</summary>
    protected AfterEffectsAnimation m_animation = null!;

    private AeAnimation? m_aeAnimation;

    private AeAnimation Adapter => m_aeAnimation ?? throw new InvalidOperationException($"{this} is not initialised.");

    /// <summary>An object that holds and plays a composition built by <see cref="Lumagen.Composition{TSelf}.Build"/>.</summary>
    public static Node Build(string name, Node composition) =>
        Ui.Part<AeAnimationScenelet>(player => Ui.Node(name, composition.Bind(out player.m_animation)));

    public void Initialize()
    {
        Node.SetActive(false);
        m_aeAnimation = new AeAnimation(m_animation);
        m_aeAnimation.Initialize();
    }

    public void Play()
    {
        Node.SetActive(true);
        Adapter.Play();
    }

    public virtual void Reset()
    {
        Node.SetActive(false);
        m_aeAnimation?.Initialize();
    }

    public virtual bool IsEnded() => Adapter.IsEnded();

    public virtual void SetEndCallback(Action? iEndAction) => Adapter.SetEndCallback(iEndAction);
}

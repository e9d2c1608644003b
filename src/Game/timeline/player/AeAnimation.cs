/*
 * Adapts an AfterEffectsAnimation to IAnimation: Initialize hides and poses it, Play shows and
 * starts it, and End runs when it finishes or is forced to.
 */
using Korvan.Lumaret;

namespace Korvan.App;

/// <summary>Plays a composition as an <see cref="IAnimation"/>, and leaves it in its end pose.</summary>
public sealed class AeAnimation(AfterEffectsAnimation iAnimation) : IAnimation
{
    private readonly AfterEffectsAnimation m_animation = iAnimation;
    private Action? m_endAction;
    private bool m_isEnded;

    public void Initialize()
    {
        m_animation.Node.SetActive(false);
        m_animation.SetFirstFrame();
        m_animation.Pause();
        m_isEnded = false;
    }

    public void SetEndCallback(Action? iEndAction) => m_endAction = iEndAction;

    public void Play()
    {
        m_animation.Node.SetActive(true);
        m_animation.SetEndCallback(End).Play();
    }

    public bool IsEnded() => m_isEnded;

    public void ForceEnd()
    {
        // Stops the instance first, so that it does not go on to reach its own end and call End
        // again.
        m_animation.Pause();
        End();
    }

    private void End()
    {
        m_isEnded = true;
        // The end pose is set before the callback, which may therefore start something new without
        // being overwritten.
        m_animation.SetEndFrame();
        m_endAction?.Invoke();
    }
}

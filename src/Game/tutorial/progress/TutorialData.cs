namespace Korvan;

/// <summary>One step of the tutorial: it waits for its screen, shows itself, and ends when the player has done what it asks.</summary>
public abstract class TutorialData
{
    private bool m_isStarted;
    private IEndCondition? m_endCondition;

    /// <summary>Whether the screen is ready for the step.</summary>
    public abstract bool IsStartOK();

    public abstract void Play();

    public abstract bool IsEnded();

    public virtual void OnEndCallback()
    {
    }

    /// <summary>Whether the player has already done what the step would ask, so that it is skipped.</summary>
    public bool IsExecuted() => m_endCondition?.IsEnded() ?? false;

    public TutorialData SetExecutedCondition(IEndCondition condition)
    {
        m_endCondition = condition;
        return this;
    }

    public bool IsPlaying() => m_isStarted;

    public bool IsPlayEnded() => m_isStarted && IsEnded();

    public void EndCallback()
    {
        m_isStarted = false;
        OnEndCallback();
    }

    public void Update()
    {
        if (!m_isStarted && IsStartOK())
        {
            Play();
            m_isStarted = true;
        }
    }
}

namespace Korvan.Common.Effect;

/// <summary>What particles, timelines and sprite animations have in common as effects: they play, end, and say so.</summary>
public abstract class AbstractEffectScenelet : Component
{
    private Action? m_endCallback;

    public abstract void Play();

    public abstract void Stop();

    public abstract void Pause();

    public abstract bool IsPlaying();

    public void SetEndCallback(Action? endCallback) => m_endCallback = endCallback;

    public void EndCallback() => m_endCallback?.Invoke();

    /// <summary>For an owner outside the effect system: waits for the end, reports it and destroys the effect.</summary>
    public IEnumerator CoroutineEndDestroy()
    {
        while (!IsDestroyed && IsPlaying())
        {
            yield return null;
        }

        EndCallback();
        Node.Destroy();
        yield return null;
    }
}

namespace Korvan.Home;

/// <summary>Lets a sequence wait for a request that it can do without.</summary>
public static class RequestWait
{
    /// <summary>Ends at the answer or, after a failure, once the player has dismissed the error and stayed in the scene.</summary>
    /// <remarks>A failure action would not do: an error of an earlier request drops this one from the queue without calling it.</remarks>
    public static IEnumerator UntilSettled(Func<bool> isAnswered)
    {
        yield return Wait.Until(() => isAnswered() || IsGivenUp());
    }

    private static bool IsGivenUp() =>
        APIConnector.Instance is { IsConnecting: false, WaitingConnectionCount: 0 }
        && !SceneTransition.Instance.IsFading
        && Node.FindComponent<ModalBase>() is null;
}

namespace Korvan;

/// <summary>
/// A request that a routine can yield to. It ends with its success, or when an error answer has emptied the client's queue; while
/// the client still offers to retry, it goes on.
/// </summary>
public sealed class AwaitedRequest : IOperation
{
    /// <param name="send">Queues the request, with the given action as its success action.</param>
    public AwaitedRequest(Action<Action> send) => send(() => Succeeded = true);

    public bool Succeeded { get; private set; }

    public bool IsDone => Succeeded || APIConnector.Instance.WaitingConnectionCount == 0;
}

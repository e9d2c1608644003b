namespace Korvan.Engine;

/// <summary>Finds the handlers of pointer events and calls them.</summary>
public static class PointerEvents
{
    /// <summary>The node itself or its nearest ancestor that has an enabled handler of this kind.</summary>
    public static Node? FindHandler<T>(Node? node) where T : class
    {
        while (node.IsAlive() && HandlersOn<T>(node).Count == 0)
        {
            node = node.Parent;
        }

        return node.IsAlive() ? node : null;
    }

    /// <summary>Calls this node's handlers.</summary>
    public static void Send<T>(Node? node, Action<T> call) where T : class
    {
        foreach (var handler in node.IsAlive() ? HandlersOn<T>(node) : [])
        {
            Guard.Run(() => call(handler));
        }
    }

    /// <summary>Calls the handlers of the first node up the tree that has any, and returns that node.</summary>
    public static Node? Bubble<T>(Node? node, Action<T> call) where T : class
    {
        var target = FindHandler<T>(node);
        Send(target, call);
        return target;
    }

    private static List<T> HandlersOn<T>(Node node) where T : class =>
        node.GetAll<T>().FindAll(handler => handler is Component { IsActiveAndEnabled: true });
}

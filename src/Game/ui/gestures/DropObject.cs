namespace Korvan;

/// <summary>Reports what is dropped on its node.</summary>
public sealed class DropObject : Component, IDropHandler
{
    private Action<Node, Node?>? dropCallback;

    /// <summary>The callback gets this node and the dragged one.</summary>
    public void SetCallback(Action<Node, Node?> callback) => dropCallback = callback;

    public void OnDrop(PointerEvent pointer) => dropCallback?.Invoke(Node, pointer.Dragged);
}

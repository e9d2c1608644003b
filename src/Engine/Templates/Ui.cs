namespace Korvan.Engine;

/// <summary>The words that layouts are written in. Each makes a dormant <see cref="Engine.Node"/>; indentation shows the tree.</summary>
public static partial class Ui
{
    /// <summary>An empty object, centred in its parent. Null children are left out.</summary>
    public static Node Node(string name, params IEnumerable<Node?> children) => new Node(name).Containing(children);

    /// <summary>An empty object that fills its parent.</summary>
    public static Node Layer(string name, params IEnumerable<Node?> children) => Node(name, children).Stretch();

    /// <summary>A new component with the tree that its own <c>Layout()</c> method builds.</summary>
    public static Node Part<T>()
        where T : Component, new() => Templates.BuildOwnLayout(typeof(T));

    /// <summary>A new component with the tree that one of its layout methods builds.</summary>
    public static Node Part<T>(Func<T, Node> layout)
        where T : Component, new()
    {
        var component = new T();
        var root = layout(component);
        return component.Node is null ? root.With(component) : root;
    }

    /// <summary>Builds several like objects, by index.</summary>
    public static Node[] Repeat(int count, Func<int, Node> build) => [.. Enumerable.Range(0, count).Select(build)];
}

namespace Korvan.Engine;

/// <summary>A recipe for a tree of objects, from which any number of instances can be made.</summary>
public sealed class Template(string name, Func<Node> build)
{
    public const string CloneSuffix = "(Clone)";

    public string Name { get; } = name;

    /// <summary>The template of a component's own <c>Layout</c> method, named after the component.</summary>
    public static Template Of<T>()
        where T : Component, new() => new(typeof(T).Name, Ui.Part<T>);

    /// <summary>A dormant tree under the template's own name, for use inside another layout.</summary>
    public Node Build() => build().Named(Name);

    /// <summary>A live instance, named "…(Clone)", under a parent or at the top of the active scene.</summary>
    public Node Instantiate(Node? parent = null) => build().Named(Name + CloneSuffix).Spawn(parent);

    public T Instantiate<T>(Node? parent = null)
        where T : class => Instantiate(parent).Require<T>();

    public override string ToString() => Name;
}

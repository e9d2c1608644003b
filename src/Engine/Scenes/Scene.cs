namespace Korvan.Engine;

/// <summary>A loaded scene: the objects that go together when it is unloaded.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<Node> Roots => RootList;

    /// <summary>While false, the pointer passes through everything in this scene.</summary>
    public bool InputEnabled { get; set; } = true;

    internal List<Node> RootList { get; } = [];

    public override string ToString() => Name;
}

namespace Korvan.Engine;

/// <summary>
/// Registers a layout method under the path that the game asks for. The method takes nothing and returns a <see cref="Node"/>; when
/// it belongs to a component, a new component runs it and is then attached to the returned root.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}

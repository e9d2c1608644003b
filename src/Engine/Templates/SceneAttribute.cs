namespace Korvan.Engine;

/// <summary>Registers a layout method as a scene, in the way that <see cref="TemplateAttribute"/> registers a template.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

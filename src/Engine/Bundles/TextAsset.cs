namespace Korvan.Engine;

/// <summary>A text held by a bundle or by the built-in resources.</summary>
public sealed class TextAsset(string name, string text) : EngineObject
{
    public string Name { get; } = name;

    public string Text { get; } = text;
}

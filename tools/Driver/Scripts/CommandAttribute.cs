namespace Korvan.Driver;

/// <summary>
/// Makes a static method a script command. Its parameters are filled from the line's words: a text, a number, an enumeration,
/// a <see cref="Target"/>, or <c>params string[]</c>. A <see cref="GameDriver"/> or <see cref="Script"/> parameter takes no word.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CommandAttribute(string name, string help) : Attribute
{
    public string Name { get; } = name;

    public string Help { get; } = help;
}

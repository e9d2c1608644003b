using System.Text.RegularExpressions;

namespace Korvan.Driver;

/// <summary>One line of a script and where it came from.</summary>
public sealed partial record ScriptLine(string File, int Number, string Text)
{
    public static IEnumerable<ScriptLine> Of(string file, IEnumerable<string> lines) =>
        lines.Select((text, index) => new ScriptLine(file, index + 1, text.Trim()));

    /// <summary>The words up to a comment. 'Single quotes' hold a name with spaces together; "double quotes" stay on their word.</summary>
    public IEnumerable<string> Words() => WordPattern().Matches(Text)
        .Select(match => match.Value)
        .TakeWhile(word => !word.StartsWith('#'))
        .Select(word => word is ['\'', .. var name, '\''] ? name : word);

    public override string ToString() => $"{File}:{Number}: {Text}";

    [GeneratedRegex("""
        "[^"]*"\S*|'[^']*'|\S+
        """)]
    private static partial Regex WordPattern();
}

using System.Text.RegularExpressions;

namespace Korvan.Driver;

/// <summary>
/// Something on screen: <c>Name</c>, <c>Ancestor/Name</c>, a visible <c>"text"</c>, or <c>X,Y</c> in screenshot pixels.
/// "(Clone)" may be left out of a name, and <c>#2</c> at the end picks the second match.
/// </summary>
public sealed partial class Target
{
    private readonly string _written;
    private readonly string _query;
    private readonly int? _ordinal;

    private Target(string written, Vector2? point = null)
    {
        _written = written;
        var numbered = OrdinalPattern().Match(written);
        _query = numbered.Success ? written[..numbered.Index] : written;
        _ordinal = numbered.Success ? int.Parse(numbered.Groups[1].Value) : null;
        Point = point ?? ParsePoint(written);
    }

    /// <summary>The screen point, for a target given by position.</summary>
    public Vector2? Point { get; }

    /// <summary>The matching active nodes, back to front.</summary>
    public IReadOnlyList<Node> Nodes
    {
        get
        {
            var matches = _query is ['"', .. var text, '"'] ? Showing(text) : Named(_query.Split('/'));
            return _ordinal is { } ordinal ? [.. matches.Skip(ordinal - 1).Take(1)] : matches;
        }
    }

    public bool IsPresent => Point is not null || Nodes.Count > 0;

    public static implicit operator Target(string written) => new(written);

    public static Target Text(string text) => new($"\"{text}\"");

    public static Target At(Vector2 screenPoint) => new($"{screenPoint.X:0},{Screen.Height - screenPoint.Y:0}", screenPoint);

    public override string ToString() => _written;

    /// <summary>Line breaks and spaces are the layout's business, so comparisons leave them out.</summary>
    internal static string Squeeze(string text) => string.Concat(text.Where(letter => !char.IsWhiteSpace(letter)));

    private static Vector2? ParsePoint(string written) =>
        written.Split(',') is [var left, var top] && float.TryParse(left, out var x) && float.TryParse(top, out var y)
            ? new Vector2(x, Screen.Height - y)
            : null;

    // A whole text wins over one that only contains the words: "OK" is the button, not the message that mentions it.
    private static List<Node> Showing(string wanted)
    {
        wanted = Squeeze(wanted);
        var texts = Node.FindComponents<Text>().FindAll(text => Squeeze(text.PlainValue).Contains(wanted) && Visibility.IsVisible(text));
        var whole = texts.FindAll(text => Squeeze(text.PlainValue) == wanted);
        return Visibility.BackToFront((whole.Count > 0 ? whole : texts).Select(text => text.Node));
    }

    private static List<Node> Named(string[] names) =>
        Visibility.BackToFront(Visibility.ActiveNodes().Where(node => HasName(node, names[^1]) && LiesUnder(node, names.AsSpan(..^1))));

    private static bool HasName(Node node, string name) =>
        node.Name.StartsWith(name, StringComparison.Ordinal) && node.Name.AsSpan(name.Length) is "" or Template.CloneSuffix;

    private static bool LiesUnder(Node node, ReadOnlySpan<string> ancestors) =>
        ancestors.IsEmpty || (node.Parent is { } parent && LiesUnder(parent, HasName(parent, ancestors[^1]) ? ancestors[..^1] : ancestors));

    [GeneratedRegex(@"#(\d{1,6})$")]
    private static partial Regex OrdinalPattern();
}

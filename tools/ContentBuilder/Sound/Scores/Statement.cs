/*
 * Breaks a score's text into statements and gives typed access to their words. ReadAll starts a
 * statement at each unindented line and adds the indented lines below to its bars. Subject and
 * Number throw FormatException on bad input, so callers use them inside Read, which adds the line
 * to the message.
 */
namespace Korvan.ContentBuilder.Sound;

/// <summary>A line of a score, "verb subject option=value ...", with the bars on the indented lines below it.</summary>
public sealed class Statement
{
    private static readonly string[] KnownOptions = ["tempo", "beats", "room", "level", "gain", "pan", "shift", "low", "from", "to"];

    private readonly string[] _words;

    private Statement(string origin, string line)
    {
        (Origin, Text, _words) = (origin, line, WordsOf(line));
        // Words after the verb and subject must split into exactly two parts at "=", so both
        // "gain" and "gain=1=2" are refused.
        if (_words.Skip(2).FirstOrDefault(word => word.Split('=') is not [var name, _] || !KnownOptions.Contains(name)) is { } stray)
        {
            throw new ContentException(origin, $"{stray} is not an option");
        }
    }

    public string Origin { get; }

    public string Text { get; private set; }

    public string Verb => _words[0];

    public string Subject => _words.ElementAtOrDefault(1) ?? throw new FormatException($"{Verb} needs a name");

    /// <summary>The steps of each bar, which share its time equally.</summary>
    public List<string[]> Bars { get; } = [];

    public static List<Statement> ReadAll(string origin, string text)
    {
        var statements = new List<Statement>();
        foreach (var (index, line) in text.ReplaceLineEndings("\n").Split('\n').Index())
        {
            if (string.IsNullOrWhiteSpace(line) || line.TrimStart().StartsWith('#'))
            {
                continue;
            }

            if (char.IsWhiteSpace(line[0]) && statements is [.., var last])
            {
                // Pieces without signs are dropped, so outer bar lines are optional: "| C4 . | E4
                // |" gives two bars. A silent bar needs a rest.
                last.Bars.AddRange(line.Split('|').Select(WordsOf).Where(steps => steps.Length > 0));
                last.Text += $"\n{line}";
            }
            else
            {
                statements.Add(new Statement($"{origin}({index + 1})", line));
            }
        }

        return statements;
    }

    public string? Option(string name) => _words.FirstOrDefault(word => word.StartsWith($"{name}="))?[(name.Length + 1)..];

    /// <summary>
    /// The fallback serves only an absent option; "gain=" yields an empty text, which fails to
    /// parse.
    /// </summary>
    public float Number(string name, float fallback) => Option(name) is { } value ? float.Parse(value) : fallback;

    /// <summary>Interprets the statement, blaming its line for whatever turns out to be malformed.</summary>
    public T Read<T>(Func<Statement, T> interpret)
    {
        try
        {
            // The result must be complete on return, since a lazy sequence would throw outside
            // this try.
            return interpret(this);
        }
        catch (FormatException exception)
        {
            throw new ContentException(Origin, exception.Message);
        }
    }

    private static string[] WordsOf(string text) => text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
}

/*
 * Reads a script line by line into labelled command lists and shared settings. Parse passes each
 * line to Read, which opens a label, hands a directive to ReadDirective or turns the line into a
 * page. Commands go to the label opened last, while settings may stand anywhere. Any unreadable
 * line ends the parse with a FormatException, so no half-read chapter is returned.
 */
using System.Globalization;

namespace Korvan.Platform;

/// <summary>A speaker: the name that is shown, and the pictures to which an expression's name is appended.</summary>
public sealed record ScenarioCharacter(string Name, string Figure, string Face);

/// <summary>A place where a figure stands, and the message window of whoever stands there.</summary>
public sealed record ScenarioLayer(Vector2 Position, float Scale, string Window);

/// <summary>A parsed script: labelled scenarios, and settings that all scenarios share. The format is in docs/scenarios.md.</summary>
public sealed class ScenarioChapter
{
    /// <summary>
    /// The same list that Labels holds for the latest label, so adding here fills that entry. Null
    /// until the first label.
    /// </summary>
    private List<ScenarioCommand>? _current;

    private ScenarioChapter()
    {
    }

    public Dictionary<string, List<ScenarioCommand>> Labels { get; } = [];

    public Dictionary<string, float> Parameters { get; } = [];

    public Dictionary<string, ScenarioCharacter> Characters { get; } = [];

    public Dictionary<string, ScenarioLayer> Layers { get; } = [];

    /// <summary>The pictures of backgrounds, by the names that scripts use.</summary>
    public Dictionary<string, string> Backgrounds { get; } = [];

    /// <exception cref="FormatException">With the number of the first line that cannot be read.</exception>
    public static ScenarioChapter Parse(string script)
    {
        var chapter = new ScenarioChapter();
        // Trimming also removes the "\r" of Windows line ends. Empty lines are kept in the split,
        // so index + 1 is the true line number.
        foreach (var (index, line) in script.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            try
            {
                chapter.Read(line);
            }
            catch (FormatException failure)
            {
                throw new FormatException($"line {index + 1}: {failure.Message}");
            }
        }

        return chapter;
    }

    /// <summary>
    /// With a limit, the last part keeps the rest of the text, spaces included: "left hero smile
    /// Hello there" with a limit of 4 ends in "Hello there".
    /// </summary>
    private static string[] Words(string text, int most = int.MaxValue) => text.Split(' ', most, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Reads a decimal point whatever the device's language. A number too large for a float parses
    /// as infinity, so the finite check refuses it along with NaN.
    /// </summary>
    private static float Number(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw new FormatException($"\"{text}\" is not a number");

    /// <summary>
    /// "left hero smile Hi! | wave 2" gives the text "Hi!" and a call of wave with the argument
    /// "2". Each bar starts a call, so the words cannot contain one, and an empty part after a bar
    /// is refused. A leading "-" marks words without a speaker.
    /// </summary>
    private static ScenarioPage Page(string line)
    {
        var parts = line.Split('|', StringSplitOptions.TrimEntries);
        CallCommand[] calls = [.. parts[1..].Select(call => Call(Words(call)))];
        var page = line[0] == '-' ? new ScenarioPage(parts[0][1..].Trim())
            : Words(parts[0], 4) is [var side, var speaker, var expression, var text] ? new ScenarioPage(text, side, speaker, expression)
            : throw new FormatException("a spoken line needs a side, a speaker, an expression and words");
        // A backslash followed by n in the script becomes a real line break, since a page must fit
        // on one script line.
        return page with { Text = page.Text.Replace(@"\n", "\n"), Calls = calls };
    }

    private static CallCommand Call(string[] words) =>
        words is [var method, .. var arguments] ? new CallCommand(method, arguments) : throw new FormatException("a call needs a name");

    /// <summary>
    /// A repeated label replaces the earlier list. A lone "*" matches no label pattern, falls
    /// through to Page and fails there for want of words.
    /// </summary>
    private void Read(string line)
    {
        switch (line)
        {
            case "" or ['#', ..]:
                break;
            case ['*', _, ..]:
                Labels[line[1..]] = _current = [];
                break;
            case ['@', ..]:
                ReadDirective(Words(line[1..]));
                break;
            default:
                Add(Page(line));
                break;
        }
    }

    /// <summary>
    /// Each pattern fixes the number of words, so names cannot contain spaces and a missing or
    /// extra word ends in the "not a command" error. Settings return without touching _current; a
    /// repeated name overwrites the earlier value.
    /// </summary>
    private void ReadDirective(string[] words)
    {
        switch (words)
        {
            case ["param", var name, var value]:
                Parameters[name] = Number(value);
                break;
            case ["character", var key, var name, var figure, var face]:
                Characters[key] = new ScenarioCharacter(name, figure, face);
                break;
            case ["layer", var name, var x, var y, var scale, var window]:
                Layers[name] = new ScenarioLayer(new Vector2(Number(x), Number(y)), Number(scale), window);
                break;
            case ["picture", var name, var picture]:
                Backgrounds[name] = picture;
                break;
            default:
                Add(words switch
                {
                    ["bg", var name] => new BackgroundCommand(name),
                    ["hide", var layer] => new HideCommand(layer),
                    ["music"] => new MusicCommand(""),
                    ["music", var track] => new MusicCommand(track),
                    ["sound", var effect] => new SoundCommand(effect),
                    ["shake"] => new ShakeCommand(),
                    ["call", .. var call] => Call(call),
                    _ => throw new FormatException($"\"@{string.Join(' ', words)}\" is not a command"),
                });
                break;
        }
    }

    /// <summary>
    /// Throws for a page or command before the first label; Parse adds the line number to the
    /// message.
    /// </summary>
    private void Add(ScenarioCommand command) => (_current ?? throw new FormatException("a command stands before any label")).Add(command);
}

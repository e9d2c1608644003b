namespace Korvan.Desktop;

/// <summary>
/// Tells why the game cannot start: one line on the console, and in a message box, for a player who started it from a launcher and sees
/// no console, first what is wrong and what to do in the game's own language, then the same line as its technical cause. Where there
/// is no display, the console line is the only word.
/// </summary>
public static class StartRefusal
{
    public const int ExitCode = 1;

    public const string Title = "ゲームを始められません";

    /// <summary>
    /// The most columns on a line of the box, which breaks lines only where the text does: a character of the width of two, as a
    /// Japanese one, takes two.
    /// </summary>
    public const int Width = 72;

    /// <summary>Prints the reason, shows it until the box's OK is pressed, and gives the exit code.</summary>
    /// <param name="showBox">Shows a title and a text with an OK button until it is pressed; false where nothing could show them.</param>
    public static int Tell(StartupException refusal, Func<string, string, bool> showBox)
    {
        ConsoleLine.Error(refusal.Message);
        showBox(Title, TextOf(refusal));
        return ExitCode;
    }

    /// <summary>
    /// What the box says: the notice, or one that names nothing where the refusal has none, each of its lines wrapped, a blank line,
    /// and the console's line wrapped.
    /// </summary>
    public static string TextOf(StartupException refusal) =>
        string.Join('\n', (refusal.Notice ?? StartNotice.Unnamed()).Split('\n').Select(Wrapped)) + "\n\n" + Wrapped(refusal.Message);

    /// <summary>The line broken at spaces into lines of at most <see cref="Width"/> columns, and a longer word wherever it must.</summary>
    public static string Wrapped(string line)
    {
        var lines = new List<string>();
        string? current = null;
        foreach (var word in line.Split(' ').SelectMany(Pieces))
        {
            if (current is not null && Columns(current) + 1 + Columns(word) <= Width)
            {
                current += $" {word}";
                continue;
            }

            if (current is not null)
            {
                lines.Add(current);
            }

            current = word;
        }

        return string.Join('\n', lines.Append(current));
    }

    /// <summary>The columns that a text takes on a line of the box.</summary>
    public static int Columns(string text) => text.Sum(ColumnsOf);

    // A character of East Asian width takes two columns: kana, kanji, hangul, full-width forms, and what lies beyond the first plane,
    // whose two halves count two between them.
    private static int ColumnsOf(char character) => character switch
    {
        >= '\u1100' and <= '\u115F' or >= '\u2E80' and <= '\uA4CF' or >= '\uAC00' and <= '\uD7A3' or >= '\uF900' and <= '\uFAFF'
            or >= '\uFE30' and <= '\uFE4F' or >= '\uFF00' and <= '\uFF60' or >= '\uFFE0' and <= '\uFFE6' => 2,
        _ when char.IsHighSurrogate(character) => 2,
        _ when char.IsLowSurrogate(character) => 0,
        _ => 1,
    };

    // A word too long for a line, such as a path or a Japanese sentence, in pieces that fit, never parting the two halves of a
    // character.
    private static IEnumerable<string> Pieces(string word)
    {
        for (var start = 0; start < word.Length || start == 0;)
        {
            var (length, columns) = (0, 0);
            while (start + length < word.Length && columns + ColumnsOf(word[start + length]) <= Width)
            {
                columns += ColumnsOf(word[start + length]);
                length++;
            }

            if (start + length < word.Length && length > 1 && char.IsHighSurrogate(word[start + length - 1]))
            {
                length--;
            }

            yield return word.Substring(start, length);
            start += Math.Max(length, 1);
        }
    }
}

namespace Korvan.Desktop;

/// <summary>
/// Tells why the game cannot start: one line on the console and the same line in a message box, for a player who started it from a
/// launcher and sees no console. Where there is no display, the console line is the only word.
/// </summary>
public static class StartRefusal
{
    public const int ExitCode = 1;

    public const string Title = "ゲームを始められません";

    /// <summary>The most characters on a line of the box, which breaks lines only where the text does.</summary>
    public const int Width = 72;

    /// <summary>Prints the reason, shows it until the box's OK is pressed, and gives the exit code.</summary>
    /// <param name="showBox">Shows a title and a text with an OK button until it is pressed; false where nothing could show them.</param>
    public static int Tell(StartupException refusal, Func<string, string, bool> showBox)
    {
        ConsoleLine.Error(refusal.Message);
        showBox(Title, Wrapped(refusal.Message));
        return ExitCode;
    }

    /// <summary>The line broken at spaces into lines of at most <see cref="Width"/> characters, and a longer word wherever it must.</summary>
    public static string Wrapped(string line)
    {
        var lines = new List<string>();
        string? current = null;
        foreach (var word in line.Split(' ').SelectMany(Pieces))
        {
            if (current is not null && current.Length + 1 + word.Length <= Width)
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

    // A word too long for a line, such as a path, in pieces that fit, never parting the two halves of a character.
    private static IEnumerable<string> Pieces(string word)
    {
        for (var start = 0; start < word.Length || start == 0;)
        {
            var length = Math.Min(Width, word.Length - start);
            if (start + length < word.Length && char.IsHighSurrogate(word[start + length - 1]))
            {
                length--;
            }

            yield return word.Substring(start, length);
            start += Math.Max(length, 1);
        }
    }
}

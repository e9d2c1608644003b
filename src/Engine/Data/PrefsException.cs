using System.Text;

namespace Korvan.Engine;

/// <summary>The preferences file cannot be read as it stands; it was left as it was.</summary>
public sealed class PrefsException(string path, string reason, Exception? inner = null)
    : IOException($"{path}: {OneLine(reason)}", inner)
{
    public string FilePath => path;

    /// <summary>What is wrong, without the path, on one line.</summary>
    public string Reason { get; } = OneLine(reason);

    // A reason may quote what the file holds, line breaks and other control characters included, and the refusal is one line.
    private static string OneLine(string reason)
    {
        var line = new StringBuilder(reason.Length);
        foreach (var character in reason)
        {
            line.Append(char.IsControl(character) ? $"\\u{(int)character:x4}" : character);
        }

        return line.ToString();
    }
}

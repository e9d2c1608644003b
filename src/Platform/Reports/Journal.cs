using System.Text;

namespace Korvan.Platform;

/// <summary>The local file that takes whatever would be sent to an outside service. It keeps one older file, and no more.</summary>
public sealed class Journal(long sizeLimit = 256 * 1024)
{
    private const int LongestEntry = 4000;

    private readonly Lock _gate = new();

    /// <summary>Raised with each entry, as "source text".</summary>
    public event Action<string>? Written;

    public string FilePath => Path.Combine(Device.DataPath, "logs", "journal.log");

    public void Write(string source, string text)
    {
        var entry = $"{source} {text[..Math.Min(text.Length, LongestEntry)].ReplaceLineEndings("\n\t").TrimEnd()}";
        Written?.Invoke(entry);
        lock (_gate)
        {
            try
            {
                Append($"{Clock.Now:yyyy-MM-dd HH:mm:ss} {entry}\n");
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Reporting must never disturb the game, so a full disk, or a pipe in the file's place, just loses the entry.
            }
        }
    }

    private void Append(string line)
    {
        var file = new FileInfo(FilePath);
        file.Directory!.Create();
        if (file.Exists && file.Length >= sizeLimit)
        {
            File.Move(FilePath, Path.ChangeExtension(FilePath, ".old.log"), overwrite: true);
        }

        // Opened without waiting, since a pipe there would hold up the game for good.
        using var opened = PlainFile.OpenToAppend(FilePath);
        RandomAccess.Write(opened, Encoding.UTF8.GetBytes(line), RandomAccess.GetLength(opened));
    }
}

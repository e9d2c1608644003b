using System.Text;

namespace Korvan.Engine;

/// <summary>Writes a file whole and renames it into place, so that a crash leaves either the old content or the new.</summary>
public static class AtomicFile
{
    private const string TemporaryEnd = ".tmp";

    /// <summary>
    /// Removes what writes of the file that a kill cut short left beside it: plain files named as this class names its temporary ones.
    /// Only call it while nothing writes the file.
    /// </summary>
    public static void RemoveLeftovers(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var start = $"{Path.GetFileName(path)}.";
        if (!Directory.Exists(folder))
        {
            return;
        }

        foreach (var leftover in Directory.EnumerateFiles(folder, $"{start}*{TemporaryEnd}"))
        {
            var thread = Path.GetFileName(leftover)[start.Length..^TemporaryEnd.Length];
            if (thread.Length > 0 && thread.All(char.IsAsciiDigit) && PlainFile.ProblemAt(leftover) is null)
            {
                try
                {
                    File.Delete(leftover);
                }
                catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
                {
                    // Left for the next start; it is never read.
                }
            }
        }
    }

    public static void WriteText(string path, string text, bool isPrivate = false) => Write(path, Encoding.UTF8.GetBytes(text), isPrivate);

    /// <summary>Creates the folder when it is missing. A private file is readable only by the user, and is on the disk on return.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool isPrivate = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = $"{path}.{Environment.CurrentManagedThreadId}{TemporaryEnd}";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (isPrivate && !OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        try
        {
            using (var stream = new FileStream(temporary, options))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: isPrivate);
            }

            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary))
            {
                File.Delete(temporary);
            }
        }
    }
}

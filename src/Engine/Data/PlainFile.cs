using Microsoft.Win32.SafeHandles;

namespace Korvan.Engine;

/// <summary>Tells whether a path names a plain file of its own: not a link, a folder, a pipe or a device; and reads one.</summary>
public static class PlainFile
{
    /// <summary>What stands at the path instead of a plain file; null when a plain file does, or nothing at all.</summary>
    public static string? ProblemAt(string path)
    {
        if (new FileInfo(path).LinkTarget is { } target)
        {
            return $"it is a link to {target}, not a file";
        }

        return OpenedFile.KindProblemAt(path);
    }

    /// <summary>
    /// Reads the text of a plain file, or of the one that a link leads to, of at most <paramref name="mostBytes"/>. It is judged by what
    /// was opened, so a pipe never waits for a writer, nor is a device read, which may never end.
    /// </summary>
    /// <exception cref="IOException">Something else stands there, or the file is longer, or it cannot be read.</exception>
    public static string ReadText(string path, int mostBytes) => OpenedFile.ReadText(path, mostBytes);

    /// <inheritdoc cref="OpenedFile.Open"/>
    public static SafeFileHandle Open(string path, bool followLink) => OpenedFile.Open(path, followLink);

    /// <inheritdoc cref="OpenedFile.OpenToAppend"/>
    public static SafeFileHandle OpenToAppend(string path) => OpenedFile.OpenToAppend(path);

    /// <inheritdoc cref="OpenedFile.ReadAll"/>
    public static byte[] ReadAll(SafeFileHandle file, long mostBytes) => OpenedFile.ReadAll(file, mostBytes);

    /// <inheritdoc cref="OpenedFile.Stream"/>
    public static Stream Stream(SafeFileHandle file, long mostBytes) => OpenedFile.Stream(file, mostBytes);
}

using System.Runtime.InteropServices;

namespace Korvan.Engine;

/// <summary>Tells whether a path names a plain file of its own: not a link, a folder, a pipe or a device.</summary>
public static class PlainFile
{
    private const int CurrentFolder = -100;
    private const int DoNotFollow = 0x100;
    private const uint TypeOnly = 0x1;
    private const ushort TypeBits = 0xF000;
    private const ushort RegularFile = 0x8000;

    /// <summary>What stands at the path instead of a plain file; null when a plain file does, or nothing at all.</summary>
    public static string? ProblemAt(string path)
    {
        if (new FileInfo(path).LinkTarget is { } target)
        {
            return $"it is a link to {target}, not a file";
        }

        return KindProblemAt(path, follow: DoNotFollow);
    }

    /// <summary>
    /// Reads the text of a plain file, or of the one that a link leads to, of at most <paramref name="mostBytes"/>. A pipe is never
    /// opened, which would wait for a writer, nor a device, which may never end.
    /// </summary>
    /// <exception cref="IOException">Something else stands there, or the file is longer, or it cannot be read.</exception>
    public static string ReadText(string path, int mostBytes)
    {
        if (KindProblemAt(path, follow: 0) is { } problem)
        {
            throw new IOException(problem);
        }

        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        var bytes = new byte[mostBytes + 1];
        var length = file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        if (length > mostBytes)
        {
            throw new IOException($"it is longer than the {mostBytes / 1024} KB that it may take");
        }

        using var reader = new StreamReader(new MemoryStream(bytes, 0, length));
        return reader.ReadToEnd();
    }

    private static string? KindProblemAt(string path, int follow)
    {
        if (Directory.Exists(path))
        {
            return "it is a folder, not a file";
        }

        if (!OperatingSystem.IsLinux() || statx(CurrentFolder, path, follow, TypeOnly, out var status) != 0)
        {
            return null;
        }

        return (status.Mode & TypeBits) == RegularFile ? null : "it is a pipe or a device, not a file";
    }

    // .NET does not tell a pipe or a device from a file. This call's layout is the same on every Linux.
    [DllImport("libc")]
    private static extern int statx(int folder, string path, int flags, uint mask, out FileStatus status);

    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct FileStatus
    {
        [FieldOffset(28)]
        public ushort Mode;
    }
}

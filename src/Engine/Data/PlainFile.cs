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

        if (Directory.Exists(path))
        {
            return "it is a folder, not a file";
        }

        if (!OperatingSystem.IsLinux() || statx(CurrentFolder, path, DoNotFollow, TypeOnly, out var status) != 0)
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

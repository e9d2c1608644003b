using System.Runtime.InteropServices;

namespace Korvan.LocalServer;

/// <summary>
/// The server's folder, which only the user who runs the server may enter when the server made it, and the files in it, which only that
/// user may read.
/// </summary>
/// <remarks>The database holds every device's uuid, which with the shared salt is a login.</remarks>
internal static class PrivateFolder
{
    private const UnixFileMode ForFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode ForFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private const int CurrentFolder = -100;
    private const int DoNotFollow = 0x100;
    private const uint TypeAndLinks = 0x1 | 0x4;
    private const ushort TypeBits = 0xF000;
    private const ushort RegularFile = 0x8000;

    /// <summary>
    /// Creates the folder and an empty file in it, for the user alone, where they are missing. A folder that was there keeps its mode: it
    /// may be shared on purpose.
    /// </summary>
    /// <param name="companions">Files beside the file that the server may make.</param>
    /// <exception cref="DataFileException">A link or a folder stands in place of one of the files. Nothing was changed.</exception>
    public static void Prepare(string folder, string file, params string[] companions)
    {
        Array.ForEach([file, .. companions], RefuseAnythingButAFile);
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }

        if (!Directory.Exists(folder))
        {
            Directory.CreateDirectory(folder, ForFolder);
        }

        if (!File.Exists(file))
        {
            new FileStream(file, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = ForFile }).Dispose();
        }
    }

    /// <summary>Closes those of the files that exist to others; called once they are known to be the server's own and whole.</summary>
    public static void CloseToOthers(params string[] files)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        foreach (var path in files.Where(File.Exists))
        {
            File.SetUnixFileMode(path, ForFile);
        }
    }

    // The database opens whatever a link leads to, and would make a file where a dangling one points. A second name of the same file
    // is a link too: it may be in anyone's folder.
    private static void RefuseAnythingButAFile(string path)
    {
        if (new FileInfo(path).LinkTarget is not null)
        {
            throw new DataFileException(path, DataFileProblem.Link);
        }

        if (Directory.Exists(path))
        {
            throw new DataFileException(path, DataFileProblem.Folder);
        }

        if (!OperatingSystem.IsLinux() || statx(CurrentFolder, path, DoNotFollow, TypeAndLinks, out var status) != 0)
        {
            return;
        }

        if ((status.Mode & TypeBits) != RegularFile)
        {
            throw new DataFileException(path, DataFileProblem.Special);
        }

        if (status.Links > 1)
        {
            throw new DataFileException(path, DataFileProblem.Link);
        }
    }

    // .NET tells neither how many names a file has nor whether it is a pipe or a device. This call's layout is the same on every Linux.
    [DllImport("libc")]
    private static extern int statx(int folder, string path, int flags, uint mask, out FileStatus status);

    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct FileStatus
    {
        [FieldOffset(16)]
        public uint Links;

        [FieldOffset(28)]
        public ushort Mode;
    }
}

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
    private const int MayWrite = 2;
    private const int MayEnter = 1;

    /// <summary>
    /// Creates the folder and an empty file in it, for the user alone, where they are missing. A folder that was there keeps its mode: it
    /// may be shared on purpose.
    /// </summary>
    /// <param name="companions">Files beside the file that the server may make.</param>
    /// <returns>What takes back the folder and the file if this made them, and any companion that was not there before.</returns>
    /// <exception cref="DataFileException">
    /// A link or a folder stands in place of one of the files, or the server may not or cannot write the folder or one of the files.
    /// Nothing was changed.
    /// </exception>
    public static Action Prepare(string folder, string file, params string[] companions)
    {
        string[] files = [file, .. companions];
        Array.ForEach(files, RefuseAnythingButAFile);
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return () => { };
        }

        var nearest = NearestFolder(folder);
        Array.ForEach([.. files.Where(File.Exists), nearest], RefuseUnwritable);
        var (madeFolder, there) = (!Directory.Exists(folder), files.Where(File.Exists).ToHashSet());
        try
        {
            if (madeFolder)
            {
                Directory.CreateDirectory(folder, ForFolder);
            }

            if (!there.Contains(file))
            {
                var creation = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = ForFile };
                new FileStream(file, creation).Dispose();
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            TakeBack();
            throw new DataFileException(Directory.Exists(folder) ? file : folder, DataFileProblem.Unwritable, failure.Message);
        }

        return TakeBack;

        // The database makes companions as it opens, which hold nothing yet when it fails to.
        void TakeBack()
        {
            foreach (var made in files.Where(path => !there.Contains(path) && File.Exists(path)))
            {
                File.Delete(made);
            }

            // With the folders above it that were missing too.
            for (var made = Path.GetFullPath(folder); madeFolder && made != nearest; made = Path.GetDirectoryName(made)!)
            {
                if (Directory.Exists(made) && !Directory.EnumerateFileSystemEntries(made).Any())
                {
                    Directory.Delete(made);
                }
            }
        }
    }

    /// <summary>Closes those of the files that exist to others; called once they are known to be the server's own and whole.</summary>
    /// <returns>What gives each of them its mode back.</returns>
    /// <exception cref="DataFileException">The server may not change the mode of one of them. None was changed.</exception>
    public static Action CloseToOthers(params string[] files)
    {
        if (OperatingSystem.IsWindows())
        {
            return () => { };
        }

        var modes = files.Where(File.Exists).Select(path => (Path: path, Mode: File.GetUnixFileMode(path))).ToList();
        // SQLite removes its own companions as it closes.
        var giveBack = () =>
        {
            foreach (var (path, mode) in modes.Where(each => File.Exists(each.Path)))
            {
                File.SetUnixFileMode(path, mode);
            }
        };
        foreach (var (path, _) in modes)
        {
            try
            {
                File.SetUnixFileMode(path, ForFile);
            }
            catch (UnauthorizedAccessException)
            {
                giveBack();
                throw new DataFileException(path, DataFileProblem.Unwritable, "only its owner may change its mode");
            }
        }

        return giveBack;
    }

    /// <summary>The first of those of the files that exist that the server may not write, or null if it may write them all.</summary>
    public static string? FirstUnwritable(params string[] files) =>
        OperatingSystem.IsLinux() ? files.FirstOrDefault(path => File.Exists(path) && access(path, MayWrite) != 0) : null;

    private static string NearestFolder(string folder)
    {
        var nearest = Path.GetFullPath(folder);
        while (!Directory.Exists(nearest) && Path.GetDirectoryName(nearest) is { } parent)
        {
            nearest = parent;
        }

        return nearest;
    }

    // Before anything is made or changed, so that a save that cannot be kept is left as it was. A file system that is full shows only
    // when the database writes.
    private static void RefuseUnwritable(string path)
    {
        var wanted = Directory.Exists(path) ? MayWrite | MayEnter : MayWrite;
        if (OperatingSystem.IsLinux() && access(path, wanted) != 0)
        {
            throw new DataFileException(path, DataFileProblem.Unwritable, Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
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

    // Unlike a look at the mode, this knows of immutable files, read-only mounts and access lists, and of the superuser's rights.
    [DllImport("libc", SetLastError = true)]
    private static extern int access(string path, int mode);

    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct FileStatus
    {
        [FieldOffset(16)]
        public uint Links;

        [FieldOffset(28)]
        public ushort Mode;
    }
}

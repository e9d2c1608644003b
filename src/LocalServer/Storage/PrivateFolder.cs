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

    /// <summary>
    /// Creates the folder and an empty file in it where they are missing, and closes the file and its companions to others. A folder that
    /// was there keeps its mode: it may be shared on purpose.
    /// </summary>
    /// <param name="companions">Files beside the file that the server may make; they are closed to others too, where they exist.</param>
    /// <exception cref="DataFileException">A link or a folder stands in place of one of the files. Nothing was changed.</exception>
    public static void Prepare(string folder, string file, params string[] companions)
    {
        string[] family = [file, .. companions];
        Array.ForEach(family, RefuseAnythingButAFile);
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

        foreach (var path in family.Where(File.Exists))
        {
            File.SetUnixFileMode(path, ForFile);
        }
    }

    // The database opens whatever a link leads to, and would make a file where a dangling one points.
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
    }
}

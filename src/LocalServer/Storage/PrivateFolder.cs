namespace Korvan.LocalServer;

/// <summary>A folder that only the user who runs the server may enter, with files that only that user may read.</summary>
/// <remarks>The database holds every device's uuid, which with the shared salt is a login.</remarks>
internal static class PrivateFolder
{
    private const UnixFileMode ForFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode ForFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Creates the folder and an empty file in it where they are missing, and closes both to others, whatever their modes were.</summary>
    /// <param name="companions">Files beside the file that are closed to others too, where they are there.</param>
    public static void Prepare(string folder, string file, params string[] companions)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }

        Directory.CreateDirectory(folder, ForFolder);
        File.SetUnixFileMode(folder, ForFolder);
        if (!File.Exists(file))
        {
            new FileStream(file, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = ForFile }).Dispose();
        }

        foreach (var path in companions.Prepend(file).Where(File.Exists))
        {
            File.SetUnixFileMode(path, ForFile);
        }
    }
}

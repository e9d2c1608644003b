namespace Korvan.Desktop;

/// <summary>The folder that holds everything stored, claimed for this process so that two copies never write to one account.</summary>
internal sealed class DataFolder : IDisposable
{
    private readonly FileStream _claim;
    private readonly StreamWriter _log;

    private DataFolder(string root)
    {
        Root = Directory.CreateDirectory(root).FullName;
        _claim = Claim(Root);
        var logs = Directory.CreateDirectory(Path.Combine(Root, "logs")).FullName;
        var logPath = Path.Combine(logs, "game.log");
        if (File.Exists(logPath))
        {
            File.Move(logPath, Path.Combine(logs, "previous.log"), overwrite: true);
        }

        _log = new StreamWriter(logPath) { AutoFlush = true };
        Log.Written += WriteLog;
    }

    public string Root { get; }

    private static string PerUserPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Korvan");

    /// <summary>The whole path of the folder that <see cref="Open"/> would open, which may not exist yet.</summary>
    public static string PathOf(string? path) => Path.GetFullPath(path ?? PerUserPath);

    public static DataFolder Open(string? path)
    {
        path ??= PerUserPath;
        try
        {
            return new DataFolder(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Cannot write to the data folder {path}: {exception.Message}");
        }
    }

    public void Dispose()
    {
        Log.Written -= WriteLog;
        _log.Dispose();
        _claim.Dispose();
    }

    // The system drops the lock with the process, so a crash leaves nothing to clean up.
    private static FileStream Claim(string root)
    {
        var path = Path.Combine(root, "in-use.lock");
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (IsHeld(path))
        {
            throw new StartupException($"Another running copy of the game is using {root}.");
        }
    }

    // A copy that holds the lock keeps out even a reader, while a folder that cannot be written lets one in.
    private static bool IsHeld(string path)
    {
        try
        {
            using var reader = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return false;
        }
        catch (IOException)
        {
            return File.Exists(path);
        }
    }

    private void WriteLog(LogEntry entry) => _log.WriteLine($"{Clock.Now:yyyy-MM-dd HH:mm:ss} {entry}");
}

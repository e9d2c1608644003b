using System.Text;

namespace Korvan.Desktop;

/// <summary>The folder that holds everything stored, claimed for this process so that two copies never write to one account.</summary>
internal sealed class DataFolder : IDisposable
{
    private readonly FileStream _claim;
    private readonly FileStream _log;
    private readonly string _logPath;
    private bool _isLogRefused;

    private DataFolder(string root)
    {
        Root = Directory.CreateDirectory(root).FullName;
        _claim = Claim(Root);
        try
        {
            (_logPath, _log) = NewLog(Root);
        }
        catch
        {
            // A refused start lets the folder go at once, not when the collector gets round to it.
            _claim.Dispose();
            throw;
        }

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
            throw new StartupException($"Cannot write to the data folder {path}: {exception.Message}", StartNotice.DataFolder(path));
        }
    }

    public void Dispose()
    {
        Log.Written -= WriteLog;
        _log.Dispose();
        _claim.Dispose();
    }

    // Unbuffered, so that what the disk refuses is dropped at once, and nothing is left over to fail when the log is closed. Made anew,
    // never opened: a pipe or a link that someone puts there after the move would otherwise be waited on or followed.
    private static (string Path, FileStream Log) NewLog(string root)
    {
        var logs = Directory.CreateDirectory(Path.Combine(root, "logs")).FullName;
        var path = Path.Combine(logs, "game.log");
        if (File.Exists(path))
        {
            File.Move(path, Path.Combine(logs, "previous.log"), overwrite: true);
        }

        return (path, new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize: 0));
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
            throw new StartupException($"Another running copy of the game is using {root}.", StartNotice.FolderInUse(root));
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

    // A full disk refuses lines only for a while, so each line is tried, and the operator told once when they begin to be lost.
    private void WriteLog(LogEntry entry)
    {
        try
        {
            _log.Write(Encoding.UTF8.GetBytes($"{Clock.Now:yyyy-MM-dd HH:mm:ss} {entry}\n"));
            _isLogRefused = false;
        }
        catch (IOException exception)
        {
            if (!_isLogRefused)
            {
                _isLogRefused = true;
                ConsoleLine.Error($"{_logPath} could not be written ({exception.Message}); its lines are lost until it can be again.");
            }
        }
    }
}


namespace Korvan.Tests;

/// <summary>A folder in a file's place holding something that cannot be deleted, by permissions or, for root, by the immutable flag.</summary>
public sealed class LockedFolder : IDisposable
{
    private readonly string _inner;

    public LockedFolder(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Delete(path);
        _inner = Path.Combine(path, "locked");
        Directory.CreateDirectory(_inner);
        File.WriteAllText(Path.Combine(_inner, "file"), "x");
        File.SetUnixFileMode(_inner, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        Chattr("+i");
        Assert.ThrowsAny<Exception>(() => Directory.Delete(path, recursive: true));
    }

    public void Dispose()
    {
        Chattr("-i");
        File.SetUnixFileMode(_inner, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private void Chattr(string flag)
    {
        if (Environment.UserName == "root")
        {
            ChildProcess.Run("chattr", flag, Path.Combine(_inner, "file"));
        }
    }
}

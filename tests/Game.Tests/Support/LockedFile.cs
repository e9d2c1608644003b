
/*
 * Holds a file undeletable from construction until Dispose, which gives the right back so that
 * later cleanup can succeed.
 */
namespace Korvan.Tests;

/// <summary>A file that cannot be removed: its folder is read-only or, for root, the file is immutable.</summary>
public sealed class LockedFile : IDisposable
{
    private readonly string _path;
    private readonly string _folder;
    private readonly UnixFileMode _folderMode;

    public LockedFile(string path)
    {
        _path = path;
        _folder = Path.GetDirectoryName(path)!;
        _folderMode = File.GetUnixFileMode(_folder);
        // Root is not bound by permission bits, so only the immutable flag stops it; Dispose must
        // choose by the same test.
        if (Environment.UserName == "root")
        {
            Chattr("+i");
        }
        else
        {
            File.SetUnixFileMode(_folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }

        // File.Delete is silent about a missing file, so the file must exist before it is locked.
        Assert.ThrowsAny<Exception>(() => File.Delete(path));
    }

    public void Dispose()
    {
        if (Environment.UserName == "root")
        {
            Chattr("-i");
        }
        else
        {
            File.SetUnixFileMode(_folder, _folderMode);
        }
    }

    private void Chattr(string flag)
    {
        ChildProcess.Run("chattr", flag, _path);
    }
}

using System.Diagnostics;
using CsCheck;

namespace Korvan.Engine.Tests;

/// <summary>Writes of the preferences that the disk refuses: each run of them is reported once, and the last good file is kept.</summary>
public sealed class PrefsWriteFailureTests : EngineFixture
{
    private static readonly bool IsSuperuser = !OperatingSystem.IsWindows() && Environment.UserName == "root";

    private readonly List<(PrefsWriteFailure Failure, int Thread)> _reports = [];
    private string? _mounted;

    public PrefsWriteFailureTests() =>
        Prefs.WriteFailed += failure => _reports.Add((failure, Environment.CurrentManagedThreadId));

    public override void Dispose()
    {
        try
        {
            Unblock?.Invoke();
            if (_mounted is not null)
            {
                Run("umount", _mounted);
            }
        }
        finally
        {
            base.Dispose();
        }
    }

    private Action? Unblock { get; set; }

    [Theory]
    [CaseNeeding(Need.Mount, "full file system", PrefsKept.LastSave)]
    [CaseNeeding(Need.ReadOnlyFolder, "read-only folder", PrefsKept.LastSave)]
    [CaseNeeding(Need.Immutable, "immutable folder", PrefsKept.LastSave)]
    [CaseNeeding(Need.Immutable, "immutable file", PrefsKept.LastSave)]
    [InlineData("folder in place of the file", PrefsKept.NotAFile)]
    [CaseNeeding(Need.LockedFolder, "file removed with its folder made read-only", PrefsKept.Nothing)]
    public void A_write_that_the_disk_refuses_is_reported_once_in_one_line_naming_the_file_and_what_is_left_of_it(
        string cause, PrefsKept kept)
    {
        Prepare(cause);

        Prefs.SetString("USER_ID", "10000025");
        Assert.True(Prefs.Save());
        var saved = File.ReadAllBytes(Prefs.FilePath);
        Unblock = Block(cause);

        Prefs.SetString("USER_ID", new string('9', 64 * 1024));
        Settle(45);
        var (failure, thread) = Assert.Single(_reports);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.Equal((Prefs.FilePath, kept), (failure.FilePath, failure.Kept));
        Assert.Equal(kept, Prefs.Failure?.Kept);
        var logged = Assert.Single(Errors).Message;
        Assert.StartsWith($"{Prefs.FilePath} could not be written (", logged);
        Assert.DoesNotContain('\n', logged);

        // Saving on request says that it did not hold, and tells no one again.
        Assert.False(Prefs.Save());
        Assert.Single(_reports);
        if (kept == PrefsKept.LastSave)
        {
            Assert.Equal(saved, File.ReadAllBytes(Prefs.FilePath));
        }

        Assert.DoesNotContain(Directory.GetFiles(Device.DataPath), path => path.EndsWith(".tmp", StringComparison.Ordinal));

        // Once a write holds, the next failure is news again.
        Unblock();
        Unblock = null;
        Settle(45);
        Assert.Null(Prefs.Failure);
        Assert.False(Prefs.IsDirty);
        Assert.Equal(64 * 1024, Prefs.GetString("USER_ID").Length);
        Assert.Contains(new string('9', 64 * 1024), File.ReadAllText(Prefs.FilePath));
        Unblock = Block(cause);
        Prefs.SetString("USER_ID", "10000026");
        Assert.False(Prefs.Save());
        Assert.Equal(2, _reports.Count);
        Errors.Clear();
    }

    [Fact]
    public void Over_any_changes_frames_saves_and_refusals_each_refusal_is_told_once_on_the_main_thread_and_a_write_that_holds_keeps_all()
    {
        var root = Device.DataPath;
        var iteration = 0;

        // 0: a change, 1: frames, 2: the file turns into a folder or back, 3: a save on request.
        Gen.Select(Gen.Int[0, 3], Gen.Int[1, 40]).Array[1, 30].Sample(
            steps =>
            {
                Device.DataPath = Directory.CreateDirectory(Path.Combine(root, $"{iteration++}")).FullName;
                var file = Prefs.FilePath;

                // Read before the disk turns: a folder in place of the file at the start is refused as it is read.
                Assert.False(Prefs.HasKey("n"));
                var (isBlocked, value, toldAtSuccess, blocksSinceSuccess) = (false, 0, 0, 0);
                foreach (var (kind, amount) in steps)
                {
                    switch (kind)
                    {
                        case 0:
                            Prefs.SetInt("n", value += amount);
                            break;
                        case 1:
                            Settle(amount);
                            break;
                        case 2 when isBlocked:
                            Directory.Delete(file);
                            isBlocked = false;
                            break;
                        case 2:
                            File.Delete(file);
                            Directory.CreateDirectory(file);
                            (isBlocked, blocksSinceSuccess) = (true, blocksSinceSuccess + 1);
                            break;
                        default:
                            var wasDirty = Prefs.IsDirty;
                            var held = Prefs.Save();
                            Assert.Equal(!(isBlocked && wasDirty), held);
                            if (!held)
                            {
                                // Told since the last write that held, and no more than once for each time the disk turned against it.
                                Assert.InRange(_reports.Count, toldAtSuccess + 1, toldAtSuccess + blocksSinceSuccess);
                                Assert.Equal(PrefsKept.NotAFile, Prefs.Failure?.Kept);
                            }
                            else if (wasDirty)
                            {
                                (toldAtSuccess, blocksSinceSuccess) = (_reports.Count, 0);
                                Assert.Null(Prefs.Failure);
                            }

                            break;
                    }

                    Assert.DoesNotContain(_reports, report => report.Thread != Environment.CurrentManagedThreadId);
                    Assert.Equal(_reports.Count, Errors.Count);
                }

                if (isBlocked)
                {
                    Directory.Delete(file);
                }

                // A folder in its place took the file with it, so a change is needed to write it again.
                Prefs.SetInt("n", ++value);
                Settle(31);
                Assert.Null(Prefs.Failure);
                Assert.False(Prefs.IsDirty);
                Assert.Equal(value, OnDisk());
                _reports.Clear();
                Errors.Clear();
            },
            iter: 60,
            threads: 1,
            print: steps => string.Join(" ", steps.Select(step => $"{"cfbs"[step.Item1]}{step.Item2}")));

        static int OnDisk() =>
            System.Text.Json.JsonDocument.Parse(File.ReadAllText(Prefs.FilePath)).RootElement.EnumerateArray()
                .Single(entry => entry.GetProperty("Key").GetString() == "n").GetProperty("Int").GetInt32();
    }

    // Frames, each of which writes what changed, or tries again a write that failed.
    private static void Settle(int frames) => Step(frames + 1);

    private static bool Run(string program, params string[] arguments)
    {
        using var run = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        run.StandardError.ReadToEnd();
        run.WaitForExit();
        return run.ExitCode == 0;
    }

    // The superuser writes through a folder's permissions, so a folder that refuses writes is a read-only mount for it; the machine gives
    // what each case needs, or the case shows as skipped.
    private void Prepare(string cause)
    {
        if (cause is "full file system" || (cause is "read-only folder" && IsSuperuser))
        {
            var folder = Device.Folder("small");
            Assert.True(Run("mount", "-t", "tmpfs", "-o", "size=512k,mode=700", "tmpfs", folder));
            Device.DataPath = _mounted = folder;
        }
    }

    // Makes the disk refuse the next write, and gives what lets it take writes again.
    private Action Block(string cause)
    {
        var (file, folder) = (Prefs.FilePath, Device.DataPath);
        switch (cause)
        {
            case "full file system":
                var filler = Path.Combine(folder, "filler");
                Fill(filler);
                return () => File.Delete(filler);
            case "read-only folder" when IsSuperuser:
                Assert.True(Run("mount", "-o", "remount,ro", folder));
                return () => Run("mount", "-o", "remount,rw", folder);
            case "read-only folder":
                File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                return () => File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            case "immutable folder" or "immutable file":
                var path = cause == "immutable file" ? file : folder;
                Assert.True(Run("chattr", "+i", path));
                return () => Run("chattr", "-i", path);
            case "folder in place of the file":
                File.Delete(file);
                Directory.CreateDirectory(file);
                return () => Directory.Delete(file);
            default:
                File.Delete(file);
                return Block(IsSuperuser ? "immutable folder" : "read-only folder");
        }

        static void Fill(string path)
        {
            using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1);
            try
            {
                while (true)
                {
                    stream.Write(new byte[4096]);
                }
            }
            catch (IOException)
            {
                // Full.
            }
        }
    }
}

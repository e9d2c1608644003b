using Microsoft.Win32.SafeHandles;

namespace Korvan;

using EngineLog = Engine.Log;
using File = System.IO.File;

/// <summary>
/// The one way in to what the game downloads and keeps: the bundles, their CRC list and the master tables' cache. What stands where such
/// a file belongs but is no plain file, is longer than its kind can be, or fails its check, is removed and reads as missing, so that it
/// is fetched again.
/// </summary>
public static class DownloadedFile
{
    // A file that only a screen wanted is named once a run; one that a step of the start waits on, which gives an action for after the
    // window, at each try. Never twice at once.
    private static readonly HashSet<string> Told = [];
    private static readonly HashSet<string> Shown = [];

    // What this run removed as unfit, so that a fetch of it which fails is told rather than leaving a hole where the file was.
    private static readonly HashSet<string> Discarded = [];

    static DownloadedFile() => Statics.OnReset(() =>
    {
        Told.Clear();
        Shown.Clear();
        Discarded.Clear();
    });

    /// <summary>The file's bytes; null when there is none, or when what stood there was unfit and has been removed.</summary>
    /// <param name="mostBytes">What the file can hold, being what it is; a longer one is unfit, and is never read past the bound.</param>
    /// <param name="isIntact">The file's own check of its bytes; without one, any plain file within the bound passes.</param>
    /// <param name="afterTold">Runs when the player closes the window that names a file which could not be removed.</param>
    public static byte[]? Read(string path, long mostBytes, Func<byte[], bool>? isIntact = null, Action? afterTold = null)
    {
        byte[]? bytes = null;
        var isSound = Opened(
            path,
            file =>
            {
                bytes = PlainFile.ReadAll(file, mostBytes);
                return isIntact?.Invoke(bytes) ?? true;
            },
            afterTold);
        return isSound ? bytes : null;
    }

    /// <summary>
    /// Whether a plain file of at most <paramref name="mostBytes"/> stands at the path and passes its check, which reads it as a stream
    /// that ends in an <see cref="IOException"/> past the bound; an unfit one is removed.
    /// </summary>
    public static bool Check(string path, long mostBytes, Func<Stream, bool> isIntact, Action? afterTold = null) =>
        Opened(path, file => isIntact(PlainFile.Stream(file, mostBytes)), afterTold);

    /// <summary>Whether a plain file stands at the path; what else stands there is removed.</summary>
    public static bool Exists(string path, Action? afterTold = null)
    {
        if (ProblemAt(path) is { } problem)
        {
            Discard(path, problem, afterTold);
            return false;
        }

        return File.Exists(path);
    }

    /// <summary>Whether a folder stands at the path; a file or a broken link in its place is removed.</summary>
    public static bool FolderExists(string path, Action? afterTold = null)
    {
        if (Directory.Exists(path))
        {
            return true;
        }

        if (File.Exists(path) || ProblemAt(path) is not null)
        {
            Discard(path, "it is not a folder", afterTold);
        }

        return false;
    }

    /// <summary>Removes what stands at the path. False when it cannot be, once the player has been told in a window that names it.</summary>
    public static bool Remove(string path, Action? afterTold = null)
    {
        try
        {
            PathEntry.Remove(path);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Tell(path, exception.Message, afterTold);
            return false;
        }
    }

    /// <summary>The folder, made anew where something else stands in its place; null when it cannot be, once the player has been told.</summary>
    public static string? Folder(string path, Action? afterTold = null)
    {
        try
        {
            return PathEntry.Folder(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Tell(path, exception.Message, afterTold);
            return null;
        }
    }

    /// <summary>
    /// The folder of the downloads, made anew where a file stands in its place; null when it cannot be, once the player has been told, as
    /// at every call: whatever follows needs the folder.
    /// </summary>
    public static string? PersistentFolder() => Folder(Path.Combine(Device.DataPath, Device.PersistentFolderName), afterTold: () => { });

    /// <summary>Writes the file whole, in place of whatever stood there. False when it cannot, once the player has been told.</summary>
    public static bool Write(string path, ReadOnlySpan<byte> bytes, Action? afterTold = null)
    {
        if (!MakeWay(path, afterTold))
        {
            return false;
        }

        try
        {
            AtomicFile.Write(path, bytes);
            Discarded.Remove(path);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Tell(path, exception.Message, afterTold);
            return false;
        }
    }

    /// <summary>Adds text to the end of the file, which is made when it is missing. False when it cannot, once the player has been told.</summary>
    public static bool Append(string path, string text, Action? afterTold = null)
    {
        if (!MakeWay(path, afterTold))
        {
            return false;
        }

        try
        {
            File.AppendAllText(path, text);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Tell(path, exception.Message, afterTold);
            return false;
        }
    }

    /// <summary>
    /// A fetch of the file failed. Where this run removed the file as unfit, the player lost what was there and is told in a window that
    /// names it, unless this run already named it; a file that was never there is only missing, as before.
    /// </summary>
    public static void NotFetched(string path)
    {
        if (!Discarded.Contains(path) || !Told.Add(path))
        {
            return;
        }

        EngineLog.Warning($"{path} was removed as unfit and could not be fetched again");
        ModalCommonMessage.Open(
            "データを取得できません",
            $"壊れていた次のファイルを取得し直せませんでした。\n{NameOf(path)}\n通信環境の良い場所で、もう一度お試しください。",
            null).Verbatim();
    }

    /// <summary>
    /// The names, in the data folder, of those files whose fetch failed for good which this run had removed as unfit, for the window that
    /// the failure ends in; a file that was never there is left out. Each is counted as told, so that no other window names it again.
    /// </summary>
    public static IReadOnlyList<string> NotFetchedNames(IEnumerable<string> paths)
    {
        var lost = paths.Where(Discarded.Contains).Distinct().ToList();
        foreach (var path in lost)
        {
            EngineLog.Warning($"{path} was removed as unfit and could not be fetched again");
            Told.Add(path);
        }

        return [.. lost.Select(NameOf)];
    }

    private static bool MakeWay(string path, Action? afterTold) =>
        Folder(Path.GetDirectoryName(Path.GetFullPath(path))!, afterTold) is not null
        && (ProblemAt(path) is not { } problem || Discard(path, problem, afterTold));

    // Every read of a downloaded file comes through here. It is judged by what was opened, without waiting on a pipe, since the path may
    // be changed in between; and nothing is read past what it can hold.
    private static bool Opened(string path, Func<SafeFileHandle, bool> isIntact, Action? afterTold)
    {
        bool isSound;
        try
        {
            using var file = PlainFile.Open(path, followLink: false);
            isSound = isIntact(file);
        }
        catch (FileNotFoundException)
        {
            return false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Discard(path, exception.Message, afterTold);
            return false;
        }

        if (!isSound)
        {
            Discard(path, "its bytes do not match its check", afterTold);
        }

        return isSound;
    }

    private static string? ProblemAt(string path)
    {
        try
        {
            return PlainFile.ProblemAt(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return exception.Message;
        }
    }

    private static bool Discard(string path, string problem, Action? afterTold)
    {
        EngineLog.Warning($"Removing {path} to fetch it again: {problem}");
        Discarded.Add(path);
        return Remove(path, afterTold);
    }

    private static void Tell(string path, string problem, Action? afterTold)
    {
        EngineLog.Warning($"{path} cannot be removed or written: {problem}");
        if (Shown.Contains(path) || (!Told.Add(path) && afterTold is null))
        {
            return;
        }

        Shown.Add(path);
        ModalCommonMessage.Open(
            "データを保存できません",
            $"次のファイルを削除も保存もできません。\n{NameOf(path)}\n端末の空き容量と権限を確かめてください。",
            () =>
            {
                Shown.Remove(path);
                afterTold?.Invoke();
            }).Verbatim();
    }

    private static string NameOf(string path) => Path.GetRelativePath(Device.DataPath, path);
}

namespace Korvan.Engine;

/// <summary>What stands on the disk in place of the preferences after a write of them failed.</summary>
public enum PrefsKept
{
    /// <summary>The file holds what was written, or read, last: the changes since then are not in it.</summary>
    LastSave,

    /// <summary>There is no file: nothing of the preferences is on the disk.</summary>
    Nothing,

    /// <summary>Something other than a file of its own stands in its place, such as a folder: nothing of the preferences is there.</summary>
    NotAFile,
}

/// <summary>A write of the preferences that did not reach the disk: the file, why, and what the disk still holds of it.</summary>
public sealed record PrefsWriteFailure(string FilePath, string Reason, PrefsKept Kept)
{
    /// <summary>The operator's line: the file, why it could not be written, and what of it is left.</summary>
    public string Message => $"{FilePath} could not be written ({Reason}); " + Kept switch
    {
        PrefsKept.LastSave => "it keeps the preferences as they were last saved, without the changes since.",
        PrefsKept.Nothing => "no preferences are on the disk.",
        _ => "something other than a file stands there, and no preferences are on the disk.",
    };

    internal static PrefsWriteFailure Of(string path, Exception exception) => new(
        path,
        exception.Message.TrimEnd('.').ReplaceLineEndings(" "),
        PlainFile.ProblemAt(path) is not null ? PrefsKept.NotAFile : File.Exists(path) ? PrefsKept.LastSave : PrefsKept.Nothing);
}

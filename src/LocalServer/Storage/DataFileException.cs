namespace Korvan.LocalServer;

/// <summary>
/// Why the server will not start on its folder, or could not write to it while running, in one line that names the file. The file is
/// left as it was.
/// </summary>
public sealed class DataFileException(string path, DataFileProblem problem, string reason = "")
    : IOException(Describe(path, problem, reason))
{
    public string Path { get; } = path;

    public DataFileProblem Problem { get; } = problem;

    /// <summary>What the player is told of the trouble, in a line of the game's own language, before the file is named.</summary>
    public string Notice => Problem switch
    {
        DataFileProblem.Damaged => "サーバーのセーブデータが壊れています。",
        DataFileProblem.LaterForm => "サーバーのセーブデータがこのバージョンより新しい形式です。",
        DataFileProblem.Foreign => "サーバーのセーブデータが別のデータベースです。",
        DataFileProblem.Unopened => "サーバーのセーブデータを開けません。",
        DataFileProblem.Link => "サーバーのセーブデータがリンクになっています。",
        DataFileProblem.Folder => "サーバーのセーブデータがフォルダーになっています。",
        DataFileProblem.Unwritable => "サーバーのセーブデータに書き込めません。",
        _ => "サーバーのセーブデータがファイルではありません。",
    };

    // A reason may quote what the file holds, as the name of a table, which may take more than one line.
    private static string Describe(string path, DataFileProblem problem, string reason) => problem switch
    {
        DataFileProblem.Damaged when reason != "" => $"{path} holds {OneLine(reason)}; the server leaves it as it is.",
        DataFileProblem.Damaged => $"{path} is not a database, or it is damaged; the server leaves it as it is.",
        DataFileProblem.LaterForm => $"{path} is of form {reason}, which a later version of the server wrote: this version reads the "
            + $"forms up to {Json.SavedFormat}; the server leaves it as it is.",
        DataFileProblem.Foreign when reason != "" =>
            $"{path} is a database, but not the server's: it holds {OneLine(reason)}; the server leaves it as it is.",
        DataFileProblem.Foreign => $"{path} is a database, but not the server's; the server leaves it as it is.",
        DataFileProblem.Unopened =>
            $"{path} could not be opened ({reason.TrimEnd('.').ReplaceLineEndings(" ")}); the server leaves it as it is.",
        DataFileProblem.Link => $"{path} is a link; the server keeps only files of its own there, and leaves the link as it is.",
        DataFileProblem.Folder => $"{path} is a folder; the server keeps a file of its own there.",
        DataFileProblem.Unwritable =>
            $"{path} could not be written ({reason.TrimEnd('.').ReplaceLineEndings(" ")}); the server leaves it as it was.",
        _ => $"{path} is neither a file nor a folder; the server keeps a file of its own there, and leaves this as it is.",
    };

    private static string OneLine(string reason) => reason.ReplaceLineEndings(" ");
}

namespace Korvan.LocalServer;

/// <summary>Why the server will not start on its folder, in one line that names the file. The file is left as it was.</summary>
public sealed class DataFileException(string path, DataFileProblem problem) : IOException(Describe(path, problem))
{
    public string Path { get; } = path;

    public DataFileProblem Problem { get; } = problem;

    private static string Describe(string path, DataFileProblem problem) => problem switch
    {
        DataFileProblem.Damaged => $"{path} is not a database, or it is damaged; the server leaves it as it is.",
        DataFileProblem.Link => $"{path} is a link; the server keeps only files of its own there, and leaves the link as it is.",
        _ => $"{path} is a folder; the server keeps a file of its own there.",
    };
}

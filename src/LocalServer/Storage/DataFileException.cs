namespace Korvan.LocalServer;

/// <summary>What is wrong with a file in the server's folder that the server will not use.</summary>
public enum DataFileProblem
{
    /// <summary>It is not a database, or its pages are broken.</summary>
    Damaged,

    /// <summary>A link stands in its place, which could lead the server to a file of someone else's.</summary>
    Link,

    /// <summary>A folder stands in its place.</summary>
    Folder,
}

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

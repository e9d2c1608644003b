namespace Korvan.Engine;

/// <summary>The preferences file cannot be read as it stands; it was left as it was.</summary>
public sealed class PrefsException(string path, string reason, Exception? inner = null) : IOException($"{path}: {reason}", inner)
{
    public string FilePath => path;

    /// <summary>What is wrong, without the path.</summary>
    public string Reason => reason;
}

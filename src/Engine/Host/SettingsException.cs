namespace Korvan.Engine;

/// <summary>Settings that cannot be used. The message is one line, fit to show to the user.</summary>
/// <param name="filePath">The file that holds what cannot be used; null where no file is at fault.</param>
public sealed class SettingsException(string message, string? filePath = null) : Exception(message)
{
    public string? FilePath => filePath;
}

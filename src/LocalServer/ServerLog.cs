namespace Korvan.LocalServer;

/// <summary>
/// Writes the server's lines for its operator. Its output may be on a disk that has filled up or a pipe that nobody reads any more, so a
/// line that cannot be written is dropped: an answer or an exit code never depends on whether it was.
/// </summary>
internal static class ServerLog
{
    public static void Write(Action<string> output, string line)
    {
        try
        {
            output(line);
        }
        catch (Exception)
        {
        }
    }

    /// <summary>The same writer, dropping what it cannot write.</summary>
    public static Action<string> Quiet(Action<string> output) => line => Write(output, line);
}

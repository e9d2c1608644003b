using System.Text.Json;

namespace Korvan.Driver;

/// <summary>What one run leaves in the data folder, so that the next neither turns back the clock nor repeats the same chances.</summary>
internal sealed record RunRecord(DateTimeOffset Time, int Runs)
{
    private const string FileName = "driver.json";

    public static RunRecord Read(string folder) =>
        Path.Combine(folder, FileName) is var path && File.Exists(path)
            ? JsonSerializer.Deserialize<RunRecord>(File.ReadAllText(path))!
            : new RunRecord(VirtualClock.Beginning, 0);

    /// <summary>Null when the record is written; otherwise the one line that says it is not, and what the next run does without it.</summary>
    public string? Write(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            AtomicFile.WriteText(path, JsonSerializer.Serialize(this));
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return $"{path} could not be written ({exception.Message.TrimEnd('.').ReplaceLineEndings(" ")}); a later run in this folder "
                + "starts from the time and chances of the run before.";
        }
    }
}

using System.Text.Json;
using Korvan.Desktop;

namespace Korvan.Driver;

/// <summary>What one run leaves in the data folder, so that the next neither turns back the clock nor repeats the same chances.</summary>
internal sealed record RunRecord(DateTimeOffset Time, int Runs)
{
    private const string FileName = "driver.json";

    /// <exception cref="StartupException">The record is there but cannot be read: nothing has started, nor has anything been written.</exception>
    public static RunRecord Read(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
        {
            return new RunRecord(VirtualClock.Beginning, 0);
        }

        try
        {
            return JsonSerializer.Deserialize<RunRecord>(File.ReadAllText(path)) ?? throw new JsonException("It holds null.");
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Cannot read the driver's run record {path} ({exception.Message.TrimEnd('.').ReplaceLineEndings(" ")}); "
                + "delete it to play the folder from the first run's time and chances.");
        }
    }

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

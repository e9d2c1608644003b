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

    public void Write(string folder) => AtomicFile.WriteText(Path.Combine(folder, FileName), JsonSerializer.Serialize(this));
}

namespace Korvan.Tests;

/// <summary>Plays each script in tests/journeys in a process of its own. Files in its subfolders are only for including.</summary>
public class JourneyTests
{
    private static readonly string Folder = Path.Combine(Repository.Root, "tests", "journeys");

    // The tests of this assembly take turns, so the first journey sets all of them going and each case collects its own.
    private static readonly Lazy<Dictionary<string, Task<DriverRun>>> Runs = new(StartAll);

    public static TheoryData<string> Journeys => [.. Names];

    private static IEnumerable<string> Names => Directory.GetFiles(Folder, "*.drive").Select(path => Path.GetFileName(path)).Order();

    [Theory]
    [MemberData(nameof(Journeys))]
    public async Task Journey(string name)
    {
        var run = await Runs.Value[name];
        Assert.True(run.ExitCode == 0, run.Output);
    }

    private static Dictionary<string, Task<DriverRun>> StartAll()
    {
        var seats = new SemaphoreSlim(Math.Max(Environment.ProcessorCount / 2, 1));
        return Names.ToDictionary(name => name, name => Task.Run(async () =>
        {
            await seats.WaitAsync();
            try
            {
                return await DriverRun.StartAsync([Path.Combine(Folder, name)]);
            }
            finally
            {
                seats.Release();
            }
        }));
    }
}

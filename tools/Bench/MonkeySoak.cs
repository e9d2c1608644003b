/*
 * Splits the wanted inputs into separate driver runs, plays them concurrently and gathers their
 * counts, failures and the distinct places they reached into one tally.
 */
namespace Korvan.Bench;

/// <summary>Seeded random inputs, in runs of their own: half from a new player's first start, half from a quiet home.</summary>
internal static class MonkeySoak
{
    public static async Task<Tally> RunAsync(SoakSize size, DriverRuns runs)
    {
        var tally = new Tally("monkey");
        var places = new SortedSet<string>();
        // Rounds up: 2,500 inputs at 1,000 a run make 3 runs, each playing its full 1,000.
        var count = (size.Inputs + size.InputsPerRun - 1) / size.InputsPerRun;
        await Task.WhenAll(Enumerable.Range(0, count).Select(async index =>
        {
            // The seed follows from the index alone, so a failure's reported seed replays the same
            // script.
            var seed = SoakSize.Seed * 1000 + index;
            var fresh = index % 2 == 0;
            string[] script = [fresh ? "" : "login", $"monkey {size.InputsPerRun}"];
            var run = await runs.PlayAsync($"monkey-{seed}", script, seed);
            tally.Add("runs");
            tally.Add("inputs", run.Lines("inputs").Select(int.Parse).Sum());
            // Runs finish on different threads, and SortedSet does not allow concurrent writes.
            lock (places)
            {
                places.UnionWith(run.Lines("places").SelectMany(line => line.Split(' ')));
            }

            if (!run.Passed)
            {
                tally.Fail($"seed {seed}, {(fresh ? "first start" : "from home")}", run);
            }
        }));
        tally.Add("places", places.Count);
        return tally;
    }
}

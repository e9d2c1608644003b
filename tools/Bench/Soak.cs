namespace Korvan.Bench;

/// <summary>
/// Long rough treatment of the whole game in driver processes: random inputs, failing requests, kills and spoilt files. Prints a
/// "name value" line for each count, and fails if anything led to a dead end, a crash, or goods granted or charged twice.
/// </summary>
internal static class Soak
{
    private static readonly Dictionary<string, Func<SoakSize, DriverRuns, Task<Tally>>> Parts = new()
    {
        ["monkey"] = MonkeySoak.RunAsync,
        ["faults"] = FaultSoak.RunAsync,
        ["kills"] = KillSoak.RunAsync,
        ["cache"] = CacheSoak.RunAsync,
    };

    public static string Usage => $"soak [short] [FAILING-REQUESTS] [{string.Join("] [", Parts.Keys)}]";

    public static int Run(string[] words)
    {
        var sample = words.Select(word => int.TryParse(word, out var count) ? count : (int?)null).OfType<int>().LastOrDefault(-1);
        var unknown = words.Except(Parts.Keys.Append("short").Append($"{sample}")).ToList();
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine($"Unknown: {string.Join(' ', unknown)}. Usage: {Usage}");
            return 2;
        }

        var size = words.Contains("short") ? SoakSize.Short : SoakSize.Full;
        size = sample >= 0 ? size with { FaultSample = sample } : size;
        var chosen = Parts.Keys.Where(words.Contains).ToList() is { Count: > 0 } named ? named : [.. Parts.Keys];
        var work = Directory.CreateTempSubdirectory("korvan-soak-");
        try
        {
            var failures = 0;
            foreach (var part in chosen)
            {
                var tally = Parts[part](size, new DriverRuns(work.FullName)).GetAwaiter().GetResult();
                tally.Print();
                failures += tally.Failures.Count;
            }

            Console.WriteLine($"soak_failures {failures}");
            return failures == 0 ? 0 : 1;
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }
}

/// <summary>How much of each kind of treatment a soak gives.</summary>
/// <param name="FaultSample">How many failing requests to try, drawn by seed; null for every request of every journey in every way.</param>
/// <param name="SpoiltFiles">How many cache files to spoil, drawn by seed; null for all of them.</param>
internal sealed record SoakSize(int Inputs, int InputsPerRun, int? FaultSample, int Kills, int? SpoiltFiles)
{
    public static readonly SoakSize Full = new(100_000, 5_000, null, 200, null);

    public static readonly SoakSize Short = new(2_000, 500, 12, 8, 4);

    /// <summary>The seed of the whole soak; each run derives its own from it.</summary>
    public const int Seed = 15;

    /// <summary>All of the items, or a seeded sample of so many.</summary>
    public static List<T> Sample<T>(IEnumerable<T> items, int? count) =>
        count is { } wanted ? [.. items.OrderBy(_ => Shuffle.Next()).Take(wanted)] : [.. items];

    private static readonly Random Shuffle = new(Seed);
}

/// <summary>The counts of one part of a soak, and what failed.</summary>
internal sealed class Tally(string part)
{
    private readonly SortedDictionary<string, long> _counts = [];

    public List<string> Failures { get; } = [];

    public void Add(string count, long amount = 1)
    {
        lock (_counts)
        {
            _counts[count] = _counts.GetValueOrDefault(count) + amount;
        }
    }

    public void Fail(string what, DriverRuns.Run run) => Fail($"{what}\n{run.Tail}");

    public void Fail(string what)
    {
        lock (Failures)
        {
            Failures.Add(what);
        }
    }

    public void Print()
    {
        foreach (var failure in Failures)
        {
            Console.Error.WriteLine($"FAILED {part}: {failure}\n");
        }

        foreach (var (name, value) in _counts)
        {
            Console.WriteLine($"{part}_{name} {value}");
        }

        Console.WriteLine($"{part}_failures {Failures.Count}");
    }
}

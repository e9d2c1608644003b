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

    public static string Usage =>
        $"soak [short] [FAILING-REQUESTS] [{string.Join('|', FaultSoak.Kinds)}]... [{string.Join("] [", Parts.Keys)}]";

    public static int Run(string[] words)
    {
        var counts = words.Where(word => word != "" && word.All(char.IsAsciiDigit)).ToList();
        var kinds = FaultSoak.Kinds.Where(words.Contains).ToList();
        var unknown = words.Except([.. Parts.Keys, "short", .. counts, .. kinds]).ToList();
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine($"Unknown: {string.Join(' ', unknown)}. Usage: {Usage}");
            return 2;
        }

        var size = words.Contains("short") ? SoakSize.Short : SoakSize.Full;
        size = counts is [.., var last] ? size with { FaultSample = int.Parse(last) } : size;
        size = kinds.Count > 0 ? size with { FaultKinds = kinds } : size;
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

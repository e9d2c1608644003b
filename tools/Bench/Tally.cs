namespace Korvan.Bench;

/// <summary>
/// The counts of one part of a soak, and what failed. A failure is printed as soon as it is known, and every hundredth run says how
/// far the part has come, so that a long soak stopped early still tells what it found.
/// </summary>
internal sealed class Tally(string part)
{
    private readonly SortedDictionary<string, long> _counts = [];

    public List<string> Failures { get; } = [];

    public void Add(string count, long amount = 1)
    {
        lock (_counts)
        {
            long total = _counts[count] = _counts.GetValueOrDefault(count) + amount;
            if (count == "runs" && total % 100 == 0)
            {
                Console.Error.WriteLine($"{part}: {total} runs, {Failures.Count} failed");
            }
        }
    }

    public void Fail(string what, DriverRuns.Run run) => Fail($"{what}\n{run.Tail}");

    public void Fail(string what)
    {
        lock (Failures)
        {
            Failures.Add(what);
            Console.Error.WriteLine($"FAILED {part}: {what}\n");
        }
    }

    public void Print()
    {
        foreach (var (name, value) in _counts)
        {
            Console.WriteLine($"{part}_{name} {value}");
        }

        Console.WriteLine($"{part}_failures {Failures.Count}");
    }
}

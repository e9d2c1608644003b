namespace Korvan.Bench;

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

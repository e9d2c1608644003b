namespace Korvan.Bench;

/// <summary>How much of each kind of treatment a soak gives.</summary>
/// <param name="FaultSample">How many failing requests to try, drawn by seed; null for every request of every journey in every way.</param>
/// <param name="SpoiltFiles">How many cache files to spoil, drawn by seed; null for all of them.</param>
internal sealed record SoakSize(int Inputs, int InputsPerRun, int? FaultSample, int Kills, int? SpoiltFiles)
{
    /// <summary>The ways in which the failing requests fail; null for all of them.</summary>
    public IReadOnlyList<string>? FaultKinds { get; init; }

    public static readonly SoakSize Full = new(100_000, 5_000, null, 200, null);

    public static readonly SoakSize Short = new(2_000, 500, 12, 8, 4);

    /// <summary>The seed of the whole soak; each run derives its own from it.</summary>
    public const int Seed = 15;

    /// <summary>All of the items, or a sample of so many, the same whichever parts run.</summary>
    public static List<T> Sample<T>(IEnumerable<T> items, int? count)
    {
        var random = new Random(Seed);
        return count is { } wanted ? [.. items.OrderBy(_ => random.Next()).Take(wanted)] : [.. items];
    }
}

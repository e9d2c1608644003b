using System.Text.RegularExpressions;

namespace Korvan.ContentBuilder.Sound;

/// <summary>A chord symbol such as "Bbm7", from which accompaniments take their notes.</summary>
public sealed partial record Chord(int Root, int[] Intervals)
{
    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["sus4"] = [0, 5, 7],
    };

    [GeneratedRegex("^([A-G][#b]?)(.*)$")]
    private static partial Regex Symbol { get; }

    public static Chord Parse(string symbol) =>
        Symbol.Match(symbol) is { Success: true } match && Qualities.TryGetValue(match.Groups[2].Value, out var intervals)
            ? new Chord(Pitch.ClassOf(match.Groups[1].Value), intervals)
            : throw new FormatException($"{symbol} is not a chord");

    /// <summary>All of the chord within one octave, so that its voices move little from chord to chord.</summary>
    public IEnumerable<int> Voiced(int lowest) => Intervals.Select(interval => Pitch.Above(lowest, Root + interval));

    /// <summary>1, 3, 5 or 7, or one of those plus 7 for each octave higher. A triad's seventh is its octave.</summary>
    public int Degree(int degree, int lowest)
    {
        var (octaves, step) = Math.DivRem(degree - 1, 7);
        return degree > 0 && step % 2 == 0
            ? Pitch.Above(lowest, Root) + 12 * octaves + (step / 2 < Intervals.Length ? Intervals[step / 2] : 12)
            : throw new FormatException($"a chord has no degree {degree}");
    }
}

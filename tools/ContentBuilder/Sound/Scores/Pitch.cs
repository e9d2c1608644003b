using System.Text.RegularExpressions;

namespace Korvan.ContentBuilder.Sound;

/// <summary>Note names such as "F#5", as MIDI numbers.</summary>
public static partial class Pitch
{
    [GeneratedRegex("^([A-G][#b]?)([0-8])$")]
    private static partial Regex Name { get; }

    public static int Parse(string name) => Name.Match(name) is { Success: true } match
        ? ClassOf(match.Groups[1].Value) + 12 * (int.Parse(match.Groups[2].Value) + 1)
        : throw new FormatException($"{name} is not a note");

    /// <summary>Semitones above C, for a letter with or without a sharp or flat.</summary>
    public static int ClassOf(string letter) => "C D EF G A B".IndexOf(letter[0]) + letter[1..] switch { "#" => 1, "b" => -1, _ => 0 };

    /// <summary>The same note in the octave that starts at <paramref name="lowest"/>.</summary>
    public static int Above(int lowest, int pitch) => lowest + ((pitch - lowest) % 12 + 12) % 12;

    public static double Hertz(double pitch) => 440 * Math.Pow(2, (pitch - 69) / 12);
}

using System.Text.RegularExpressions;

namespace Korvan.ContentBuilder.Sound;

/// <summary>A sung syllable, written "yo4>7--": consonant, vowel, semitones above the speaker's pitch, a slide, and extra beats.</summary>
public sealed partial record Syllable(string Consonant, char Vowel, int Tone, int EndTone, int Beats)
{
    [GeneratedRegex(@"^([bcdfghjkmnprstwyz]*)([aiueoN])(-?\d+)(?:>(-?\d+))?(-*)$")]
    private static partial Regex Form { get; }

    public static Syllable Parse(string text)
    {
        if (Form.Match(text) is not { Success: true, Groups: var parts })
        {
            throw new FormatException($"{text} is not a syllable");
        }

        var tone = int.Parse(parts[3].Value);
        var endTone = parts[4].Success ? int.Parse(parts[4].Value) : tone;
        return new Syllable(parts[1].Value, parts[2].Value[0], tone, endTone, parts[5].Length + 1);
    }
}

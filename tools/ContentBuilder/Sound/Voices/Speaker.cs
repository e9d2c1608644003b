/*
 * Synthesises a line of syllables sample by sample and returns it as a finished sound file. For
 * each sample Aim gives the target for the mouth, Towards moves the current mouth a little closer,
 * and Vowel and a Hiss turn it into sound. Mouth, phase and noise carry on from one syllable to
 * the next, which joins them without clicks. Reverb and mastering follow once the whole line is
 * spoken.
 */
using System.Numerics;

namespace Korvan.ContentBuilder.Sound;

/// <summary>A character's voice, which chirps syllables: harmonics of her pitch, coloured by the resonances of each vowel.</summary>
/// <param name="Note">Her resting pitch, as a MIDI number.</param>
/// <param name="Throat">Scales the resonances: above 1 sounds smaller.</param>
/// <param name="Pace">Beats a second.</param>
/// <param name="Lilt">Scales the rise and fall of a line.</param>
/// <param name="Breath">How much air is in the voice.</param>
public sealed record Speaker(int Note, float Throat, float Pace, float Lilt, float Breath)
{
    private const float Level = -19;
    private const float Room = 0.07f;
    private const int Harmonics = 14;
    private const double ConsonantSeconds = 0.03;
    private const double FadeSeconds = 0.06;

    // How far the mouth and the pitch move towards their targets in one sample.
    private const float Agility = 1f / (0.014f * Wave.Rate);

    private static readonly Vector3 Bandwidths = new(170, 230, 320);
    private static readonly Vector3 Strengths = new(1, 0.55f, 0.2f);

    /// <summary>
    /// Three resonances in hertz for each vowel. Aim looks vowels up directly, so a syllable with
    /// any other letter throws.
    /// </summary>
    private static readonly Dictionary<char, Vector3> Resonances = new()
    {
        ['a'] = new(900, 1450, 3000),
        ['i'] = new(360, 2750, 3400),
        ['u'] = new(400, 1400, 2800),
        ['e'] = new(560, 2300, 3050),
        ['o'] = new(540, 920, 2900),
        ['N'] = new(280, 500, 2400),
    };

    public byte[] Say(IReadOnlyList<Syllable> line)
    {
        var beat = Wave.Samples(1 / Pace);
        var spoken = line.Sum(syllable => syllable.Beats) * beat;
        var samples = new float[spoken + Wave.Samples(Reverb.Seconds / 2)];
        var (hiss, turns, index) = (new Hiss(), 0.0, 0);
        // Starts in the first syllable's position but silent, so the voice swells in. The line
        // must hold at least one syllable.
        var mouth = Aim(line[0], 0, 0) with { Voice = 0, Noise = 0 };
        foreach (var syllable in line)
        {
            for (var (step, steps) = (0, syllable.Beats * beat); step < steps; step++, index++)
            {
                var time = (double)step / Wave.Rate;
                mouth = mouth.Towards(Aim(syllable, time, (double)step / steps));
                var hertz = Pitch.Hertz(Note + mouth.Tone + 0.3 * Wave.Smooth(time / 0.25) * Wave.Sine(time * 6.5));
                // Adding up the phase keeps the wave continuous while the pitch moves.
                turns += hertz / Wave.Rate;
                var sound = mouth.Voice * Vowel(turns, (float)hertz, mouth.Shape) + mouth.Noise * hiss.Next(mouth.NoiseHertz);
                samples[index] = sound * Wave.Smooth((double)(spoken - index) / Wave.Samples(FadeSeconds));
            }
        }

        Reverb.Apply(samples, Room, side: 0);
        return Mastering.OneShot([samples], Level);
    }

    private Mouth Aim(Syllable syllable, double time, double progress)
    {
        var tone = float.Lerp(syllable.Tone, syllable.EndTone, Wave.Smooth(progress)) * Lilt;
        var vowel = new Mouth(Resonances[syllable.Vowel], tone, Voice: 1 - 0.4f * (float)progress, Breath * 0.1f, NoiseHertz: 2400);
        // The consonant is only a target for the first 0.03 seconds; after that the mouth glides
        // to the vowel. Listed consonants are matched before the ending "y", so "ky" is a glide
        // from "i" and not a burst of noise.
        return time >= ConsonantSeconds ? vowel : syllable.Consonant switch
        {
            "" => vowel,
            "s" or "sh" or "ch" or "ts" or "z" or "j" => vowel with { Voice = 0, Noise = 0.16f, NoiseHertz = 5200 },
            "k" or "t" or "p" or "h" or "f" => vowel with { Voice = 0, Noise = 0.1f },
            "w" => vowel with { Shape = Resonances['u'], Voice = 0.5f },
            [.., 'y'] => vowel with { Shape = Resonances['i'], Voice = 0.5f },
            _ => vowel with { Shape = Resonances['N'], Tone = tone - 1, Voice = 0.3f },
        };
    }

    private float Vowel(double turns, float hertz, Vector3 shape)
    {
        var (sum, power) = (0f, 0f);
        for (var harmonic = 1; harmonic <= Harmonics && harmonic * hertz < Wave.HighestHertz; harmonic++)
        {
            var distance = (new Vector3(harmonic * hertz) - shape * Throat) / Bandwidths;
            // A harmonic right on a resonance gets its full strength, and one a bandwidth away
            // gets half. The extra 0.45 keeps the fundamental present when no resonance is near.
            var level = Vector3.Dot(Strengths, Vector3.One / (Vector3.One + distance * distance)) + (harmonic == 1 ? 0.45f : 0);
            sum += level * Wave.Sine(turns * harmonic);
            power += level * level;
        }

        // Dividing by the root of the summed squares evens out loudness between vowels and
        // pitches.
        return sum / MathF.Sqrt(power);
    }

    private readonly record struct Mouth(Vector3 Shape, float Tone, float Voice, float Noise, float NoiseHertz)
    {
        /// <summary>
        /// Each sample closes 1/336 of the gap in shape and tone, a time constant of 14 ms, and
        /// noise moves twice as fast. In a consonant's 30 ms, noise thus covers about 99% of its
        /// way, but shape only 88%.
        /// </summary>
        public Mouth Towards(Mouth aim) => new(
            Vector3.Lerp(Shape, aim.Shape, Agility),
            float.Lerp(Tone, aim.Tone, Agility),
            float.Lerp(Voice, aim.Voice, Agility * 1.5f),
            float.Lerp(Noise, aim.Noise, Agility * 2),
            float.Lerp(NoiseHertz, aim.NoiseHertz, Agility * 2));
    }
}

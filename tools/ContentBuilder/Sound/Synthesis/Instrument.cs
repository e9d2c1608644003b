namespace Korvan.ContentBuilder.Sound;

/// <summary>A multiple of a note's frequency, which dies away at <paramref name="Decay"/> per second (0 holds).</summary>
public readonly record struct Overtone(double Ratio, double Level, double Decay = 0);

/// <summary>A sound made of sine overtones and bands of noise. Times are seconds, and bends are semitones.</summary>
public sealed record Instrument(params Overtone[] Overtones)
{
    private const double VibratoHertz = 5.4;
    private const double VibratoOnset = 0.35;
    private const double BendDecay = 32;
    private const double Inaudible = 1e-4;

    public Overtone[] Noises { get; init; } = [];

    public double Attack { get; init; } = 0.004;

    public double Release { get; init; } = 0.08;

    /// <summary>How much longer each higher overtone takes to speak, as in brass.</summary>
    public double Bloom { get; init; }

    public double Vibrato { get; init; }

    /// <summary>How far apart a section's players are tuned; 0 is a soloist.</summary>
    public double Chorus { get; init; }

    /// <summary>How far off its pitch a note starts, as a drum's skin does.</summary>
    public double Bend { get; init; }

    /// <summary>The pitch of a hit that names none.</summary>
    public int DrumPitch { get; init; } = 60;

    public float[] Play(int pitch, int endPitch, double seconds)
    {
        var samples = new float[Wave.Samples(seconds + Release)];
        var hertz = Contour(pitch, endPitch, seconds, samples.Length);
        (double Detune, double Level)[] players = Chorus == 0 ? [(0, 1)] : [(0, 0.8), (-Chorus, 0.4), (Chorus * 0.77, 0.4)];
        foreach (var (detune, level) in players)
        {
            foreach (var (ratio, strength, decay) in Overtones)
            {
                AddOvertone(samples, hertz, new Overtone(ratio * Math.Pow(2, detune / 12), strength * level, decay));
            }
        }

        foreach (var noise in Noises)
        {
            AddNoise(samples, hertz, noise);
        }

        for (var index = 0; index < samples.Length; index++)
        {
            var left = Wave.Smooth((samples.Length - 1.0 - index) / Wave.Samples(Release));
            samples[index] *= left * left;
        }

        return samples;
    }

    private double[] Contour(int pitch, int endPitch, double seconds, int length)
    {
        var hertz = new double[length];
        for (var index = 0; index < length; index++)
        {
            var time = (double)index / Wave.Rate;
            var wobble = Vibrato * Wave.Smooth(time / VibratoOnset) * Wave.Sine(time * VibratoHertz);
            var bend = Bend * Math.Exp(-time * BendDecay);
            hertz[index] = Pitch.Hertz(double.Lerp(pitch, endPitch, Math.Min(time / seconds, 1)) + wobble + bend);
        }

        return hertz;
    }

    private void AddOvertone(float[] samples, double[] hertz, Overtone overtone)
    {
        if (Math.Max(hertz[0], hertz[^1]) * overtone.Ratio > Wave.HighestHertz)
        {
            return;
        }

        var (level, fade) = (overtone.Level, Math.Exp(-overtone.Decay / Wave.Rate));
        var attack = (Attack + Bloom * overtone.Ratio) * Wave.Rate;

        // Overtones that all started in step would pile up into a spike.
        var turns = overtone.Ratio * overtone.Ratio * 0.37;
        for (var index = 0; index < samples.Length && level > Inaudible; index++, level *= fade)
        {
            turns += hertz[index] * overtone.Ratio / Wave.Rate;
            samples[index] += (float)level * Wave.Sine(turns) * (index < attack ? Wave.Smooth(index / attack) : 1);
        }
    }

    private void AddNoise(float[] samples, double[] hertz, Overtone noise)
    {
        var (hiss, level, fade) = (new Hiss(), noise.Level, Math.Exp(-noise.Decay / Wave.Rate));
        for (var index = 0; index < samples.Length && level > Inaudible; index++, level *= fade)
        {
            samples[index] += (float)level * hiss.Next(hertz[index] * noise.Ratio) * Wave.Smooth(index / (Attack * Wave.Rate));
        }
    }
}

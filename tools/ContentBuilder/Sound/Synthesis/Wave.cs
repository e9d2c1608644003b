using System.Runtime.InteropServices;

namespace Korvan.ContentBuilder.Sound;

/// <summary>Samples: their rate, the curves that everything is made from, and the file that holds them.</summary>
public static class Wave
{
    public const int Rate = 24000;

    /// <summary>Overtones stop short of half the rate, above which they would fold back as noise.</summary>
    public const double HighestHertz = 10000;

    private const int TableSize = 1 << 13;

    private static readonly float[] SineTable =
        [.. Enumerable.Range(0, TableSize).Select(index => MathF.Sin(MathF.Tau * index / TableSize))];

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static float Sine(double turns) => SineTable[(long)(turns * TableSize) & (TableSize - 1)];

    /// <summary>Rises from 0 to 1 without a corner.</summary>
    public static float Smooth(double progress)
    {
        var clamped = (float)Math.Clamp(progress, 0, 1);
        return clamped * clamped * (3 - 2 * clamped);
    }

    public static byte[] ToFile(params float[][] channels)
    {
        var samples = new short[channels[0].Length * channels.Length];
        for (var index = 0; index < samples.Length; index++)
        {
            samples[index] = (short)MathF.Round(channels[index % channels.Length][index / channels.Length] * short.MaxValue);
        }

        const int pcm = 1;
        const int bits = 16;
        var (dataSize, frameSize) = (samples.Length * sizeof(short), channels.Length * sizeof(short));
        return
        [
            .. "RIFF"u8, .. BitConverter.GetBytes(36 + dataSize), .. "WAVEfmt "u8,
            .. MemoryMarshal.AsBytes<int>([16, pcm | channels.Length << 16, Rate, Rate * frameSize, frameSize | bits << 16]),
            .. "data"u8, .. BitConverter.GetBytes(dataSize), .. MemoryMarshal.AsBytes(samples.AsSpan()),
        ];
    }
}

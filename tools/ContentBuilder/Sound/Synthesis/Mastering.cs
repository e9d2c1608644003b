namespace Korvan.ContentBuilder.Sound;

/// <summary>Finishes a mix: closes its loop or trims its end, and brings it to a loudness without letting it clip.</summary>
public static class Mastering
{
    private const float Ceiling = 0.8f;
    private const float Silence = 0.002f;
    private const double FadeSeconds = 0.04;
    private const double LoudnessWindow = 0.2;

    /// <summary>Whatever rings on past the end is laid over the start, where it will be heard when the music comes round.</summary>
    public static byte[] Loop(float[][] channels, int length, float level)
    {
        foreach (var channel in channels)
        {
            for (var index = length; index < channel.Length; index++)
            {
                channel[index % length] += channel[index];
            }
        }

        float[][] loop = [.. channels.Select(channel => channel[..length])];
        Amplify(loop, level, window: length);
        return Wave.ToFile(loop);
    }

    public static byte[] OneShot(float[][] channels, float level)
    {
        Amplify(channels, level, Wave.Samples(LoudnessWindow));
        var length = channels.Max(channel => Array.FindLastIndex(channel, sample => MathF.Abs(sample) > Silence)) + 1;
        var fade = (double)Wave.Samples(FadeSeconds);
        float Faded(float sample, int index) => sample * Wave.Smooth((length - 1 - index) / fade);
        return Wave.ToFile([.. channels.Select(channel => channel[..length].Select(Faded).ToArray())]);
    }

    private static void Amplify(float[][] channels, float level, int window)
    {
        var power = channels.Average(channel => channel.Chunk(window).Max(chunk => chunk.Sum(sample => sample * sample))) / window;
        var peak = channels.Max(channel => channel.Max(MathF.Abs));
        var gain = MathF.Min(MathF.Pow(10, level / 20) / MathF.Sqrt(power), Ceiling / peak);
        foreach (var channel in channels)
        {
            foreach (ref var sample in channel.AsSpan())
            {
                sample *= gain;
            }
        }
    }
}

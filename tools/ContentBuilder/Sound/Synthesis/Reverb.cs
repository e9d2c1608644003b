/*
 * Adds reverberation to a channel in place. Apply filters the bass out of a copy, feeds that to
 * eight echo lines whose outputs add up in one buffer, and passes the sum through three diffusers
 * in turn. The buffer is not extended, so callers leave silence at the end for the tail.
 */
namespace Korvan.ContentBuilder.Sound;

/// <summary>A small warm hall: damped echoes side by side, then blurred.</summary>
public static class Reverb
{
    /// <summary>How long the hall takes to fall silent.</summary>
    public const double Seconds = 1.7;

    private const float Brightness = 0.6f;
    private const float Blur = 0.6f;
    private const float Rumble = 0.06f;

    private static readonly int[] EchoDelays = [601, 683, 773, 859, 947, 1049, 1153, 1249];
    private static readonly int[] BlurDelays = [293, 179, 97];

    /// <summary>Adds the hall to a channel. Each side of a stereo pair hears slightly different walls.</summary>
    public static void Apply(float[] samples, float share, int side)
    {
        var hall = new float[samples.Length];
        var sent = WithoutBass(samples);
        foreach (var delay in EchoDelays)
        {
            AddEchoes(sent, hall, delay + side * 22);
        }

        foreach (var delay in BlurDelays)
        {
            Diffuse(hall, delay + side * 6);
        }

        for (var index = 0; index < samples.Length; index++)
        {
            // Dividing by the number of lines keeps their sum in proportion: a share of 0.25 adds
            // the hall at 0.0625.
            samples[index] += hall[index] * share * 2 / EchoDelays.Length;
        }
    }

    private static float[] WithoutBass(float[] samples)
    {
        var bass = 0f;
        return Array.ConvertAll(samples, sample => sample - (bass += (sample - bass) * Rumble));
    }

    private static void AddEchoes(float[] source, float[] hall, int delay)
    {
        var line = new float[delay];
        // Chosen so that echoes shrink to a thousandth in Seconds whatever the delay: about 0.90 a
        // pass for 601 samples, 0.81 for 1249.
        var feedback = (float)Math.Pow(0.001, delay / (Seconds * Wave.Rate));
        var damped = 0f;
        for (var index = 0; index < source.Length; index++)
        {
            ref var echo = ref line[index % delay];
            hall[index] += echo;
            // Smoothing inside the loop dulls the echo a little more on each pass, so high notes
            // fade first.
            damped += (echo - damped) * Brightness;
            echo = source[index] + damped * feedback;
        }
    }

    private static void Diffuse(float[] samples, int delay)
    {
        var line = new float[delay];
        for (var index = 0; index < samples.Length; index++)
        {
            ref var delayed = ref line[index % delay];
            var fed = samples[index] + delayed * Blur;
            // An all-pass filter: using the same factor in both directions smears echoes in time
            // but leaves the balance of frequencies alone.
            samples[index] = delayed - fed * Blur;
            delayed = fed;
        }
    }
}

namespace Korvan.Engine;

/// <summary>Mixes whatever is playing for an audio device to pull. The game's own play state never depends on it.</summary>
public static class AudioMixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    private const float Knee = 0.8f;

    private static readonly List<AudioVoice> Voices = [];

    static AudioMixer() => Statics.OnReset(Detach);

    /// <summary>Whether a device pulls the mix. Without one, sounds are not queued at all.</summary>
    public static bool IsAttached { get; private set; }

    /// <summary>Call once the device is open, before the game starts.</summary>
    public static void Attach() => IsAttached = true;

    public static void Detach()
    {
        lock (Voices)
        {
            IsAttached = false;
            Voices.Clear();
        }
    }

    /// <summary>Fills the buffer with the next interleaved stereo samples. Safe on the device's thread.</summary>
    public static void Mix(Span<float> output)
    {
        output.Clear();
        lock (Voices)
        {
            for (var i = Voices.Count - 1; i >= 0; i--)
            {
                if (!Voices[i].MixInto(output))
                {
                    Voices.RemoveAt(i);
                }
            }
        }

        foreach (ref var sample in output)
        {
            sample = Limit(sample);
        }
    }

    internal static void Add(AudioVoice voice)
    {
        lock (Voices)
        {
            if (IsAttached)
            {
                Voices.Add(voice);
            }
        }
    }

    // Many effects at once pass full scale; rounding the peaks off is kinder than clipping them.
    private static float Limit(float sample) =>
        MathF.Abs(sample) <= Knee
            ? sample
            : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((MathF.Abs(sample) - Knee) / (1 - Knee)), sample);
}

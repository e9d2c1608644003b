using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Korvan.Desktop;

/// <summary>The default audio device, which pulls the engine's mix on a thread of its own.</summary>
internal sealed unsafe class AudioOutput(SDL_AudioStream* stream) : IDisposable
{
    private const int ChunkSamples = 1024 * AudioMixer.Channels;

    private bool _isPaused = true;

    /// <summary>Null when there is no device; the game then runs silently.</summary>
    public static AudioOutput? TryOpen()
    {
        // With no sound card ALSA fills the terminal with complaints, and only a sound server could play anyway.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
        {
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        }

        SDL_AudioSpec format = new() { format = SDL_AUDIO_F32, channels = AudioMixer.Channels, freq = AudioMixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0)
            : null;
        if (stream is null)
        {
            Log.Info($"No audio device, so the game is silent: {SDL_GetError()}");
            return null;
        }

        AudioMixer.Attach();
        return new AudioOutput(stream);
    }

    public void SetPaused(bool paused)
    {
        if (paused != _isPaused)
        {
            _isPaused = paused;
            _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
        }
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        AudioMixer.Detach();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint userData, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        float* samples = stackalloc float[ChunkSamples];
        for (int needed = neededBytes / sizeof(float); needed > 0; needed -= ChunkSamples)
        {
            int count = Math.Min(needed, ChunkSamples);
            AudioMixer.Mix(new Span<float>(samples, count));
            SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
        }
    }
}

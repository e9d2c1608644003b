namespace Korvan.Engine;

/// <summary>Plays clips. Whether it is playing follows the engine's time, so it behaves the same without an audio device.</summary>
public sealed class AudioSource : Component
{
    [NotCopied]
    private readonly List<AudioVoice> _voices = [];

    [NotCopied]
    private AudioVoice? _main;

    private float _volume = 1;

    public AudioClip? Clip { get; set; }

    /// <summary>Takes effect at the next <see cref="Play"/>.</summary>
    public bool Loop { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0, 1);
            _voices.ForEach(voice => voice.Volume = _volume);
        }
    }

    /// <summary>True also while a start is being delayed and while a one-shot sounds.</summary>
    public bool IsPlaying => _voices.Exists(voice => voice.IsPlaying);

    /// <summary>Starts <see cref="Clip"/> from its beginning, after a delay in seconds.</summary>
    public void Play(float delay = 0)
    {
        _main?.Stop();
        _main = Begin(Clip, Loop, Math.Max(delay, 0));
    }

    /// <summary>Plays a clip once, on top of whatever else the source plays.</summary>
    public void PlayOneShot(AudioClip clip) => Begin(clip, loops: false, delay: 0);

    public void Stop()
    {
        _voices.ForEach(voice => voice.Stop());
        _voices.Clear();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    private AudioVoice? Begin(AudioClip? clip, bool loops, float delay)
    {
        if (clip is not { IsDestroyed: false } || !IsActiveAndEnabled)
        {
            return null;
        }

        var voice = new AudioVoice(clip, loops, delay, _volume);
        _voices.RemoveAll(old => !old.IsPlaying);
        _voices.Add(voice);
        AudioMixer.Add(voice);
        return voice;
    }
}

namespace Korvan.Sound;

/// <summary>Plays one looping track at a time, fading the previous one out.</summary>
public sealed class SoundBgm(AudioSourcePool audioSourcePool, float _fadeOudDuration, float _fadeOutTimeSpan)
{
    private const float Inaudible = 1e-4f;

    private readonly ClipCache _audioClipDictionary = new();
    private readonly Dictionary<AudioSource, IDisposable> _fades = [];
    private string? _playingBgm;
    private AudioSource? _playingAudioSource;

    /// <summary>The file name last started, also after it was stopped.</summary>
    public string? PlayingBgm => _playingBgm;

    private static float StoredVolume => GlobalData.Get().localUserData.sound_bgm_val;

    public bool PlayBgm(SoundManager.BGM bgm, float iDelay = 0) => PlayBgm($"tesvara_BGM_{(int)bgm:000}", iDelay);

    /// <summary>True when the track starts or is playing already, even if it is fading out.</summary>
    public bool PlayBgm(string iFileName, float iDelay = 0)
    {
        if (_playingBgm == iFileName && _playingAudioSource is { IsPlaying: true })
        {
            return true;
        }

        FadeOut();
        if (_audioClipDictionary.Load($"Sounds/BGM/{iFileName}") is not { } clip)
        {
            Log.Warning($"BGMが存在しません FileName:{iFileName}");
            return false;
        }

        if (audioSourcePool.GetFreeSource() is not { } source)
        {
            return false;
        }

        EndFade(source);
        (source.Clip, source.Loop, source.Volume) = (clip, true, StoredVolume);
        source.Play(iDelay);
        (_playingAudioSource, _playingBgm) = (source, iFileName);
        return true;
    }

    /// <summary>Like <see cref="PlayBgm(string, float)"/>, but also brings the track back when it is fading out.</summary>
    public void PlayOrReviveBgm(string iFileName, float iDelay = 0)
    {
        if (PlayBgm(iFileName, iDelay) && _playingAudioSource is { } source)
        {
            EndFade(source);
            UpdateVolume();
        }
    }

    public void StopBgm() => FadeOut();

    public void FadeOut()
    {
        // A stopped source is the next one to be handed out, so a fade on it would silence the next track.
        if (_playingAudioSource is not { IsPlaying: true } source || _fades.ContainsKey(source))
        {
            return;
        }

        var step = source.Volume / (_fadeOudDuration / _fadeOutTimeSpan);
        _fades[source] = Observable.Interval(TimeSpan.FromSeconds(_fadeOutTimeSpan)).Subscribe(_ => Lower(source, step));
    }

    public void UpdateVolume()
    {
        if (_playingAudioSource is { } source && !_fades.ContainsKey(source))
        {
            source.Volume = StoredVolume;
        }
    }

    private void Lower(AudioSource source, float step)
    {
        if (source is { IsPlaying: true, Volume: > Inaudible })
        {
            source.Volume -= step;
        }
        else
        {
            EndFade(source);
            source.Stop();
        }
    }

    private void EndFade(AudioSource source)
    {
        if (_fades.Remove(source, out var timer))
        {
            timer.Dispose();
        }
    }
}

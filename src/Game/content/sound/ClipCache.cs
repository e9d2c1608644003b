namespace Korvan.Sound;

/// <summary>The clips that a player has loaded, by path. A missing clip is looked up again at the next request.</summary>
internal sealed class ClipCache
{
    private readonly Dictionary<string, AudioClip> _clips = [];

    public AudioClip? Load(string path)
    {
        if (_clips.GetValueOrDefault(path).OrNull() is { } cached)
        {
            return cached;
        }

        return SoundManager.LoadAudioClip(path) is { } clip ? _clips[path] = clip : null;
    }
}

namespace Korvan.Sound;

/// <summary>Audio sources that are made on demand, up to a limit. A source is free while it is not playing.</summary>
public sealed class AudioSourcePool(Node host, int maxPoolCount)
{
    private readonly List<AudioSource> pool = [];
    private float _Volume;

    public Node Host { get; } = host;

    public int MaxPoolCount { get; } = maxPoolCount;

    /// <summary>The volume of every source, and of those made later.</summary>
    public float Volume
    {
        get => _Volume;
        set
        {
            pool.ForEach(source => source.Volume = value);
            _Volume = value;
        }
    }

    /// <inheritdoc cref="GetFreeSource"/>
    public AudioSource? Get() => GetFreeSource();

    /// <summary>Null when every source is playing and the pool is full.</summary>
    public AudioSource? GetFreeSource() => pool.Find(source => !source.IsPlaying) ?? (pool.Count < MaxPoolCount ? AddSource() : null);

    public bool IsPlaying(string clipName) => Holding(clipName).Any(source => source.IsPlaying);

    public void Stop(string clipName) => Holding(clipName).ForEach(source => source.Stop());

    public void StopAll() => pool.ForEach(source => source.Stop());

    public void Clear()
    {
        pool.ForEach(source => source.Destroy());
        pool.Clear();
    }

    private IEnumerable<AudioSource> Holding(string clipName) => pool.Where(source => source.Clip?.Name == clipName);

    private AudioSource AddSource()
    {
        var source = Host.Add<AudioSource>();
        source.Volume = _Volume;
        pool.Add(source);
        return source;
    }
}

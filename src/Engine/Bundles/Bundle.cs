namespace Korvan.Engine;

/// <summary>A loaded set of sprites, textures, audio clips and texts, named without regard to case. Its sprites are its atlas.</summary>
public sealed class Bundle : EngineObject
{
    private readonly BundleReader _reader;

    // Weak, so that an asset which nobody shows or plays any more is freed by the next collection.
    private readonly Dictionary<string, WeakReference<EngineObject>> _loaded = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<EngineObject> _held = [];

    private Bundle(BundleReader reader) => _reader = reader;

    public IReadOnlyList<string> Names => _reader.Names;

    /// <summary>Takes over the array; null when it does not hold a bundle.</summary>
    public static Bundle? FromMemory(byte[] bytes) => Open(new MemoryStream(bytes, writable: false));

    public static Bundle? FromFile(string path) =>
        File.Exists(path) ? Open(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete)) : null;

    /// <summary>The same object every time, until it is destroyed; null when there is no asset of that name and type.</summary>
    public T? Load<T>(string name) where T : EngineObject
    {
        if (IsDestroyed || _reader.KindOf(name) is not { } kind || !AssetFactory.Yields<T>(kind))
        {
            return null;
        }

        if (!_loaded.TryGetValue(name, out var reference) || !reference.TryGetTarget(out var asset) || asset.IsDestroyed)
        {
            asset = AssetFactory.Create(_reader.Read(name));
            if (asset is null)
            {
                return null;
            }

            _loaded[name] = new WeakReference<EngineObject>(asset);
            _held.Add(asset);
        }

        return AssetFactory.As<T>(asset);
    }

    public T[] LoadAll<T>() where T : EngineObject => [.. Names.Select(Load<T>).OfType<T>()];

    public void Unload(bool destroyAssets)
    {
        foreach (var reference in _loaded.Values)
        {
            if (destroyAssets && reference.TryGetTarget(out var asset))
            {
                AssetFactory.Destroy(asset);
            }
        }

        _loaded.Clear();
        _held.Clear();
        _reader.Dispose();
        IsDestroyed = true;
    }

    /// <summary>From now on the assets loaded so far live only as long as something else refers to them.</summary>
    internal void LetGoOfAssets() => _held.Clear();

    private static Bundle? Open(Stream stream) => BundleReader.Open(stream) is { } reader ? new Bundle(reader) : null;
}

namespace Korvan.Engine;

/// <summary>The assets that ship with the application. A path is "folder/name", in any case; each folder is one bundle.</summary>
public static class Resources
{
    private static readonly Dictionary<string, Bundle?> Folders = new(StringComparer.OrdinalIgnoreCase);
    private static string? _root;

    static Resources() => Statics.OnReset(() => UseRoot(null));

    /// <summary>Where the bundle of a folder lies, relative to the root of the resources.</summary>
    public static string FileOf(string folder) => Path.Combine(folder.ToLowerInvariant(), "assets.bundle");

    /// <summary>Reads from another root than that of the built content; null goes back to it.</summary>
    public static void UseRoot(string? root)
    {
        // The assets stay alive: statics such as a kit's sprites may outlive a reset.
        foreach (var bundle in Folders.Values)
        {
            bundle?.Unload(destroyAssets: false);
        }

        Folders.Clear();
        _root = root;
    }

    public static T? Load<T>(string path) where T : EngineObject
    {
        var slash = path.LastIndexOf('/');
        return Open(path[..Math.Max(slash, 0)])?.Load<T>(path[(slash + 1)..]);
    }

    /// <summary>Every asset of the type in a folder, or the one asset that the path names.</summary>
    public static T[] LoadAll<T>(string path) where T : EngineObject =>
        Open(path.TrimEnd('/'))?.LoadAll<T>() ?? (Load<T>(path) is { } single ? [single] : []);

    /// <summary>Lets the assets that nothing refers to any more be collected.</summary>
    public static void UnloadUnused()
    {
        foreach (var bundle in Folders.Values)
        {
            bundle?.LetGoOfAssets();
        }

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
    }

    private static Bundle? Open(string folder)
    {
        if (!Folders.TryGetValue(folder, out var bundle))
        {
            _root ??= ContentFolder.Find() is { } content ? Path.Combine(content, "resources") : null;
            bundle = _root is null ? null : Bundle.FromFile(Path.Combine(_root, FileOf(folder)));
            Folders[folder] = bundle;
        }

        return bundle;
    }
}

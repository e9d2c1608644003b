/*
 * Turns stored bundle files into loaded bundles and assets, and releases them again.
 * GetAssetBundleTemporary keeps each bundle it opens in a static dictionary, while the NoCache
 * getters go through ReadOnce, which opens and closes the bundle within the call. Both depend on
 * the CRC list, since a file that does not match its recorded CRC gives null. The scene bundle is
 * held apart, by the instance, and templates are found by path without opening a bundle.
 */
namespace Korvan;

public sealed partial class AssetManager
{
    public const string SCENE_ASSET_NAME = "scenes";

    /// <summary>
    /// Keys are the names as passed to GetAssetBundleTemporary, which does not change their case;
    /// the getters here lower them first.
    /// </summary>
    private static readonly Dictionary<string, AssetBundleTemporary> mTemporaryAssetBundles = [];

    public Bundle? sceneAsset { get; private set; }

    /// <summary>The bundle from its local file, kept loaded until a scene change releases it.</summary>
    public static Bundle? GetAssetBundleTemporary(string iBundleName, bool unloadAllLoadedObjects)
    {
        // The flag of the call that first loaded the bundle stays in force; a later call's
        // unloadAllLoadedObjects is ignored while the bundle is kept.
        if (mTemporaryAssetBundles.TryGetValue(iBundleName, out var kept))
        {
            return kept.getAssetBundle();
        }

        var bundle = BundleLoadFromCacheSync(iBundleName);
        // A failed read is not remembered, so the next call tries the file again and can succeed
        // once the bundle has been downloaded.
        if (bundle is not null)
        {
            mTemporaryAssetBundles[iBundleName] = new AssetBundleTemporary(bundle, unloadAllLoadedObjects);
        }

        return bundle;
    }

    /// <summary>The asset that is named after the last part of its bundle's path.</summary>
    public static T? GetAssetFromBundle<T>(string bundleName, bool unloadAllLoadedObjects) where T : EngineObject =>
        GetAssetBundleTemporary(bundleName.ToLowerInvariant(), unloadAllLoadedObjects)?.Load<T>(LastPart(bundleName));

    public static T? GetAssetFromBundleNoCache<T>(string bundleName) where T : EngineObject =>
        ReadOnce(bundleName, bundle => bundle.Load<T>(LastPart(bundleName)));

    public static T[]? GetAssetAllFromBundleAndPackingFile<T>(string bundleName, bool unloadAllLoadedObjects) where T : EngineObject =>
        GetAssetBundleTemporary(bundleName.ToLowerInvariant(), unloadAllLoadedObjects)?.LoadAll<T>();

    public static T[]? GetAssetAllFromBundleAndPackingFileNoCache<T>(string bundleName) where T : EngineObject =>
        ReadOnce(bundleName, bundle => bundle.LoadAll<T>());

    /// <summary>A bundle holds one atlas, which is named after the last part of its path.</summary>
    public static Sprite? GetSpriteFromBundle(string iBundleName, string iAtlasName, string iSpriteName) =>
        LastPart(iBundleName).Equals(iAtlasName, StringComparison.OrdinalIgnoreCase)
            ? GetAssetBundleTemporary(iBundleName.ToLowerInvariant(), unloadAllLoadedObjects: true)?.Load<Sprite>(iSpriteName)
            : null;

    /// <summary>Templates are code and bundles hold only data, so a template is always found by its registered path.</summary>
    public static Template? GetPrefab(string iPath) => Templates.Load(iPath);

    public static Template? GetPrefab(string iBundleName, string iAssetName) => GetPrefabFromBundle(iBundleName, iAssetName);

    public static Template? GetPrefabFromBundle(string iBundleName, string iAssetName)
    {
        var template = GetPrefab(GetAssetPathFromAssetBundle(iBundleName, iAssetName));
        FormattedLog.LogAssetBundles("RequestBundleName : {0} -> {1}", iBundleName, template);
        return template;
    }

    /// <summary>"sprites/common_ab" and "icon" give "Sprites/Common/icon".</summary>
    public static string GetAssetPathFromAssetBundle(string iBundleName, string iAssetName)
    {
        // Every "_ab" is cut, not only one at the end. Empty parts are dropped, so folder[0]
        // exists: "sprites//ui_ab/" gives "Sprites/Ui/".
        var folders = iBundleName.Replace("_ab", "").Split('/', StringSplitOptions.RemoveEmptyEntries);
        return string.Concat(folders.Select(folder => $"{char.ToUpperInvariant(folder[0])}{folder[1..]}/")) + iAssetName;
    }

    /// <summary>
    /// "sprites/common_ab/icon" is cut into "sprites/common_ab/" and "icon", which gives
    /// "Sprites/Common/icon". A path without a slash comes back unchanged.
    /// </summary>
    public static string GetAssetPathFromAssetBundle(string iPath) =>
        GetAssetPathFromAssetBundle(iPath[..^LastPart(iPath).Length], LastPart(iPath));

    public static List<string> GetLoadedAssetBundleNameList() => [.. mTemporaryAssetBundles.Keys];

    public static void ClearAllTemporaryAssetBundles() => ClearAllTemporaryAssetBundles([]);

    /// <summary>Releases every kept bundle whose name contains none of the given texts.</summary>
    public static void ClearAllTemporaryAssetBundles(IReadOnlyCollection<string> iExceptAssetBundleNameList)
    {
        foreach (var (name, kept) in mTemporaryAssetBundles.ToList())
        {
            // A spared text may match anywhere in the name: "Common" spares "sprites/common_ab".
            // An empty text would spare every bundle.
            if (!iExceptAssetBundleNameList.Any(spared => name.Contains(spared.ToLowerInvariant())))
            {
                kept.unload();
                mTemporaryAssetBundles.Remove(name);
            }
        }

        Resources.UnloadUnused();
    }

    public void LoadSceneBundle(bool iIsDownloadedScenes)
    {
        // A bundle already held is read again only when its file was replaced. After a failed read
        // sceneAsset is null, so the next call tries again.
        if (sceneAsset is null || iIsDownloadedScenes)
        {
            UnloadSceneBundle();

            // The one bundle that the host does not scramble.
            sceneAsset = ReadBundleFile(SCENE_ASSET_NAME, RecordedCRC(SCENE_ASSET_NAME), iIsDecrypt: false) is { } bytes
                ? Bundle.FromMemory(bytes)
                : null;
        }
    }

    /// <summary>Forgets every loaded bundle and what this run downloaded; the files stay.</summary>
    public void ClearBundles()
    {
        ClearAllTemporaryAssetBundles();
        UnloadSceneBundle();
        mDownloadSuccessBundles.Clear();
        // The next CRC lookup reads the list from disk again.
        ForgetCRCList();
    }

    private void UnloadSceneBundle()
    {
        sceneAsset?.Unload(destroyAssets: true);
        sceneAsset = null;
    }

    /// <summary>
    /// Lowers the name for the file and CRC lookup only; the callers' asset name keeps the case
    /// they were given.
    /// </summary>
    private static T? ReadOnce<T>(string bundleName, Func<Bundle, T?> read) where T : class
    {
        var bundle = BundleLoadFromCacheSync(bundleName.ToLowerInvariant());
        var result = bundle is null ? null : read(bundle);
        // The assets must outlive their bundle here, because the caller receives them after it is
        // closed.
        bundle?.Unload(destroyAssets: false);
        return result;
    }

    private sealed record AssetBundleTemporary(Bundle m_AssetBundle, bool m_IsUnloadAllLoadedObjects)
    {
        public Bundle getAssetBundle() => m_AssetBundle;

        public void unload() => m_AssetBundle.Unload(m_IsUnloadAllLoadedObjects);
    }
}

/*
 * Keeps loaded sprites in one dictionary under "atlas path/sprite name", shared by those from
 * bundles and those from built-in resources. A cached lookup goes through GetCached, which on a
 * miss loads the whole atlas with the given loader and then reads the dictionary again. The
 * no-cache lookup reads the bundle and leaves the dictionary alone.
 */
namespace Korvan;

/// <summary>The sprite cache. An atlas enters it whole, and stays until the scene changes.</summary>
public static class SpriteLoader
{
    private static readonly Dictionary<string, Sprite> SpriteDictionary = [];

    /// <summary>
    /// Runs once, before the class is first used, so the reset hook is in place before a sprite is
    /// stored.
    /// </summary>
    static SpriteLoader() => Statics.OnReset(ClearSprite);

    public static string GetKey(string atlasPath, string spriteName)
    {
        if (string.IsNullOrWhiteSpace(spriteName))
        {
            Debug.LogError("spriteName が 空だぞ！");
            return atlasPath;
        }

        // Both "a/b" and "a/b/" with sprite "c" give the key "a/b/c".
        return atlasPath.EndsWith('/') ? atlasPath + spriteName : $"{atlasPath}/{spriteName}";
    }

    public static Sprite? GetSpriteFromAssetBundle(string atlasPath, string spriteName) =>
        GetCached(atlasPath, spriteName, LoadSpriteFromAssetBundle);

    public static Sprite? GetSpriteFromAssetBundleNoCache(string atlasPath, string spriteName) =>
        SpritesOfBundle(atlasPath).FirstOrDefault(sprite => sprite.Name == spriteName);

    public static Sprite? GetSpriteFromResources(string atlasPath, string spriteName) =>
        GetCached(atlasPath, spriteName, LoadSpriteFromResources);

    public static void LoadSpriteFromAssetBundle(string atlasPath) => Store(atlasPath, SpritesOfBundle(atlasPath));

    public static void LoadSpriteFromResources(string atlasPath) => Store(atlasPath, Resources.LoadAll<Sprite>(atlasPath));

    public static void ClearSprite() => SpriteDictionary.Clear();

    private static Sprite[] SpritesOfBundle(string atlasPath) =>
        AssetManager.GetAssetAllFromBundleAndPackingFile<Sprite>(atlasPath, unloadAllLoadedObjects: true) ?? [];

    private static Sprite? GetCached(string atlasPath, string spriteName, Action<string> loadAtlas)
    {
        var key = GetKey(atlasPath, spriteName);
        if (!SpriteDictionary.GetValueOrDefault(key).IsAlive())
        {
            // A sprite can be destroyed while its entry remains. The entry is removed before
            // loading, so a load that does not bring the sprite back ends in null and not in the
            // dead object.
            SpriteDictionary.Remove(key);
            loadAtlas(atlasPath);
        }

        // A miss is not remembered: asking again for an absent name loads the atlas again.
        return SpriteDictionary.GetValueOrDefault(key);
    }

    private static void Store(string atlasPath, Sprite[] sprites)
    {
        foreach (var sprite in sprites)
        {
            // Assigning by index lets an atlas be loaded repeatedly; for equal keys the last
            // sprite wins.
            SpriteDictionary[GetKey(atlasPath, sprite.Name)] = sprite;
        }
    }
}

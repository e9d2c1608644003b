/*
 * Resolves an atlas and suffix to a path, then asks SpriteLoader for the sprite there. GetSprite
 * is the centre: the no-cache, scenario and unit lookups end in it, and
 * SpriteAssetBundleDownloader calls it before and after a download. It does not download by
 * request itself; a sprite it cannot find comes back as null.
 */
namespace Korvan;

/// <summary>Finds a sprite by atlas and name: in a bundle that is on the device, else among the built-in resources.</summary>
public partial class SpriteManager
{
    /// <summary>
    /// Protected and not private, because AsyncSpriteLoader derives from this class.
    /// </summary>
    protected SpriteManager()
    {
    }

    public static string? GetAtlasPath(Atlas atlas) => AtlasPaths.GetValueOrDefault(atlas);

    public static Sprite? GetSprite(
        Atlas atlas, string spriteName, string atlasSuffix = "", bool iIsNoCache = false, bool iIsIgnoreError = false)
    {
        // An atlas without a path is warned about in ResolvePath even when iIsIgnoreError is set;
        // that flag silences only the warning for a missing sprite.
        if (ResolvePath(atlas, atlasSuffix) is not { } path)
        {
            return null;
        }

        var sprite = iIsNoCache
            ? SpriteLoader.GetSpriteFromAssetBundleNoCache(path, spriteName)
            : SpriteLoader.GetSpriteFromAssetBundle(path, spriteName);
        // The fallback goes through the cache even when iIsNoCache is set, which affects the
        // bundle lookup alone.
        sprite ??= SpriteLoader.GetSpriteFromResources(path, spriteName);
        if (sprite is null && !iIsIgnoreError)
        {
            Debug.LogWarning($"Spriteが存在しません AtlasPath:{path} SpriteName:{spriteName}".Yellow());
        }

        return sprite;
    }

    public static Sprite? GetSpriteNoCache(Atlas atlas, string spriteName, string atlasSuffix = "") =>
        GetSprite(atlas, spriteName, atlasSuffix, iIsNoCache: true);

    /// <summary>
    /// Puts a bundle's sprites into the cache ahead of use. It reads the bundle even if they are
    /// cached already and does not turn to the built-in resources.
    /// </summary>
    public static void LoadAtlas(Atlas atlas, string atlasSuffix = "")
    {
        if (ResolvePath(atlas, atlasSuffix) is { } path)
        {
            SpriteLoader.LoadSpriteFromAssetBundle(path);
        }
    }

    /// <summary>Takes "atlas@sprite", or a path whose last part is also the sprite's name.</summary>
    public static Sprite? GetScenarioSprite(string iImagePath) => iImagePath.Split('@') is [var atlasPath, var name, ..]
        ? GetSprite(Atlas.None, name, atlasPath)
        : GetSprite(Atlas.None, iImagePath.Split('/')[^1], iImagePath);

    private static string? ResolvePath(Atlas atlas, string suffix)
    {
        if (GetAtlasPath(atlas) is { } path)
        {
            return path + suffix;
        }

        Debug.LogWarning($"対応するPathがDictionaryに存在しません {atlas}".Coloring("magenta"));
        return null;
    }
}

/*
 * Makes the assets that Bundle.Load hands out. Load asks Yields before it reads anything, passes
 * the stored entry to Create and narrows the result with As, while Bundle.Unload calls Destroy
 * when the assets are to go too. No state is kept here; the bundle does the caching.
 */
using System.Text;

namespace Korvan.Engine;

/// <summary>Turns the stored entries of a bundle into the engine's objects. A picture is both a sprite and its texture.</summary>
internal static class AssetFactory
{
    /// <summary>
    /// Compares exact types, so asking for a base such as EngineObject yields nothing.
    /// </summary>
    public static bool Yields<T>(AssetKind kind) => kind switch
    {
        AssetKind.Text => typeof(T) == typeof(TextAsset),
        AssetKind.Picture => typeof(T) == typeof(Sprite) || typeof(T) == typeof(Texture),
        AssetKind.Audio => typeof(T) == typeof(AudioClip),
        AssetKind.Manifest => typeof(T) == typeof(BundleManifest),
        _ => false,
    };

    /// <summary>Null when the bytes are not what their kind says.</summary>
    public static EngineObject? Create(BundleEntry entry) => entry.Kind switch
    {
        AssetKind.Text => new TextAsset(entry.Name, Encoding.UTF8.GetString(entry.Data)),
        AssetKind.Picture => CreateSprite(entry.Name, PackedPicture.FromBytes(entry.Data)),
        AssetKind.Audio => AudioClip.FromWav(entry.Data, entry.Name),
        _ => BundleManifest.FromBytes(entry.Data),
    };

    /// <summary>
    /// A picture is cached as its Sprite, so a request for Texture fails the first cast and gets
    /// the sprite's own texture.
    /// </summary>
    public static T? As<T>(EngineObject asset) where T : EngineObject => asset as T ?? (asset as Sprite)?.Texture as T;

    public static void Destroy(EngineObject asset)
    {
        // Texts and manifests match no case and are left as they are.
        switch (asset)
        {
            case Sprite sprite:
                sprite.Destroy();
                sprite.Texture.Destroy();
                break;
            case AudioClip clip:
                clip.Destroy();
                break;
        }
    }

    private static Sprite CreateSprite(string name, PackedPicture picture)
    {
        var (width, height, pivot, units, density, encoded) = picture;
        // The stored border is in canvas units and is scaled by the density: 12 units at density 2
        // become 24.
        var border = new Insets(units.Left * density, units.Top * density, units.Right * density, units.Bottom * density);
        return new Sprite(name, new Texture(name, encoded, width, height), pivot, border, density);
    }
}

/*
 * Puts a tag's fixed prefix before a formatted line and writes it straight to Engine.Log,
 * bypassing the debug-build check in Debug.
 */
namespace Korvan;

/// <summary>The tagged log, which writes in every build.</summary>
public static class FormattedLog
{
    public enum Tag
    {
        ASSETBUNDLE,
        NETWORK,
        SCENE,
    }

    /// <summary>
    /// The format is applied in release builds too, so a placeholder without an argument throws
    /// there as well.
    /// </summary>
    public static void Log(Tag tag, string format, params object?[] args) => Engine.Log.Info(PrefixOf(tag) + string.Format(format, args));

    public static void LogAssetBundles(string format, params object?[] args) => Log(Tag.ASSETBUNDLE, format, args);

    public static void LogScene(string format, params object?[] args) => Log(Tag.SCENE, format, args);

    private static string PrefixOf(Tag tag) => tag switch
    {
        Tag.ASSETBUNDLE => "[Bundles:g]",
        Tag.NETWORK => "[Network:c]",
        Tag.SCENE => "[Scene]",
        _ => "",
    };
}

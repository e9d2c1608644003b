/*
 * Holds one static, writable text, so every reader sees whatever was assigned last.
 */
namespace Korvan;

public sealed class AssetBundleLoad
{
    public static string csvString = "";
}

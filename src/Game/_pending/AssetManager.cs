/*
 * Answers asset requests without loading anything: a lookup gives null and a bundle load reports
 * false. Only clearing passes work on, to the local file system.
 */
namespace Korvan;

public sealed class AssetManager
{
    public static AssetManager Instance { get; } = new();

    public static void ClearAllLocalBundles() => App.LocalFileSystem.DeleteLocalDataAll(Device.PersistentPath);

    public T? GetAssetFromBundle<T>(string path, bool release)
        where T : EngineObject => null;

    /// <summary>
    /// Calls back before it returns, so the caller must be ready for the answer before asking.
    /// </summary>
    public void AsyncLoadBundle(string name, Action<bool> onFinish) => onFinish(false);
}

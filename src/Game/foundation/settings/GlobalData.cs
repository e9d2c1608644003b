namespace Korvan;

/// <summary>The process-wide holder of the local settings record and the take-over credentials.</summary>
public sealed class GlobalData
{
    private static GlobalData? instance;

    public readonly TakeOverController takeOver = new();
    public readonly LocalUserDataController localUserData = new();

    static GlobalData() => Statics.OnReset(() => instance = null);

    private GlobalData()
    {
    }

    public static GlobalData Get()
    {
        if (instance == null)
        {
            // Stored before it is loaded, because loading comes back here for the take-over record.
            instance = new GlobalData();
            instance.localUserData.Init();
        }

        return instance;
    }

    /// <param name="then">Runs once the tables' cache is gone, or once the player has closed the window that names a file that is not.</param>
    public void DeleteMasterData(Action then)
    {
        localUserData.first_download = 0;
        var isGone = App.LocalFileSystem.DeleteLocalMasterDataAll(then);
        localUserData.Save();
        if (isGone)
        {
            then();
        }
    }

    /// <inheritdoc cref="DeleteMasterData"/>
    public void DeleteDownloadResources(Action then)
    {
        localUserData.first_download = 0;
        var isGone = App.LocalFileSystem.DeleteLocalMasterDataAll(then) && AssetManager.ClearAllLocalBundles(then);
        AssetBundleLoad.csvString = "";
        localUserData.Save();
        if (isGone)
        {
            then();
        }
    }
}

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

    public void DeleteMasterData()
    {
        localUserData.first_download = 0;
        App.LocalFileSystem.DeleteLocalMasterDataAll();
        localUserData.Save();
    }

    public void DeleteDownloadResources()
    {
        localUserData.first_download = 0;
        App.LocalFileSystem.DeleteLocalMasterDataAll();
        AssetManager.ClearAllLocalBundles();
        AssetBundleLoad.csvString = "";
        localUserData.Save();
    }
}

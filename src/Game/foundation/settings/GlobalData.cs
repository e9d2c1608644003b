using Korvan.Tolm;
using static Korvan.LocalUserDataSaveKey;

namespace Korvan;

/// <summary>The process-wide holder of the local settings record and the take-over credentials.</summary>
public sealed class GlobalData
{
    // Each account id that the preferences may hold, with the enciphered device identifier that belongs to it.
    private static readonly (string, string)[] Identities =
        [(USER_ID, UUID), (TAKEOVER_USER_ID, TAKEOVER_UUID), (TAKEOVER_PRE_USER_ID, TAKEOVER_PRE_UUID)];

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

    /// <summary>Whether the preference cipher of the settings reads the preferences that a data folder holds, its account above all.</summary>
    public static bool CanReadPreferencesIn(string folder) => EncryptedKeepstore.CanRead(Prefs.TextsIn(folder), Identities);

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

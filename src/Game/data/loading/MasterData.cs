using Korvan.Api.Response;
using Korvan.App;
using Korvan.Domain.MasterModel;
using Korvan.Domain.User;

namespace Korvan;

/// <summary>Brings every master table into memory and up to date.</summary>
public static partial class MasterData
{
    private const string VersionFileName = "OldVersionList";

    // Some tables may hold rows while others have been emptied.
    private static bool _isHalfLoaded;

    static MasterData() => Statics.OnReset(() => _isHalfLoaded = false);

    /// <summary>Whether the title has to load master data before any other scene can run.</summary>
    public static bool IsMastarDataNull() => _isHalfLoaded || Stages.Get(iStageId: 1, iEventId: EventSettings.MainQuestId) is null;

    /// <summary>
    /// Reloads unchanged tables from the cache and downloads the rest. Reports false when an error answer cancelled a download,
    /// and nothing when the data is unusable: then the shut-down window is the only way on.
    /// </summary>
    public static IEnumerator CheckMasterDataVersion(
        Component iCoroutineProcessor, MasterVersionApiResponse iVersionResponse, Action<bool>? connectCallback)
    {
        _isHalfLoaded = true;
        var loader = new MasterTableLoader(
            GetMasterTableList(), GetMasterDataVersions(), VersionsOf(iVersionResponse), CachedTables.Read());
        using (new ThreadPoolCap())
        {
            var loading = iCoroutineProcessor.StartRoutine(loader.WaitThreadLoader());
            try
            {
                yield return loading;
            }
            finally
            {
                loading.Stop();
            }
        }

        if (loader.Result == MasterTableLoader.Outcome.Cancelled)
        {
            connectCallback?.Invoke(false);
        }
        else if (loader.Result == MasterTableLoader.Outcome.Loaded && Items.GetMaxID() != 0)
        {
            Adopt(iVersionResponse, loader.Cache);
            connectCallback?.Invoke(true);
        }
        else
        {
            GiveUp();
        }
    }

    /// <summary>Merges in the copy of the tables that ships with the application, without touching the network or the cache.</summary>
    public static IEnumerator LoadTutorialMasterData(Action? iEndCallback)
    {
        foreach (var table in GetMasterTableList())
        {
            table.LoadLocalData(LocalFileSystem.LoadLocalTutorialMasterData(table.GetTableName()));
        }

        _isHalfLoaded = false;
        yield return null;
        iEndCallback?.Invoke();
    }

    /// <summary>The version of each cached table; empty when the version file is missing or unreadable.</summary>
    public static Dictionary<string, int> GetMasterDataVersions() =>
        Json.TryParse<MasterVersionApiResponse>(LocalFileSystem.LoadLocalMasterData(VersionFileName), out var stored)
            ? VersionsOf(stored)
            : [];

    public static void SaveMasterDataVersions(MasterVersionApiResponse iVersionResponse) =>
        LocalFileSystem.SaveLocalMasterData(Json.Write(iVersionResponse), VersionFileName);

    private static Dictionary<string, int> VersionsOf(MasterVersionApiResponse response) =>
        response.Data?.VersionList?.DistinctBy(table => table.Name).ToDictionary(table => table.Name, table => table.Version) ?? [];

    private static void Adopt(MasterVersionApiResponse versions, CachedTables cache)
    {
        HoldingCaps.Current = HoldingCaps.FromLimitSettings();
        GlobalData.Get().localUserData.GameDataLoad();
        cache.Save();
        SaveMasterDataVersions(versions);
        _isHalfLoaded = false;
    }

    private static void GiveUp()
    {
        if (Items.GetMaxID() == 0)
        {
            // An earlier run may have recorded this very version, which would keep the empty table current for good.
            LocalFileSystem.DeleteLocalMasterData(Items.FILE_NAME);
        }

        ModalShutDown.Open("通信が不安定です\n時間をおいてお試し下さい。");
    }
}

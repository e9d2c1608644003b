using Korvan.ApiBase.Response;

namespace Korvan;

/// <summary>The asset check: compares the host's bundle list with the device and, once the player agrees, fetches the difference.</summary>
public sealed partial class AssetBundleLoad : Component
{
    private const float BriefPause = 0.1f;

    private Routine? _check;

    // Counts the checks that were given up, so that a list which one of them asked for is recognised and dropped.
    private int _generation;
    private bool canAssetBundleDownload;
    private WaitingBoard? waitingBoard;

    static AssetBundleLoad() => Statics.OnReset(() => (loadAllAsset, csvString, csvChecked) = (false, "", false));

    public static AssetBundleLoad Instance => AssetManager.FindOrCreate().Node.Require<AssetBundleLoad>();

    /// <summary>The last check ran to its end.</summary>
    public static bool loadAllAsset { get; set; }

    public static string csvString { get; set; } = "";

    /// <summary>The list was found unchanged after the download.</summary>
    public static bool csvChecked { get; set; }

    public bool checkedAssetSize { get; private set; }

    /// <summary>The bytes to download now; valid while <see cref="checkedAssetSize"/> is set.</summary>
    public double assetSize { get; private set; }

    public string assetSizeStr => $"{assetSize / 1024 / 1024:F1}MB";

    private AssetManager Manager => Node.Require<AssetManager>();

    private WaitingBoard Board => waitingBoard = waitingBoard.OrNull() ?? WaitingBoard.Find() ?? WaitingBoard.Create();

    /// <summary>Queues a request for the bundle list of the current version.</summary>
    public static void RequestList(Action<JsonResponseBase> onList, Func<int, string, bool>? onFailure = null)
    {
        var endpoint = UrlDefine.GetData(UrlDefine.Kind.AssetBundleList)!;
        APIConnector.Instance.WWW(
            AssetManager.UncachedUrl(endpoint.GetUrl()), null, endpoint.GetParse(), onList, onFailure, iMostBytes: endpoint.GetMostBytes());
    }

    /// <summary>The failure function of the list request. It leaves the retry to the API client's dialog.</summary>
    public static bool ReloadList(int code, string message)
    {
        Debug.Log("ErrorLoadList");
        return false;
    }

    public void StartAssetBundleDownload() => canAssetBundleDownload = true;

    /// <summary>Starts the check over, in place of one that is running. What is already on the device is not downloaded again.</summary>
    public void ReloadAllBundle()
    {
        StopCheck();
        Manager.ClearBundles();
        _check = StartRoutine(DownloadAssetBundleCsv());
    }

    public void OnManifestDownload(JsonResponseBase response)
    {
        StopCheck();
        _check = StartRoutine(AssetBundlesCheck(response.JsonData));
    }

    /// <summary>The success action of the list request that follows the download.</summary>
    public void OnCSVDownload(JsonResponseBase response)
    {
        if (BundleList.Normalise(response.JsonData) == csvString)
        {
            csvChecked = true;
        }
        else
        {
            ModalShutDown.Open("更新を確認しました。\nアプリを閉じてから再度起動しなおしてください。");
        }
    }

    public void ResetAssetSizeCache()
    {
        assetSize = 0;
        checkedAssetSize = false;
    }

    public void SetWaitingBoard(float loadMin, float loadMax, bool isDownload)
    {
        Board.SetView(isDownload);
        Board.progressSlider.Max = loadMax;
        SetWaitingBoardProgress(loadMin, $"{loadMin}/{loadMax}");
    }

    public void SetWaitingBoardProgress(float value, string text)
    {
        Board.progressSlider.Value = value;
        Board.progressText.Value = text;
    }

    /// <summary>Each pass through the title starts from nothing, the player's agreement included.</summary>
    internal void BeginPass()
    {
        StopCheck();
        canAssetBundleDownload = false;
        _check = StartRoutine(DownloadAssetBundleCsv());
    }

    protected override void OnDestroy() => _generation++;

    private void StopCheck()
    {
        _check?.Stop();
        _generation++;
        loadAllAsset = false;
        ResetAssetSizeCache();
    }

    private IEnumerator DownloadAssetBundleCsv()
    {
        waitingBoard = Board;
        yield return Wait.Until(() => Manager.isReady);
        yield return Wait.Seconds(BriefPause);
        Debug.Log("Load bundle list");
        var generation = _generation;
        RequestList(OnList, ReloadList);

        void OnList(JsonResponseBase response)
        {
            if (generation == _generation)
            {
                OnManifestDownload(response);
            }
        }
    }

    private IEnumerator AssetBundlesCheck(string? text)
    {
        csvString = BundleList.Normalise(text);
        if (BundleList.Parse(csvString) is not { } list)
        {
            WaitingBoard.Delete();
            AssetManager.OpenConnectionErrorModalMessage();
            yield break;
        }

        AssetManager.KnowListedSizes(list.Sizes);

        var outdated = new HashSet<string>();
        var isStuck = false;
        yield return AssetManager.GetDownloadUrlsAsync(list.Crcs, outdated, () => isStuck = true);
        if (isStuck)
        {
            // The window that names the file takes the player back to the title.
            WaitingBoard.Delete();
            yield break;
        }

        var downloads = SelectDownloads(list, outdated);
        while (!canAssetBundleDownload)
        {
            yield return null;
        }

        mbError = false;
        if (downloads.Count > 0)
        {
            // Extended bundle by bundle from here, so an interrupted check leaves a list of exactly what is valid.
            AssetManager.CreateCRCList(list.Crcs.Where(pair => !outdated.Contains(pair.Key)), add_write: false);
            yield return LoadingDataCoroutine(downloads, isDownload: true);
        }

        if (!mbError)
        {
            Complete(list, outdated);
            yield return Wait.Seconds(BriefPause);
            yield return Wait.While(() => APIConnector.Instance.IsConnecting);
            WaitingBoard.Delete();
        }

        AssetManager.ForgetCRCList();
        ResetAssetSizeCache();
    }

    private OrderedDictionary<string, uint> SelectDownloads(BundleList list, HashSet<string> outdated)
    {
        var downloads = new OrderedDictionary<string, uint>(
            list.Crcs.Where(pair => outdated.Contains(pair.Key) && !BundleList.IsOnDemand(pair.Key)));
        TitleResourceLoadChecker.LoadedTitleResources = false;
        foreach (var name in outdated.TakeWhile(_ => !TitleResourceLoadChecker.LoadedTitleResources))
        {
            TitleResourceLoadChecker.Check(name);
        }

        assetSize = downloads.Keys.Sum(name => list.Sizes[name]);
        checkedAssetSize = true;
        return downloads;
    }

    // The list goes to disk before anyone is told, because whatever follows the check may at once load a bundle on demand.
    private void Complete(BundleList list, HashSet<string> outdated)
    {
        AssetManager.CreateCRCList(list.Crcs.Where(pair => Manager.IsInManifest(pair.Key)), add_write: false);
        AssetManager.ForgetCRCList();
        Manager.LoadSceneBundle(outdated.Contains(AssetManager.SCENE_ASSET_NAME));
        Resources.UnloadUnused();
        loadAllAsset = true;
        var settings = GlobalData.Get().localUserData;
        settings.first_download = 1;
        settings.need_redownload_assetbundle = false;
        settings.UserDataSave();
    }
}

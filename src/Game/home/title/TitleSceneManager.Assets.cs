/*
 * Holds the asset steps of Connect, which Steps runs in the order CheckManifest, DownloadBundles,
 * ConfirmBundleList. The first and the last report through _hasFailed, which sends the player back
 * to tap to start. DownloadBundles leaves that flag alone and simply waits until the player has
 * agreed and the bundles are loaded.
 */
namespace Korvan.TitleScene;

using Key = GameStrings.Key;

public sealed partial class TitleSceneManager
{
    private const float ManifestTimeLimit = 10;

    /// <summary>
    /// Refusing reloads the title, so onYes is not called and the wait in DownloadBundles is not
    /// released.
    /// </summary>
    private static void AskForConsent(AssetBundleLoad check, Action onYes)
    {
        var (title, question) = Local.first_download == 0
            ? (Key.FirstAssetDownloadTitle, Key.FirstAssetDownloadMessage)
            : (Key.AssetDownloadTitle, Key.AssetDownloadMessage);
        var window = ModalSelectYesNo.OpenBig(
            GameStrings.GetString(title), GameStrings.GetStringFormat(question, check.assetSizeStr), onYes, Reload);
        window.isOnceExecuteYesAction = true;
    }

    private IEnumerator CheckManifest()
    {
        // Requests still running or queued from earlier steps have to drain before the asset
        // manager starts its own.
        yield return Wait.While(() => APIConnector.Instance is { IsConnecting: true } or { WaitingConnectionCount: > 0 });
        Board.Init();
        Local.isFirstAssetbundleDownloadStart = false;
        var manager = AssetManager.FindOrCreate();
        manager.DownloadAssetBundleCsv();
        yield return null;

        manager.LoadManifestToCall();
        for (float timer = 0; !manager.IsAllBundleChecked(); timer += Time.DeltaTime)
        {
            if (timer > ManifestTimeLimit)
            {
                Debug.LogWarning("===========マニフェスト読み込みエラー===========");
                break;
            }

            yield return null;
        }

        // Running out of time leaves the bundles unchecked, so a timeout and a network error end
        // in the same failure.
        _hasFailed = !manager.IsAllBundleChecked() || manager.IsNetWorkError();
        if (_hasFailed)
        {
            // Removed so that FindOrCreate does not pick up the failed manager at the next tap.
            manager.Node.Destroy();
        }
    }

    private IEnumerator DownloadBundles()
    {
        var check = AssetBundleLoad.Instance;
        yield return Wait.Until(() => check.checkedAssetSize);

        // With nothing to download, the question is skipped, but the load below still runs.
        var isAllowed = check.assetSize == 0;
        if (!isAllowed)
        {
            AskForConsent(check, () => isAllowed = true);
            yield return Wait.Until(() => isAllowed);
        }

        check.StartAssetBundleDownload();
        // Also released by a request to download again, since loadAllAsset might then not come
        // true before ReloadAllBundle is called.
        yield return Wait.Until(() => AssetBundleLoad.loadAllAsset || Local.need_redownload_assetbundle);
        if (Local.first_download == 0 || Local.need_redownload_assetbundle)
        {
            check.ReloadAllBundle();
            yield return Wait.Until(() => AssetBundleLoad.loadAllAsset);
        }
    }

    /// <summary>Makes sure that the host did not publish other bundles in the middle of the download.</summary>
    private IEnumerator ConfirmBundleList()
    {
        // Lowered before the request, so that a value left from an earlier check cannot pass for
        // this one. It has to be up again once no connection is waiting, or the step fails.
        AssetBundleLoad.csvChecked = false;
        AssetBundleLoad.RequestList(AssetBundleLoad.Instance.OnCSVDownload);
        yield return Wait.Until(() => APIConnector.Instance.WaitingConnectionCount == 0);
        _hasFailed = !AssetBundleLoad.csvChecked;
    }
}

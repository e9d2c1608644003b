/*
 * Downloads the asset check's bundles one at a time and shows the progress on the waiting board.
 * LoadCoroutine hands a bundle to the manager and sorts the result by its flags: a stored one is
 * added to the CRC list, a failed one joins mRetryList, and one that the manifest does not name is
 * passed over. What still fails after the retry cycles ends in Abandon, whose mbError keeps
 * AssetBundlesCheck from completing.
 */
namespace Korvan;

public sealed partial class AssetBundleLoad
{
    public const int RETRY_CNT_MAX = 50;

    /// <summary>
    /// With the first pass, a bundle is requested at most seven times.
    /// </summary>
    private const int RetryCycles = 6;
    private const int NamedAtMost = 3;

    private readonly List<string> mRetryList = [];
    private bool mbError;
    private bool _isBarFollowingRequest;

    protected override void OnLateUpdate()
    {
        if (_isBarFollowingRequest && waitingBoard.IsAlive())
        {
            waitingBoard.progressSlider.Value = Manager.progressVal;
        }
    }

    /// <summary>Downloads the bundles one after another, then retries those that failed.</summary>
    private IEnumerator LoadingDataCoroutine(IReadOnlyDictionary<string, uint> dict, bool isDownload)
    {
        mRetryList.Clear();
        SetWaitingBoard(0, 1, isDownload);
        SetWaitingBoardProgress(0, $"0/{dict.Count}");
        foreach (var (index, (name, crc)) in dict.Index())
        {
            yield return LoadCoroutine(name, crc, isDownload);
            SetWaitingBoardProgress(isDownload ? Manager.progressVal : (index + 1f) / dict.Count, $"{index + 1}/{dict.Count}");
            // Exactly 50 failures still go on to the retries; the 51st ends the first pass at
            // once.
            if (mRetryList.Count > RETRY_CNT_MAX)
            {
                Abandon();
                yield break;
            }
        }

        for (var cycle = 0; cycle < RetryCycles && mRetryList.Count > 0; cycle++)
        {
            yield return RetryFailures(dict);
        }

        if (mRetryList.Count > 0)
        {
            Abandon();
        }
    }

    private IEnumerator RetryFailures(IReadOnlyDictionary<string, uint> crcs)
    {
        Debug.Log("==== Retry!! ====");
        // LoadCoroutine adds to mRetryList again, so the names are copied and the list emptied
        // first; afterwards it holds just those that failed in this cycle.
        var names = mRetryList.ToList();
        mRetryList.Clear();
        foreach (var name in names)
        {
            yield return LoadCoroutine(name, crcs[name], isDownload: true);
        }

        Board.progressSlider.Value = Board.progressSlider.Max;
    }

    private IEnumerator LoadCoroutine(string bundleName, uint iCRC, bool isDownload)
    {
        // Without a manifest the manager would report each bundle as not named in it, and the
        // bundle would be passed over instead of retried.
        while (!Manager.isReady)
        {
            yield return null;
        }

        try
        {
            _isBarFollowingRequest = isDownload;
            yield return Manager.LoadBundleCoroutine(bundleName, iCRC);
        }
        finally
        {
            _isBarFollowingRequest = false;
        }

        // The flags describe the request that ended last, so they are read before anything else is
        // awaited.
        if (Manager.IsErrorRetry())
        {
            mRetryList.Add(bundleName);
        }
        else if (!Manager.IsErrorBreak())
        {
            AssetManager.CreateCRCList([new(bundleName, iCRC)], add_write: true);
        }
    }

    // Bundles that the check removed as damaged and cannot fetch again are named, so that the player knows what is lost; a few at most,
    // so that the window stays whole.
    private void Abandon()
    {
        mbError = true;
        var lost = DownloadedFile.NotFetchedNames(mRetryList.Select(AssetManager.GetLocalBundlePath).OfType<string>());
        if (lost.Count == 0)
        {
            ModalShutDown.Open("通信が不安定です。\n通信環境がいい場所に移動し、再度お試しください。\nアプリを終了します。");
            return;
        }

        // Five lost files show three names and "ほか2件".
        var names = string.Join("\n", lost.Take(NamedAtMost)) + (lost.Count > NamedAtMost ? $"\nほか{lost.Count - NamedAtMost}件" : "");
        ModalShutDown.Open($"壊れていた次のファイルを取得し直せませんでした。\n{names}\n通信環境がいい場所に移動し、再度お試しください。\nアプリを終了します。")
            ?.Verbatim();
    }
}

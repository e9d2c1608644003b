namespace Korvan;

public sealed partial class AssetManager
{
    private const int WriteAttempts = 5;

    private readonly HashSet<string> mDownloadSuccessBundles = [];
    private readonly Dictionary<string, AssetBundleOnFinishedProcessor> m_AssetBundleOnFinishedProcessorDic = [];
    private bool mIsErrorBreak;
    private bool mIsErrorRetry;

    /// <summary>Downloads a bundle's file, without loading it. Requests for one bundle share a download.</summary>
    public static void AsyncLoadBundle(string iBundleName, AssetManagerEvents.OnFinishLoadBundle? onFinish)
    {
        var name = iBundleName.ToLowerInvariant();
        if (instance is { } manager && manager.GetCRC(name) is var crc and not 0)
        {
            manager.LoadBundle(name, crc, onFinish);
        }
        else
        {
            onFinish?.Invoke(false);
        }
    }

    public static IEnumerator AsyncLoadBundle(string iBundleName)
    {
        var isOver = false;
        AsyncLoadBundle(iBundleName, _ => isOver = true);
        while (!isOver)
        {
            yield return null;
        }
    }

    public bool IsBundleDownloaded(string bundleName) => mDownloadSuccessBundles.Contains(bundleName);

    /// <summary>The request that ended last was for a bundle that the manifest does not name.</summary>
    public bool IsErrorBreak() => mIsErrorBreak;

    /// <summary>The request that ended last failed in a way that is worth another try.</summary>
    public bool IsErrorRetry() => mIsErrorRetry;

    /// <summary>The CRC that the last check recorded for a bundle, or 0.</summary>
    public uint GetCRC(string iBundleName)
    {
        var crc = RecordedCRC(iBundleName);
        if (crc == 0)
        {
            Debug.LogWarning($"存在しないアセットバンドルを読もうといてるぞ！ {iBundleName}".Yellow());
        }

        return crc;
    }

    public void LoadBundle(string iBundleName, uint iExpectedCRC, AssetManagerEvents.OnFinishLoadBundle? iOnFinish = null)
    {
        var isFirst = m_AssetBundleOnFinishedProcessorDic.TryAdd(iBundleName, new AssetBundleOnFinishedProcessor());
        m_AssetBundleOnFinishedProcessorDic[iBundleName].m_onFinishLoadBundleList.Add(iOnFinish);
        if (isFirst)
        {
            StartRoutine(FetchOnDemand(iBundleName, iExpectedCRC));
        }
    }

    public void OnDownloadFinish(string iBundleName, bool iSucceed)
    {
        // Removed first, so that a callback which asks for the same bundle again starts a new download.
        if (m_AssetBundleOnFinishedProcessorDic.Remove(iBundleName, out var processor))
        {
            foreach (var onFinish in processor.m_onFinishLoadBundleList)
            {
                Guard.Run(() => onFinish?.Invoke(iSucceed));
            }
        }
    }

    // The start tells of bundles that it cannot fetch in its own window; a screen's bundle that was removed as damaged is told here.
    private IEnumerator FetchOnDemand(string iBundleName, uint iExpectedCRC)
    {
        yield return LoadBundleCoroutine(iBundleName, iExpectedCRC);
        if (!IsBundleDownloaded(iBundleName) && GetLocalBundlePath(iBundleName) is { } path)
        {
            DownloadedFile.NotFetched(path);
        }
    }

    /// <summary>Downloads, verifies and stores one bundle. Whoever yields to it can read its flags as soon as it ends.</summary>
    public IEnumerator LoadBundleCoroutine(string iBundleName, uint iExpectedCRC)
    {
        mDownloadSuccessBundles.Remove(iBundleName);
        var path = IsInManifest(iBundleName) ? GetLocalBundlePath(iBundleName) : null;
        if (path is not null)
        {
            yield return Download(iBundleName, iExpectedCRC, path);
        }
        else if (mManifest is not null)
        {
            Debug.Log("Error!\n" + string.Concat(mManifest.Names.Select(name => name + ",\n")));
        }

        var isStored = IsBundleDownloaded(iBundleName);
        OnDownloadFinish(iBundleName, isStored);
        mIsErrorBreak = path is null;
        mIsErrorRetry = path is not null && !isStored;
    }

    private IEnumerator Download(string name, uint expectedCrc, string path)
    {
        var url = Const.Global.GetAssetBundleUrl($"{Const.Global.AssetBaseUrl}{name}?time={expectedCrc}");
        using var request = WebRequest.Get(url, MostBytesOf(name)).Send();
        yield return Await(request);
        if (!request.IsDone)
        {
            FormattedLog.LogAssetBundles("LoadBundleCoroutine, TimeOut : {0}", name);
        }
        else if (request.Error is not null)
        {
            FormattedLog.LogAssetBundles("LoadBundleCoroutine, Error : {0}, File : {1}", request.Error, name);
        }
        else if (GetCRC32(request.Bytes) != expectedCrc)
        {
            FormattedLog.LogAssetBundles("LoadBundleCoroutine, Error CRC MissMatch : {0}", name);
        }
        else
        {
            yield return Store(name, path, request.Bytes);
        }
    }

    private IEnumerator Store(string name, string path, byte[] bytes)
    {
        FormattedLog.LogAssetBundles("LoadBundleCoroutine, Save LocalFile : {0}", path);
        for (var attempt = 0; attempt < WriteAttempts && !IsBundleDownloaded(name); attempt++)
        {
            yield return null;
            if (DownloadedFile.Write(path, bytes))
            {
                mDownloadSuccessBundles.Add(name);
            }
            else
            {
                FormattedLog.LogAssetBundles("LoadBundleCoroutine, Error : {0}, File : {1}", "the file could not be written", name);
            }
        }
    }

    /// <summary>The callbacks of the asset manager.</summary>
    public static class AssetManagerEvents
    {
        public delegate void OnFinishLoadBundle(bool iSucceed);
    }

    private sealed class AssetBundleOnFinishedProcessor
    {
        public readonly List<AssetManagerEvents.OnFinishLoadBundle?> m_onFinishLoadBundleList = [];
    }
}

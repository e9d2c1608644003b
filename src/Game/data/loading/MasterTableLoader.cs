using System.Collections.Concurrent;
using Korvan.Api;
using Korvan.Api.Response;
using Korvan.App;

namespace Korvan;

/// <summary>One pass over the tables: unchanged ones are parsed from the cache on worker threads, the rest downloaded one by one.</summary>
internal sealed class MasterTableLoader(
    IMasterTable[] tables, Dictionary<string, int> mOldVersions, Dictionary<string, int> mNewVersions, CachedTables cache)
{
    private const int MaxResends = 5;

    // Shared between passes, because the workers of an abandoned one may still be filling their tables.
    private static int localLoadCount;

    // Workers add the tables whose cache file turned out to be no row list.
    private readonly ConcurrentQueue<IMasterTable> _downloads = [];
    private readonly WaitingBoard? _board = WaitingBoard.Find();
    private int _downloaded;
    private int retryCount;
    private bool isWait;

    public enum Outcome
    {
        /// <summary>Still running, or stopped by an exception.</summary>
        Unfinished,
        Loaded,

        /// <summary>The API client dropped a download after an error and has told the player so.</summary>
        Cancelled,

        /// <summary>The server kept answering without the table.</summary>
        NoData,
    }

    public Outcome Result { get; private set; }

    /// <summary>What the cache holds once the pass has loaded, to be recorded with the versions.</summary>
    public CachedTables Cache => cache;

    private static int LoadingOnWorkers => Volatile.Read(ref localLoadCount);

    public IEnumerator WaitThreadLoader()
    {
        ShowProgress(0, 0);
        while (LoadingOnWorkers > 0)
        {
            yield return null;
        }

        foreach (var (index, table) in tables.Index())
        {
            ReloadOrQueue(table);
            ShowProgress(index, index);
            yield return null;
        }

        // The count is read before the queue, so that a worker's last addition is never missed.
        while (Result == Outcome.Unfinished)
        {
            var loading = LoadingOnWorkers;
            if (_downloads.TryDequeue(out var table))
            {
                yield return Download(table);
            }
            else if (loading > 0)
            {
                ShowProgress(_downloaded, tables.Length - loading);
                yield return null;
            }
            else
            {
                Result = Outcome.Loaded;
            }
        }
    }

    private void ReloadOrQueue(IMasterTable table)
    {
        var name = table.GetTableName();
        var isListed = mNewVersions.TryGetValue(name, out var latest);
        var isCurrent = isListed && mOldVersions.TryGetValue(name, out var old) && old == latest;
        var cached = isCurrent ? LocalFileSystem.LoadLocalMasterData(name) : null;
        table.DeleteData();
        if (string.IsNullOrEmpty(cached))
        {
            _downloads.Enqueue(table);
            return;
        }

        if (!cache.Holds(name, latest, cached))
        {
            Log.Warning($"The cached table {name} is not the one kept for version {latest}, so it is downloaded again");
            _downloads.Enqueue(table);
            return;
        }

        Interlocked.Increment(ref localLoadCount);
        BackgroundWork.Run(() => ReloadOnWorker(table, cached));
    }

    private void ReloadOnWorker(IMasterTable table, string cached)
    {
        var isLoaded = false;
        Guard.Run(() => isLoaded = table.LoadLocalData(cached));
        if (!isLoaded)
        {
            _downloads.Enqueue(table);
        }

        Interlocked.Decrement(ref localLoadCount);
    }

    private IEnumerator Download(IMasterTable table)
    {
        if (_downloaded == 0)
        {
            // A saved battle refers to rows that are about to change.
            BattleDataController.Instance.DeleteInterruption();
        }

        isWait = true;
        Request(table);
        yield return Wait.While(() => isWait && APIConnector.Instance.WaitingConnectionCount > 0);

        if (!isWait)
        {
            _downloaded++;
            ShowProgress(_downloaded, _downloaded);
        }
        else if (Result == Outcome.Unfinished)
        {
            Result = Outcome.Cancelled;
        }
    }

    private void Request(IMasterTable table) =>
        ApiRequest.Get(UrlDefine.Kind.GetMasterData, ("Name", table.GetTableName()))
            .Send<MasterApiResponse>(response => isWait = !RetryLoadMasterData(table, response));

    /// <summary>Imports and caches a downloaded table. When the answer lacks it, asks again and returns false.</summary>
    private bool RetryLoadMasterData(IMasterTable iMasterData, MasterApiResponse iMasterApiResponse)
    {
        if (iMasterApiResponse.Data?.GetRows(iMasterData.GetTableName()) is not null)
        {
            iMasterData.Import(iMasterApiResponse.Data);
            var cached = iMasterData.SaveLocalData();
            if (mNewVersions.TryGetValue(iMasterData.GetTableName(), out var version))
            {
                cache.Keep(iMasterData.GetTableName(), version, cached);
            }

            retryCount = 0;
            return true;
        }

        Debug.Log("中身が入ってないよ");
        if (retryCount < MaxResends)
        {
            retryCount++;
            Request(iMasterData);
        }
        else
        {
            Result = Outcome.NoData;
        }

        return false;
    }

    private void ShowProgress(int counted, int filled)
    {
        if (_board.IsAlive())
        {
            _board.progressText.Value = $"{counted}/{tables.Length}";
            _board.progressSlider.Max = 1;
            _board.progressSlider.Value = (float)filled / tables.Length;
        }
    }
}

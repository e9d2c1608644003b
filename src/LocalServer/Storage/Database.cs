using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Korvan.LocalServer;

/// <summary>Runs transactions in turn on its own thread, so rules need no locks and no pool thread waits for the disk.</summary>
internal sealed class Database : IAsyncDisposable
{
    private readonly BlockingCollection<Action> _queue = [];
    private readonly string _folder;
    private readonly Task _worker;
    private SqliteConnection? _connection;

    public Database(string folder)
    {
        _folder = folder;
        _worker = Task.Factory.StartNew(Work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>Runs <paramref name="work"/> in a transaction of its own, which is undone afterwards unless <paramref name="keep"/>.</summary>
    public Task<T> RunAsync<T>(Func<Store, T> work, bool keep = true)
    {
        var outcome = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        _queue.Add(() =>
        {
            try
            {
                outcome.SetResult(Transact(work, keep));
            }
            catch (Exception failure)
            {
                outcome.SetException(failure);
            }
        });
        return outcome.Task;
    }

    public async ValueTask DisposeAsync()
    {
        _queue.CompleteAdding();
        await _worker.ConfigureAwait(false);
    }

    private void Work()
    {
        foreach (var job in _queue.GetConsumingEnumerable())
        {
            job();
        }

        _connection?.Dispose();
    }

    private T Transact<T>(Func<Store, T> work, bool keep)
    {
        _connection ??= Open();
        using var transaction = _connection.BeginTransaction();
        var result = work(new Store(_connection));
        if (keep)
        {
            transaction.Commit();
        }

        return result;
    }

    private SqliteConnection Open()
    {
        // SQLite gives the -wal and -shm files that it makes later the database's own mode.
        var path = Path.Combine(_folder, "korvan.db");
        PrivateFolder.Prepare(_folder, path, $"{path}-wal", $"{path}-shm");
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        var connection = new SqliteConnection(settings.ToString());
        connection.Open();
        new Store(connection).CreateSchema();
        return connection;
    }
}

using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Korvan.LocalServer;

/// <summary>Runs transactions in turn on its own thread, so rules need no locks and no pool thread waits for the disk.</summary>
internal sealed class Database : IAsyncDisposable
{
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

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

    /// <summary>Opens the database in <paramref name="folder"/>, making the folder and the database where they are missing.</summary>
    /// <exception cref="DataFileException">
    /// A file of the database is damaged or is not the server's, SQLite cannot open it, or something else stands in its place.
    /// </exception>
    public static SqliteConnection Open(string folder)
    {
        // SQLite gives the -wal and -shm files that it makes later the database's own mode. It reads a -journal that an
        // interrupted write left behind.
        var path = Path.Combine(folder, "korvan.db");
        string[] companions = [$"{path}-wal", $"{path}-shm", $"{path}-journal"];
        PrivateFolder.Prepare(folder, path, companions);
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        var connection = new SqliteConnection(settings.ToString());
        try
        {
            connection.Open();
            var store = new Store(connection);

            // Everything is read before anything is written, so that a file that will not do is kept as it was.
            if (store.Examine() is var (problem, reason))
            {
                throw new DataFileException(path, problem, reason);
            }

            PrivateFolder.CloseToOthers([path, .. companions]);
            store.CreateSchema();
            return connection;
        }
        catch (SqliteException failure)
        {
            // SQLite fails where it first reads a file that is not a database or is broken.
            connection.Dispose();
            throw failure.SqliteErrorCode is NotADatabase or Corrupt
                ? new DataFileException(path, DataFileProblem.Damaged)
                : new DataFileException(path, DataFileProblem.Unopened, failure.Message);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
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

    private SqliteConnection Open() => Open(_folder);
}

using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Korvan.LocalServer;

/// <summary>Runs transactions in turn on its own thread, so rules need no locks and no pool thread waits for the disk.</summary>
internal sealed class Database : IAsyncDisposable
{
    private const int NotPermitted = 3;
    private const int ReadOnly = 8;
    private const int InputOutput = 10;
    private const int Corrupt = 11;
    private const int Full = 13;
    private const int CannotOpen = 14;
    private const int NotADatabase = 26;

    private readonly BlockingCollection<Action> _queue = [];
    private readonly string _folder;
    private readonly Action<string> _log;
    private readonly Task _worker;
    private SqliteConnection? _connection;
    private Action? _takeBackNew;

    /// <param name="log">Where a start says what it did not keep of an older database.</param>
    public Database(string folder, Action<string> log)
    {
        _folder = folder;
        _log = log;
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

    /// <summary>Opens and closes the database in <paramref name="folder"/> as a start would, and takes back what that made.</summary>
    /// <exception cref="DataFileException"><inheritdoc cref="Open" path="/exception"/></exception>
    public static void Check(string folder, Action<string> log)
    {
        Open(folder, log, out var takeBack).Dispose();
        takeBack?.Invoke();
    }

    /// <summary>Opens the database in <paramref name="folder"/>, making the folder and the database where they are missing.</summary>
    /// <param name="takeBackNew">What removes the database, and the folders where this made them, when there was no database before.</param>
    /// <exception cref="DataFileException">
    /// A file of the database is damaged or is not the server's, SQLite cannot open it, the server may not or cannot write it, or
    /// something else stands in its place. It was left as it was.
    /// </exception>
    private static SqliteConnection Open(string folder, Action<string> log, out Action? takeBackNew)
    {
        // SQLite gives the -wal and -shm files that it makes later the database's own mode. It reads a -journal that an
        // interrupted write left behind.
        var path = PathIn(folder);
        string[] companions = [$"{path}-wal", $"{path}-shm", $"{path}-journal"];
        var isNew = !File.Exists(path);
        var takeBack = PrivateFolder.Prepare(folder, path, companions);
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        var connection = new SqliteConnection(settings.ToString());
        var giveModesBack = () => { };
        try
        {
            connection.Open();

            // Where it may not write, SQLite opens the file for reading alone and says nothing.
            if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            {
                throw new DataFileException(path, DataFileProblem.Unwritable, "SQLite could open it only for reading");
            }

            var store = new Store(connection);

            // Everything is read before anything is written, so that a file that will not do is kept as it was.
            if (store.Examine() is var (problem, reason))
            {
                throw new DataFileException(path, problem, reason);
            }

            giveModesBack = PrivateFolder.CloseToOthers([path, .. companions]);
            store.CreateSchema(log);
            takeBackNew = isNew ? takeBack : null;
            return connection;
        }
        catch (Exception failure)
        {
            connection.Dispose();
            giveModesBack();
            takeBack();
            if (failure is SqliteException refused)
            {
                throw RefusalOf(path, refused);
            }

            throw;
        }
    }

    private static DataFileException RefusalOf(string path, SqliteException failure) => failure.SqliteErrorCode switch
    {
        // SQLite fails where it first reads a file that is not a database or is broken.
        NotADatabase or Corrupt => new DataFileException(path, DataFileProblem.Damaged),
        CannotOpen => new DataFileException(path, DataFileProblem.Unopened, failure.Message),
        _ when IsWriteFailure(failure) => new DataFileException(path, DataFileProblem.Unwritable, failure.Message),
        _ => new DataFileException(path, DataFileProblem.Unopened, failure.Message),
    };

    private static string PathIn(string folder) => Path.Combine(folder, "korvan.db");

    // What SQLite says when a file or the file system refuses a write, or a read that a write needs.
    private static bool IsWriteFailure(SqliteException failure) =>
        failure.SqliteErrorCode is NotPermitted or ReadOnly or InputOutput or Full or CannotOpen;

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
        if (_connection is null)
        {
            _connection = Open(_folder, _log, out _takeBackNew);
        }

        try
        {
            using var transaction = _connection.BeginTransaction();
            var result = work(new Store(_connection));
            if (keep)
            {
                transaction.Commit();
                _takeBackNew = null;
            }

            return result;
        }
        catch (SqliteException failure) when (IsWriteFailure(failure))
        {
            // The transaction has been undone on leaving its block, so the save is as the last request left it. A new one that has kept
            // nothing yet, as where the first players do not fit, goes altogether.
            if (_takeBackNew is { } takeBack)
            {
                _connection.Dispose();
                (_connection, _takeBackNew) = (null, null);
                takeBack();
            }

            throw new DataFileException(PathIn(_folder), DataFileProblem.Unwritable, failure.Message);
        }
    }
}

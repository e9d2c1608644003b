using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Korvan.LocalServer;

/// <summary>Runs transactions in turn on its own thread, so rules need no locks and no pool thread waits for the disk.</summary>
internal sealed class Database : IAsyncDisposable
{
    private const int NotPermitted = 3;
    private const int Busy = 5;
    private const int ReadOnly = 8;
    private const int InputOutput = 10;
    private const int Corrupt = 11;
    private const int Full = 13;
    private const int CannotOpen = 14;
    private const int NotADatabase = 26;

    // Less room than this on the file system, or than the database takes, is too little for a start to carry a database over or
    // compact it.
    private const long NearlyFull = 1024 * 1024;

    private readonly BlockingCollection<Action> _queue = [];
    private readonly string _folder;
    private readonly Action<string> _log;
    private readonly TimeSpan _lockWait;
    private readonly Task _worker;
    private SqliteConnection? _connection;
    private long _checkpointDue = long.MaxValue;

    /// <param name="log">Where a start says what it did not keep of an older database.</param>
    /// <param name="lockWait">How long a write waits for another program's lock on the database.</param>
    public Database(string folder, Action<string> log, TimeSpan lockWait)
    {
        _folder = folder;
        _log = log;
        _lockWait = lockWait;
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

    /// <summary>
    /// Opens the database in <paramref name="folder"/> and makes the start's changes to it as a start would, then undoes them and closes
    /// it, taking back what that made: the start itself is left to keep them.
    /// </summary>
    /// <exception cref="DataFileException"><inheritdoc cref="Open" path="/exception"/></exception>
    public static void Check(string folder, Action<string> log)
    {
        var (connection, undo) = Open(folder, closeToOthers: false);
        try
        {
            using var transaction = connection.BeginTransaction();
            new Store(connection).CreateSchema(log);
        }
        catch (SqliteException failure)
        {
            throw RefusalOf(PathIn(folder), failure);
        }
        catch (BrokenRowException broken)
        {
            throw new DataFileException(PathIn(folder), DataFileProblem.Damaged, broken.Message);
        }
        finally
        {
            undo();
        }
    }

    /// <summary>
    /// Opens the database in <paramref name="folder"/>, making the folder and the database where they are missing, and reads it whole
    /// before anything in it is written.
    /// </summary>
    /// <param name="closeToOthers">Whether to close the files to others as well.</param>
    /// <returns>The connection, and what closes it and gives back everything that this changed or made.</returns>
    /// <exception cref="DataFileException">
    /// A file of the database is damaged or is not the server's, SQLite cannot open it, the server may not or cannot write it, or
    /// something else stands in its place. It was left as it was.
    /// </exception>
    private static (SqliteConnection Connection, Action Undo) Open(string folder, bool closeToOthers)
    {
        // SQLite gives the -wal and -shm files that it makes later the database's own mode. It reads a -journal that an
        // interrupted write left behind.
        var path = PathIn(folder);
        var takeBack = PrivateFolder.Prepare(folder, path, CompanionsOf(path));
        // SQLite holds each row that names an account to one that is there only where it is told to, on each connection.
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, ForeignKeys = true };
        var connection = new SqliteConnection(settings.ToString());
        var giveModesBack = () => { };
        void Undo()
        {
            connection.Dispose();
            if (!HasRolledBack(path))
            {
                // The journal holds what the database was, and is the next start's to put back: it is not taken with the rest.
                giveModesBack();
                return;
            }

            giveModesBack();
            takeBack();
        }

        try
        {
            connection.Open();

            // Where it may not write, SQLite opens the file for reading alone and says nothing.
            if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            {
                throw new DataFileException(path, DataFileProblem.Unwritable, "SQLite could open it only for reading");
            }

            // Everything is read before anything is written, so that a file that will not do is kept as it was.
            if (new Store(connection).Examine() is var (problem, reason))
            {
                throw new DataFileException(path, problem, reason);
            }

            if (closeToOthers)
            {
                giveModesBack = PrivateFolder.CloseToOthers([path, .. CompanionsOf(path)]);
            }

            return (connection, Undo);
        }
        catch (Exception failure)
        {
            Undo();
            if (failure is SqliteException refused)
            {
                throw RefusalOf(path, refused);
            }

            throw;
        }
    }

    // A write that fails half-way, as on a full disk, may leave in the database pages that the transaction had written there, with what
    // they held in the journal beside it, which SQLite puts back only when the database is next read; removed, it would leave the
    // database broken. Reading it puts them back, which needs no room, as the database returns to its size.
    private static bool HasRolledBack(string path)
    {
        var journal = new FileInfo($"{path}-journal");
        if (!journal.Exists || journal.Length == 0)
        {
            return true;
        }

        try
        {
            using var reader = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
            reader.Open();
            using var command = reader.CreateCommand();
            command.CommandText = "SELECT count(*) FROM sqlite_schema";
            command.ExecuteScalar();
        }
        catch (SqliteException)
        {
            // Left for the next start, which reads it first.
        }

        journal.Refresh();
        return !journal.Exists || journal.Length == 0;
    }

    private static string[] CompanionsOf(string path) => [$"{path}-wal", $"{path}-shm", $"{path}-journal"];

    private static DataFileException RefusalOf(string path, SqliteException failure) => failure.SqliteErrorCode switch
    {
        // SQLite fails where it first reads a file that is not a database or is broken.
        NotADatabase or Corrupt => new DataFileException(path, DataFileProblem.Damaged),
        CannotOpen => new DataFileException(path, DataFileProblem.Unopened, failure.Message),
        _ when IsWriteFailure(failure) => new DataFileException(UnwritableOf(path), DataFileProblem.Unwritable, WhyUnwritten(path, failure)),
        _ => new DataFileException(path, DataFileProblem.Unopened, failure.Message),
    };

    internal static string PathIn(string folder) => Path.Combine(folder, "korvan.db");

    // SQLite says that the disk is full only where a write itself is cut short; where the file system runs out of room elsewhere, as
    // in growing its index of the log, it says that it could not read or write. The room left on the file system tells which.
    private static string WhyUnwritten(string path, SqliteException failure)
    {
        var isFull = failure.SqliteErrorCode == Full
            || (failure.SqliteErrorCode == InputOutput && RoomOn(path) is { } room
                && room < Math.Max(NearlyFull, new FileInfo(path) is { Exists: true } file ? file.Length : 0));
        return isFull ? $"the disk is full; {failure.Message}" : failure.Message;
    }

    private static long? RoomOn(string path)
    {
        try
        {
            return new DriveInfo(Path.GetDirectoryName(path)!).AvailableFreeSpace;
        }
        catch (IOException)
        {
            return null;
        }
    }

    // SQLite does not say which of its files refused a write. Where one of them may not be written, as an immutable -wal, that is the
    // one; where none is, as on a full file system, the database stands for them all.
    private static string UnwritableOf(string path) => PrivateFolder.FirstUnwritable([path, .. CompanionsOf(path)]) ?? path;

    // What SQLite says when a file or the file system refuses a write, or a read that a write needs, or when another program holds
    // the database's lock for longer than a command waits.
    private static bool IsWriteFailure(SqliteException failure) =>
        failure.SqliteErrorCode is NotPermitted or Busy or ReadOnly or InputOutput or Full or CannotOpen;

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
            return Start(work, keep);
        }

        try
        {
            using var transaction = _connection.BeginTransaction();
            var result = work(new Store(_connection));
            if (keep)
            {
                transaction.Commit();
                CheckpointIfDue();
            }

            return result;
        }
        catch (SqliteException failure) when (IsWriteFailure(failure))
        {
            // The transaction has been undone on leaving its block, so the save is as the last request left it; or it has been kept
            // in the log, which the database refused.
            throw new DataFileException(UnwritableOf(PathIn(_folder)), DataFileProblem.Unwritable, WhyUnwritten(PathIn(_folder), failure));
        }
    }

    // Everything that a start writes, the upgrade of an older save and the start's own first transaction, is kept together or not at
    // all; a start that is refused gives back the modes and takes back the files that it made, a new save with its folders too.
    private T Start<T>(Func<Store, T> work, bool keep)
    {
        var path = PathIn(_folder);
        var (connection, undo) = Open(_folder, closeToOthers: true);
        connection.DefaultTimeout = (int)Math.Ceiling(_lockWait.TotalSeconds);
        T result;
        var carriedOver = false;
        try
        {
            using (var transaction = connection.BeginTransaction())
            {
                var store = new Store(connection);
                carriedOver = store.CreateSchema(_log);
                result = work(store);
                if (keep)
                {
                    transaction.Commit();
                }
            }

            if (!keep)
            {
                // Nothing of a start that keeps nothing stays, so the next transaction starts again.
                undo();
                return result;
            }

            _connection = connection;
        }
        catch (Exception failure)
        {
            undo();
            if (failure is SqliteException refused)
            {
                throw RefusalOf(path, refused);
            }

            if (failure is BrokenRowException broken)
            {
                throw new DataFileException(path, DataFileProblem.Damaged, broken.Message);
            }

            throw;
        }

        if (carriedOver)
        {
            Compact(path);
        }

        try
        {
            // Only now: the switch writes the database's header, which a start that is refused must leave as it was.
            _checkpointDue = new Store(_connection).KeepWriteAheadLog();
        }
        catch (SqliteException failure) when (IsWriteFailure(failure))
        {
            // Written whole or not at all, so the save goes on in the mode it had, and a later start switches it. Where the file
            // system is full, the next request that writes is refused and says so.
        }

        return result;
    }

    // Carrying the tables over leaves the pages of the old ones free, as much again as the database held. The carried-over database is
    // kept by then, so a disk without room for the compacted copy leaves it whole, only larger, and the start goes on.
    private void Compact(string path)
    {
        try
        {
            new Store(_connection!).Compact();
        }
        catch (SqliteException failure) when (IsWriteFailure(failure))
        {
            _log($"{path} was carried over but could not be compacted ({WhyUnwritten(path, failure).TrimEnd('.')}); it keeps its free pages.");
        }
    }

    // SQLite moves the log into the database after a commit once it has grown to a size, and says nothing when that fails, as where the
    // database has been made immutable: the log only grows, and the next start would be the first to say so. Where SQLite has moved
    // it, this finds nothing to do.
    private void CheckpointIfDue()
    {
        if (new FileInfo($"{PathIn(_folder)}-wal") is { Exists: true } log && log.Length >= _checkpointDue)
        {
            new Store(_connection!).Checkpoint();
        }
    }
}

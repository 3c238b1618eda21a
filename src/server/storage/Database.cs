using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using Microsoft.Data.Sqlite;

namespace Brindlemoor.Server;

/// <summary>
/// One SQLite file, opened on first use. Parameters are @1, @2 and so on. Writes and work go through one connection, one
/// thread at a time; reads outside work have connections of their own. Work that must be atomic is committed in groups: whoever takes the file next runs every piece of work that is waiting,
/// each in a savepoint of its own, and commits them together. Each caller still returns only after its own work was
/// committed, so a confirmed save survives a kill as before, but the commit is paid once for all who were waiting.
/// </summary>
/// <param name="warn">Told when the file had to be set aside or was found empty, which the operator must hear of.</param>
internal sealed class Database(string folder, string name, string schema, Action<string> warn) : IDisposable
{
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    // A commit has reached the operating system when it returns, so killing the server loses nothing it confirmed.
    // Checkpoints are left to a timer on a connection of their own, out of the way of the requests.
    private const string Settings = "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA wal_autocheckpoint = 0;";

    private static readonly TimeSpan CheckpointEvery = TimeSpan.FromSeconds(1);

    private readonly Lock _lock = new();
    private readonly Lock _checkpointLock = new();
    private readonly ConcurrentQueue<IPendingWork> _waiting = new();
    private readonly ConcurrentBag<StatementCache> _readers = [];
    private StatementCache? _writer;
    private string? _source;
    private SqliteConnection? _checkpointer;
    private SqliteTransaction? _transaction;
    private Timer? _checkpoints;
    private int _depth;
    private bool _disposed;

    /// <summary>The file was damaged or empty when it was opened, so what it held is gone from the server.</summary>
    public bool StartedAfresh { get; private set; }

    private interface IPendingWork
    {
        void Run();

        void Fail(Exception failure);

        void Finish();
    }

    public void Open()
    {
        Take();
        try
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_writer != null)
            {
                return;
            }

            Secrets.CreatePrivateFolder(folder);
            var path = Path.Combine(folder, name);
            var existed = File.Exists(path);
            _source = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString();
            SqliteConnection connection;
            try
            {
                connection = SetUp(path, out var hadTables);
                if (existed && !hadTables)
                {
                    StartedAfresh = true;
                    warn($"The database {path} was empty, so the server starts with no accounts. "
                        + "If it held players before, restore it from a backup while the server is stopped.");
                }
            }
            catch (SqliteException damage) when (damage.SqliteErrorCode is Corrupt or NotADatabase)
            {
                var aside = SetAside(path);
                StartedAfresh = true;
                warn($"The database {path} is damaged ({damage.Message.TrimEnd('.')}). It was moved to {aside}, and the "
                    + "server starts afresh with no accounts.");
                connection = SetUp(path, out _);
            }

            _writer = new StatementCache(connection);
            _checkpointer = Connect();
            _checkpoints = new Timer(_ => Checkpoint(), null, CheckpointEvery, CheckpointEvery);
        }
        finally
        {
            Release();
        }
    }

    /// <summary>Does all of the work or, if it throws, none. It returns once the work is committed.</summary>
    public T Atomically<T>(Func<T> work)
    {
        // Work within work is part of the outer piece.
        if (_lock.IsHeldByCurrentThread && _transaction != null)
        {
            return work();
        }

        var pending = new PendingWork<T>(work);
        _waiting.Enqueue(pending);

        // Whoever holds the file commits what is waiting as it lets go, so a caller who can't take it sleeps until
        // its work is done rather than queueing for the file itself.
        if (TryTake())
        {
            Release();
        }

        pending.Wait();
        return pending.Result();
    }

    /// <summary>Runs a statement and gives the number of rows that it changed.</summary>
    public int Run(string sql, params object?[] values) => With(sql, values, command => command.ExecuteNonQuery());

    public T? Value<T>(string sql, params object?[] values) =>
        Read(sql, values, command => command.ExecuteScalar() is T value ? value : default);

    public List<T> Rows<T>(Func<SqliteDataReader, T> read, string sql, params object?[] values) => Read(sql, values, command =>
    {
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(read(reader));
        }

        return rows;
    });

    public void Dispose()
    {
        // Letting go fails whatever is still waiting, since the file can no longer be opened.
        Take();
        try
        {
            _disposed = true;
            _checkpoints?.Dispose();
            lock (_checkpointLock)
            {
                _checkpointer?.Dispose();
                _checkpointer = null;
            }

            _writer?.Dispose();
            while (_readers.TryTake(out var reader))
            {
                reader.Dispose();
            }
        }
        finally
        {
            Release();
        }
    }

    // Called by the outermost holder of the lock. Every piece of work that is waiting shares one commit.
    private void CommitWaiting()
    {
        var batch = new List<IPendingWork>();
        while (_waiting.TryDequeue(out var next))
        {
            batch.Add(next);
        }

        try
        {
            Open();
            _transaction = _writer!.Connection.BeginTransaction();
            foreach (var pending in batch)
            {
                Run("SAVEPOINT work");
                try
                {
                    pending.Run();
                    Run("RELEASE work");
                }
                catch (Exception failure)
                {
                    Run("ROLLBACK TO work");
                    Run("RELEASE work");
                    pending.Fail(failure);
                }
            }

            _transaction.Commit();
        }
        catch (Exception failure)
        {
            // Nothing of the group was kept, so nothing of it may be confirmed.
            batch.ForEach(pending => pending.Fail(failure));
        }
        finally
        {
            _transaction?.Dispose();
            _transaction = null;
            batch.ForEach(pending => pending.Finish());
        }
    }

    private T With<T>(string sql, object?[] values, Func<SqliteCommand, T> execute)
    {
        Take();
        try
        {
            Open();
            return execute(_writer!.Prepare(sql, values, _transaction));
        }
        finally
        {
            Release();
        }
    }

    // A read outside any work goes to a connection of its own, so it neither waits for a group being committed nor
    // sees what that group hasn't committed yet. Within work, it reads on the work's own connection.
    private T Read<T>(string sql, object?[] values, Func<SqliteCommand, T> execute)
    {
        if (_lock.IsHeldByCurrentThread || Volatile.Read(ref _writer) is null)
        {
            return With(sql, values, execute);
        }

        ObjectDisposedException.ThrowIf(_disposed, this);
        var reader = _readers.TryTake(out var idle) ? idle : new StatementCache(Connect());
        try
        {
            return execute(reader.Prepare(sql, values, transaction: null));
        }
        finally
        {
            if (_disposed)
            {
                reader.Dispose();
            }
            else
            {
                _readers.Add(reader);
            }
        }
    }

    // Checks the file before anything is written to it: a damaged one is refused here, while it can still be set aside whole.
    private SqliteConnection SetUp(string path, out bool hadTables)
    {
        Secrets.CreatePrivateFile(path);
        var connection = Connect();
        try
        {
            using (var settings = new SqliteCommand(Settings, connection))
            {
                settings.ExecuteNonQuery();
            }

            using var check = new SqliteCommand("PRAGMA quick_check(1)", connection);
            if (check.ExecuteScalar() as string != "ok")
            {
                throw new SqliteException("The integrity check failed.", Corrupt);
            }

            using var count = new SqliteCommand("SELECT count(*) FROM sqlite_master", connection);
            hadTables = (long)count.ExecuteScalar()! > 0;
            using var setUp = new SqliteCommand(schema, connection);
            setUp.ExecuteNonQuery();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // The damaged file and its journal go together, under a name that says when, so that nothing of it is lost.
    private static string SetAside(string path)
    {
        var aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMdd'T'HHmmss}";
        foreach (var ending in new[] { "", "-wal", "-shm" })
        {
            if (File.Exists(path + ending))
            {
                File.Move(path + ending, aside + ending, overwrite: true);
            }
        }

        return aside;
    }

    private SqliteConnection Connect()
    {
        var connection = new SqliteConnection(_source);
        connection.Open();
        return connection;
    }

    private void Take()
    {
        _lock.Enter();
        _depth++;
    }

    private bool TryTake()
    {
        if (!_lock.TryEnter())
        {
            return false;
        }

        _depth++;
        return true;
    }

    // The outermost holder commits whatever work is waiting before it lets go. Work may be queued just as the lock is
    // let go, by a caller who found it taken and now sleeps, so the queue is looked at once more outside the lock.
    private void Release()
    {
        while (true)
        {
            if (_depth == 1)
            {
                while (!_waiting.IsEmpty)
                {
                    CommitWaiting();
                }
            }

            var outermost = --_depth == 0;
            _lock.Exit();
            if (!outermost || _waiting.IsEmpty || !TryTake())
            {
                return;
            }
        }
    }

    // Passive: it copies what no reader still needs into the file, and never makes a request wait.
    private void Checkpoint()
    {
        lock (_checkpointLock)
        {
            if (_checkpointer is null)
            {
                return;
            }

            try
            {
                using var command = new SqliteCommand("PRAGMA wal_checkpoint(PASSIVE);", _checkpointer);
                command.ExecuteNonQuery();
            }
            catch (SqliteException failure)
            {
                Console.Error.WriteLine($"checkpoint of {name} failed: {failure.Message}");
            }
        }
    }

    private sealed class PendingWork<T>(Func<T> work) : IPendingWork
    {
        private readonly ManualResetEventSlim _done = new();
        private T? _result;
        private ExceptionDispatchInfo? _failure;

        public void Run() => _result = work();

        public void Fail(Exception failure) => _failure = ExceptionDispatchInfo.Capture(failure);

        public void Finish() => _done.Set();

        public void Wait()
        {
            _done.Wait();
            _done.Dispose();
        }

        public T Result()
        {
            _failure?.Throw();
            return _result!;
        }
    }
}

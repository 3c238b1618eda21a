using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Brindlemoor.Server;

/// <summary>
/// One SQLite file, opened on first use. Parameters are @1, @2 and so on. Writes and work go through one connection, one
/// thread at a time; reads outside work have connections of their own. Work that must be atomic is committed in groups:
/// whoever takes the file next runs every piece of work that is waiting, each in a savepoint of its own, and commits them
/// together. Each caller still hears of its work only after the commit that holds it, so a confirmed save survives a kill
/// as before, but the commit is paid once for all who were waiting, and a caller who waits holds no thread meanwhile.
/// </summary>
/// <param name="warn">Told when the file had to be set aside or was found empty, which the operator must hear of.</param>
/// <param name="checkpointEvery">A second; shorter only where a test must see several checkpoints.</param>
/// <param name="longestLog">
/// The frames in the log past which it is started afresh: about 16 MB in pages of 4 KB, a second or two of saves under a
/// heavy load. Fewer only in a test.
/// </param>
internal sealed class Database(string folder, string name, string schema, Action<string> warn, TimeSpan? checkpointEvery = null,
    long longestLog = 4096) : IDisposable
{
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    // A commit has reached the operating system when it returns, so killing the server loses nothing it confirmed.
    // Checkpoints are left to a timer on a connection of their own, out of the way of the requests.
    private const string Settings = "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA wal_autocheckpoint = 0; "
        + JournalLimit;

    // A log started afresh is cut back to 16 MB. The checkpoint that starts it afresh waits up to 100 ms for the readers
    // of the old log to finish.
    private const string JournalLimit = "PRAGMA journal_size_limit = 16777216;";
    private const string CheckpointerSettings = JournalLimit + " PRAGMA busy_timeout = 100;";

    private readonly TimeSpan checkpointEvery = checkpointEvery ?? TimeSpan.FromSeconds(1);

    private readonly Lock gate = new();
    private readonly Lock checkpointLock = new();
    private readonly ConcurrentQueue<IPendingWork> waiting = new();
    private readonly ConcurrentBag<StatementCache> readers = [];
    private StatementCache? writer;
    private string? source;
    private SqliteConnection? checkpointer;
    private SqliteTransaction? transaction;
    private Timer? checkpoints;
    private int depth;
    private int restarting;
    private volatile bool checkpointWaits;
    private bool disposed;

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
            ObjectDisposedException.ThrowIf(disposed, this);
            if (writer != null)
            {
                return;
            }

            Secrets.CreatePrivateFolder(folder);
            var path = Path.Combine(folder, name);
            var existed = File.Exists(path);
            source = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString();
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

            writer = new StatementCache(connection);
            checkpointer = Connect();
            using (var settings = new SqliteCommand(CheckpointerSettings, checkpointer))
            {
                settings.ExecuteNonQuery();
            }

            checkpoints = new Timer(_ => Checkpoint(), null, checkpointEvery, checkpointEvery);
        }
        finally
        {
            Release();
        }
    }

    /// <summary>Does all of the work or, if it throws, none. It returns once the work is committed.</summary>
    public T Atomically<T>(Func<T> work) =>

        // Work within work is part of the outer piece.
        gate.IsHeldByCurrentThread && transaction != null ? work() : Enqueue(work, wait: true).GetAwaiter().GetResult();

    /// <summary>Does all of the work or, if it throws, none. The task ends once the work is committed. Not for work within work.</summary>
    public Task<T> AtomicallyAsync<T>(Func<T> work) => Enqueue(work, wait: false);

    // Whoever holds the file commits what is waiting as it lets go, so a caller who can't take it waits for its work to be
    // done rather than queueing for the file itself. A caller who waits on its thread anyway may as well commit all that
    // comes meanwhile; one who doesn't commits the group that holds its own work and leaves any later one to a worker,
    // so that its answer doesn't wait behind other people's work.
    private Task<T> Enqueue<T>(Func<T> work, bool wait)
    {
        var pending = new PendingWork<T>(work);
        waiting.Enqueue(pending);
        if (wait)
        {
            CommitInTurn();
        }
        else if (TryTake())
        {
            try
            {
                if (!waiting.IsEmpty)
                {
                    CommitWaiting();
                }
            }
            finally
            {
                depth--;
                gate.Exit();
                if (!waiting.IsEmpty)
                {
                    ThreadPool.UnsafeQueueUserWorkItem(static database => database.CommitInTurn(), this, preferLocal: false);
                }
            }
        }

        return pending.Done;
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
            disposed = true;
            checkpoints?.Dispose();
            lock (checkpointLock)
            {
                checkpointer?.Dispose();
                checkpointer = null;
            }

            writer?.Dispose();
            while (readers.TryTake(out var reader))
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
        while (waiting.TryDequeue(out var next))
        {
            batch.Add(next);
        }

        try
        {
            Open();
            transaction = writer!.Connection.BeginTransaction();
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

            transaction.Commit();
        }
        catch (Exception failure)
        {
            // Nothing of the group was kept, so nothing of it may be confirmed.
            batch.ForEach(pending => pending.Fail(failure));
        }
        finally
        {
            transaction?.Dispose();
            transaction = null;
            batch.ForEach(pending => pending.Finish());
        }
    }

    private T With<T>(string sql, object?[] values, Func<SqliteCommand, T> execute)
    {
        Take();
        try
        {
            Open();
            return execute(writer!.Prepare(sql, values, transaction));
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
        if (gate.IsHeldByCurrentThread || Volatile.Read(ref writer) is null)
        {
            return With(sql, values, execute);
        }

        ObjectDisposedException.ThrowIf(disposed, this);
        var reader = readers.TryTake(out var idle) ? idle : new StatementCache(Connect());
        try
        {
            return execute(reader.Prepare(sql, values, transaction: null));
        }
        finally
        {
            if (disposed)
            {
                reader.Dispose();
            }
            else
            {
                readers.Add(reader);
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
        var connection = new SqliteConnection(source);
        connection.Open();
        return connection;
    }

    private void Take()
    {
        gate.Enter();
        depth++;
    }

    // Commits what is waiting for as long as work keeps coming. If the file is taken, its holder commits it.
    private void CommitInTurn()
    {
        if (TryTake())
        {
            Release();
        }
    }

    private bool TryTake()
    {
        if (!gate.TryEnter())
        {
            return false;
        }

        depth++;
        return true;
    }

    // The outermost holder commits whatever work is waiting before it lets go. Work may be queued just as the lock is
    // let go, by a caller who found it taken and now waits, so the queue is looked at once more outside the lock.
    private void Release()
    {
        while (true)
        {
            if (depth == 1)
            {
                while (!waiting.IsEmpty && !checkpointWaits)
                {
                    CommitWaiting();
                }
            }

            // A checkpoint that waits for the file commits what is left once it is through.
            var outermost = --depth == 0;
            gate.Exit();
            if (!outermost || waiting.IsEmpty || checkpointWaits || !TryTake())
            {
                return;
            }
        }
    }

    // Passive: it copies what no reader still needs into the file, and never makes a request wait. But while saves keep
    // coming, each is committed before the copy is through, and the log would never start afresh: it grew to 418 MB in
    // 80,000 saves, and with it the time that every read takes to look it up and a restart to read it. So once it is
    // long, the checkpoint takes the writers' turn for the few frames that came since, and starts it afresh. A turn that
    // is slow to come is waited for by one checkpoint, not by one more at every tick.
    private void Checkpoint()
    {
        if (Checkpoint("PASSIVE") < longestLog || Interlocked.Exchange(ref restarting, 1) == 1)
        {
            return;
        }

        try
        {
            // Whoever holds the file hands it over after the group it is committing, rather than going on while saves come.
            checkpointWaits = true;
            Take();
            checkpointWaits = false;
            try
            {
                Checkpoint("RESTART");
            }
            finally
            {
                Release();
            }
        }
        finally
        {
            Volatile.Write(ref restarting, 0);
        }
    }

    // The number of frames in the log, or 0 when there is none or the checkpoint failed.
    private long Checkpoint(string mode)
    {
        lock (checkpointLock)
        {
            if (checkpointer is null)
            {
                return 0;
            }

            try
            {
                using var command = new SqliteCommand($"PRAGMA wal_checkpoint({mode});", checkpointer);
                using var result = command.ExecuteReader();
                return result.Read() ? result.GetInt64(1) : 0;
            }
            catch (SqliteException failure)
            {
                Console.Error.WriteLine($"checkpoint of {name} failed: {failure.Message}");
                return 0;
            }
        }
    }

    private sealed class PendingWork<T>(Func<T> work) : IPendingWork
    {
        // The caller goes on on a thread of its own, rather than on the one that commits the next group.
        private readonly TaskCompletionSource<T> done = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private T? result;
        private Exception? failure;

        public Task<T> Done => done.Task;

        public void Run() => result = work();

        public void Fail(Exception failure) => this.failure = failure;

        public void Finish()
        {
            if (failure is null)
            {
                done.SetResult(result!);
            }
            else
            {
                done.SetException(failure);
            }
        }
    }
}

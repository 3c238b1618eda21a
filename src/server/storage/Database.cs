using Microsoft.Data.Sqlite;

namespace Brindlemoor.Server;

/// <summary>One SQLite file, opened on first use and used by one thread at a time. Parameters are @1, @2 and so on.</summary>
/// <param name="warn">Told when the file had to be set aside or was found empty, which the operator must hear of.</param>
internal sealed class Database(string folder, string name, string schema, Action<string> warn) : IDisposable
{
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    // A commit has reached the operating system when it returns, so killing the server loses nothing it confirmed.
    private const string Settings = "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;";

    private readonly Lock _lock = new();
    private SqliteConnection? _connection;
    private bool _disposed;

    /// <summary>The file was damaged or empty when it was opened, so what it held is gone from the server.</summary>
    public bool StartedAfresh { get; private set; }

    public void Open()
    {
        lock (_lock)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_connection != null)
            {
                return;
            }

            Secrets.CreatePrivateFolder(folder);
            var path = Path.Combine(folder, name);
            var existed = File.Exists(path);
            SqliteConnection connection;
            try
            {
                connection = Connect(path, out var hadTables);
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
                connection = Connect(path, out _);
            }

            _connection = connection;
        }
    }

    /// <summary>Does all of the work or, if it throws, none.</summary>
    public T Atomically<T>(Func<T> work)
    {
        lock (_lock)
        {
            Open();
            using var transaction = _connection!.BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
    }

    /// <summary>Runs a statement and gives the number of rows that it changed.</summary>
    public int Run(string sql, params object?[] values) => With(sql, values, command => command.ExecuteNonQuery());

    public T? Value<T>(string sql, params object?[] values) =>
        With(sql, values, command => command.ExecuteScalar() is T value ? value : default);

    public List<T> Rows<T>(Func<SqliteDataReader, T> read, string sql, params object?[] values) => With(sql, values, command =>
    {
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(read(reader));
        }

        return rows;
    });

    private SqliteConnection Connect(string path, out bool hadTables)
    {
        Secrets.CreatePrivateFile(path);
        var source = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        var connection = new SqliteConnection(source.ToString());
        try
        {
            connection.Open();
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
    private string SetAside(string path)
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

    public void Dispose()
    {
        lock (_lock)
        {
            _disposed = true;
            _connection?.Dispose();
        }
    }

    private T With<T>(string sql, object?[] values, Func<SqliteCommand, T> execute)
    {
        lock (_lock)
        {
            Open();
            using var command = _connection!.CreateCommand();
            command.CommandText = sql;
            for (var i = 0; i < values.Length; i++)
            {
                command.Parameters.AddWithValue($"@{i + 1}", values[i] ?? DBNull.Value);
            }

            return execute(command);
        }
    }
}

using Microsoft.Data.Sqlite;

namespace Brindlemoor.Server;

/// <summary>One SQLite file, opened on first use and used by one thread at a time. Parameters are @1, @2 and so on.</summary>
internal sealed class Database(string folder, string name, string schema) : IDisposable
{
    // A commit has reached the operating system when it returns, so killing the server loses nothing it confirmed.
    private const string Settings = "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;";

    private readonly Lock _lock = new();
    private SqliteConnection? _connection;
    private bool _disposed;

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
            var source = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, name), Pooling = false };
            Secrets.CreatePrivateFile(source.DataSource);
            var connection = new SqliteConnection(source.ToString());
            connection.Open();
            using var setUp = new SqliteCommand(Settings + schema, connection);
            setUp.ExecuteNonQuery();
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

using Microsoft.Data.Sqlite;

namespace Brindlemoor.Server;

/// <summary>One connection's compiled statements. A command keeps its compiled statement between runs, so each text is parsed once.</summary>
internal sealed class StatementCache(SqliteConnection connection) : IDisposable
{
    // The statements come from a handful of places in the code, so a small cache holds them all.
    private const int MostStatements = 64;

    private readonly Dictionary<string, SqliteCommand> statements = [];

    public SqliteConnection Connection => connection;

    /// <summary>The statement, its parameters @1 to @N set to the values.</summary>
    public SqliteCommand Prepare(string sql, object?[] values, SqliteTransaction? transaction)
    {
        if (!statements.TryGetValue(sql, out var command) || command.Parameters.Count != values.Length)
        {
            command?.Dispose();
            if (statements.Count >= MostStatements)
            {
                Clear();
            }

            command = connection.CreateCommand();
            command.CommandText = sql;
            for (var i = 0; i < values.Length; i++)
            {
                command.Parameters.Add(new SqliteParameter($"@{i + 1}", DBNull.Value));
            }

            statements[sql] = command;
        }

        command.Transaction = transaction;
        for (var i = 0; i < values.Length; i++)
        {
            command.Parameters[i].Value = values[i] ?? DBNull.Value;
        }

        return command;
    }

    public void Dispose()
    {
        Clear();
        connection.Dispose();
    }

    private void Clear()
    {
        foreach (var statement in statements.Values)
        {
            statement.Dispose();
        }

        statements.Clear();
    }
}

